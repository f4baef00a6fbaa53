/*
 * Checks that progress reaches storage and comes back after the game is shut down and started
 * again. Restart ends the session, relaunches to the title and returns the DataManager of the new
 * one, so a test must stop using the old object. The first test saves everything explicitly and
 * compares whole rows; the second leaves out that call, so only the saves queued by the claims can
 * carry the results over.
 */
using static Everwick.Game.Chart;

namespace Everwick.Game.Tests;

public sealed class ProgressRestartTests
{
    [Fact]
    public void Every_change_to_a_record_survives_a_restart_through_the_service()
    {
        using var player = Player.AtTitle().SkipFormalities().LoadAccount();
        // The amount differs for each change, 1e120 for the first, 5e119 for the second, 2.5e119
        // for the fourth, so values that get swapped or rounded in storage show up in the
        // comparison.
        foreach (var (n, change) in RecordChanges.All.Index())
            change(player.Data, n, 1e120 / (n + 1));

        // Some of the changes leave saving to their caller.
        player.Data.SaveAllData();
        var before = Stored(player.Data);

        Assert.Equal(before, Stored(Restart(player)));

        // Every start renews the summary, the play time and the events that have not begun.
        static string[] Stored(DataManager data) =>
        [
            .. User.TableName.All.Except([User.TableName.Player, User.TableName.PeriodData])
                .Where(table => data.GetEventId(table) == 0 || data.IsSeasonEvent(data.GetEventId(table)))
                .Select(table => WholeRow(data, table)),
        ];

        // Forgets the row first, so that Record has to fetch it again instead of handing back the
        // object just changed. Unsaved changes would be lost here, so SaveAllData must come before
        // it.
        static string WholeRow(DataManager data, string table)
        {
            data.ForgetUserData(table);
            return data.Record<UserData>(table).GetParam().ToJson();
        }
    }

    [Fact]
    public void Claims_queue_their_own_saves()
    {
        using var player = Player.AtTitle().SkipFormalities().LoadAccount();
        var data = player.Data;
        MissionManager.Instance.NextGuideMission();
        data.ClearDungeon(BattleManager.Type.CoinStage, 1, 1);
        data.ReceiveStageMission(1, 1);
        data.LevelupOfflineReward();
        data.RewardAttendance();
        data.RewardPassFree(PassType.Level, 0);
        data.RewardIdleRankDamage(1);
        data.AddAutoStageMoveFree();
        var (gold, tickets) = (data.GetCurrentCost(CostType.Gold), data.GetCurrentCost(CostType.CoinStageTicket));

        data = Restart(player);

        Assert.Equal(gold, data.GetCurrentCost(CostType.Gold));
        Assert.Equal(tickets, data.GetCurrentCost(CostType.CoinStageTicket));
        Assert.Equal((2, 2), (data.GetGuideIdx(), data.GetStageIdx(BattleManager.Type.CoinStage)));
        Assert.Equal(User.MissionProgressType.Received, data.GetStageMissionProgress(1, 1));
        Assert.Equal(2, data.currentOfflineInfo!.OfflineRewardTable_ID);
        Assert.True(data.GetAttendanceDatas()[0].isRewardFree);
        Assert.True(data.GetPassListData(PassType.Level, 1)[0].isRewardFree);
        Assert.True(data.GetIdleRankDamageRewardDatas()[0].isReceive);
        Assert.False(data.IsFirstAutoStageMoveReward());
    }

    // Stays on the title, where no fight adds to the records.
    static DataManager Restart(Player player)
    {
        player.World.Shutdown();
        return player.Relaunch().LoadAccount().Data;
    }
}
