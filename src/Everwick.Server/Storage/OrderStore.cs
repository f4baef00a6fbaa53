using Microsoft.Data.Sqlite;

namespace Everwick.Server;

/// <summary>
/// The test store's orders: placed, then delivered by a save, then closed by the game. An order's delivery is the
/// session that delivered it.
/// </summary>
sealed class OrderStore(Database db, TimeProvider clock)
{
    public Order Place(Account account, string product) => db.All($"""
        INSERT INTO orders (id, account, product, placed)
        VALUES ({Guid.NewGuid().ToString()}, {account.Id}, {product}, {clock.GetUtcNow()}) RETURNING *
        """, Read)[0];

    public Order? Find(Account account, string id) =>
        db.One($"SELECT * FROM orders WHERE account = {account.Id} AND id = {id}", Read);

    public List<Order> Of(Account account) =>
        db.All($"SELECT * FROM orders WHERE account = {account.Id} ORDER BY rowid", Read);

    /// <summary>
    /// Null when the account has no such order, false when another session delivered it already. The session that did
    /// may say so again, for an answer that it never got, which changes nothing.
    /// </summary>
    public bool? MarkDelivered(Account account, string id)
    {
        if (db.Run($"""
            UPDATE orders SET delivered = {account.Login}
            WHERE account = {account.Id} AND id = {id} AND delivered IN (0, {account.Login})
            """) > 0)
            return true;

        return Find(account, id) is null ? null : false;
    }

    /// <summary>When the account ordered the product, earliest first.</summary>
    public List<DateTimeOffset> Placed(Account account, string product) => db.All(
        $"SELECT placed FROM orders WHERE account = {account.Id} AND product = {product} ORDER BY placed",
        row => Wire.ParseStamp(row.GetString(0)));

    /// <summary>False when the account has no such order.</summary>
    public bool Close(Account account, string id) =>
        db.Run($"UPDATE orders SET closed = 1 WHERE account = {account.Id} AND id = {id}") > 0;

    static Order Read(SqliteDataReader row) => new(
        (string)row["id"],
        (string)row["product"],
        Wire.ParseStamp((string)row["placed"]),
        (long)row["delivered"] != 0,
        (long)row["closed"] != 0);

    public sealed record Order(string Id, string Product, DateTimeOffset Placed, bool IsDelivered, bool IsClosed);
}
