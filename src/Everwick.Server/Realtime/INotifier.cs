namespace Everwick.Server;

/// <summary>
/// Tells an account's live connection what has just happened to it: a friend request, an accepted one, a gift, new
/// mail. Plain requests store the change first and then notify; an account with no live connection hears of it at its
/// next list request.
/// </summary>
public interface INotifier
{
    /// <summary>Sends the event <paramref name="kind"/> to <paramref name="account"/> in that realm, if it is online.</summary>
    void Notify(Realm realm, long account, string kind, params object?[] arguments);

    /// <summary>The account has a new nickname, which its live connections go by from now on.</summary>
    void Renamed(Realm realm, long account, string nickname)
    {
    }

    /// <summary>A service without a live channel, such as a test of plain requests.</summary>
    public static INotifier None { get; } = new Silent();

    sealed class Silent : INotifier
    {
        public void Notify(Realm realm, long account, string kind, params object?[] arguments)
        {
        }
    }
}
