/*
 * Checks the pass screen: the level, access and monster passes with their free, advert and paid
 * rewards, and the filled track beside the steps. Tests prepare a record before the main scene
 * starts, open the popup through the side button helper of the mission tests, and compare claims
 * with the step data. GetPassListData is asked again after a claim or restart, so the checks see
 * the state of that moment.
 */
using static Everwick.Game.Chart;

namespace Everwick.Game.Tests;

public sealed class PassScreenTests
{
    static DataManager Hub => DataManager.Instance;

    static double Gems => Hub.GetCurrentCost(CostType.Gem);

    [Fact]
    public void A_reached_level_step_pays_its_free_reward_once_and_the_paid_ones_wait_for_their_track()
    {
        // Goals lie at 5, 10, 15 and so on, so level 12 completes two steps.
        using var player = Player.InMainScene(guide: 23, prepare: data => data.PlayerRecord.Level = 12);
        player.WithoutPopups();
        var steps = Hub.GetPassListData(PassType.Level, 1).FindAll(step => step.complete);
        var owed = steps.Where(step => step.rewardFree.costType == CostType.Gem).Sum(step => step.rewardFree.amount);
        Assert.True(AlertManager.Instance.IsPassLevelAlert());
        var before = Gems;

        // The paid reward is tapped first and must give nothing while its track is not bought. The
        // free one is tapped again after its payment, to show that it pays once.
        Open(player).Tap("tab_3").Tap("season_steps/reward_purchase").Tap("season_steps/reward_free").Wait(1)
            .Tap("PopupReward/button_ok").Tap("season_steps/reward_free");
        player.Tap("button_receive_all").Wait(1).Tap("PopupReward/button_ok");
        player.WithoutPopups().Restart().WithoutPopups();
        Open(player).Tap("tab_3").Tap("button_receive_all").Step(2);

        Assert.Equal(before + owed, Gems);
        // Claim-all took the free reward of each completed step and left the paid one unclaimed.
        Assert.All(Hub.GetPassListData(PassType.Level, 1).FindAll(step => step.complete), step =>
            Assert.Equal((true, false), (step.isRewardFree, step.isRewardPurchase)));
        Assert.False(AlertManager.Instance.IsPassLevelAlert());
    }

    [Fact]
    public void A_season_stays_locked_until_the_one_before_is_finished()
    {
        using var player = Player.InMainScene(guide: 23);
        player.WithoutPopups();
        Open(player).Tap("tab_3").Tap("season_tabs/PassTabListItem_1");

        // The tab can be selected although its season is locked. Tabs count from 0 while seasons
        // count from 1, so tab 1 belongs to season 2.
        Assert.Equal(1, player.Popups.GetCurrentPopup<PopupPass>()!.currentCategoryTab);
        Assert.False(Hub.IsUnlockPass(Hub.GetPassInfo(PassType.Level, 2)!.ShopTable_Id[0]));
    }

    [Fact]
    public void The_time_of_the_day_outlasts_a_restart_and_without_adverts_claim_all_takes_the_advert_track()
    {
        using var player = Player.InMainScene(guide: 23, prepare: data => data.PeriodRecord.IsRemoveAdvertise = true);
        // Long enough to complete the first access step. Completion is checked only after the
        // restart, so the time played must have been stored.
        player.WithoutPopups().Wait(330);
        player.Restart().WithoutPopups();
        var step = Hub.GetPassListData(PassType.Access, 0)[0];
        Assert.True(step.complete);
        var before = Gems;

        Open(player).Tap("advert_steps/reward_free").Wait(1).Tap("PopupReward/button_ok");
        // The free reward is gone, so what keeps claim-all enabled is the advert reward, open to
        // it because IsRemoveAdvertise is set.
        Assert.True(player.Get<ButtonUtil>("button_receive_all").enable);
        player.Tap("button_receive_all").Step(2);

        Assert.Equal(before + step.rewardFree.amount + step.rewardAds!.amount, Gems);
        Assert.Equal("1", player.Events.Last("log_pass")["skip_flag"]);
    }

