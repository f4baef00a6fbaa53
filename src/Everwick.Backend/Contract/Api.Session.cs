namespace Everwick.Backend;

/// <summary>Everything that a player can ask of the service.</summary>
public static partial class Api
{
    /// <summary>Answers when the realm is there to be talked to.</summary>
    public sealed record Hello : Request;

    /// <summary>A request that opens a <see cref="Session"/> and ends the account's earlier one.</summary>
    public abstract record Login : Request;

    public sealed record TokenLogin(string RefreshToken) : Login;

    public sealed record GuestSignUp(string Id, string Password, string Device) : Request;

    public sealed record GuestLogin(string Id, string Password) : Login;

    /// <summary>Logs into the identity's account, which is created when it has none.</summary>
    public sealed record FederatedLogin(string IdToken, string Device) : Login;

    /// <summary>200 when the identity has an account, 204 when it has none.</summary>
    public sealed record FindFederatedAccount(string IdToken) : Request;

    public sealed record ConvertGuest(string IdToken) : Request;

    /// <summary>Registers an Everwick ID and answers with an <c>idToken</c> for it.</summary>
    public sealed record CreateIdentity(string Name, string Password) : Request;

    /// <summary>Answers with a short-lived <c>idToken</c> that proves the Everwick ID.</summary>
    public sealed record ProveIdentity(string Name, string Password) : Request;

    public sealed record CheckToken : Request;

    /// <summary>Renews the session whose token, expired or not, the request bears.</summary>
    public sealed record RenewToken(string RefreshToken) : Request;

    public sealed record Logout : Request;

    /// <summary>Ends the session and deletes the account after the grace, unless it logs in again first.</summary>
    public sealed record Withdraw(int GraceHours) : Request;

    public sealed record GetAccount : Request;

    /// <summary>Succeeds when the nickname is free.</summary>
    public sealed record CheckNickname(string Nickname) : Request;

    public sealed record SetNickname(string Nickname) : Request;

    /// <summary>Stores this device's push token; null removes it.</summary>
    public sealed record SetPushToken(string? Token) : Request;

    public sealed record GetServerStatus : Request;

    public sealed record GetTempNotice : Request;

    public sealed record GetLatestVersion : Request;
}
