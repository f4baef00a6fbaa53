/*
 * Checks the reward for time away and the raising of its level. Returning plays for a while,
 * restarts hours later and hands over a player with fighting switched off and popups closed, so
 * that the gold compared comes from the collected reward.
 */
using static Everwick.Game.Chart;

namespace Everwick.Game.Tests;

public sealed class OfflineRewardTests
{
    static DataManager Hub => DataManager.Instance;

    static double Gold => Hub.GetCurrentCost(CostType.Gold);

    [Theory]
    [InlineData(3)]
    [InlineData(16)]
    [InlineData(200)]
    public void Time_away_pays_by_the_minute_up_to_the_limit_and_only_once(int hours)
    {
        using var player = Returning(hours);
        // Three hours give 10,800 seconds; longer absences are cut to the table's maximum.
        var seconds = Math.Min(hours * 3600, Hub.GetConstValue("OfflineReward_Gain_Max_Time"));
        Assert.Equal(seconds, Hub.PeriodRecord.GetOfflineDuration(), tolerance: 10);
        var first = Hub.Rows<OfflineRewardInfo>(TableName.Offline)[0];
        // The cast comes before the division, so only whole minutes count: 10,800 seconds are 180
        // minutes.
        var owed =
            Hub.GetOfflineRewardDatas(first, (int)seconds / 60).Single(each => each.costType == CostType.Gold).amount;
        var before = Gold;

        player.Tap("button_offline").Tap("PopupOfflineReward/button_collect")
            .Tap("PopupOfflineRewardCheck/button_collect");
        player.Wait(1);
        // A crash instead of an orderly restart: the claim must already be stored, or the second
        // collect would pay again.
        player.CrashAndRestart().WithoutFighting().WithoutPopups();
        player.Tap("button_offline").Tap("PopupOfflineReward/button_collect").Step(2);

        Assert.False(player.Sees(nameof(PopupOfflineRewardCheck)));
        Assert.True(owed > 0);
        Assert.Equal(before + owed, Gold);
    }

    [Fact]
    public void The_level_rises_only_as_far_as_its_conditions_are_met()
    {
        using var player = Returning(1, data => data.GrowUntilStage(25));
        var earned = Hub.Rows<OfflineRewardInfo>(TableName.Offline)
            .Count(row => row.OfflineMission_Value <= StatusManager.Instance.BattleScore.Value);

        // Presses twice more than there are levels earned. With 4 conditions met, six presses must
        // end at level 4 with 3 logged rises, as the level starts at 1.
        for (var press = 0; press < earned + 2; press++)
            player.WithoutPopups().Tap("button_offline").Tap("PopupOfflineReward/button_levelup");

        Assert.InRange(earned, 2, 10);
        Assert.Equal((earned, earned - 1), (Hub.PeriodRecord.OfflineLevel, player.Events.Count("log_offline_up")));
    }

    static Player Returning(int hours, Action<DataManager>? prepare = null)
    {
        var player = Player.InMainScene(guide: 61, prepare: prepare);
        player.Wait(15);
        return player.Restart(TimeSpan.FromHours(hours)).WithoutFighting().WithoutPopups();
    }
}
