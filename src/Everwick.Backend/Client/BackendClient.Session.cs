using System.Security.Cryptography;
using System.Text.Json;

namespace Everwick.Backend;

public sealed partial class BackendClient
{
    readonly Lock sessionLock = new();

    /// <summary>The current login, or null.</summary>
    public Session? Session { get; private set; }

    PrivateFile StoredLogin => new(Path.Combine(RealmFolder, "login.key"));

    PrivateFile GuestCredentials => new(Path.Combine(RealmFolder, "guest.key"));

    /// <summary>Logs in with the token kept from the last login.</summary>
    public BackendResult LoginWithStoredToken() => StoredLogin.Read() is { } token
        ? Login(new Api.TokenLogin(token))
        : new("400", "NoStoredLogin", "Nobody has logged in here yet.", "");

    /// <summary>Logs into this installation's guest account, signing it up when it doesn't exist.</summary>
    public BackendResult LoginAsGuest(string device)
    {
        if (GuestCredentials.Read() is null)
            GuestCredentials.Write($"{Guid.NewGuid()} {RandomNumberGenerator.GetHexString(64, lowercase: true)}");

        // The file is the only key to the guest's progress, so a damaged one is never replaced.
        if (GuestCredentials.Read()?.Split(' ') is not [var id, var password])
            return new("403", $"The guest key in {RealmFolder} is damaged.", "", "");

        Call(new Api.GuestSignUp(id, password, device));
        return Login(new Api.GuestLogin(id, password));
    }

    /// <summary>On success the new session replaces the current one, and is kept for the next start.</summary>
    public BackendResult Login(Api.Login request)
    {
        var result = Call(request);
        if (result.IsSuccess)
            Keep(null, result);
        return result;
    }

    /// <summary>Renews the current session, whose refresh token is replaced at every use.</summary>
    public BackendResult RenewToken() => Session is { } session ? Renew(Realm, session) : Call(new Api.RenewToken(""));

    BackendResult Renew(Realm realm, Session session)
    {
        var result = transport.Post(realm, new Api.RenewToken(session.RefreshToken), session.AccessToken);
        if (result.IsSuccess)
            Keep(session, result);
        return result;
    }

    /// <summary>
    /// Takes the session of an answer, and keeps its refresh token for the next start. A renewal may answer on
    /// another thread, and counts only while the session that it renewed is still the current one.
    /// </summary>
    void Keep(Session? renewed, BackendResult answer)
    {
        if (JsonSerializer.Deserialize<Session>(answer.Body, Wire.Json) is not { } session)
            return;

        lock (sessionLock)
        {
            if (renewed is not null && Session?.AccessToken != renewed.AccessToken)
                return;

            Session = session;
            if (session.RefreshToken != StoredLogin.Read())
                StoredLogin.Write(session.RefreshToken);
        }
    }

    public BackendResult SetNickname(string nickname)
    {
        var result = Call(new Api.SetNickname(nickname));
        if (result.IsSuccess && Session is not null)
            Session = Session with { Nickname = nickname };
        return result;
    }

    /// <summary>Drops the session and the stored login. The guest key stays, so that a guest can come back.</summary>
    public void ForgetLogin()
    {
        Session = null;
        StoredLogin.Delete();
    }
}
