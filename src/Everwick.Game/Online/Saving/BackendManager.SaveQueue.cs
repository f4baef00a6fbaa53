using Everwick.Backend;

namespace Everwick.Game;

// Which records wait to be written, and when a write starts. The write itself is in BackendManager.Transactions.cs.
public sealed partial class BackendManager
{
    public const int transactionMaxCount = Wire.MaxTablesPerSave;

    /// <summary>When above 0, the batch is written as soon as it holds this many tables.</summary>
    public int transactionTableLimitCount;

    /// <summary>The row id in each table that this login has read; empty while the player has no row there.</summary>
    readonly Dictionary<string, string> tableIndates = [];

    /// <summary>The batch: the records of the next transaction.</summary>
    readonly OrderedDictionary<string, UserData> transactionList = [];

    /// <summary>Records saved while the batch was full.</summary>
    readonly OrderedDictionary<string, UserData> transactionWaitList = [];

    /// <summary>Records saved while a write was in flight.</summary>
    readonly OrderedDictionary<string, UserData> transactionUpdatingWaitList = [];

    /// <summary>Posts and orders whose goods are in the records but not yet on the service.</summary>
    Api.Delivery? unsavedDelivery;

    Action? saveTransactionCompleteCallback;
    bool isHoldingWrites;

    /// <summary>The tables with changes that the service has not acknowledged.</summary>
    public IEnumerable<string> UnsavedTables =>
        transactionList.Keys.Union(transactionWaitList.Keys).Union(transactionUpdatingWaitList.Keys);

    bool IsBatchDue => !hasWriteFailed && (transactionList.Count >= transactionMaxCount
        || (transactionTableLimitCount >= 1 && transactionList.Count >= transactionTableLimitCount));

    /// <summary>Queues a record for the next write, which <paramref name="force"/> brings about now.</summary>
    public void SaveTable(UserData userData, bool force, bool async)
    {
        // Without having read the table we know neither whose record this is, nor what a write would overwrite.
        if (!tableIndates.ContainsKey(userData.tableName))
            return;

        var isDue = false;
        if (isUpdatingTable)
            transactionUpdatingWaitList[userData.tableName] = userData;
        else
            isDue = JoinBatch(userData) && IsBatchDue;

        if (force || isDue)
            TransactionTable(async);
    }

    /// <summary>Sets what runs, once, when the next write has left nothing waiting.</summary>
    public void SaveTransactionComplete(Action? action) => saveTransactionCompleteCallback = action;

    /// <summary>
    /// Grants the goods of posts or store orders, and saves them in the one transaction that also tells the service
    /// that they are delivered. Wherever the game dies, the player has either the goods or the claim to them.
    /// </summary>
    /// <returns>Whether the service has acknowledged it.</returns>
    public bool Deliver(Api.Delivery delivery, Action grant)
    {
        // Once saving is closed the goods would go nowhere, so the claim is left for the next login.
        if (tableIndates.Count == 0)
            return false;

        if (delivery is not ([], []))
        {
            unsavedDelivery = unsavedDelivery is var (posts, orders)
                ? new([.. posts, .. delivery.Posts], [.. orders, .. delivery.Orders])
                : delivery;
        }

        var wasHolding = isHoldingWrites;
        isHoldingWrites = true;
        try
        {
            grant();
        }
        finally
        {
            isHoldingWrites = wasHolding;
        }

        return WriteEverything();
    }

    /// <summary>Whether an order has been granted in this run, but its save has not been acknowledged.</summary>
    public bool IsDelivering(string orderId) => unsavedDelivery?.Orders.Contains(orderId) ?? false;

    /// <summary>Puts a record into the batch or, when that is full, into the overflow.</summary>
    bool JoinBatch(UserData record)
    {
        var fits = transactionList.Count < transactionMaxCount || transactionList.ContainsKey(record.tableName);
        (fits ? transactionList : transactionWaitList)[record.tableName] = record;
        return fits;
    }

    /// <summary>
    /// Moves waiting records into the batch, oldest first, and tells whether there is anything to write.
    /// </summary>
    bool FillBatch()
    {
        UserData[] waiting = [.. transactionWaitList.Values, .. transactionUpdatingWaitList.Values];
        transactionWaitList.Clear();
        transactionUpdatingWaitList.Clear();
        foreach (var record in waiting)
        {
            if (unsavedDelivery is null)
                JoinBatch(record);
            else
                transactionList[record.tableName] = record;
        }

        return transactionList.Count > 0 || unsavedDelivery is not null;
    }

    void ForgetTable(string tableName)
    {
        tableIndates.Remove(tableName);
        transactionList.Remove(tableName);
        transactionWaitList.Remove(tableName);
        transactionUpdatingWaitList.Remove(tableName);
    }

    /// <summary>Drops all that waits. Nothing is written from here until tables are read again.</summary>
    void CloseSaving()
    {
        foreach (var tableName in tableIndates.Keys.ToArray())
            ForgetTable(tableName);

        unsavedDelivery = null;
        saveTransactionCompleteCallback = null;
        isHoldingWrites = hasWriteFailed = isServiceAway = false;
        unreachableSince = null;
    }
}
