/*
 * Plays the growth screen by taps and holds and checks what a purchase, reset, reroll or preset
 * does to the account, the score, the log and the labels. Most tests go through Open, which
 * prepares the account and opens the wanted tab; those about a first opening or locked tabs start
 * the player themselves. Prices are asked from the same data rows that the game charges by, so
 * they are read before the purchase moves the level on. A restart shows whether a change was
 * saved.
 */
using static Everwick.Game.Chart;

namespace Everwick.Game.Tests;

public sealed class GrowthPanelTests
{
    static double Score => StatusManager.Instance.BattleScore.Value;

    /// <summary>
    /// Each row names a tab and the first entry in it. The test stocks currency for all the tabs at
    /// once, so one body serves every case.
    /// </summary>
    [Theory]
    [InlineData("tab_0", "training/0")]
    [InlineData("tab_high", "high/0")]
    [InlineData("tab_1", "talents/0")]
    [InlineData("tab_2", "runes/0")]
    public void A_bought_level_raises_the_score_and_survives_a_restart(string tab, string row)
    {
        using var player = Open(tab, data =>
        {
            data.TrainingRecord.Levelup(1, 500);
            Array.ForEach([CostType.Gold, CostType.AvatarMTL, CostType.LevelPoint], currency =>
                data.ChargeCost(currency, 1e6));
            data.ChargeRune(10100, 1);
        });
        var before = Score;

        player.Hold($"{row}/button_enable", 1).Wait(1.5);
        // The row's labels are kept along with the score. After the restart the same path is
        // walked again, so that the drawn level can be compared too.
        var (after, shown) = (Score, player.Texts(row));
        player.Restart().Tap("menu/growth").Tap($"panel_growth/{tab}");

        Assert.True(after > before);
        Assert.Equal(after, Score);
        Assert.Equal(shown, player.Texts(row));
    }

    [Fact]
    public void A_long_hold_buys_exactly_what_the_gold_pays_for_and_the_button_wakes_when_more_comes()
    {
        using var player = Open("tab_0");
        var price = player.Data.GetGrowthLevelupDatas()[0].GetNeedCoin(400);
        // The 7 left over are too few for another level. The hold must stop by itself at level 400
        // and leave them untouched.
        player.Data.ChargeCost(CostType.Gold, price + 1 + 7);

        player.Hold("training/0/button_enable", 8);

        Assert.Equal((400, 7), (player.Data.TrainingRecord.GetLevel(1), player.Data.GetCurrentCost(CostType.Gold)));
        // The button is off while the gold falls short, and has to come on again within one step
        // of new gold arriving, without a press or a reopening.
        Assert.False(player.Get<ButtonUtil>("training/0/button_enable").enable);
        player.Data.ChargeCost(CostType.Gold, price);
        Assert.True(player.Step().Get<ButtonUtil>("training/0/button_enable").enable);
    }

    [Fact]
    public void A_hold_that_reaches_the_cap_is_logged_once_and_leaks_nothing_into_the_next()
    {
        using var player = Open("tab_high", data =>
        {
            // Three levels short of the cap of 2000, so the price of three levels is what the
            // whole hold should log.
            data.HighTrainingRecord.SetLevel(1, 1997);
            data.ChargeCost(CostType.AvatarMTL, 1e6);
        });
        var (price, before) = (player.Data.GetGrowthHighDatas()[0].GetNeedCoin(3), Score);

        player.Hold("high/0/button_enable", 3);

        Assert.True(player.Sees("high/0/button_max") && Score > before);
        // One event covers the hold: entry 1, the price of all three levels, and the level
        // reached.
        Assert.Equal((1, "1", $"{price}", "2000"), Logged());
        player.Tap("high/1/button_enable");
        // The next purchase reports its own cost of 5 and its own level 1. A total carried over
        // from the earlier hold would show in the second figure.
        Assert.Equal((2, "2", "5", "1"), Logged());

        (int, string, string, string) Logged()
        {
            var last = player.Events.Last("log_char_up");
            return (player.Events.Count("log_char_up"), last["idx"], last["used_quan"], last["after_lv"]);
        }
    }

