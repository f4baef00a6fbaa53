using Microsoft.Data.Sqlite;

namespace Everwick.Server;

/// <summary>The test store's orders: placed, then delivered by a save, then closed by the game.</summary>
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

    /// <summary>False when the account has no such order.</summary>
    public bool MarkDelivered(Account account, string id) =>
        db.Run($"UPDATE orders SET delivered = 1 WHERE account = {account.Id} AND id = {id}") > 0;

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
