/*
 * Walks two players through the boosts and photographs each state on the way. A newcomer shows the
 * first encounter; a second player, grown to stage 97, shows buffs, auto move and boxes in use.
 * Each step leaves state behind for the next, so shots can't be reordered freely, and popups are
 * cleared between many of them to uncover the HUD.
 */
namespace Everwick.Tools;

/// <summary>Reward buffs, auto stage move and surprise boxes, on the HUD and in their popups.</summary>
sealed class BoostScreens : IGalleryChapter
{
    /// <summary>
    /// Looked up on every read, so it comes from the tables of whichever DataManager is current at
    /// that moment; the first gem box wins.
    /// </summary>
    static Chart.SurpriseBoxInfo GemBox => Array.Find(
        DataManager.Instance.Rows<Chart.SurpriseBoxInfo>(Chart.TableName.SurpriseBox),
        box => box.Product_Type == Chart.CostType.Gem)!;

    public void Shoot(Album album)
    {
        using (var newcomer = Player.InMainScene(guide: 15))
        {
            newcomer.WithoutPopups().Wait(3).Tap("button_buff");
            album.Take(newcomer, "buffs-new");
            newcomer.WithoutPopups().WithoutFighting().Step(2);
            UIManager.Instance.StartFly([GemBox]);
            album.Take(newcomer, "flying-box-new", 3);
            album.Take(newcomer.WithoutPopups().Tap("button_fly"), "box-new");
        }

        // Created only after the newcomer's block has disposed of that player, since both are
        // reached through the same static instances.
        using var player = Player.InMainScene(guide: 61, prepare: data => data.GrowUntilStage(97));
        var hub = DataManager.Instance;
        player.WithoutPopups().Wait(5).Tap("button_buff").Tap("buff_1").Tap("buff_3");
        hub.ChargeRewardBuffExp();
        album.Take(player.Tap("buff_2").Tap("buff_1").Tap("Button_yes"), "buffs");
        album.Take(player.WithoutPopups(), "hud-buffs", 1);

        album.Take(player.Tap("button_auto_move"), "auto-move");
        album.Take(player.Tap("button_ads").Wait(1), "auto-move-running");
        album.Take(player.WithoutPopups(), "auto-move-on", 1);
        player.Popups.Open<PopupAdvertiseReward>(popup => popup.SetData(CostItem.Data.Cost(Chart.CostType.Gem, 50)));
        album.Take(player, "double-reward", 1);

        GameManager.Instance.isAutoStageMove = false;
        player.WithoutPopups().WithoutFighting().Step(2);
        player.WithoutPopups();
        UIManager.Instance.StartFly([GemBox]);
        album.Take(player, "flying-box", 3);
        player.WithoutPopups();
        album.Take(player.Tap("button_fly"), "box");

        // Over a panel the box keeps to the strip of the fight above it, and blinks before it flies off.
        player.WithoutPopups().Tap("menu/growth");
        UIManager.Instance.StartFly([GemBox]);
        album.Take(player, "flying-box-panel", 4);
        // The shot before has already used up 4 seconds, so this one falls 0.7 seconds after
        // Condition_Time, counted from StartFly, and the next one 1.9 after it.
        album.Take(player, "flying-box-leaving", GemBox.Condition_Time - 3.3);
        album.Take(player, "flying-box-going", 1.2);
        player.Tap("menu/close").Wait(0.5);
        hub.PurchaseRemoveAdvertise();
        hub.PurchaseAutoSurpriseBox();
        album.Take(player.WithoutPopups().Tap("button_surprise_box"), "box-summary");
        player.WithoutPopups().Popups.Open<PopupBuffFinish>();
        album.Take(player, "buff-finished", 1);
    }
}
