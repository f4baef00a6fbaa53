/*
 * Follows accounts through their life on the service: sessions, moving a guest to a password
 * identity, withdrawal, maintenance, blocking, nicknames and the operator's command line. Guest
 * logs a named player in, and Connect opens another client under a name without logging it in, so
 * the same name stands for the same computer and its stored keys. Results are checked by status
 * and by reading stored columns back, because a refused call must also leave the data alone. Time
 * passes only when a test moves the clock.
 */
using System.Text;

namespace Everwick.Server.Tests;

public sealed class AccountTests : ServiceTest
{
    [Fact]
    public void A_second_login_ends_the_first_for_good()
    {
        var first = Guest("Ann");
        var second = Connect("Ann");
        Ok(second.LoginWithStoredToken());

        Assert.True(first.Call(new Api.ListTables()).IsSessionEnded);
        // The ended session must not be able to renew itself, or the two clients could keep
        // throwing each other out.
        Assert.False(first.RenewToken().IsSuccess);
        Ok(second.Call(new Api.ListTables()));
    }

    [Fact]
    public void A_game_left_running_for_days_renews_its_session_by_itself()
    {
        var ann = Guest("Ann");
        Clock.Advance(TimeSpan.FromDays(3));

        // The test never renews anything: the client has to get past its aged session within this
        // one call.
        Ok(ann.Call(new Api.ListTables()));
    }

    [Fact]
    public void An_identity_carries_a_guests_progress_to_another_computer_and_no_secret_is_stored_in_the_clear()
    {
        var guest = Guest("Ann");
        Insert(guest, "CoinData", new() { { "Gem", 5 } });
        var token = Ok(guest.Call(new Api.CreateIdentity("ann", "correct horse"))).GetProperty("idToken").ToString();
        // The identity exists but belongs to no player yet, hence 204. Converting the guest ties
        // the two together, so a login by that identity later finds the same gems.
        Assert.Equal("204", guest.Call(new Api.FindFederatedAccount(token)).StatusCode);
        Ok(guest.Call(new Api.ConvertGuest(token)));

        var laptop = Connect("laptop");
        Assert.Equal("409", laptop.Call(new Api.CreateIdentity("ANN", "another one")).StatusCode);
        Assert.Equal("401", laptop.Call(new Api.ProveIdentity("ann", "wrong horse")).StatusCode);
        Assert.Equal("401", laptop.Login(new Api.FederatedLogin("made up", "")).StatusCode);
        // The wrong password above made the identity wait a second, so without this step the right
        // one would be refused too.
        Clock.Advance(TimeSpan.FromSeconds(1));
        token = Ok(laptop.Call(new Api.ProveIdentity("ann", "correct horse"))).GetProperty("idToken").ToString();
        Ok(laptop.Login(new Api.FederatedLogin(token, "")));
        Assert.Equal("5", Stored(laptop, "CoinData", "Gem"));

        // The service is stopped before its store is read. Latin-1 turns each byte into one
        // character, so plain text can be searched for in a binary file, and finding "Ann" shows
        // that the search works before the secrets are said to be absent.
        Service.Dispose();
        var stored = Encoding.Latin1.GetString(File.ReadAllBytes(RealmStore.PathOf(Options.Folder, Realm.Live)));
        Assert.Contains("Ann", stored);
        Assert.All(["correct horse", token, laptop.Session!.AccessToken, laptop.Session.RefreshToken],
            secret => Assert.DoesNotContain(secret, stored));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(
                UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode($"{Folder}/Ann/live/guest.key"));
    }

    /// <summary>
    /// The grace is 168 hours and its end is exclusive: at 167 the guest login brings back the
    /// account with its 5 gems, at 168 it starts an empty one.
    /// </summary>
    [Theory]
    [InlineData(167, "5")]
    [InlineData(168, null)]
    public void A_withdrawn_account_comes_back_only_within_the_grace(int hoursLater, string? gems)
    {
        var ann = Guest("Ann");
        Insert(ann, "CoinData", new() { { "Gem", 5 } });
        Ok(ann.Call(new Api.Withdraw(168)));
        Assert.False(Connect("Ann").LoginWithStoredToken().IsSuccess);

        Clock.Advance(TimeSpan.FromHours(hoursLater));
        Guest("Ann");
        // A month later the gems must still be there, which shows that coming back cancelled the
        // withdrawal and did not merely delay it.
        Clock.Advance(TimeSpan.FromDays(30));

        Assert.Equal(gems, Stored(Guest("Ann"), "CoinData", "Gem"));
    }

