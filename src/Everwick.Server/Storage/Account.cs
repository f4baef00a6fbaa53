namespace Everwick.Server;

/// <summary>A player's account. <see cref="Login"/> counts its logins, and so names the current session.</summary>
sealed record Account(
    long Id,
    string GamerId,
    string InDate,
    string Nickname,
    long? Identity,
    long Login,
    string LastLogin,
    string? BlockedFor,
    bool IsExempt,
    bool IsDeveloper,
    bool IsTokenExpired)
{
    /// <summary>Whether the account may play during maintenance.</summary>
    public bool SkipsGate => IsExempt || IsDeveloper;
}
