using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Everwick.Server;

/// <summary>Reading and saving player tables. A row is only ever reached through the account that owns it.</summary>
static class RowOperations
{
    const int MaxDeliveries = 100;

    /// <summary>The profile's column of its owner's place on the battle-score board.</summary>
    const string RankColumn = "BattleScoreRank";

    static readonly HashSet<string> Tables = [.. PlayerTables.Names];

    public static void Map(Router router)
    {
        router.Reads<Api.ListTables>((_, _, _) =>
            new { tables = PlayerTables.Names.Select(name => new { tableName = name }) });
        router.Reads<Api.GetMyRows>((call, account, request) => RowsOf(call, account, request.Table));
        router.Reads<Api.GetRowsOf>(GetRowsOf);
        router.ForPlayers<Api.DeleteRow>(DeleteRow);
        router.FromDocument(
            SaveReader.Read,
            async (call, request) =>
            {
                Validate(request, call.Options.ExtraColumns);
                return Answer(request, await call.Store.TransactAsync(_ => Commit(call, request)));
            },
            SaveReader.Options);
    }

    /// <summary>
    /// What a checked save does inside its transaction: the session's check, then the rows and their sizes. A
    /// measurement of the store alone runs this too, so that it runs the very statements that a save does.
    /// </summary>
    /// <returns>The rows written, in the order of the request's writes.</returns>
    internal static RowStore.Row[] Commit(Call call, Api.SaveRows request) => Save(call, call.Authenticate(), request);

    /// <summary>The account's row in a table, which must be the one that the request names.</summary>
    public static RowStore.Row OwnRow(Call call, Account account, string table, string inDate) =>
        call.Store.Rows.Find(account, Known(table)) is { } row && row.InDate == inDate
            ? row
            : throw Refusal.NotFound("row");

    /// <summary>Merges columns into a row, provided that the row and the account stay within their sizes.</summary>
    public static void Merge(Call call, Account account, RowStore.Row row, JsonElement columns)
    {
        MergeRow(call, row, columns);
        CheckAccountSize(call, account);
    }

    /// <summary>Merges columns into a row, provided that the row stays within its size.</summary>
    static void MergeRow(Call call, RowStore.Row row, JsonElement columns)
    {
        if (call.Store.Rows.Merge(row, columns) > PlayerColumns.MaxRowBytes)
            throw RowTooLarge();
    }

    static void CheckAccountSize(Call call, Account account)
    {
        if (call.Store.Rows.SizeOf(account) > PlayerColumns.MaxAccountBytes)
            throw AccountTooLarge();
    }

    /// <summary>
    /// Checks the written rows and the whole account: what the others keep is what they kept when they were read in
    /// this same transaction.
    /// </summary>
    static void CheckSizes(
        Call call, Account account, Dictionary<string, RowStore.Row>? rows, Api.RowWrite[] writes, long[] sizes)
    {
        if (sizes.Any(size => size > PlayerColumns.MaxRowBytes))
            throw RowTooLarge();

        var total = rows is null
            ? call.Store.Rows.SizeOf(account)
            : rows.Values.Sum(row => row.Size) + sizes.Sum()
                - writes.Sum(write => rows.GetValueOrDefault(write.Table)?.Size ?? 0);
        if (total > PlayerColumns.MaxAccountBytes)
            throw AccountTooLarge();
    }

    static Refusal RowTooLarge() => Refusal.TooLarge($"A row keeps at most {PlayerColumns.MaxRowBytes >> 10} KB.");

    static Refusal AccountTooLarge() =>
        Refusal.TooLarge($"An account keeps at most {PlayerColumns.MaxAccountBytes >> 10} KB.");

    static string Known(string table) => Tables.Contains(table) ? table : throw Refusal.NotFound("table");

    /// <summary>The row, if there is one, written out cell by cell as it is read.</summary>
    /// <param name="rank">A rank that the row is read with in place of the one that it keeps.</param>
    static Streamed RowsOf(Call call, Account? owner, string table, int? rank = null)
    {
        var row = owner is null ? null : call.Store.Rows.Find(owner, Known(table));
        return new(async (answer, cancellation) =>
        {
            var body = new BufferedStream(answer, 32 << 10);
            if (row is null)
            {
                await Write("""{"rows":[]}""");
            }
            else
            {
                // The values were checked as they came, so they go out as they are.
                await Write("""{"rows":[{""");
                foreach (var (name, value) in call.Store.Rows.Cells(row))
                {
                    await using (value)
                    {
                        if (rank is not null && name == RankColumn)
                            continue;

                        await Write(JsonSerializer.Serialize(name) + ":");
                        await value.CopyToAsync(body, cancellation);
                        await Write(",");
                    }
                }

                if (rank is not null)
                    await Write($"\"{RankColumn}\":{TypedValue.From(rank.Value).ToJsonString()},");

                await Write($"\"inDate\":{Text(row.InDate)},\"owner_inDate\":{Text(owner!.InDate)},");
                await Write($"\"updatedAt\":{Text(row.UpdatedAt)}}}]}}");
            }

            await body.FlushAsync(cancellation);

            ValueTask Write(string text) => body.WriteAsync(Encoding.UTF8.GetBytes(text), cancellation);
        });

        static string Text(string text) => TypedValue.From(text).ToJsonString();
    }

