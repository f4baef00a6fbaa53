namespace Everwick.Server;

/// <summary>
/// What an operation works with: the realm that was addressed, the caller's token, and the service's set-up.
/// </summary>
sealed record Call(RealmStore Store, string? Token, ServiceOptions Options)
{
    /// <summary>The account of the session that the request bears, whatever state the account is in.</summary>
    public Account SessionAccount() =>
        Store.Accounts.ByAccessToken(SessionToken) ?? throw Refusal.Unauthorized(Wire.SessionEnded);

    string SessionToken => Token ?? throw Refusal.Unauthorized("bad accessToken");

    /// <summary>The caller, who must have a live session and be allowed to play.</summary>
    public Account Authenticate()
    {
        var account = SessionAccount();
        if (account.IsTokenExpired)
            throw Refusal.Unauthorized(Wire.SessionExpired);

        Admit(account);
        return account;
    }

    /// <summary>
    /// The caller, let in as <see cref="Authenticate"/> lets it in, with its rows by their tables, all read at once.
    /// </summary>
    public (Account Account, Dictionary<string, RowStore.Row> Rows) AuthenticateSaving()
    {
        var saving = Store.Accounts.ForSaving(SessionToken) ?? throw Refusal.Unauthorized(Wire.SessionEnded);
        var account = saving.Account;
        if (account.IsTokenExpired)
            throw Refusal.Unauthorized(Wire.SessionExpired);

        RefuseBlocked(account);
        if (!account.SkipsGate)
            RefuseDuring(saving.Maintenance);
        return (account, saving.Rows);
    }

    /// <summary>Turns away a blocked account, and during maintenance anybody who is not exempt.</summary>
    public void Admit(Account? account)
    {
        RefuseBlocked(account);
        if (account is not { SkipsGate: true })
            RefuseDuring(Store.Settings.Maintenance);
    }

    // The game shows a refused login's error code, so that is where the reason goes.
    static void RefuseBlocked(Account? account)
    {
        if (account?.BlockedFor is { } reason)
            throw new Refusal(403, reason, "blocked user");
    }

    static void RefuseDuring(string? maintenance)
    {
        if (maintenance is not null)
            throw Refusal.Unauthorized(Wire.UnderMaintenance);
    }

    /// <summary>Tells another account of this realm, if it is online, what the caller has just done to it.</summary>
    public void Notify(long account, string kind, params object?[] arguments) =>
        Options.Notifier.Notify(Store.Realm, account, kind, arguments);
}
