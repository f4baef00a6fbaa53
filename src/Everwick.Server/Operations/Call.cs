namespace Everwick.Server;

/// <summary>
/// What an operation works with: the realm that was addressed, the caller's token, and the service's set-up.
/// </summary>
sealed record Call(RealmStore Store, string? Token, ServiceOptions Options)
{
    /// <summary>The account of the session that the request bears, whatever state the account is in.</summary>
    public Account SessionAccount() =>
        Store.Accounts.ByAccessToken(Token ?? throw Refusal.Unauthorized("bad accessToken"))
        ?? throw Refusal.Unauthorized(Wire.SessionEnded);

    /// <summary>The caller, who must have a live session and be allowed to play.</summary>
    public Account Authenticate()
    {
        var account = SessionAccount();
        if (account.IsTokenExpired)
            throw Refusal.Unauthorized(Wire.SessionExpired);

        Admit(account);
        return account;
    }

    /// <summary>Turns away a blocked account, and during maintenance anybody who is not exempt.</summary>
    public void Admit(Account? account)
    {
        // The game shows a refused login's error code, so that is where the reason goes.
        if (account?.BlockedFor is { } reason)
            throw new Refusal(403, reason, "blocked user");
        if (account is not { SkipsGate: true } && Store.Settings.Maintenance is not null)
            throw Refusal.Unauthorized(Wire.UnderMaintenance);
    }

    /// <summary>Tells another account of this realm, if it is online, what the caller has just done to it.</summary>
    public void Notify(long account, string kind, params object?[] arguments) =>
        Options.Notifier.Notify(Store.Realm, account, kind, arguments);
}