    [Fact]
    public void A_step_reached_while_the_hunter_pass_is_open_is_ready_at_once_and_claim_all_leaves_the_bonus_rewards()
    {
        using var player = Player.InMainScene(guide: 61, prepare: data => data.PeriodRecord.MonsterPassCountDay = 3485);
        // Without fighting the count stays at exactly 3,485, which the texts below rely on.
        player.WithoutFighting().WithoutPopups();
        Open(player).Tap("tab_2");
        Assert.Contains("Today: 3,485 defeated", player.Texts(nameof(PopupPass)));
        // Clears what is already claimable, so that the button can light up again only through the
        // step reached next.
        player.Tap("button_receive_all").Wait(1).Tap("PopupReward/button_ok");
        Assert.False(player.Get<ButtonUtil>("button_receive_all").enable);

        // The step of 3,500 comes while the pass is open.
        Hub.AddMonsterKill(20);
        player.Step(2);
        var reached = Hub.GetPassListData(PassType.Monster, 0).FindIndex(step => step.stepValue == 3500);
        // The row just reached must lose its lock while the one after it keeps its own.
        var (row, next) = (Row(reached), Row(reached + 1));
        Assert.Contains("Today: 3,505 defeated", player.Texts(nameof(PopupPass)));
        Assert.True(player.Get<ButtonUtil>("button_receive_all").enable);
        Assert.Equal((false, true), (row.Find("reward_free/lock") is not null, next.Find("reward_free/lock") is not null));
        // The pattern asks for exactly one badge, and for that badge to be active.
        Assert.True(row.Find("reward_ads")!.FindAll<Badge>() is [{ Active: true }]);

        // Without a player's own advert-free pass, every bonus is taken one at a time, as its dot says.
        player.Tap("button_receive_all").Wait(1);
        // The whole text of the popup is compared: one reward of 60, with no bonus reward beside
        // it.
        Assert.Equal(["Rewards", "60", "OK"], player.Texts("PopupReward"));
        Assert.All(Hub.GetPassListData(PassType.Monster, 0).FindAll(step => step.complete),
            step => Assert.Equal((true, false), (step.isRewardFree, step.isRewardAds)));
        player.Tap("PopupReward/button_ok");
        Assert.False(player.Get<ButtonUtil>("button_receive_all").enable);

        PassListItem Row(int idx) => player.Get<PassListItem>($"advert_steps/PassListItem_{idx}");
    }

    [Theory]
    [InlineData(3, 0.0)]
    [InlineData(12, 1.4)]
    [InlineData(15, 2.0)]
    [InlineData(16, 2.2)]
    [InlineData(18, 2.6)]
    [InlineData(25, 4.0)]
    public void The_track_down_the_steps_is_filled_to_where_the_level_stands_between_two_goals(int level, double at)
    {
        using var player = Player.InMainScene(guide: 23, prepare: data => data.PlayerRecord.Level = level);
        var steps = Hub.GetPassListData(PassType.Level, 1);
        var halves = new List<float>();
        foreach (var step in steps)
        {
            // A step has a half above and a half below its goal, each filled from 0 to 1. The
            // first step has no half above, as no goal comes before it.
            var (showsAbove, above, below) = PassTrack.Fill(step);
            Assert.Equal(step.idx != 0, showsAbove);
            Assert.Equal(level >= step.stepValue, step.complete);
            if (showsAbove)
                halves.Add(above);
            halves.Add(below);
        }

        // Goals are 5 levels apart and each half is half of the way between two: the filled track is one piece from
        // the first goal, ending at the level.
        Assert.Equal(at, halves.Sum(half => half / 2.0), 4);
        // Already in falling order means no gap: a filled half never follows an emptier one.
        Assert.Equal(halves.OrderByDescending(half => half), halves);
        // One half at most is partly filled; at level 15, right on a goal, there is none.
        Assert.True(halves.Count(half => half is > 0 and < 1) <= 1);
    }

    static Player Open(Player player) => MissionScreenTests.SideButton(player, "button_pass");
}
