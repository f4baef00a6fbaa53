/*
 * Signs players up and in, and links guest accounts to identities. The password handlers are
 * registered as Slow so that hashing runs outside the short transactions around it; the token and
 * federated ones hash nothing and run in a single transaction. CreateIdentity and ProveIdentity
 * open no session: they hand out an idToken, which FederatedLogin, ConvertGuest and
 * FindFederatedAccount turn back into an identity. Every login ends in Open. The realm's
 * PasswordGuard counts wrong passwords, so its Admit must come before a password check and its
 * Note after it.
 */
using Microsoft.AspNetCore.Identity;
using Microsoft.Extensions.Options;

namespace Everwick.Server;

/// <summary>The ways into an account: a stored token, a guest key, or an Everwick ID.</summary>
static class SignInOperations
{
    const int MaxLabelLength = 128;

    public static void Map(Router router)
    {
        router.ForAnyone<Api.TokenLogin>(TokenLogin, RateLimits.SignIn);
        router.Slow<Api.GuestSignUp>(GuestSignUp, RateLimits.SignUp);
        router.Slow<Api.GuestLogin>(GuestLogin, RateLimits.SignIn);
        router.Slow<Api.CreateIdentity>(CreateIdentity, RateLimits.SignUp);
        router.Slow<Api.ProveIdentity>(ProveIdentity, RateLimits.SignIn);
        router.ForAnyone<Api.FederatedLogin>(FederatedLogin, RateLimits.SignUp);
        // An account found is answered with Done, none with NoContent. This is not a Reads
        // operation because AccountOf deletes withdrawn accounts.
        router.ForPlayers<Api.FindFederatedAccount>((call, _, request) =>
            AccountOf(call, IdentityOf(call, request.IdToken)) is null ? Router.NoContent : Router.Done);
        router.ForPlayers<Api.ConvertGuest>(ConvertGuest);
    }

    // The token is replaced, and the old one accepted once more, for a game that dies before it has read the answer.
    static Session TokenLogin(Call call, Api.TokenLogin request) =>
        Open(call, call.Store.Accounts.ByRefreshToken(request.RefreshToken), isRenewal: true);

    /// <summary>
    /// The hash is ready before the transaction opens, while the check for a taken id and the
    /// creation share one, so no other sign-up with that id comes between them.
    /// </summary>
    static async Task<object> GuestSignUp(Call call, Api.GuestSignUp request)
    {
        Refusal.Unless(Guid.TryParseExact(request.Id, "D", out _), "A guest's id is a UUID.");
        var hash = HashPassword(call, request.Password);
        return await call.Store.TransactAsync(store =>
        {
            call.Admit(null);
            store.Accounts.DeleteWithdrawn();
            if (store.Accounts.ByGuestId(request.Id) is not null)
                throw Refusal.Conflict("This guest is signed up already.");

            store.Accounts.Create(Label(request.Device), request.Id, hash);
            return Router.Done;
        });
    }

    static async Task<object> GuestLogin(Call call, Api.GuestLogin request)
    {
        // Only names that could be right are remembered, so that made-up ones can't fill the guard's memory.
        if (!Guid.TryParseExact(request.Id, "D", out _))
            throw Refusal.Unauthorized("bad credentials");

        var guest = $"guest {request.Id}";
        call.Store.Passwords.Admit(call, guest);
        var hash = await call.Store.TransactAsync(store => store.Accounts.GuestPassword(request.Id));
        // A null hash makes Verify false, so it counts as a wrong password too: the first wrong
        // try costs a wait of 1 second, the second 2.
        var isProven = call.Store.Passwords.Note(call, guest, Verify(call, hash, request.Password));
        return await call.Store.TransactAsync(store =>
        {
            store.Accounts.DeleteWithdrawn();
            // The password may change while it is verified outside a transaction, so the proof
            // holds only if the stored hash is still the one that was checked.
            var account = isProven && store.Accounts.GuestPassword(request.Id) == hash
                ? store.Accounts.ByGuestId(request.Id)
                : null;
            return Open(call, account);
        });
    }

    static async Task<object> CreateIdentity(Call call, Api.CreateIdentity request)
    {
        Refusal.Unless(NameRules.IsIdentityName(request.Name), "That is not a valid ID.");
        var hash = HashPassword(call, request.Password);
        return await call.Store.TransactAsync(store => store.Identities.TryCreate(request.Name, hash)
            ? new { idToken = store.Identities.IssueToken(request.Name) }
            : throw Refusal.Conflict("That ID is taken."));
    }

    static async Task<object> ProveIdentity(Call call, Api.ProveIdentity request)
    {
        if (!NameRules.IsIdentityName(request.Name))
            throw Refusal.Unauthorized("bad credentials");

        // Names are the same whatever their case.
        var identity = $"identity {request.Name.ToUpperInvariant()}";
        call.Store.Passwords.Admit(call, identity);
        var hash = await call.Store.TransactAsync(store => store.Identities.Password(request.Name));
        // Note records the outcome and returns it, so a wrong password is counted before the
        // refusal, and a right one clears the count before the token is issued.
        return call.Store.Passwords.Note(call, identity, Verify(call, hash, request.Password))
            ? await call.Store.TransactAsync(store => new { idToken = store.Identities.IssueToken(request.Name) })
            : throw Refusal.Unauthorized("bad credentials");
    }

    static Session FederatedLogin(Call call, Api.FederatedLogin request)
    {
        var identity = IdentityOf(call, request.IdToken);
        // The first login with an identity creates its account; later ones find it.
        var account = AccountOf(call, identity)
            ?? call.Store.Accounts.Create(Label(request.Device), identity: identity);
        return Open(call, account);
    }

    static object ConvertGuest(Call call, Account account, Api.ConvertGuest request)
    {
        var identity = IdentityOf(call, request.IdToken);
        // A link is one to one, so neither the account nor the identity may have one yet.
        if (account.Identity is not null || AccountOf(call, identity) is not null)
            throw Refusal.Conflict("The account or the ID is linked already.");

        call.Store.Accounts.Link(account, identity);
        return Router.Done;
    }

    static Session Open(Call call, Account? account, bool isRenewal = false)
    {
        // Admit runs even for a null account, ahead of the refusal for bad credentials.
        call.Admit(account);
        return call.Store.Accounts.OpenSession(account ?? throw Refusal.Unauthorized("bad credentials"), isRenewal);
    }

    static long IdentityOf(Call call, string idToken) =>
        call.Store.Identities.ByToken(idToken) ?? throw Refusal.Unauthorized("bad idToken");

    static Account? AccountOf(Call call, long identity)
    {
        call.Store.Accounts.DeleteWithdrawn();
        return call.Store.Accounts.ByIdentity(identity);
    }

    static string Label(string device) => device.Length > MaxLabelLength ? device[..MaxLabelLength] : device;

    static string HashPassword(Call call, string password)
    {
        Refusal.Unless(NameRules.IsPassword(password), "A password has 8 to 128 characters.");
        return Hasher(call).HashPassword(call, password);
    }

    /// <summary>
    /// A null hash or a password outside the rules gives false without any hashing.
    /// SuccessRehashNeeded passes as well, and the stored hash is left as it is.
    /// </summary>
    static bool Verify(Call call, string? hash, string password) => hash is not null && NameRules.IsPassword(password)
        && Hasher(call).VerifyHashedPassword(call, hash, password) != PasswordVerificationResult.Failed;

    static PasswordHasher<Call> Hasher(Call call) => new(Options.Create(call.Options.PasswordHashing));
}
