using static Everwick.Game.Chart;

namespace Everwick.Game.Tests;

public sealed class PassScreenTests
{
    static DataManager Hub => DataManager.Instance;

    static double Gems => Hub.GetCurrentCost(CostType.Gem);

    [Fact]
    public void A_reached_level_step_pays_its_free_reward_once_and_the_paid_ones_wait_for_their_track()
    {
        using var player = Player.InMainScene(guide: 23, prepare: data => data.PlayerRecord.Level = 12);
        player.WithoutPopups();
        var steps = Hub.GetPassListData(PassType.Level, 1).FindAll(step => step.complete);
        var owed = steps.Where(step => step.rewardFree.costType == CostType.Gem).Sum(step => step.rewardFree.amount);
        Assert.True(AlertManager.Instance.IsPassLevelAlert());
        var before = Gems;

        Open(player).Tap("tab_3").Tap("season_steps/reward_purchase").Tap("season_steps/reward_free").Wait(1)
            .Tap("PopupReward/button_ok").Tap("season_steps/reward_free");
        player.Tap("button_receive_all").Wait(1).Tap("PopupReward/button_ok");
        player.WithoutPopups().Restart().WithoutPopups();
        Open(player).Tap("tab_3").Tap("button_receive_all").Step(2);

        Assert.Equal(before + owed, Gems);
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

        Assert.Equal(1, player.Popups.GetCurrentPopup<PopupPass>()!.currentCategoryTab);
        Assert.False(Hub.IsUnlockPass(Hub.GetPassInfo(PassType.Level, 2)!.ShopTable_Id[0]));
    }

    [Fact]
    public void The_time_of_the_day_outlasts_a_restart_and_without_adverts_claim_all_takes_the_advert_track()
    {
        using var player = Player.InMainScene(guide: 23, prepare: data => data.PeriodRecord.IsRemoveAdvertise = true);
        player.WithoutPopups().Wait(330);
        player.Restart().WithoutPopups();
        var step = Hub.GetPassListData(PassType.Access, 0)[0];
        Assert.True(step.complete);
        var before = Gems;

        Open(player).Tap("advert_steps/reward_free").Wait(1).Tap("PopupReward/button_ok");
        Assert.True(player.Get<ButtonUtil>("button_receive_all").enable);
        player.Tap("button_receive_all").Step(2);

        Assert.Equal(before + step.rewardFree.amount + step.rewardAds!.amount, Gems);
        Assert.Equal("1", player.Events.Last("log_pass")["skip_flag"]);
    }

    static Player Open(Player player) => MissionScreenTests.SideButton(player, "button_pass");
}
