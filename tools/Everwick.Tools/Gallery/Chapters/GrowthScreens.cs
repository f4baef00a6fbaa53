/*
 * Pictures the growth panel through three players: one at the second guide mission with little
 * gold, one further on with untouched tabs, and a veteran prepared by GrowOld. The veteran's
 * pictures follow one path through the tabs, closing the reset and odds popups on the way because
 * they would cover the next tap.
 */
using static Everwick.Game.Chart;

namespace Everwick.Tools;

/// <summary>The growth panel with its popups, for a newcomer and for a veteran.</summary>
sealed class GrowthScreens : IGalleryChapter
{
    public void Shoot(Album album)
    {
        using (var newcomer = Player.InMainScene(gold: 12, guide: 2))
            album.Take(newcomer.Tap("menu/growth"), "new-training");

        using (var learner = Player.InMainScene(guide: 61))
        {
            album.Take(learner.Tap("menu/growth").Tap("panel_growth/tab_1"), "new-talents");
            album.Take(learner.Tap("panel_growth/tab_2"), "new-runes");
            album.Take(learner.Tap("panel_growth/tab_3"), "new-gifts");
        }

        using var player = Player.InMainScene(gold: 4e15, gems: 50_000, guide: 61, prepare: GrowOld);
        // The very short wait catches the list right after the held button is let go.
        album.Take(player.Tap("menu/growth").Hold("training/1/button_enable", 0.5), "late-training", 0.05);
        UIManager.Instance.GetPopup<MainPopupGrowth>()!.ScrollLevelupList(0);
        album.Take(player, "late-training-end", 5);
        album.Take(player.Tap("tab_high"), "late-high");
        album.Take(player.Tap("panel_growth/tab_1"), "late-talents");
        album.Take(player.Tap("button_reset"), "reset");
        album.Take(player.Tap("PopupCheckUpgradeReset/close").Tap("panel_growth/tab_2"), "late-runes");
        album.Take(player.Tap("panel_growth/tab_3").Tap("button_reroll").Tap("options/1"), "late-gifts", 5);
        album.Take(player.Tap("button_rate"), "gift-odds");
        player.Tap("PopupOptionRate/close");
        // The popup of sets is opened directly for the coin stage, not reached through taps.
        player.Popups.Open<PopupPreset>(popup => popup.SetType(BattleManager.Type.CoinStage));
        album.Take(player, "sets");
    }

    /// <summary>
    /// Sets levels close to their limits before the scene opens, with small differences by row, so
    /// that full and unfinished rows stand side by side.
    /// </summary>
    static void GrowOld(DataManager data)
    {
        data.StageRecord.DungeonStage[BattleManager.Type.JobStage] = 12;
        data.ChargeCost(CostType.AvatarMTL, 8e7);
        data.ChargeCost(CostType.LevelPoint, 240);
        // Only row 4 is full. With a limit of 1000, it gets 1000 and the others 250, so a limit
        // below 750 would give a negative level.
        foreach (var row in data.GetGrowthLevelupDatas())
            data.TrainingRecord.SetLevel(row.id, row.info.Max_Stat_Level_Count - (row.id == 4 ? 0 : 750));
        // Row 1 ends 8 below its limit (-1 + 2 - 9), row 2 right at it, and row 3 one below.
        foreach (var row in data.GetGrowthHighDatas())
            data.HighTrainingRecord.SetLevel(
                row.id, row.info.Max_Stat_Level_Count - row.id + 2 - (row.id == 1 ? 9 : 0));
        // Row 1 is at its last step, row 2 one short of it, row 3 two short.
        foreach (var row in data.GetGrowthUpgradeDatas())
            data.UpgradeRecord.SetLevel(row.id, row.GetMaxStatLevelStep() - row.id + 1);
        foreach (var row in data.GetGrowthRuneDatas())
        {
            data.RuneRecord.SetLevel(row.id, row.info.Treasure_Max_Level - row.idx);
            data.ChargeRune(row.id, 12_345);
        }
    }
}
