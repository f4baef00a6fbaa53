using System.Globalization;
using System.Text.Json;

namespace Everwick.Server;

/// <summary>Reading and saving player tables. A row is only ever reached through the account that owns it.</summary>
static class RowOperations
{
    const int MaxColumnName = 100;

    static readonly HashSet<string> Tables = [.. PlayerTables.Names];

    public static void Map(Router router)
    {
        router.ForPlayers<Api.ListTables>((_, _, _) =>
            new { tables = PlayerTables.Names.Select(name => new { tableName = name }) });
        router.ForPlayers<Api.GetMyRows>((call, account, request) => RowsOf(call, account, request.Table));
        router.ForPlayers<Api.GetRowsOf>(GetRowsOf);
        router.ForPlayers<Api.DeleteRow>(DeleteRow);
        router.Slow<Api.SaveRows>((call, request) =>
        {
            Validate(request);
            return call.Store.TransactAsync(_ => Save(call, call.Authenticate(), request));
        });
    }

    /// <summary>The account's row in a table, which must be the one that the request names.</summary>
    public static RowStore.Row OwnRow(Call call, Account account, string table, string inDate) =>
        call.Store.Rows.Find(account, Known(table)) is { } row && row.InDate == inDate
            ? row
            : throw Refusal.NotFound("row");

    static string Known(string table) => Tables.Contains(table) ? table : throw Refusal.NotFound("table");

    static object RowsOf(Call call, Account? owner, string table) =>
        new { rows = owner is not null && call.Store.Rows.Read(owner, Known(table)) is { } row ? new[] { row } : [] };

    static object GetRowsOf(Call call, Account account, Api.GetRowsOf request) =>
        request.Table == PlayerTables.Profile || account.IsDeveloper
            ? RowsOf(call, call.Store.Accounts.ByInDate(request.Owner), request.Table)
            : throw Refusal.Forbidden("Only a player's profile is public.");

    static object DeleteRow(Call call, Account account, Api.DeleteRow request)
    {
        call.Store.Rows.Delete(OwnRow(call, account, request.Table, request.InDate));
        return Router.Done;
    }

    static object Save(Call call, Account account, Api.SaveRows request)
    {
        var putItem = Array.ConvertAll(request.Writes, write =>
        {
            var row = write.InDate is null
                ? NewRow(call, account, write.Table)
                : OwnRow(call, account, write.Table, write.InDate);
            call.Store.Rows.Merge(row, write.Columns);
            return new { table = write.Table, inDate = row.InDate };
        });

        if (request.Delivered is var (posts, orders)
            && !(posts.All(post => call.Store.Mail.MarkDelivered(account, post))
                && orders.All(order => call.Store.Orders.MarkDelivered(account, order))))
            throw Refusal.NotFound("post or order");

        return new { putItem };
    }

    // A session may repeat its own insert, whose answer it never got. Any other would overwrite progress unseen.
    static RowStore.Row NewRow(Call call, Account account, string table) => call.Store.Rows.Find(account, table) switch
    {
        null => call.Store.Rows.Insert(account, table),
        var row when row.Login == account.Login => row,
        _ => throw Refusal.Conflict($"There is a row in {table} already."),
    };

    static void Validate(Api.SaveRows request)
    {
        var isDelivery = request.Delivered is { Posts.Length: > 0 } or { Orders.Length: > 0 };
        Refusal.Unless(
            isDelivery || request.Writes.Length is >= 1 and <= Wire.MaxTablesPerSave,
            $"A save has 1 to {Wire.MaxTablesPerSave} tables.");

        var seen = new HashSet<string>();
        foreach (var write in request.Writes)
        {
            Refusal.Unless(write is not null && seen.Add(Known(write.Table)), "A save has each table once.");
            Refusal.Unless(
                write.Columns.ValueKind == JsonValueKind.Object && write.Columns.EnumerateObject().All(IsColumn),
                "The columns must be typed values.");
        }
    }

    static bool IsColumn(JsonProperty column) =>
        column.Name is { Length: > 0 and <= MaxColumnName } and not ("inDate" or "owner_inDate" or "updatedAt")
        && IsTyped(column.Value);

    static bool IsTyped(JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.Object || value.GetPropertyCount() != 1)
            return false;

        var tag = value.EnumerateObject().First();
        return tag.Value.ValueKind switch
        {
            JsonValueKind.String => TextOf(tag.Value) is { } text && (tag.NameEquals("S")
                || (tag.NameEquals("N") && double.TryParse(text, CultureInfo.InvariantCulture, out _))),
            JsonValueKind.True => tag.NameEquals("BOOL") || tag.NameEquals("NULL"),
            JsonValueKind.False => tag.NameEquals("BOOL"),
            JsonValueKind.Array => tag.NameEquals("L") && tag.Value.EnumerateArray().All(IsTyped),
            JsonValueKind.Object =>
                tag.NameEquals("M") && tag.Value.EnumerateObject().All(member => IsTyped(member.Value)),
            _ => false,
        };
    }

    /// <summary>Null for broken Unicode, which JSON can spell but which would make the whole row unreadable.</summary>
    static string? TextOf(JsonElement text)
    {
        try
        {
            return text.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }
}