    /// <summary>
    /// The talent is at its present cap in both rows. At stage 20 clearing the job dungeon can
    /// still lift that cap, so the toast sends the player there; at 21 it tells them that no more
    /// is possible.
    /// </summary>
    [Theory]
    [InlineData(20, "JobStage_Clear")]
    [InlineData(21, "Impossibility")]
    public void A_capped_talent_points_to_the_job_dungeon_only_while_that_can_raise_it(int nextJobStage, string reason)
    {
        using var player = Open("tab_1", data =>
        {
            data.StageRecord.DungeonStage[BattleManager.Type.JobStage] = nextJobStage;
            data.UpgradeRecord.SetLevel(1, data.GetGrowthUpgradeDatas()[0].GetMaxStatLevelStep());
        });

        player.Tap("talents/0/button_max");

        Assert.Contains(
            TextManager.Get($"Popup/Notice/Growth/LevelStatGrow/Max_LevelUp/{reason}"), player.Popups.Toasts);
    }

    /// <summary>
    /// The reset costs 200 gems. With 199 nothing changes and the 3 + 5 levels stay; with 250 there
    /// are 50 left and all 8 levels come back as points.
    /// </summary>
    [Theory]
    [InlineData(199, 199, 0, 8)]
    [InlineData(250, 50, 8, 0)]
    public void A_reset_returns_every_point_but_only_for_its_price(
        double gems, double gemsLeft, double points, int levels)
    {
        using var player = Open("tab_1", data =>
        {
            data.ChargeCost(CostType.Gem, gems);
            data.UpgradeRecord.SetLevel(1, 3);
            data.UpgradeRecord.SetLevel(2, 5);
        });

        player.Tap("button_reset").Tap("PopupCheckUpgradeReset/button_reset");

        var data = player.Data;
        Assert.Equal(
            (gemsLeft, points, levels),
            (data.GetCurrentCost(CostType.Gem), data.GetCurrentCost(CostType.LevelPoint),
                data.UpgradeRecord.GetTotalLevel()));
    }

    [Fact]
    public void A_precious_gift_is_rerolled_only_on_a_yes_which_is_then_logged_and_shared()
    {
        using var player = Open("tab_3", data =>
        {
            data.StageRecord.DungeonStage[BattleManager.Type.JobStage] = 4;
            data.ChargeCost(CostType.AvatarMTL, 1000);
            // The first gift carries a high value of 555, which makes it the one worth asking
            // about. Neither gift starts out locked.
            data.OptionRecord.SetOption(
                1, [new(Stat.Last_Attack_Up_Per, 6, 555, false), new(Stat.Hp_Up_Per, 1, 5, false)]);
        });
        var before = Score;

        // Tapping the second gift locks it. Holding the reroll button for two seconds must stop at
        // the question and not roll on, and a no leaves all 1000 in place.
        player.Tap("options/1").Hold("button_reroll", 2).Tap("Button_no");
        Assert.Equal(1000, player.Data.GetCurrentCost(CostType.AvatarMTL));

        player.Tap("button_reroll").Tap("Button_yes").Wait(1.5);

        var gifts = player.Data.GetOptionDatas(1);
        // One reroll takes 40 of the 1000, and the event gives both the sum spent and the sum
        // kept.
        Assert.Equal(("40", "960"),
            (player.Events.Last("log_awake_change")["used_quan"], player.Events.Last("log_awake_change")["keep_quan"]));
        Assert.Equal((5, true), (gifts[1].value, gifts[1].isLock));
        // The score falls because the 555 has been replaced by a lower roll, while the locked gift
        // keeps its value of 5.
        Assert.True(Score < before);
        // The new value must reach the shared player record as well as the account, and must still
        // be there after a restart.
        Assert.Equal(gifts[0].value, player.Data.PlayerRecord.OptionDatas[0].value);
        Assert.Equal(gifts[0].value, player.Restart().Data.GetOptionDatas(1)[0].value);
    }

