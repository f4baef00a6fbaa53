/*
 * Checks the console command that copies a ranked player's progress from the Test realm into the
 * caller's own account on Dev. Named creates players whose gold equals their score, so the rich
 * one stands first on the board, and PickFirstRanker selects that player before the command is
 * tapped. One test follows a developer through the move to Dev and a later restart; the other
 * shows that a player without that right stays on Test with their own gold.
 */
using Everwick.Backend;

namespace Everwick.Game.Tests;

public sealed class RankerToolTests
{
    static readonly AppSettings OnTest = AppSettings.Shipped with { ServerType = GameManager.ServerType.Test };

    /// <summary>
    /// Gold serves as the score too, so 7,000,000 ranks above 10. The data is saved before the
    /// player is returned, because the copy is made from another computer and can only find what
    /// the service holds.
    /// </summary>
    static Player Named(Player player, string name, double gold)
    {
        player.LoadAccount().WaitUntil(() => player.Sees("create/bt_ok"));
        player.Type("InputField", name).Tap("bt_ok");
        player.EnterGame(data =>
        {
            data.PlayerRecord.PlayerLevelup(20);
            data.ChargeCost(Chart.CostType.Gold, gold);
        }).WithoutPopups();
        player.Data.RankRecord.UpdateScore(gold);
        player.Data.SaveAllData();
        player.Step(2);
        return player;
    }

    /// <summary>
    /// Opening the profile from the podium chooses the ranker that the console command acts on; the
    /// profile is closed again before the console is opened.
    /// </summary>
    static Player PickFirstRanker(Player developer)
    {
        developer.Tap("button_ranking").Step(3).Tap("PopupRank/podium_1").Step(2);
        developer.Tap("PopupChatProfile/close").Tap("button_console");
        return developer;
    }

    [Fact]
    public void A_developer_copies_a_ranker_into_a_dev_account_once()
    {
        using var rex = Named(Player.AtTitle(settings: OnTest).SkipFormalities(), "Rex", 7_000_000);
        rex.Operator.In(Realm.Test).SetDeveloper("Rex", false);
        using var dev = Named(rex.OnAnotherComputer(), "Dev", 10);
        dev.Operator.In(Realm.Test).SetDeveloper("Dev", true);

        PickFirstRanker(dev).Tap("Ranker/Copy to Dev");
        // The command switches realms by itself, so the test waits for both the new server type
        // and a backend ready for login.
        dev.WaitUntil(() => GameManager.Instance.serverType == GameManager.ServerType.Dev
            && dev.Backend.state == BackendManager.STATE.LOGIN, 30);
        dev.LoadAccount().WaitUntil(() => dev.Sees("go_main"));
        Assert.Equal(GameManager.ServerType.Dev, GameManager.Instance.serverType);
        Assert.Equal(7_000_000, dev.Data.GetCurrentCost(Chart.CostType.Gold), 1e3);

        // What reached Dev is the developer's own account there; the next boot of the run only loads it.
        dev.Tap("go_main").WaitUntil(() => dev.IsInMainScene);
        // The notifications move to Dev with the game, and arrive there.
        var account = dev.Operator.In(Realm.Dev).AccountOf(dev.Backend.gamerId);
        // The notice is sent anew at each check, since one sent before the connection to Dev is up
        // might reach nobody.
        dev.WaitLive(() =>
        {
            dev.Service.Notifier.Notify(Realm.Dev, account, Realtime.Kinds.FriendRequestReceived);
            return BackendNotificationManager.Instance.IsFriendRequestReceived;
        });
        // The count is taken after the copy and compared after the restart: an unchanged number
        // shows that the ranker's rows were not read a second time.
        var reads = dev.Network.Count<Api.GetRowsOf>();
        dev.Data.ChargeCost(Chart.CostType.Gold, 5);
        dev.Data.SaveAllData();
        dev.Step(2);
        CustomSceneManager.Instance.GoScene(CustomSceneManager.Scene.Title);
        dev.WaitUntil(() => !dev.IsInMainScene).WaitUntil(() => dev.Sees("go_main"), 30);
        Assert.Equal(7_000_005, dev.Data.GetCurrentCost(Chart.CostType.Gold), 1e3);
        Assert.Equal(reads, dev.Network.Count<Api.GetRowsOf>());
    }

    [Fact]
    public void Someone_who_is_no_developer_reads_nothing_of_a_ranker()
    {
        using var rex = Named(Player.AtTitle(settings: OnTest).SkipFormalities(), "Rex", 7_000_000);
        using var eve = Named(rex.OnAnotherComputer(), "Eve", 10);

        PickFirstRanker(eve).Tap("Ranker/Copy to Dev");
        // The refused command takes Eve out of the main scene and back to the title, from where
        // she enters the game again.
        eve.WaitUntil(() => !eve.IsInMainScene).WaitUntil(() => eve.Sees("go_main"), 30);
        eve.Tap("go_main").WaitUntil(() => eve.IsInMainScene);

        Assert.Equal(GameManager.ServerType.Test, GameManager.Instance.serverType);
        // The range leaves room for gold that Eve earns herself, yet stays far below Rex's
        // 7,000,000.
        Assert.InRange(eve.Data.GetCurrentCost(Chart.CostType.Gold), 10, 1e5);
    }
}
