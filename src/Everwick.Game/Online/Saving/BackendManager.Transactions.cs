using Everwick.Backend;

namespace Everwick.Game;

public sealed partial class BackendManager
{
    const float WatchdogSeconds = 5;
    const float NextBatchSeconds = 1;

    /// <summary>
    /// How long the service may stay out of reach before a write that can't get through is reported. A service that
    /// restarts is back within seconds, and the game plays on meanwhile, keeping what waits to be written. What is
    /// still unwritten when the game then ends goes out at the next start.
    /// </summary>
    public const float UnreachableSeconds = 30;

    const float RewriteSeconds = 2;

    RequestQueue.Ticket? writeInFlight;
    FrameTask? watchdog;
    FrameTask? rewrite;

    /// <summary>When the first of the writes that found no service was answered, or null while writes get through.</summary>
    double? unreachableSince;

    /// <summary>A write was asked for during the one in flight, and follows as soon as that is answered.</summary>
    bool isWriteWaiting;

    /// <summary>A synchronous write is under way, and sees to whatever is left itself.</summary>
    bool isDraining;

    /// <summary>
    /// The last write failed. Full batches stop starting writes, so that the error is shown only once.
    /// </summary>
    bool hasWriteFailed;

    public bool isUpdatingTable { get; private set; }

    /// <summary>
    /// Writes now: one batch through the queue, or, without <paramref name="async"/>, all that waits.
    /// </summary>
    public void TransactionTable(bool async)
    {
        if (isHoldingWrites)
            return;

        if (!async)
            WriteEverything();
        else if (isUpdatingTable)
            isWriteWaiting = true;
        else if (FillBatch())
            QueueBatch();
    }

    /// <summary>Renews an expired login. One that can't be renewed ends the game.</summary>
    public void CheckAccessToken()
    {
        var check = Client.Call(new Api.CheckToken());
        // Silence says nothing about the login; the next write will find out.
        if (check.IsSuccess || !check.IsAnswered)
            return;

        if (Client.RenewToken().IsSuccess)
        {
            TransactionTable(false);
            return;
        }

        GameManager.Instance.DelayKillGame();
        Dialogs.NetworkError(World.Current.Quit, "Popup/SystemMsg/Session_Time_Out/Desc");
    }

    /// <summary>Waits for a write in flight, then writes batch after batch until nothing waits or one fails.</summary>
    bool WriteEverything()
    {
        if (isDraining)
            return false;

        var hasWritten = writeInFlight is not null;
        isDraining = true;
        try
        {
            if (writeInFlight is { } ticket)
                Client.Queue.Finish(ticket);

            for (; FillBatch(); hasWritten = true)
            {
                var save = BuildTransaction();
                if (!TransactionComplete(save, Client.Call(save)))
                    return false;
            }
        }
        finally
        {
            isDraining = isWriteWaiting = false;
        }

        if (hasWritten)
            AllWritten();
        return true;
    }

    void QueueBatch()
    {
        var save = BuildTransaction();
        writeInFlight = Client.Enqueue(save, result =>
        {
            if (TransactionComplete(save, result) && !isDraining)
                TransactionCompleteNextStep();
        });
        watchdog?.Stop();
        watchdog = StartTask(CheckTransactionTimeout());
    }

    Api.SaveRows BuildTransaction()
    {
        isUpdatingTable = true;
        isWriteWaiting = false;
        try
        {
            return new([.. transactionList.Values.Select(WriteOf)], unsavedDelivery);
        }
        catch
        {
            // One broken record must not leave saving stuck for good, nor the others' changes counted as written.
            isUpdatingTable = false;
            MarkBatchUnwritten();
            throw;
        }
    }

    Api.RowWrite WriteOf(UserData record) => new(
        record.tableName,
        tableIndates[record.tableName] is { Length: > 0 } inDate ? inDate : null,
        record.GetParam().ToElement());

    bool TransactionComplete(Api.SaveRows save, BackendResult result)
    {
        isUpdatingTable = false;
        writeInFlight = null;
        hasWriteFailed = !result.IsSuccess;
        isServiceAway = !result.IsAnswered;
        if (hasWriteFailed)
        {
            MarkBatchUnwritten();
            var isFirst = unreachableSince is null;
            if (!result.IsAnswered && WriteAgainLater())
            {
                if (isFirst)
                    FBLog(result, "TransactionWriteV2");
                return false;
            }

            unreachableSince = null;
            FBLog(result, "TransactionWriteV2");
            if (result.IsSessionEnded)
                Dialogs.NetworkError(World.Current.Quit, "Popup/SystemMsg/Concurrent_Connection/Desc");
            else if (result.IsMaintenance)
                GetServerStatus();
            else
                Dialogs.NetworkError(World.Current.Quit);
            return false;
        }

        unreachableSince = null;
        foreach (var (table, inDate) in result.Read<SaveReply>().putItem)
            tableIndates[table] = inDate;

        transactionList.Clear();
        if (ReferenceEquals(save.Delivered, unsavedDelivery))
            unsavedDelivery = null;
        return true;
    }

    /// <summary>
    /// Building a write counts its columns as saved. This takes that back, so the next write has them all.
    /// </summary>
    void MarkBatchUnwritten()
    {
        foreach (var tableName in transactionList.Keys)
            DataManager.Instance.ForgetUserData(tableName);
    }

    void TransactionCompleteNextStep()
    {
        if (isWriteWaiting && !isHoldingWrites && FillBatch())
        {
            QueueBatch();
        }
        else if (transactionWaitList.Count > 0)
        {
            FillBatch();
            StartTask(NextTransaction());
        }
        else
        {
            AllWritten();
        }
    }

    void AllWritten()
    {
        var callback = saveTransactionCompleteCallback;
        saveTransactionCompleteCallback = null;
        callback?.Invoke();
        if (BackendChatManager.Existing is { failConnect: true })
            CheckServerStatus();
    }

    /// <summary>
    /// Tries the batch again a little later, unless the service has been out of reach too long already.
    /// </summary>
    /// <returns>Whether it will be tried again.</returns>
    bool WriteAgainLater()
    {
        unreachableSince ??= Time.RealNow;
        if (Time.RealNow - unreachableSince >= UnreachableSeconds)
            return false;

        if (rewrite is not { IsRunning: true })
            rewrite = StartTask(WriteAgain());
        return true;
    }

    IEnumerator<Wait> WriteAgain()
    {
        yield return Wait.RealSeconds(RewriteSeconds);
        TransactionTable(true);
    }

    IEnumerator<Wait> NextTransaction()
    {
        yield return Wait.Seconds(NextBatchSeconds);
        TransactionTable(true);
    }

    IEnumerator<Wait> CheckTransactionTimeout()
    {
        yield return Wait.Seconds(WatchdogSeconds);
        if (isUpdatingTable)
            CheckAccessToken();
    }

    sealed record SaveReply(WrittenRow[] putItem);

    sealed record WrittenRow(string table, string inDate);
}
