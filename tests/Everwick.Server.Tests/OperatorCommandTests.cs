/*
 * Runs a long list of operator commands through CommandLine.Run against the test's own data folder
 * and compares the exit code and both outputs with the exact text expected. The commands run in
 * order and share that folder, so many cases depend on what earlier ones left behind. Dates are
 * replaced by a mark before the comparison, and a last command checks a real date on its own.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Everwick.Server.Tests;

public sealed partial class OperatorCommandTests : ServiceTest
{
    /// <summary>
    /// Keep the order of the cases when adding one. The second "maintenance --off" finds the realm
    /// open because the first opened it, the second "coupon add" changes the coupon that the first
    /// issued, and Bob still plays after "exempt --off" because he was made a developer just
    /// before. A coupon's name is matched without regard to case: removing spring-2027 leaves no
    /// SPRING-2027.
    /// </summary>
    [Fact]
    public void Every_operator_command_says_in_a_line_what_now_stands_or_why_it_refused()
    {
        // The players must exist before the commands name them; "Nobody" is never made, so that
        // the refusals can be seen.
        Guest("Ann");
        Guest("Bob");
        // The first word of a player's line is the account id. The cases use it to show that
        // "block" takes an id as well as a nickname, and to pass "SkillReset" one known id beside
        // an unknown one.
        var ann = Operator.Players().First(line => line.EndsWith("Ann", StringComparison.Ordinal)).Split(' ')[0];
        const string Banner = "#2b2447|#fff6e5|8|2";

        // What each command prints on its standard output, and on its errors; a refusal says why and exits with 1.
        (string[] Command, string Said, string Refused)[] cases =
        [
            (["maintenance", "--window", "02:00|06:00"],
                "Closed the Live realm for maintenance to all but exempt accounts: players are told 02:00|06:00 UTC+9.",
                ""),
            (["maintenance", "--window", "2am"], "", "A window looks like 02:00|06:00."),
            (["maintenance", "--off"], "Opened the Live realm again: everybody may play.", ""),
            (["maintenance", "--off"], "The Live realm was open already: everybody may play.", ""),
            (["maintenance", "--realm", "Test"],
                "Closed the Test realm for maintenance to all but exempt accounts: "
                + "players wait at the title with no hours shown.",
                $"No service had kept the Test realm in {Options.Folder} before; it is made there now."),
            (["version", "1.4.30", "--forced"],
                "Named 1.4.30 the latest game of the Live realm: older games must update before they play, and newer "
                + "ones move to Test.",
                ""),
            (["version"],
                $"Named {AccountOperations.OwnVersion}, the service's own, the latest game of the Live realm: older "
                + "games are offered the update, and newer ones move to Test.",
                ""),
            (["version", "soon"], "", "A version looks like 1.4.2."),
            (["mail", "Welcome", "Gem=100", "Weapon:1101=1", "--to", "Ann", "--days", "3"],
                "Sent the post \"Welcome\" to Ann: Gem=100 Weapon:1101=1, kept until <date> UTC.", ""),
            (["mail", "Sorry", "Gem=50"], "Sent the post \"Sorry\" to everybody: Gem=50, kept until <date> UTC.", ""),
            (["mail", "Welcome", "Gem=100", "--to", "Nobody"], "", "There is no player \"Nobody\"."),
            (["mail", "Welcome", "Gem=100", "--days", "0"], "", "A post is kept for 1 to 3650 days."),
            (["notice", "remove", "99"], "", "There is no notice 99."),
            (["coupon", "add", "SPRING-2027", "Spring", "Gem=300", "--uses", "5"],
                "Issued the coupon SPRING-2027: the post \"Spring\" brings Gem=300, for 5 accounts until <date> UTC.",
                ""),
            (["coupon", "add", "SPRING-2027", "Spring", "Gem=300", "--days", "2"],
                "Changed the coupon SPRING-2027: the post \"Spring\" brings Gem=300, for any number of accounts until "
                + "<date> UTC.",
                ""),
            (["coupon", "remove", "spring-2027"], "Withdrew the coupon spring-2027.", ""),
            (["coupon", "remove", "SPRING-2027"], "", "There is no coupon SPRING-2027."),
            (["block", "Ann", "--reason", "Be kind."], "Blocked Ann: they are kept out and shown \"Be kind.\"", ""),
            (["block", ann, "--off"], "Let Ann in again: they may play.", ""),
            (["block", "Bob", "--off"], "Bob was not blocked: they may play.", ""),
            (["block", "Nobody"], "", "There is no player \"Nobody\"."),
            (["exempt", "Bob"], "Made Bob exempt: they play during maintenance and stay off the leaderboards.", ""),
            (["developer", "Bob"], "Made Bob a developer: they play during maintenance and may read others' tables.",
                ""),
            (["exempt", "Bob", "--off"], "Bob is not exempt, but still plays during maintenance as a developer.", ""),
            (["developer", "Bob", "--off"], "Bob is not a developer.", ""),
            (["exempt", "Nobody"], "", "There is no player \"Nobody\"."),
            (["chat", "notice", Banner, "Notice/Maintenance|02:00"],
                $"Posted the banner \"Notice/Maintenance|02:00\" ({Banner}) to every game in chat now.", ""),
            (["chat", "notice", "Update", ""],
                "Told every game in chat now of an update: each checks its version and quits.", ""),
            (["chat", "notice", "SkillReset", $"{ann}|someone"],
                "Posted a skill reset for Ann (no player has the account id \"someone\"): a game of theirs that is in "
                + "chat now resets their skills.",
                ""),
            (["chat", "notice", "SkillReset", "someone"], "", "No player has the account id \"someone\"."),
            (["chat", "ban", "Ann"], "Kept Ann from chatting: they are shown \"You may not chat for now.\"", ""),
            (["chat", "ban", "Ann", "--off"], "Ann may chat.", ""),
            (["chat", "ban", "Nobody"], "", "There is no player \"Nobody\"."),
            (["chat", "reports"], "No player has filed a report.", ""),
        ];

        // Assert.All goes through every case even when one fails, and reports the failures
        // together.
        Assert.All(cases, row =>
        {
            var (said, refused) = (new StringWriter(), new StringWriter());
            // The folder is added to each command here, so that a case holds only the words under
            // test.
            var code = CommandLine.Run([.. row.Command, "--data-dir", Folder], said, refused);

            var command = string.Join(' ', row.Command);
            // Success is read from the expected output: a case that says nothing there must exit
            // with 1. Making the Test realm writes to both outputs and still exits with 0, since
            // its errors only carry a remark.
            Assert.True(code == (row.Said == "" ? 1 : 0), $"{command} exits with {code}");
            // The command stands on both sides of the comparison so that a failure shows which
            // case it was.
            Assert.Equal((command, row.Said), (command, Stamp().Replace(said.ToString().Trim(), "<date>")));
            Assert.Equal((command, row.Refused), (command, refused.ToString().Trim()));
        });

        // A line's date is when it lapses: the post to Ann is kept three days from now.
        var line = new StringWriter();
        CommandLine.Run(["mail", "Welcome", "Gem=1", "--to", "Ann", "--days", "3", "--data-dir", Folder], line);
        // The date carries no zone once cut out, but it is in UTC, and so is the time it is
        // compared with.
        var until = DateTime.ParseExact(
            Stamp().Match(line.ToString()).Value, "yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);
        // The printed date has no seconds, so up to a minute is lost: a post sent at 10:00:50
        // shows 10:00. The second minute allows for the run itself. The bound above is exactly
        // three days, as a cut date is never later than the real one.
        Assert.InRange(until - DateTime.UtcNow, TimeSpan.FromDays(3) - TimeSpan.FromMinutes(2), TimeSpan.FromDays(3));
    }

    /// <summary>
    /// The lookahead demands " UTC" after the minutes but leaves it in the text, which is why the
    /// cases read "&lt;date&gt; UTC".
    /// </summary>
    [GeneratedRegex(@"\d{4}-\d\d-\d\d \d\d:\d\d(?= UTC)")]
    private static partial Regex Stamp();
}
