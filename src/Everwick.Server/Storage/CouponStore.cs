using System.Text.Json;

namespace Everwick.Server;

/// <summary>
/// Coupon codes that operators issue, who has redeemed which, and the wrong codes that each account tried lately.
/// </summary>
sealed class CouponStore
{
    readonly Database db;
    readonly TimeProvider clock;

    public CouponStore(Database db, TimeProvider clock)
    {
        (this.db, this.clock) = (db, clock);

        // Kept apart from the main layout, so that a realm made before coupons gains them as it opens.
        db.Run($"""
            CREATE TABLE IF NOT EXISTS coupons (
                code TEXT PRIMARY KEY COLLATE NOCASE, title TEXT NOT NULL, items TEXT NOT NULL,
                uses_left INTEGER, expires TEXT NOT NULL, issued TEXT NOT NULL)
            """);
        db.Run($"""
            CREATE TABLE IF NOT EXISTS redemptions (
                code TEXT NOT NULL REFERENCES coupons ON DELETE CASCADE,
                account INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
                redeemed TEXT NOT NULL, PRIMARY KEY (code, account))
            """);
        db.Run($"""
            CREATE TABLE IF NOT EXISTS coupon_guesses (
                account INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE, at TEXT NOT NULL)
            """);
    }

    public DateTimeOffset Now => clock.GetUtcNow();

    /// <summary>Adds a code, or gives an existing one new terms. A null <paramref name="uses"/> is no limit.</summary>
    public void Issue(string code, string title, PostItem[] items, int? uses, TimeSpan keep) => db.Run($"""
        INSERT INTO coupons (code, title, items, uses_left, expires, issued)
        VALUES ({code}, {title}, {JsonSerializer.Serialize(items)}, {uses}, {Now + keep}, {Now})
        ON CONFLICT (code) DO UPDATE SET
            title = excluded.title, items = excluded.items, uses_left = excluded.uses_left, expires = excluded.expires
        """);

    public bool Withdraw(string code) => db.Run($"DELETE FROM coupons WHERE code = {code}") > 0;

    public Coupon? Find(string code) => db.One(
        $"SELECT code, title, items, uses_left, expires FROM coupons WHERE code = {code}",
        row => new Coupon(
            row.GetString(0), row.GetString(1), JsonSerializer.Deserialize<PostItem[]>(row.GetString(2)) ?? [],
            row.IsDBNull(3) ? null : row.GetInt32(3), Wire.ParseStamp(row.GetString(4))));

    public bool HasRedeemed(Account account, Coupon coupon) =>
        db.Number($"SELECT count(*) FROM redemptions WHERE code = {coupon.Code} AND account = {account.Id}") > 0;

    /// <summary>Takes one use of the coupon for the account.</summary>
    public void Redeem(Account account, Coupon coupon)
    {
        db.Run($"INSERT INTO redemptions (code, account, redeemed) VALUES ({coupon.Code}, {account.Id}, {Now})");
        db.Run($"UPDATE coupons SET uses_left = uses_left - 1 WHERE code = {coupon.Code} AND uses_left IS NOT NULL");
    }

    /// <summary>Notes a code that was turned down, and forgets those older than <paramref name="window"/>.</summary>
    public void NoteGuess(Account account, TimeSpan window)
    {
        db.Run($"DELETE FROM coupon_guesses WHERE at <= {Now - window}");
        db.Run($"INSERT INTO coupon_guesses (account, at) VALUES ({account.Id}, {Now})");
    }

    /// <summary>How many codes the account had turned down within the window.</summary>
    public long Guesses(Account account, TimeSpan window) =>
        db.Number($"SELECT count(*) FROM coupon_guesses WHERE account = {account.Id} AND at > {Now - window}");

    public sealed record Coupon(string Code, string Title, PostItem[] Items, int? UsesLeft, DateTimeOffset Expires);
}