    [Fact]
    public void Maintenance_keeps_out_all_but_exempt_accounts_and_is_announced_without_a_login()
    {
        var (ann, _) = (Guest("Ann"), Guest("Bob"));
        Operator.SetExempt("Bob", true);
        Operator.StartMaintenance("02:00|06:00");

        var stranger = Connect("Cy");
        Assert.True(stranger.LoginAsGuest("").IsMaintenance);
        Assert.Contains("02:00|06:00", stranger.Call(new Api.GetTempNotice()).Body);
        Assert.True(Connect("Ann").LoginWithStoredToken().IsMaintenance);
        // A session opened before the maintenance is held back as well, but not ended: the same
        // client works again below without a new login.
        Assert.True(ann.Call(new Api.ListTables()).IsMaintenance);
        Ok(Guest("Bob").Call(new Api.ListTables()));

        Operator.EndMaintenance();
        Ok(ann.Call(new Api.ListTables()));
    }

    [Fact]
    public void A_save_is_let_in_as_any_call_is_and_a_save_turned_away_stores_nothing()
    {
        var (ann, bob, cy) = (Guest("Ann"), Guest("Bob"), Guest("Cy"));
        var rows = new[] { ann, bob, cy }.Select(client => Insert(client, "CoinData", new() { { "Gem", 1 } })).ToArray();
        // One call changes an existing row and, with a null row id, inserts another. A refused
        // save must leave both undone.
        BackendResult Save(BackendClient client, int row, int gems) => client.Call(new Api.SaveRows(
            [Write("CoinData", rows[row], new() { { "Gem", gems } }), Write("StageData", null, new() { { "NormalStage", 1 } })]));

        Operator.SetExempt("Bob", true);
        Operator.StartMaintenance("02:00|06:00");
        Assert.True(Save(ann, 0, 2).IsMaintenance);
        Ok(Save(bob, 1, 2));
        Operator.EndMaintenance();

        Operator.Block("Cy", "Be kind.");
        Assert.Equal("403", Save(cy, 2, 2).StatusCode);
        // A second login under Ann's name ends the session of the first client, whose next save is
        // then turned away.
        Ok(Connect("Ann").LoginWithStoredToken());
        Assert.True(Save(ann, 0, 3).IsSessionEnded);

        // Ann's gems are still 1 after saves of 2 and 3 were refused, while the exempt Bob has his
        // 2.
        Assert.Equal(["1", "2"], new[] { Guest("Ann"), bob }.Select(client => Stored(client, "CoinData", "Gem")));
        Assert.Null(Stored(Guest("Ann"), "StageData", "NormalStage"));
    }

    [Fact]
    public void An_operators_command_reaches_the_running_service_through_its_files()
    {
        var ann = Guest("Ann");

        // The command works on the data folder while the service keeps running, and the block
        // holds for Ann's open session without a restart. An unknown player gives exit code 1.
        Assert.Equal(0, CommandLine.Run(["block", "Ann", "--reason", "Be kind.", "--data-dir", Folder]));
        Assert.Equal(1, CommandLine.Run(["block", "Nobody", "--data-dir", Folder]));

        Assert.Equal("403", ann.Call(new Api.ListTables()).StatusCode);
        Assert.Equal("Be kind.", Connect("Ann").LoginWithStoredToken().ErrorCode);
    }

    [Fact]
    public void The_board_command_says_in_a_line_how_the_board_stands_and_the_help_names_the_address_to_serve_on()
    {
        Guest("Ann");
        var said = new StringWriter();

        Assert.Equal(0, CommandLine.Run(
            ["board", "test-board-1", "BattleScore", "Weekly", "1-1=1000", "0-0=10", "--data-dir", Folder], said));
        // The second run names the same board without rewards, so only the period changes and the
        // payouts stay. The third has a range that is no number; it must fail and add no line to
        // the output, which is why two lines are expected.
        Assert.Equal(0, CommandLine.Run(["board", "test-board-1", "BattleScore", "Endless", "--data-dir", Folder], said));
        Assert.Equal(1, CommandLine.Run(["board", "test-board-1", "BattleScore", "Daily", "1-x", "--data-dir", Folder], said));

        var lines = said.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(2, lines.Length);
        Assert.Matches(
            @"\AAdded the board test-board-1: BattleScore, weekly until \d{4}-\d\d-\d\d 15:00 UTC, pays 1-1=1000 0-0=10\.\z",
            lines[0]);
        Assert.Equal("Changed the board test-board-1: BattleScore, endless, pays 1-1=1000 0-0=10.", lines[1]);

        var help = new StringWriter();
        Assert.Equal(0, CommandLine.Run(["serve", "--help"], help));
        Assert.Contains("--urls <urls>", help.ToString());
    }

    /// <summary>
    /// Two characters are enough, one is too few and eleven are too many. Letter case does not tell
    /// names apart, so "ann" clashes with Ann, but Bob may change the case of his own name.
    /// </summary>
    [Theory]
    [InlineData("Bo", "200")]
    [InlineData("\uD7A3\uD798", "200")]
    [InlineData("BOB", "200")]
    [InlineData("ann", "409")]
    [InlineData("B", "400")]
    [InlineData("ElevenChars", "400")]
    [InlineData("<b>Bob", "400")]
    public void The_service_enforces_the_nickname_rules_itself(string nickname, string status)
    {
        Guest("Ann");

        Assert.Equal(status, Guest("Bob").SetNickname(nickname).StatusCode);
    }
}
