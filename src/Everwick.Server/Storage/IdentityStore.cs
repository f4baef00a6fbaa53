namespace Everwick.Server;

/// <summary>Everwick IDs: a name and a password that prove a player on any computer.</summary>
sealed class IdentityStore(Database db, TimeProvider clock)
{
    static readonly TimeSpan TokenLifetime = TimeSpan.FromMinutes(10);

    /// <summary>False when the name is taken.</summary>
    public bool TryCreate(string name, string passwordHash) =>
        db.Run($"INSERT OR IGNORE INTO identities (name, password) VALUES ({name}, {passwordHash})") > 0;

    public string? Password(string name) => db.Text($"SELECT password FROM identities WHERE name = {name}");

    public string IssueToken(string name)
    {
        var token = Tokens.New();
        db.Run($"""
            UPDATE identities SET token = {Tokens.Hash(token)}, token_expires = {clock.GetUtcNow() + TokenLifetime}
            WHERE name = {name}
            """);
        return token;
    }

    public long? ByToken(string token) => db.Number(
        $"SELECT id FROM identities WHERE token = {Tokens.Hash(token)} AND token_expires > {clock.GetUtcNow()}")
        is var id and > 0 ? id : null;
}
