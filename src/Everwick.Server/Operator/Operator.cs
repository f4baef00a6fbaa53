using System.Globalization;
using System.Text.RegularExpressions;

namespace Everwick.Server;

/// <summary>
/// What the people who run a service can do. Changes hold at once, also for a service that is running.
/// </summary>
/// <remarks>
/// A player is named by nickname or account id. A wrong argument raises <see cref="ArgumentException"/>.
/// </remarks>
public sealed partial class Operator
{
    readonly Func<Realm, RealmStore> storeOf;
    readonly Publisher content;

    internal Operator(Func<Realm, RealmStore> storeOf, Publisher content, Realm realm = Realm.Live) =>
        (this.storeOf, this.content, Realm) = (storeOf, content, realm);

    public Realm Realm { get; }

    internal RealmStore Store => storeOf(Realm);

    public Operator In(Realm realm) => new(storeOf, content, realm);

    /// <summary>
    /// Closes the realm, and returns a line that says so. The window, "HH:mm|HH:mm" in UTC+9, is only what players are
    /// told; without one their games wait at the title with no hours shown.
    /// </summary>
    public string StartMaintenance(string window = "")
    {
        Require(window == "" || Window().IsMatch(window), "A window looks like 02:00|06:00.");
        Store.Transact(store => { store.Settings.Maintenance = window; });
        var told = window == "" ? "players wait at the title with no hours shown" : $"players are told {window} UTC+9";
        return $"Closed the {Realm} realm for maintenance to all but exempt accounts: {told}.";
    }

    public string EndMaintenance() => Store.Transact(store =>
    {
        var wasClosed = store.Settings.Maintenance is not null;
        store.Settings.Maintenance = null;
        return wasClosed
            ? $"Opened the {Realm} realm again: everybody may play."
            : $"The {Realm} realm was open already: everybody may play.";
    });

    /// <summary>
    /// Names the latest game, and returns a line that says how the gate stands. Newer games are moved from Live to
    /// Test; null means the service's version.
    /// </summary>
    public string SetVersion(string? version, bool forced = false)
    {
        Require(version is null || Version.TryParse(version, out _), "A version looks like 1.4.2.");
        Store.Transact(store => { (store.Settings.Version, store.Settings.IsUpdateForced) = (version, forced); });
        var named = version ?? $"{AccountOperations.OwnVersion}, the service's own,";
        var older = forced ? "must update before they play" : "are offered the update";
        var newer = Realm == Realm.Live ? ", and newer ones move to Test" : "";
        return $"Named {named} the latest game of the {Realm} realm: older games {older}{newer}.";
    }

    /// <summary>
    /// Sends a post to a player, or with null to all, and returns a line that says to whom and until when. Items look
    /// like <c>Gem=100</c> or <c>Weapon:1101=1</c>.
    /// </summary>
    public string SendMail(string? player, string title, string text, IEnumerable<string> items, int days = 7)
    {
        Require(days is >= 1 and <= 3650, "A post is kept for 1 to 3650 days.");
        Require(!title.Contains("IdleRank"), "The game takes a title with \"IdleRank\" for a ranking reward.");
        var listed = items.ToList();
        var attached = listed.Select(ParseItem).ToArray();
        return Store.Transact(store =>
        {
            var to = player is null ? null : Find(store, player);
            store.Mail.Send(Api.PostKind.Admin, to?.Id, title, text, attached, TimeSpan.FromDays(days));
            var brings = listed.Count > 0 ? string.Join(' ', listed) : "nothing";
            return $"Sent the post \"{title}\" to {(to is null ? "everybody" : NameOf(to))}: {brings}, kept until "
                + $"{Stamp(store.Mail.Now + TimeSpan.FromDays(days))}.";
        });
    }

    /// <summary>
    /// Posts a notice, "text key|text key" and optionally "|reward kind|id|amount", and returns its id.
    /// </summary>
    public long AddNotice(string title, string text) => Store.Transact(store => store.Mail.AddNotice(title, text));

    public string RemoveNotice(long id)
    {
        Require(Store.Transact(store => store.Mail.RemoveNotice(id)), $"There is no notice {id}.");
        return $"Removed the notice {id}.";
    }

    /// <summary>Keeps a player out, who is shown the reason; null lets them in again.</summary>
    public string Block(string player, string? reason) => Change(
        player,
        account => account with { BlockedFor = reason },
        (was, now) => (was.BlockedFor, now.BlockedFor) switch
        {
            (_, { } shown) => $"Blocked {NameOf(now)}: they are kept out and shown \"{shown}\"",
            (null, null) => $"{NameOf(now)} was not blocked: they may play.",
            _ => $"Let {NameOf(now)} in again: they may play.",
        });

    /// <summary>Lets a player in during maintenance. The game then keeps them off the leaderboards.</summary>
    public string SetExempt(string player, bool exempt) => Change(player, account => account with { IsExempt = exempt },
        (_, now) => exempt
            ? $"Made {NameOf(now)} exempt: they play during maintenance and stay off the leaderboards."
            : $"{NameOf(now)} is not exempt"
                + (now.IsDeveloper ? ", but still plays during maintenance as a developer." : "."));