    /// <summary>
    /// Another player's row. A profile is read with its owner's place on the battle-score board as it is now: the
    /// rank that it keeps is the one its owner saw last, so that two players could both read as first, and one who
    /// has not come back since its score was sent reads as unranked.
    /// </summary>
    static object GetRowsOf(Call call, Account account, Api.GetRowsOf request)
    {
        if (request.Table != PlayerTables.Profile && !account.IsDeveloper)
            throw Refusal.Forbidden("Only a player's profile is public.");

        var owner = call.Store.Accounts.ByInDate(request.Owner);
        var rank = request.Table == PlayerTables.Profile && owner is not null
            ? call.Store.Boards.PlaceOf(owner, "BattleScore")
            : (int?)null;
        return RowsOf(call, owner, request.Table, rank);
    }

    static object DeleteRow(Call call, Account account, Api.DeleteRow request)
    {
        call.Store.Rows.Delete(OwnRow(call, account, request.Table, request.InDate));
        return Router.Done;
    }

    static RowStore.Row[] Save(Call call, Account account, Api.SaveRows request)
    {
        // The account's rows are read at once, and the sizes are checked once all of them are written: a refusal
        // undoes the whole save either way.
        var rows = request.Writes.Length > 1 ? call.Store.Rows.AllOf(account) : null;
        var written = new RowStore.Row[request.Writes.Length];
        for (var i = 0; i < written.Length; i++)
        {
            var write = request.Writes[i];
            var found = rows is null ? call.Store.Rows.Find(account, Known(write.Table)) : rows.GetValueOrDefault(write.Table);
            written[i] = write.InDate is null
                ? NewRow(call, account, write.Table, found)
                : found is { } own && own.InDate == write.InDate ? own : throw Refusal.NotFound("row");
        }

        if (written.Length > 0)
            CheckSizes(
                call, account, rows, request.Writes,
                call.Store.Rows.Merge(written, Array.ConvertAll(request.Writes, write => write.Columns)));

        if (request.Delivered is var (posts, orders))
        {
            Refusal.Unless(posts.Length + orders.Length <= MaxDeliveries, "A save delivers at most 100 things.");
            foreach (var post in posts)
                Deliver(call.Store.Mail.MarkDelivered(account, post), "post");
            foreach (var order in orders)
                Deliver(call.Store.Orders.MarkDelivered(account, order), "order");
        }

        return written;
    }

    /// <summary>
    /// <c>{"putItem":[{"table":…,"inDate":…},…]}</c>, spelt as the serializer spells it. It is written once the
    /// commit is over, so that the writer, which commits for everybody, never waits for it.
    /// </summary>
    static byte[] Answer(Api.SaveRows request, RowStore.Row[] written)
    {
        var answer = new ArrayBufferWriter<byte>(24 + 64 * written.Length);
        using (var json = new Utf8JsonWriter(answer))
        {
            json.WriteStartObject();
            json.WriteStartArray("putItem"u8);
            for (var i = 0; i < written.Length; i++)
            {
                json.WriteStartObject();
                json.WriteString("table"u8, request.Writes[i].Table);
                json.WriteString("inDate"u8, written[i].InDate);
                json.WriteEndObject();
            }

            json.WriteEndArray();
            json.WriteEndObject();
        }

        return answer.WrittenSpan.ToArray();
    }

    /// <summary>A delivery happens once: another session's would hand out the same goods again.</summary>
    static void Deliver(bool? wasWaiting, string what)
    {
        if (wasWaiting is null)
            throw Refusal.NotFound($"{what}");
        if (wasWaiting is false)
            throw Refusal.Conflict($"That {what} has been delivered already.");
    }

    // A session may repeat its own insert, whose answer it never got. Any other would overwrite progress unseen.
    static RowStore.Row NewRow(Call call, Account account, string table, RowStore.Row? found) => found switch
    {
        null => call.Store.Rows.Insert(account, table),
        var row when row.Login == account.Login => row,
        _ => throw Refusal.Conflict($"There is a row in {table} already."),
    };

    static void Validate(Api.SaveRows request, IReadOnlyDictionary<string, ColumnKind> extraColumns)
    {
        var isDelivery = request.Delivered is { Posts.Length: > 0 } or { Orders.Length: > 0 };
        Refusal.Unless(
            isDelivery || request.Writes.Length is >= 1 and <= Wire.MaxTablesPerSave,
            $"A save has 1 to {Wire.MaxTablesPerSave} tables.");

        var seen = new HashSet<string>();
        foreach (var write in request.Writes)
        {
            Refusal.Unless(write is not null && seen.Add(Known(write.Table)), "A save has each table once.");
            if (PlayerColumns.Fault(write.Table, write.Columns, extraColumns) is { } fault)
                throw Refusal.BadRequest(fault);
        }
    }
}
