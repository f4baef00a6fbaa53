/*
 * Checks when the game writes the player's tables to the service and that no save is lost, doubled
 * or written over a newer one. Tests change the currency Coin, cause or disturb a save, restart,
 * and compare the amount from Held. The kind of restart matters: Restart quits in an orderly way
 * and may save, while CrashAndRestart keeps only what had been written before. StoredRow asks the
 * service itself, and UnsentSaves looks for saves kept on disk because they could not be
 * delivered.
 */
using Everwick.Backend;

namespace Everwick.Game.Tests;

public sealed class SavingTests
{
    const string Save = nameof(Api.SaveRows);

    // A currency that the fight on the first stage never drops, so that amounts are exact.
    const Chart.CostType Coin = Chart.CostType.Mileage;

    [Fact]
    public void Quitting_saves_and_pulling_the_plug_loses_only_what_came_after_the_last_auto_save()
    {
        using var player = Player.InMainScene();
        player.Data.ChargeCost(Coin, 1);
        player.Restart();
        player.Data.ChargeCost(Coin, 10);
        // Just over a minute, so that one automatic save takes place. The 1 was saved by quitting
        // and the 10 by this save; the 100 comes after it and is lost in the crash, which leaves
        // 11.
        player.Wait(61);
        player.Data.ChargeCost(Coin, 100);

        player.CrashAndRestart();

        Assert.Equal(11, Held(player));
    }

    [Fact]
    public void Quitting_during_a_write_also_saves_what_changed_since_it_was_sent()
    {
        using var player = Player.InMainScene();
        player.Data.ChargeCost(Coin, 1);
        player.Backend.TransactionTable(async: true);
        player.Data.ChargeCost(Coin, 10);
        // Makes sure that the write carrying the 1 is still unanswered. Otherwise the 10 would be
        // an ordinary later change, and the test would not reach the case it is about.
        Assert.True(player.Backend.isUpdatingTable);

        player.Restart();

        Assert.Equal(11, Held(player));
    }

    [Fact]
    public void A_save_forced_during_a_write_follows_as_soon_as_that_is_answered()
    {
        using var player = Player.InMainScene();
        player.Data.CoinRecord.SaveData(force: true);
        player.Data.ChargeCost(Coin, 5);
        // The first write is still under way and doesn't hold the 5. This second save has to wait
        // for its answer and then go out within the one step before the crash.
        player.Data.CoinRecord.SaveData(force: true);
        player.Step();

        Assert.Equal(5, Held(player.CrashAndRestart()));
    }

    [Fact]
    public void Quitting_with_every_table_changed_writes_them_all()
    {
        using var player = Player.InMainScene();
        foreach (var table in PlayerTables.Names)
            player.Data.Record<UserData>(table).SaveData();
        player.Data.ChargeCost(Coin, 7);

        player.Restart();

        Assert.Equal(7, Held(player));
        Assert.All(PlayerTables.Names, table => Assert.Contains("updatedAt", StoredRow(player, table)));
        // Sorted on both sides, since only the set of names has to agree. A table missing from
        // PlayerTables.Names would escape the loops over it unnoticed.
        Assert.Equal(User.TableName.All.Order(), PlayerTables.Names.Order());
    }