    /// <summary>A developer is exempt, and may read all of any player's tables.</summary>
    public string SetDeveloper(string player, bool developer) =>
        Change(player, account => account with { IsDeveloper = developer }, (_, now) => developer
            ? $"Made {NameOf(now)} a developer: they play during maintenance and may read others' tables."
            : $"{NameOf(now)} is not a developer" + (now.IsExempt ? ", but is still exempt." : "."));

    /// <summary>A line for each account.</summary>
    public IEnumerable<string> Players() => Store.Transact(store => store.Accounts.All()).Select(account =>
        $"{account.GamerId}  {account.LastLogin}  {account.Nickname}{(account.IsExempt ? " [exempt]" : "")}"
        + $"{(account.IsDeveloper ? " [developer]" : "")}{(account.BlockedFor is null ? "" : " [blocked]")}");

    /// <summary>
    /// Adds or changes a leaderboard, and returns a line that says how it now stands. Bands look like
    /// <c>2-3=2000</c>; <c>0-0</c> pays everyone on it. Without bands, a board keeps those it had.
    /// </summary>
    internal string SetBoard(string board, string column, BoardStore.Period period, IEnumerable<string> bands)
    {
        var parsed = bands.Select(ParseBand).ToList();
        return Store.Transact(store =>
        {
            store.Boards.CloseEndedPeriods(store.Mail);
            var isNew = store.Boards.ScoreColumn(board) is null;
            var ends = store.Boards.Define(board, column, period);
            if (parsed.Count > 0)
                store.Boards.SetBands(board, parsed);

            var paid = store.Boards.Bands(board) is { Count: > 0 } kept
                ? "pays " + string.Join(' ', kept.Select(band => $"{band.First}-{band.Last}={band.Gems}"))
                : "pays nobody";
            var until = ends is { } end ? $" until {Stamp(end)}" : "";
            return $"{(isNew ? "Added" : "Changed")} the board {board}: {column}, {period.ToString().ToLowerInvariant()}"
                + $"{until}, {paid}.";
        });
    }

    static void Require(bool condition, string complaint)
    {
        if (!condition)
            throw new ArgumentException(complaint);
    }

    static Account Find(RealmStore store, string player) =>
        store.Accounts.ByGamerId(player) ?? store.Accounts.ByNickname(player)
        ?? throw new ArgumentException($"There is no player \"{player}\".");

    static int Number(Match match, string group) => int.Parse(match.Groups[group].Value, CultureInfo.InvariantCulture);

    static BoardStore.Band ParseBand(string text) => BandText().Match(text) is { Success: true } band
        ? new(Number(band, "first"), Number(band, "last"), Number(band, "gems"))
        : throw new ArgumentException($"\"{text}\" is no band such as 2-3=2000.");

    [GeneratedRegex(@"\A([01][0-9]|2[0-3]):[0-5][0-9]\|([01][0-9]|2[0-3]):[0-5][0-9]\z")]
    private static partial Regex Window();

    [GeneratedRegex(@"\A(?<first>[0-9]{1,9})-(?<last>[0-9]{1,9})=(?<gems>[0-9]{1,9})\z")]
    private static partial Regex BandText();

    [GeneratedRegex(@"\A((?<chart>Weapon|Core|Ring|Skill|Costume|Shop):(?<id>[0-9]{1,9})|(?<coin>\w+))"
        + @"=(?<count>[1-9][0-9]{0,8})\z")]
    private static partial Regex ItemText();

    /// <summary>A player's nickname, or their account id while they have none.</summary>
    static string NameOf(Account account) => account.Nickname == "" ? account.GamerId : account.Nickname;

    static string Stamp(DateTimeOffset time) =>
        time.UtcDateTime.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture) + " UTC";

    /// <summary>
    /// Changes a player's standing, and returns what <paramref name="said"/> makes of it before and after.
    /// </summary>
    string Change(string player, Func<Account, Account> change, Func<Account, Account, string> said) =>
        Store.Transact(store =>
        {
            var was = Find(store, player);
            var now = change(was);
            store.Accounts.SetStanding(now);
            return said(was, now);
        });

    PostItem ParseItem(string text)
    {
        var item = ItemText().Match(text);
        Require(item.Success, $"\"{text}\" is no item such as Gem=100 or Weapon:1101=1.");
        if (item.Groups["coin"] is { Success: true, Value: var coin })
        {
            RequireRow("Coin", "CoinTable_Title", coin);
            return PostItem.Currency(coin, Number(item, "count"));
        }

        var chart = item.Groups["chart"].Value;
        RequireRow(chart, chart == "Shop" ? "ShopTable_ID" : $"{chart}Table_Id", item.Groups["id"].Value);
        return PostItem.Row(chart, Number(item, "id"), Number(item, "count"));
    }

    void RequireRow(string chart, string column, string value)
    {
        var sheet = content.Current.Sheet(chart);
        Require(sheet.Rows.Any(row => sheet.Cell(row, column) == value), $"The table {chart} has no {column} {value}.");
    }
}
