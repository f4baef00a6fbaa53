/*
 * Drives a simulated player through starting, restarting and logging in, and checks what the game
 * does with lost answers, damaged data, another published version or a pending withdrawal. Most
 * tests build a Player, disturb its Network, Operator or Clock, let the game run on, and read the
 * outcome from Message, the Backend state or counts of requests. The game moves on when a test
 * steps, waits or taps, so the order of fault, relaunch and wait decides what is tested. The tests
 * of notices need only a Sandbox, and the one for the maintenance window a Driver with a fake
 * clock.
 */
using Everwick.Backend;
using Microsoft.Extensions.Time.Testing;

namespace Everwick.Game.Tests;

public sealed class BootTests
{
    [Theory]
    [InlineData(nameof(Api.Hello))]
    [InlineData(nameof(Api.GetServerStatus))]
    [InlineData(nameof(Api.GetLatestVersion))]
    [InlineData(nameof(Api.ListCharts))]
    [InlineData(nameof(Api.ListTables))]
    [InlineData(nameof(Api.GetMyRows))]
    public void A_step_without_an_answer_waits_at_a_box_and_goes_on_from_there(string step)
    {
        using var player = Player.InMainScene();
        player.Relaunch().Network.LoseRequests(step);
        player.WaitUntil(() => player.Message != null);
        // Counted once the box is up. The same count five seconds later shows that the game does
        // not retry behind the box but waits for the tap on Button_ok, which then has to carry the
        // boot to its end.
        var tries = player.Network.Sent[step];

        player.Wait(5);
        Assert.Equal(tries, player.Network.Sent[step]);
        player.Network.Mend();
        player.Tap("Button_ok").WaitUntil(() => player.Backend.IsLoadComplete);
    }

    [Fact]
    public void The_same_seed_plays_out_the_same_through_saves_and_draws()
    {
        // Each call starts a new player with the same gems and guide, so the two JSON texts can
        // differ only if something in play, saving or drawing does not repeat itself.
        Assert.Equal(Play(), Play());

        static string Play()
        {
            using var player = Player.InMainScene(gems: 10_000, guide: 5);
            var card = player.Data.GetGachaDatas()[0];
            player.Backend.Summon(card, card.count[^1], GameManager.Instance.GachaRewardDelay, ads: false, null);
            // Seventy seconds leave time for the draw to be answered and for an automatic save,
            // which SavingTests expects within 61 seconds.
            player.Wait(70);
            return string.Concat(((string[])[User.TableName.Coin, User.TableName.Weapon]).Select(table =>
            {
                player.Data.ForgetUserData(table);
                return player.Data.Record<UserData>(table).GetParam().ToJson();
            }));
        }
    }

    [Fact]
    public void No_table_is_loaded_before_the_service_has_told_the_time()
    {
        using var player = Player.InMainScene();
        // The loss is handed to Relaunch instead of being set on its result, so that it can apply
        // to requests made during the relaunch itself. Without the time, the player table must
        // still be missing after eight seconds.
        player.Relaunch(network => network.LoseRequests("time")).Wait(8);
        Assert.Null(player.Data.GetTable<User.PlayerData>(User.TableName.Player));

        // No button is tapped here: once the network works again, the boot has to get over the
        // missing time by itself.
        player.Network.Mend();
        player.WaitUntil(() => player.Backend.IsLoadComplete);
    }

    [Fact]
    public void Cached_charts_are_not_downloaded_again_unless_they_are_damaged()
    {
        using var player = Player.InMainScene();
        var downloads = player.Network.Count<Api.GetChart>();
        player.Restart();
        Assert.Equal(downloads, player.Network.Count<Api.GetChart>());

        var cached = Directory.GetFiles(Path.Combine(player.Folder, "online", "local", "live", "charts"))[0];
        // Keeps just the first 20 characters, which leaves a file that exists but is cut short. Of
        // the two restarts that follow, the first has to download this one chart and the second
        // has to find it cached again, hence one more download in total and not two.
        File.WriteAllText(cached, File.ReadAllText(cached)[..20]);
        player.Restart().Restart();
        Assert.Equal(downloads + 1, player.Network.Count<Api.GetChart>());
    }

