/*
 * Answers what a client asks about the service's state and version, its session and the player's
 * own account. Map ties each request type to a handler. Handlers registered for anyone get no
 * account and call SessionAccount themselves where they need one, while the others are handed the
 * player's account. What can't be granted leaves as a thrown Refusal.
 */
using System.Globalization;

namespace Everwick.Server;

/// <summary>The session and the account behind it, and the gate that everybody may look at.</summary>
static class AccountOperations
{
    const int MaxGraceHours = 168;
    const int MaxPushTokenLength = 4096;

    /// <summary>The version that games are held to while the operator names none.</summary>
    internal static readonly string OwnVersion = typeof(Service).Assembly.GetName().Version!.ToString(3);

    public static void Map(Router router)
    {
        router.ReadsForAnyone<Api.Hello>((_, _) => Router.Done);
        router.ReadsForAnyone<Api.GetServerStatus>((call, _) =>
            new { serverStatus = call.Store.Settings.Maintenance is null ? 0 : 2 });
        router.ReadsForAnyone<Api.GetTempNotice>((call, _) => new
        {
            isUse = call.Store.Settings.Maintenance is not null,
            contents = call.Store.Settings.Maintenance ?? "",
        });
        router.ReadsForAnyone<Api.GetLatestVersion>((call, _) => new
        {
            version = call.Store.Settings.Version ?? OwnVersion,
            type = call.Store.Settings.IsUpdateForced ? 2 : 1,
        });

        // A session outlasts a maintenance, so these three don't ask whether the account may play just now.
        router.ReadsForAnyone<Api.CheckToken>((call, _) =>
            call.SessionAccount().IsTokenExpired ? throw Refusal.Unauthorized(Wire.SessionExpired) : Router.Done);
        router.ForAnyone<Api.RenewToken>(RenewToken, RateLimits.SignIn);
        router.ForAnyone<Api.Logout>(Logout);

        router.ForPlayers<Api.Withdraw>(Withdraw);
        router.Reads<Api.GetAccount>(GetAccount);
        router.Reads<Api.CheckNickname>((call, account, request) => RequireFree(call, account, request.Nickname));
        router.ForPlayers<Api.SetNickname>(SetNickname);
        router.ForPlayers<Api.SetPushToken>(SetPushToken);
        router.Reads<Api.FindPlayer>(FindPlayer);
    }

    /// <summary>
    /// SessionAccount doesn't look at expiry, so a session whose access token has run out can still
    /// be renewed. The refresh token must lead to the same account; one that leads to nobody
    /// compares null with an id, which is false, and is refused too. Token can't be null by then,
    /// because SessionAccount throws for that.
    /// </summary>
    static Session RenewToken(Call call, Api.RenewToken request)
    {
        var account = call.SessionAccount();
        return call.Store.Accounts.ByRefreshToken(request.RefreshToken)?.Id == account.Id
            ? call.Store.Accounts.RenewSession(account, call.Token!)
            : throw Refusal.Unauthorized(Wire.SessionEnded);
    }

    /// <summary>
    /// An expired token still signs out, but a missing one, or one that finds no account, is
    /// refused.
    /// </summary>
    static object Logout(Call call, Api.Logout request)
    {
        call.Store.Accounts.EndSession(call.SessionAccount());
        return Router.Done;
    }

    static object Withdraw(Call call, Account account, Api.Withdraw request)
    {
        // Both ends count: 0 gives a grace of no time and 168 one of seven days, while -1 and 169
        // are refused before the account is touched.
        Refusal.Unless(request.GraceHours is >= 0 and <= MaxGraceHours, $"The grace is 0 to {MaxGraceHours} hours.");
        call.Store.Accounts.Withdraw(account, TimeSpan.FromHours(request.GraceHours));
        call.Store.Accounts.EndSession(account);
        return Router.Done;
    }

    static object GetAccount(Call call, Account account, Api.GetAccount request) => new
    {
        row = new
        {
            gamerId = account.GamerId,
            federationId = account.Identity?.ToString(CultureInfo.InvariantCulture),
            isExempt = account.SkipsGate,
        },
    };

    /// <summary>
    /// Serves both the check and the change of a name: it returns Done or throws. When the holder
    /// found is the caller, the last comparison is exact, so a player called Willow may ask for
    /// willow but gets a conflict for Willow itself.
    /// </summary>
    static object RequireFree(Call call, Account account, string nickname)
    {
        Refusal.Unless(
            NameRules.HasNicknameLength(nickname) && NameRules.HasNicknameLetters(nickname),
            "That name is not allowed.");

        // The names that speak for the game in chat belong to its operators.
        if (ChatNames.IsReserved(nickname) && !account.IsDeveloper)
            throw Refusal.Conflict("That name is already taken.");

        // Names are unique whatever their case, but a player may change the case of their own.
        return call.Store.Accounts.ByNickname(nickname) is { } holder
            && (holder.Id != account.Id || holder.Nickname == nickname)
                ? throw Refusal.Conflict("That name is already taken.")
                : Router.Done;
    }

    static object SetNickname(Call call, Account account, Api.SetNickname request)
    {
        // An earlier CheckNickname reserves nothing, so the rules are applied again here. Only the
        // throw matters; the returned value is dropped.
        RequireFree(call, account, request.Nickname);
        call.Store.Accounts.SetNickname(account, request.Nickname);
        call.Options.Notifier.Renamed(call.Store.Realm, account.Id, request.Nickname);
        return Router.Done;
    }

    static object SetPushToken(Call call, Account account, Api.SetPushToken request)
    {
        // The pattern fails on null, so a null token passes this test and goes on to the store. A
        // token of exactly 4096 characters passes too.
        Refusal.Unless(request.Token is not { Length: > MaxPushTokenLength }, "The token is too long.");
        call.Store.Accounts.SetPushToken(account, request.Token);
        return Router.Done;
    }

    /// <summary>
    /// Answers with the nickname as the store holds it rather than as it was asked for. Callers may
    /// find themselves.
    /// </summary>
    static object FindPlayer(Call call, Account account, Api.FindPlayer request)
    {
        var player = call.Store.Accounts.ByNickname(request.Nickname) ?? throw Refusal.NotFound("player");
        return new { row = new { inDate = player.InDate, nickname = player.Nickname, lastLogin = player.LastLogin } };
    }
}
