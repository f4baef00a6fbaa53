namespace Everwick.Server;

public sealed partial class Operator
{
    /// <summary>
    /// Posts a notice to everybody in chat within a second. "Update" makes games check their version and quit,
    /// "SkillReset" with gamer ids joined by "|" resets those players' skills, any other subject is a banner.
    /// </summary>
    public void PostChatNotice(string subject, string message)
    {
        Require(subject.Trim() != "", "A notice needs a subject.");
        Store.Transact(store => store.Chat.PostNotice(subject, message));
    }

    /// <summary>Keeps a player from chatting, with a reason that they are shown; a null reason lifts it.</summary>
    public void BanFromChat(string player, string? reason) =>
        Store.Transact(store => store.Chat.Ban(Find(store, player).Id, reason));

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