    [Fact]
    public void A_row_that_cant_be_read_stops_the_boot_and_is_never_written_over()
    {
        using var player = Player.InMainScene();
        var broken = new WriteParams { { "NormalStage", "many" } };
        // A forced, synchronous save makes sure that the service holds a stage row, because the
        // merge below looks that row up and relies on finding it.
        player.Data.StageRecord.SaveData(force: true, async: false);
        // The service keeps only what fits a column, so the damage goes straight into its store.
        var inDate = player.World.Get<BackendClient>().Session!.InDate;
        player.Operator.Store.Transact(store => store.Rows.Merge(
            store.Rows.Find(store.Accounts.ByInDate(inDate)!, User.TableName.Stage)!, broken.ToElement()));

        // The failed boot throws out of the restart. The shutdown after it matters too: quitting
        // is a moment at which the game saves, and the last assertion reads the row from the
        // service to see that "many" is still there.
        var error = Assert.Throws<GameErrorException>(() => player.CrashAndRestart());
        player.World.Shutdown();

        Assert.Contains("NormalStage", error.Message);
        Assert.Contains("NormalStage", player.Message);
        Assert.False(player.Backend.IsLoadComplete);
        Assert.Contains("many", player.World.Get<BackendClient>().Call(new Api.GetMyRows(User.TableName.Stage)).Body);
    }

    [Fact]
    public void A_game_newer_than_the_published_one_plays_on_the_test_server()
    {
        using var player = Player.AtTitle().SkipFormalities();
        // Has to be published before the game reaches LOGIN. Button_yes then answers the question
        // that follows the guest login, and the game goes on to the test server.
        player.Operator.SetVersion("0.9");
        player.WaitUntil(() => player.Backend.state == BackendManager.STATE.LOGIN);
        player.Backend.GuestLogin();
        player.Tap("Button_yes").Step(4);

        player.EnterGame();

        Assert.Equal(GameManager.ServerType.Test, GameManager.Instance.serverType);
        Assert.Equal("TEST", player.Events.Last("log_game_connect")["server"]);
    }

    [Fact]
    public void A_withdrawal_asks_before_the_next_login_and_is_called_off_by_it()
    {
        using var player = Player.InMainScene();
        var id = player.Backend.gamerId;
        player.Backend.DrawAccount();
        player.Tap("Button_ok").WaitUntil(() => player.Backend.state == BackendManager.STATE.LOGIN);
        // Six days and a few seconds after the withdrawal, the box must show 23:59 and some
        // seconds, which fits a waiting time of seven days.
        player.Clock.Advance(TimeSpan.FromDays(6));

        player.Relaunch().Step(4);
        player.Backend.GuestLogin();
        Assert.Contains("23:59:", player.Message);
        player.Tap("Button_yes").Tap("Button_yes");
        player.EnterGame();

        // Two more days bring the total to eight, past the end of the waiting time. The same
        // gamerId shows that the login really called the withdrawal off and did not merely
        // postpone it.
        Assert.Equal(id, player.Restart(away: TimeSpan.FromDays(2)).Backend.gamerId);
    }

    /// <summary>
    /// The times in a notice are those of UTC+9, so an offset of 9 leaves them alone. At UTC+1 they
    /// move back 8 hours, from 02:00 to 18:00 of the day before; at UTC-3:30 they move back 12.5
    /// hours, from 23:45 to 11:15. A notice whose times can't be read gives null.
    /// </summary>
    [Theory]
    [InlineData("02:00|06:00", 9, "02:00~06:00")]
    [InlineData("02:00|06:00", 1, "18:00~22:00")]
    [InlineData("23:45|00:15", -3.5, "11:15~11:45")]
    [InlineData("00:00|00:00", 0, "")]
    [InlineData("soon", 0, null)]
    [InlineData("2:xx|3:00", 0, null)]
    public void A_maintenance_window_is_shown_on_the_players_clock(string notice, double utcOffset, string? window)
    {
        var clock = new FakeTimeProvider(Driver.UsualStart);
        clock.SetLocalTimeZone(
            TimeZoneInfo.CreateCustomTimeZone("Here", TimeSpan.FromHours(utcOffset), "Here", "Here"));
        // MaintenanceWindow is static and is handed no clock, so the Driver that carries the fake
        // one has to stay alive until it has been called.
        using var driver = new Driver(clock: clock);

        Assert.Equal(window, BackendManager.MaintenanceWindow(notice));
    }

