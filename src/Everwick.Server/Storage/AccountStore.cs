using Microsoft.Data.Sqlite;

namespace Everwick.Server;

/// <summary>Accounts, and the one session that each may have.</summary>
sealed class AccountStore(Database db, TimeProvider clock)
{
    static readonly TimeSpan AccessLifetime = TimeSpan.FromHours(24);

    /// <summary>How long a refresh token lives, used or not. Each use gives a new one.</summary>
    public static readonly TimeSpan RefreshLifetime = TimeSpan.FromDays(30);

    /// <summary>What <see cref="Read"/> takes from a whole row of the table, in its order.</summary>
    static readonly string[] ReadColumns =
    [
        "id", "gamer_id", "in_date", "nickname", "identity", "logins", "last_login", "blocked_for", "exempt",
        "developer", "access_expires",
    ];

    /// <summary>
    /// Where each of <see cref="ReadColumns"/> stands in a whole row. The same in every row of this file, though not
    /// in every file: a column that an upgrade added comes last.
    /// </summary>
    int[]? ordinals;

    DateTimeOffset Now => clock.GetUtcNow();

    public Account? ByAccessToken(string token) =>
        db.One($"SELECT * FROM accounts WHERE access_token = {Tokens.Hash(token)}", Read);

    /// <summary>The account of the current refresh token, or of the one before, whose answer may be lost.</summary>
    public Account? ByRefreshToken(string token) => db.One($"""
        SELECT * FROM accounts
        WHERE (refresh_token = {Tokens.Hash(token)} AND refresh_expires > {Now})
            OR (previous_refresh = {Tokens.Hash(token)} AND previous_expires > {Now})
        """, Read);

    public Account? ByGuestId(string guestId) => db.One($"SELECT * FROM accounts WHERE guest_id = {guestId}", Read);

    public Account? ByIdentity(long identity) => db.One($"SELECT * FROM accounts WHERE identity = {identity}", Read);

    public Account? ByNickname(string nickname) => db.One($"SELECT * FROM accounts WHERE nickname = {nickname}", Read);

    public Account? ByInDate(string inDate) => db.One($"SELECT * FROM accounts WHERE in_date = {inDate}", Read);

    public Account? ByGamerId(string gamerId) => db.One($"SELECT * FROM accounts WHERE gamer_id = {gamerId}", Read);

    public List<Account> All() => db.All($"SELECT * FROM accounts ORDER BY id", Read);

    public string? GuestPassword(string guestId) =>
        db.Text($"SELECT guest_password FROM accounts WHERE guest_id = {guestId}");

    public Account Create(string device, string? guestId = null, string? guestPassword = null, long? identity = null)
    {
        // The creation time doubles as the public id, so two accounts never share a millisecond.
        var created = Now;
        while (ByInDate(Wire.Stamp(created)) is not null)
            created = created.AddMilliseconds(1);

        return db.All($"""
            INSERT INTO accounts (gamer_id, in_date, device, guest_id, guest_password, identity)
            VALUES ({Guid.NewGuid().ToString()}, {created}, {device}, {guestId}, {guestPassword}, {identity})
            RETURNING *
            """, Read)[0];
    }

    /// <summary>
    /// Opens a session in place of the earlier one, and calls a pending withdrawal off. With
    /// <paramref name="isRenewal"/> the refresh token that was just used is accepted once more.
    /// </summary>
    public Session OpenSession(Account account, bool isRenewal)
    {
        var accessToken = Tokens.New();
        db.Run($"""
            UPDATE accounts SET logins = logins + 1, last_login = {Now}, delete_at = NULL,
                access_token = {Tokens.Hash(accessToken)}, access_expires = {Now + AccessLifetime}
            WHERE id = {account.Id}
            """);
        return new(accessToken, Rotate(account, isRenewal), account.InDate, account.Nickname);
    }

    /// <summary>
    /// Keeps the session's access token alive and replaces its refresh token. The one before stays good for one more
    /// use, so that an answer lost on the way costs nobody the session.
    /// </summary>
    public Session RenewSession(Account account, string accessToken)
    {
        db.Run($"UPDATE accounts SET access_expires = {Now + AccessLifetime} WHERE id = {account.Id}");
        return new(accessToken, Rotate(account, isRenewal: true), account.InDate, account.Nickname);
    }

    public void EndSession(Account account) => db.Run($"""
        UPDATE accounts SET access_token = NULL, refresh_token = NULL, previous_refresh = NULL WHERE id = {account.Id}
        """);

    string Rotate(Account account, bool isRenewal)
    {
        var refreshToken = Tokens.New();
        db.Run($"""
            UPDATE accounts SET
                previous_refresh = iif({isRenewal}, refresh_token, NULL), previous_expires = refresh_expires,
                refresh_token = {Tokens.Hash(refreshToken)}, refresh_expires = {Now + RefreshLifetime}
            WHERE id = {account.Id}
            """);
        return refreshToken;
    }

    public void Withdraw(Account account, TimeSpan grace) =>
        db.Run($"UPDATE accounts SET delete_at = {Now + grace} WHERE id = {account.Id}");

    public void DeleteWithdrawn() => db.Run($"DELETE FROM accounts WHERE delete_at <= {Now}");

    /// <summary>Makes the identity the only way into the account, which frees the guest key for a new guest.</summary>
    public void Link(Account account, long identity) => db.Run(
        $"UPDATE accounts SET identity = {identity}, guest_id = NULL, guest_password = NULL WHERE id = {account.Id}");

    public void SetNickname(Account account, string nickname) =>
        db.Run($"UPDATE accounts SET nickname = {nickname} WHERE id = {account.Id}");

    public void SetPushToken(Account account, string? token) =>
        db.Run($"UPDATE accounts SET push_token = {token} WHERE id = {account.Id}");

    /// <summary>Stores what the operator decides about an account: its block and its two privileges.</summary>
    public void SetStanding(Account account) => db.Run($"""
        UPDATE accounts SET blocked_for = {account.BlockedFor}, exempt = {account.IsExempt},
            developer = {account.IsDeveloper}
        WHERE id = {account.Id}
        """);

    Account Read(SqliteDataReader row)
    {
        // Looking a column up by its name asks SQLite for the name of every column before it.
        var at = ordinals ??= Array.ConvertAll(ReadColumns, row.GetOrdinal);
        return new(
            row.GetInt64(at[0]),
            row.GetString(at[1]),
            row.GetString(at[2]),
            Text(at[3]) ?? "",
            row.IsDBNull(at[4]) ? null : row.GetInt64(at[4]),
            row.GetInt64(at[5]),
            Text(at[6]) ?? "",
            Text(at[7]),
            row.GetInt64(at[8]) != 0,
            row.GetInt64(at[9]) != 0,
            string.CompareOrdinal(Text(at[10]), Wire.Stamp(Now)) <= 0);

        string? Text(int column) => row.IsDBNull(column) ? null : row.GetString(column);
    }
}