    [Fact]
    public void Full_batches_go_out_by_themselves_ten_tables_at_a_time()
    {
        using var player = Player.InMainScene();
        // Empties what is waiting, so that the count starts from a known point and the first batch
        // holds only tables from the 25 below.
        player.Backend.TransactionTable(async: false);
        var (before, isDone) = (player.Network.Count<Api.SaveRows>(), false);
        var events = PlayerTables.Names.TakeLast(25).ToList();

        events.ForEach(table => player.Data.Record<UserData>(table).SaveData());
        // Marking 25 tables sends just one batch of ten, because the next has to wait for its
        // answer. The rest goes out as ten and five, so the completion callback must still be
        // silent after the next steps: it reports the whole, not one batch.
        Assert.Equal(before + 1, player.Network.Count<Api.SaveRows>());
        player.Step();
        player.Backend.SaveTransactionComplete(() => isDone = true);
        player.Backend.TransactionTable(async: true);
        player.Step();
        Assert.False(isDone);

        player.WaitUntil(() => isDone, 3);
        Assert.Empty(player.Backend.UnsavedTables.Intersect(events));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_write_that_stays_unanswered_ends_the_game_and_the_quit_writes_its_columns_after_all(
        bool arrived, bool hasRow)
    {
        using var player = Player.InMainScene();
        // With a row already stored, the write that gets lost changes it; without one, it has to
        // create it. Both must bear being repeated, whether or not the first attempt arrived.
        if (hasRow)
            player.Data.Record<UserData>(User.TableName.FriendsData).SaveData(force: true, async: false);
        Action<string> lose = arrived ? player.Network.LoseAnswers : player.Network.LoseRequests;
        lose(Save);
        player.Data.ChargeCost(Coin, 3);
        player.Data.Record<UserData>(User.TableName.FriendsData).SaveData(force: true);

        // The game tries again for a while, as it would for a service that restarts, and only then says so.
        var tries = player.Network.Count<Api.SaveRows>();
        // Stops one second short of the limit: no message yet, but 10 to 20 further tries. The two
        // seconds after that pass the limit and bring up the error.
        player.Wait(BackendManager.UnreachableSeconds - 1);
        Assert.Null(player.Message);
        Assert.InRange(player.Network.Count<Api.SaveRows>() - tries, 10, 20);
        player.Wait(2);
        Assert.Equal(TextManager.Get("Popup/SystemMsg/Network_Error/Desc"), player.Message);
        Assert.Equal("TransactionWriteV2", player.Events.Last("log_error_connect")["ref"]);
        // Has to come before the tap, because confirming the message quits the game and that is
        // when the columns are written after all.
        player.Network.Mend();
        player.Tap("Button_ok");
        Assert.True(player.World.QuitRequested);
        Assert.Equal(3, Held(player.Restart()));
    }

    [Fact]
    public void A_service_that_restarts_during_play_loses_nothing_and_the_game_plays_on_without_a_word()
    {
        using var player = Player.InMainScene();
        var writes = player.Network.Count<Api.SaveRows>();
        player.Data.ChargeCost(Coin, 3);

        // Saving while the service is away, as rejoining the chat does, finds nobody there.
        player.RestartService(() =>
        {
            player.Data.SaveUserData(showMessage: false);
            // Half the limit, so the game is still retrying when the service returns and has no
            // reason to show the error.
            player.Wait(BackendManager.UnreachableSeconds / 2);
        });
        player.Data.ChargeCost(Coin, 4);
        player.Data.CoinRecord.SaveData(force: true);
        player.Wait(5);

        Assert.Null(player.Message);
        Assert.False(player.World.QuitRequested);
        // At least two more writes were sent, so the save was really tried again. The 7 after the
        // crash is 3 from before the restart of the service and 4 from after it.
        Assert.True(player.Network.Count<Api.SaveRows>() > writes + 1);
        Assert.Equal(7, Held(player.CrashAndRestart()));
    }

    [Fact]
    public void What_is_played_while_the_service_stays_away_too_long_is_sent_at_the_next_start()
    {
        using var player = Player.InMainScene();
        player.RestartService(() =>
        {
            player.Data.ChargeCost(Coin, 3);
            foreach (var table in PlayerTables.Names)
                player.Data.Record<UserData>(table).SaveData();
            player.Data.CoinRecord.SaveData(force: true);
            player.Wait(BackendManager.UnreachableSeconds + 5);
            Assert.Equal(TextManager.Get("Popup/SystemMsg/Network_Error/Desc"), player.Message);
            player.Tap("Button_ok");
            // Shuts down while the service is still away, so quitting can't deliver anything
            // either. What is unsent has to outlive the process and go out at the next start.
            player.World.Shutdown();
        });

        Assert.Equal(3, Held(player.Restart()));
        Assert.All(PlayerTables.Names, table => Assert.Contains("updatedAt", StoredRow(player, table)));
        // A file left behind after delivery could be sent again at a later start, over newer data.
        Assert.Empty(UnsentSaves(player));
    }

    [Fact]
    public void A_maintenance_that_begins_during_play_is_announced_at_the_next_save_and_what_waits_is_kept()
    {
        using var player = Player.InMainScene();
        player.Data.ChargeCost(Coin, 4);
        player.Operator.StartMaintenance("02:00|06:00");

        player.Backend.TransactionTable(async: false);
        player.WaitUntil(() => player.Sees(nameof(PopupAppUpdate)));
        // The expected text comes from the same conversion, as the window is shown in the player's
        // own time zone and not as the operator wrote it.
        Assert.Contains(BackendManager.MaintenanceWindow("02:00|06:00")!, player.Texts(nameof(PopupAppUpdate)));

        player.Operator.EndMaintenance();
        Assert.Equal(4, Held(player.Restart()));
    }

    [Fact]
    public void Quitting_half_way_through_the_loading_overwrites_nothing()
    {
        using var player = Player.InMainScene();
        player.Data.ChargeCost(Coin, 9);
        player.World.Shutdown();
        var read = player.Network.Count<Api.GetMyRows>();
        // Two more row requests than before mean that the loading has begun. The empty coin record
        // saved at this moment must not replace the stored 9.
        player.Relaunch().WaitUntil(() => player.Network.Count<Api.GetMyRows>() >= read + 2);

        new User.CoinData().Create(User.TableName.Coin).SaveData();

        Assert.Equal(9, Held(player.Restart()));
    }

    [Fact]
    public void Logging_out_saves_and_the_next_account_starts_clean_and_leaves_the_first_alone()
    {
        using var player = Player.InMainScene();
        var guest = player.Backend.gamerId;
        player.Data.ChargeCost(Coin, 42);

        player.LogOut().SignIn("second", create: true).EnterGame();
        Assert.NotEqual(guest, player.Backend.gamerId);
        Assert.Equal(0, Held(player));
        player.Data.ChargeCost(Coin, 1);
        Assert.Equal(1, Held(player.Restart()));

        // Entering the game without signing in leads back to the guest, whose 42 must not have
        // been touched by the second account.
        player.LogOut().EnterGame();
        Assert.Equal((guest, 42), (player.Backend.gamerId, Held(player)));
    }

    [Fact]
    public void A_login_elsewhere_takes_over_and_the_old_game_can_no_longer_overwrite_anything()
    {
        using var desk = Player.InMainScene();
        desk.Data.ChargeCost(Coin, 5);
        desk.SignIn("ann", create: true).WaitUntil(() => desk.Backend.IsAuthenticated);

        using var laptop = desk.OnAnotherComputer().SignIn("ann").EnterGame();
        laptop.Data.ChargeCost(Coin, 10);
        laptop.Backend.TransactionTable(async: false);

        desk.Data.ChargeCost(Coin, 1000);
        desk.Backend.TransactionTable(async: false);
        Assert.Equal(TextManager.Get("Popup/SystemMsg/Concurrent_Connection/Desc"), desk.Message);
        desk.World.Shutdown();
        // The refused 1000 must not be kept for later either, or the desk's next start would send
        // it over the laptop's progress. What remains is the 5 from before the link and the
        // laptop's 10.
        Assert.Empty(UnsentSaves(desk));
        Assert.Equal(15, Held(laptop.CrashAndRestart()));
    }

    [Fact]
    public void Linking_an_identity_that_has_an_account_saves_the_guest_first_and_nothing_after()
    {
        using var desk = Player.InMainScene();
        using (var laptop = desk.OnAnotherComputer().SignIn("ann", create: true).EnterGame())
        {
            laptop.Data.ChargeCost(Coin, 7);
            laptop.World.Shutdown();
        }

        desk.Data.ChargeCost(Coin, 100);
        desk.SignIn("ann").WaitUntil(() => desk.Message != null);
        // Comes after the guest was saved and belongs to neither account: Ann must still have 7,
        // and the guest 100 instead of 101.
        desk.Data.ChargeCost(Coin, 1);
        desk.Tap("Button_ok");

        Assert.Equal(7, Held(desk.Restart()));
        Assert.Equal(100, Held(desk.LogOut().EnterGame()));
    }

    [Fact]
    public void The_menu_key_and_every_pause_after_it_save()
    {
        using var player = Player.InMainScene();
        player.Data.ChargeCost(Coin, 1);
        player.Press(Key.Menu);
        // Read from the service while the game is still running, since a restart could save by
        // itself and hide a menu key that does nothing.
        Assert.Contains("\"Mileage\":{\"N\":\"1\"}", StoredRow(player, User.TableName.Coin));

        player.Data.ChargeCost(Coin, 1);
        player.World.SetPaused(true);
        Assert.Equal(2, Held(player.CrashAndRestart()));
    }

    /// <summary>
    /// Gives the amount the running game holds in memory, which says something about saving only
    /// after a restart.
    /// </summary>
    static double Held(Player player) => player.Data.GetCurrentCost(Coin);

    static string[] UnsentSaves(Player player) =>
        Directory.GetFiles(player.Folder, "unsent-saves-*", SearchOption.AllDirectories);

    /// <summary>
    /// Returns the raw answer of the service, past whatever the game has in memory, so callers
    /// search it for text.
    /// </summary>
    static string StoredRow(Player player, string table) =>
        player.World.Get<BackendClient>().Call(new Api.GetMyRows(table)).Body;
}
