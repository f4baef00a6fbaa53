namespace Everwick.Server;

public sealed partial class Operator
{
    /// <summary>
    /// Posts a notice to everybody in chat within a second, and returns a line that says what it does. "Update" makes
    /// games check their version and quit, "SkillReset" with gamer ids joined by "|" resets those players' skills, any
    /// other subject is a banner.
    /// </summary>
    public string PostChatNotice(string subject, string message)
    {
        Require(subject.Trim() != "", "A notice needs a subject.");
        return Store.Transact(store =>
        {
            // Ids that name nobody are passed over, as the channel does; a reset that reaches nobody is refused.
            var named = subject == "SkillReset"
                ? message.Split('|').Select(id => (Id: id, Account: store.Accounts.ByGamerId(id))).ToList()
                : [];
            var reset = named.Where(one => one.Account is not null).Select(one => NameOf(one.Account!)).ToList();
            var unknown = named.Where(one => one.Account is null).Select(one => $"\"{one.Id}\"").ToList();
            Require(subject != "SkillReset" || reset.Count > 0,
                $"No player has the account id {string.Join(", ", unknown)}.");
            store.Chat.PostNotice(subject, message);
            var passed = unknown.Count > 0 ? $" (no player has the account id {string.Join(", ", unknown)})" : "";
            return subject switch
            {
                "Update" => "Told every game in chat now of an update: each checks its version and quits.",
                "SkillReset" => $"Posted a skill reset for {string.Join(", ", reset)}{passed}: "
                    + "a game of theirs that is in chat now resets their skills.",
                _ => $"Posted the banner \"{message}\" ({subject}) to every game in chat now.",
            };
        });
    }

    /// <summary>
    /// Keeps a player from chatting, with a reason that they are shown; a null reason lifts it. Returns a line that
    /// says how they stand.
    /// </summary>
    public string BanFromChat(string player, string? reason) => Store.Transact(store =>
    {
        var account = Find(store, player);
        store.Chat.Ban(account.Id, reason);
        return reason is null
            ? $"{NameOf(account)} may chat."
            : $"Kept {NameOf(account)} from chatting: they are shown \"{reason}\"";
    });

    /// <summary>
    /// The reports filed, oldest first, one a line: who reported whom, the reason in English, and the lines chosen.
    /// </summary>
    public IEnumerable<string> ChatReports()
    {
        var texts = content.Current.Sheet(ChartFolder.StringChart);
        var english = texts.Rows.GroupBy(row => texts.Cell(row, "String_Key"))
            .ToDictionary(group => group.Key, group => texts.Cell(group.First(), "EN"));
        return Store.Transact(store => store.Chat.Reports()).Select(report =>
            $"{report.Reporter} reported {report.Reported}  {english.GetValueOrDefault(report.Reason, report.Reason)}"
            + $"  {report.Log}");
    }

    /// <summary>The account's number on the service, which no player ever sees.</summary>
    internal long AccountOf(string player) => Store.Transact(store => Find(store, player).Id);
}