    [Fact]
    public void A_dungeon_takes_the_sets_that_were_applied_and_not_those_only_looked_at()
    {
        const BattleManager.Type Dungeon = BattleManager.Type.CoinStage;
        using var player = Open("tab_3");

        // Closing without applying has to throw the selection away, so the dungeon stays on set 1
        // of each kind.
        Choose().Tap("PopupPreset/close");
        Assert.Equal((1, 1), SetsOf(Dungeon));

        Choose().Tap("button_apply");
        player.Restart();
        // Two different numbers are chosen so that mixing up skill and option sets would be
        // noticed. The normal stage keeps its own pair.
        Assert.Equal(((2, 3), (1, 1)), (SetsOf(Dungeon), SetsOf(BattleManager.Type.Normal)));

        Driver Choose()
        {
            player.Popups.Open<PopupPreset>(popup => popup.SetType(Dungeon));
            return player.Tap("skill_sets/preset_2").Tap("option_sets/preset_3");
        }

        (int, int) SetsOf(BattleManager.Type type) =>
            (player.Data.GetSkillSetNum(type), player.Data.GetOptionSetNum(type));
    }

    [Fact]
    public void A_route_may_choose_the_tab_of_the_very_first_opening()
    {
        using var player = Player.InMainScene(guide: 61);

        // The panel has not been opened before, so the callback's choice must outlast whatever the
        // panel sets up on its first opening.
        UIManager.Instance.OpenPopup<MainPopupGrowth>(panel => panel.ClickLevelupTab(1));

        Assert.True(player.Sees("panel_growth/high/0") && !player.Sees("panel_growth/training"));
    }

    [Fact]
    public void Runes_held_are_counted_with_their_thousands_grouped_and_the_top_level_previews_no_further()
    {
        using var english = new CultureScope("en-US");
        using var player = Open("tab_2", data =>
        {
            data.ChargeRune(10100, 12_345);
            var top = data.GetGrowthRuneDatas()[1];
            // The second rune is put at its top level while the first one stays below it, so each
            // row covers one half of the test.
            data.RuneRecord.SetLevel(top.id, top.info.Treasure_Max_Level);
        });

        Assert.Contains("12,345 / 1", player.Texts("runes/0"));
        // The slice holds the name of the bonus and its figure. At the top level that figure
        // stands alone, with no value of a next level in it.
        Assert.Equal(["Health Bonus", "800.0%"], player.Texts("runes/1")[4..6]);
    }

    [Fact]
    public void A_newcomer_s_locked_tabs_name_what_they_hold_and_the_gifts_say_how_they_open()
    {
        using var english = new CultureScope("en-US");
        // An early guide step, unlike the 61 used elsewhere, so that the tabs are still covered by
        // their locks.
        using var player = Player.InMainScene(guide: 2).WithoutFighting();
        player.Tap("menu/growth").Wait(0.5);

        // Each lock is keyed by the first label shown on it, or by an empty text if there is none.
        // Two locks with the same label would make ToDictionary throw.
        var locks = player.Get<Widget>("panel_growth").FindAll<ChartContentsLock>().FindAll(gate => gate.IsCovered)
            .ToDictionary(gate => gate.FindAll<Label>().Find(label => label.IsShown)?.Text ?? "", gate => gate);
        // Sorted by ordinal value, so the order on screen does not matter here.
        Assert.Equal(["Gifts", "High", "Runes", "Talents"], locks.Keys.Order(StringComparer.Ordinal));

        player.Tap(locks["Gifts"]);
        // Just the start of the toast is compared, which leaves the quest it names free to change.
        Assert.Contains(PopupManager.Instance.Toasts, toast => toast.StartsWith("Clear Guide Quest ", StringComparison.Ordinal));
    }

    /// <summary>
    /// Popups stay enabled here, since several tests answer a question box. Without a prepare
    /// callback the account is left as the guide step sets it up.
    /// </summary>
    static Player Open(string tab, Action<DataManager>? prepare = null)
    {
        var player = Player.InMainScene(guide: 61, prepare: prepare).WithoutFighting();
        player.Tap("menu/growth").Tap($"panel_growth/{tab}").Wait(0.5);
        return player;
    }
}