    [Fact]
    public void A_score_goes_on_the_board_and_others_can_look_the_player_up()
    {
        using var ann = Player.InMainScene();
        using var bob = ann.OnAnotherComputer().EnterGame();
        Assert.True(bob.Backend.UpdateNickName("Bob").success);
        bob.Data.PlayerRecord.Stage = 77;
        bob.Data.PlayerRecord.SaveData();
        bob.Data.RankRecord.UpdateScore(2e40);

        ann.Data.RankRecord.UpdateScore(1e40);
        User.PlayerData? found = null;
        ann.Backend.GetUserDataByNickname("Bob", profile => found = profile);
        ann.Step(3);

        // Bob's 2e40 beats Ann's 1e40, which puts her second. The nickname check after this uses
        // "bob" in lower case, so names that differ only in case count as taken.
        Assert.Equal((2, 77), (ann.Data.PlayerRecord.BattleScoreRank, found?.Stage));
        Assert.False(ann.Backend.CheckNickname("bob").success);
    }

    [Fact]
    public void A_profile_looked_up_again_within_a_minute_is_the_one_kept_and_after_that_the_one_of_now()
    {
        using var ann = Player.InMainScene();
        using var bob = ann.OnAnotherComputer().EnterGame();
        Assert.True(bob.Backend.UpdateNickName("Bob").success);
        Saved(() => bob.Data.PlayerRecord.SaveData());

        // Starts from null at each call, so that the wait ends with the callback of this very
        // lookup and not with a profile left from an earlier one.
        int? LookUp()
        {
            User.PlayerData? found = null;
            ann.Backend.GetUserDataByNickname("Bob", profile => found = profile);
            ann.WaitLive(() => found is not null);
            return found!.Stage;
        }

        // Bob's save is in the service before anybody looks: each answer heard is the service's word of then.
        void Saved(Action save)
        {
            // The count is taken before the save is started, so an answer that comes quickly is
            // not missed.
            var answered = bob.Network.Answers<Api.SaveRows>();
            save();
            bob.WaitLive(() => bob.Network.Answers<Api.SaveRows>() > answered);
        }

        var first = LookUp();
        bob.Data.PlayerRecord.Stage = 77;
        Saved(() => bob.Data.PlayerRecord.SaveData(force: true));
        var soon = LookUp();
        ann.Wait(60);

        // If the first lookup had already seen 77, the comparison below could not tell a kept
        // profile from a new one. The third lookup runs inside that comparison, after the 60
        // seconds have passed.
        Assert.NotEqual(77, first);
        Assert.Equal((first, 77), (soon, LookUp()));
    }

    /// <summary>
    /// The parts are two texts, COST, a number for the currency and an amount. Spaces are dropped
    /// even inside the amount, so "1 00" reads as 100, and currency 2 is Gem. A missing part, a
    /// word for a number or NaN leaves no reward at all.
    /// </summary>
    [Theory]
    [InlineData("a|b| COST | 2 |1 00", 100)]
    [InlineData("a|b|COST|2", null)]
    [InlineData("a|b|COST|two|100", null)]
    [InlineData("a|b|COST|2|NaN", null)]
    public void A_notice_has_a_reward_only_when_all_of_it_can_be_read(string content, int? gems)
    {
        using var game = new Sandbox();

        var reward = new BackendCustom.NoticeData { content = new() { S = content } }.GetRewardData();

        Assert.Equal(gems, (int?)reward?.amount);
        Assert.True(reward is null or { costType: Chart.CostType.Gem });
    }

    [Fact]
    public void A_notice_written_by_an_operator_keeps_the_spaces_of_its_text()
    {
        using var game = new Sandbox();

        var notice = new BackendCustom.NoticeData
        {
            content = new() { S = " The harvest runs all week | Come back daily |COST|2|5" },
        };

        // Only the spaces around each text go; those between its words stay, unlike those within
        // an amount.
        Assert.Equal(("The harvest runs all week", "Come back daily"), (notice.GetContent1(), notice.GetContent2()));
        Assert.Equal(5, notice.GetRewardData()?.amount);
    }
}
