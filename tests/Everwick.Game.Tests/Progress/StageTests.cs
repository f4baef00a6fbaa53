using System.Text.Json.Nodes;
using Xunit.Abstractions;
using static Everwick.Game.Chart;

namespace Everwick.Game.Tests;

using Battle = Everwick.Game.BattleManager.Type;

public sealed class StageTests(ITestOutputHelper output)
{
    static readonly StageInfo[] Road = Sandbox.Real<StageInfo>(TableName.Stage);
    static readonly int FirstBoss = Road.First(stage => stage.Stage_Type == StageType.Boss).Idx;

    [Fact]
    public void Battle_score_opens_stages_as_far_as_the_next_unbeaten_boss()
    {
        using var account = new Account().WithMissions();
        var hub = account.Hub;

        Assert.Equal(3, WithScore(Road[2].Unlock_Battle_Score));
        Assert.Equal(FirstBoss - 1, WithScore(1e300));
        hub.ClearNormalBossStage(FirstBoss);
        Assert.Equal((FirstBoss + 1, 2 * FirstBoss - 1), (hub.GetNormalStageIdx(), hub.GetLastNormalStage()));

        Assert.Equal(2 * FirstBoss - 1, WithScore(0));
        hub.ClearNormalBossStage(FirstBoss);
        Assert.Equal(FirstBoss - 1, hub.GetNormalStageIdx());

        int WithScore(double score)
        {
            StatusManager.Instance.BattleScore.Value = score;
            account.Step();
            return hub.GetLastNormalStage();
        }
    }

    [Fact]
    public void Claimed_challenges_show_in_the_views_and_steer_the_auto_move()
    {
        using var account = new Account();
        var hub = account.Hub;
        var first = hub.GetNormalStageDatas()[1][0];
        for (var idx = 1; idx <= 4; idx++)
            hub.ReceiveStageMission(1, idx);
        hub.CompleteStageMission(1, 4);

        Assert.True(first.isAllReceiveStageMission);
        Assert.All(first.missionDatas, mission => Assert.Equal(User.MissionProgressType.Received, mission.progress));
        Assert.Null(hub.GetNextAutoStageInfo());

        // The list showed stage 2 with its challenges, but only entering it makes it a place to walk back to.
        StatusManager.Instance.BattleScore.Value = Road[1].Unlock_Battle_Score;
        Assert.Null(hub.GetNextAutoStageInfo());
        hub.StageMissionRecord.CreateProgress(1, 2);
        Assert.Same(Road[1], hub.GetNextAutoStageInfo());

        hub.LoadedUserData(User.TableName.StageMissionData, "", 0);
        Assert.False(hub.GetNormalStageDatas()[1][0].isAllReceiveStageMission);
    }

    /// <summary>
    /// Saves that an earlier version wrote after its stage list had shown every stage, which left four untouched
    /// challenges on each: a stage-79 knight that had claimed its own stage, and one that the auto move had then walked
    /// back through 1-1 to 1-4. The auto move goes on only where the knight fought and left something unclaimed, and the
    /// save comes back so, its chapters beyond the knight's written empty.
    /// </summary>
    [Theory]
    [InlineData("stages-listed-at-8-9.json", new int[0])]
    [InlineData("stages-walked-to-1-4.json", new[] { 4 })]
    public void A_save_whose_stage_list_recorded_every_stage_walks_back_only_where_the_knight_fought(
        string file, int[] walk)
    {
        using var account = new Account();
        var save = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Files", file)))!.AsObject();
        foreach (var (table, row) in save)
            account.Rows[table] = row!.AsObject();
        account.Load(account.Rows.ToDictionary(table => table.Key, table => table.Value.ToJsonString()));
        var hub = account.Hub;

        Assert.Equal(walk, Walk());
        Assert.True(hub.IsAllReceiveStageMission(79));

        hub = account.Restart().Hub;
        Assert.Equal([], Walk());
        Assert.Equal("{\"M\":{}}", account.Rows[User.TableName.StageMissionData]["Chapter20"]!.ToJsonString());
        Assert.False(hub.StageMissionRecord.IsChapterClear(20));
        Assert.True(hub.IsAllReceiveStageMission(79));

        // Where the walk would go, claiming each stage it reaches.
        List<int> Walk()
        {
            StatusManager.Instance.BattleScore.Value = 2 * Road[78].Unlock_Battle_Score;
            var stages = new List<int>();
            while (stages.Count < 10 && hub.GetNextAutoStageInfo() is { } next)
            {
                stages.Add(next.Idx);
                for (var idx = 1; idx <= 4; idx++)
                    hub.ReceiveStageMission(next.Idx, idx);
            }

            return stages;
        }
    }

    /// <summary>
    /// A key to a dungeon that pays the offline bank's currencies is worth a tap wherever a player stands: one who has
    /// kept up plays the highest step it can beat, and one who comes to the dungeon late climbs from the first step,
    /// a step a key and three keys a day, and within four days of keys is paid by its own stage. Each line of the
    /// output says what a key pays in minutes of the player's own offline bank.
    /// </summary>
    [Theory]
    [InlineData(TableName.CoinStage, CostType.Gold)]
    [InlineData(TableName.SkillStage, CostType.SkillMTL)]
    [InlineData(TableName.AvatarStage, CostType.AvatarMTL)]
    [InlineData(TableName.EquipmentStage, CostType.EquipMTL)]
    public void A_key_is_worth_a_tap_to_a_player_who_kept_up_and_soon_to_one_who_comes_late(
        string dungeon, CostType pay)
    {
        const double Enough = 20;
        const int FourDaysOfKeys = 12;
        var levels = Sandbox.Real<OfflineRewardInfo>(TableName.Offline);
        var rows = dungeon == TableName.EquipmentStage
            ? Sandbox.Real<EquipmentStageInfo>(dungeon)
            : Sandbox.Real<StageInfo>(dungeon);
        var keys = rows.Select(step => step.Reward_Value[Array.IndexOf(step.Reward_Type, pay)]).ToArray();

        foreach (var at in new[] { 10, 40, 90, 190 })
        {
            var standing = Road.Single(stage => stage.Idx == at);
            var beaten = rows.Count(step => step.Recommend_Battle_Score <= standing.Unlock_Battle_Score);
            if (beaten == 0)
                continue;

            // The bank counts more kills a minute at each offline level, which a player's score opens about a
            // chapter at a time, and pays gold by the knight's own bonus to it.
            var kills = levels.Single(level => level.OfflineRewardTable_ID == standing.Chapter_Info)
                .OfflineReward_Enemy_Per_Minute;
            var minute = standing.GetOfflineRewardValue(pay) * kills * (pay == CostType.Gold ? 1 + at / 75.0 : 1);
            var minutes = keys.Take(beaten).Select(key => key / minute).ToArray();
            var late = Array.FindIndex(minutes, worth => worth >= Enough) + 1;

            output.WriteLine($"{dungeon} at stage {at}: kept up, step {beaten} pays {minutes[^1]:G3} min; "
                + $"late, key 1 {minutes[0]:G3} min, key 3 {minutes[Math.Min(2, beaten - 1)]:G3} min, "
                + $"{Enough} min at key {late}, an hour at key {Array.FindIndex(minutes, worth => worth >= 60) + 1} (0: none)");
            Assert.True(minutes[^1] >= Enough, $"{dungeon}'s step {beaten} pays {minutes[^1]} min at stage {at}.");
            Assert.InRange(late, 1, FourDaysOfKeys);
        }
    }

    [Fact]
    public void A_sweep_pays_for_each_ticket_and_changes_nothing_without_enough()
    {
        using var account = new Account();
        var row = account.Hub.GetStageData(Battle.CoinStage, 1)!;
        (account[CostType.CoinStageTicket], account[row.Reward_Type[0]]) = (3, 0);

        Assert.Null(account.Hub.ClearDungeon(Battle.CoinStage, 1, 4));
        Assert.Equal(
            (1, 0), (account.Hub.GetStageIdx(Battle.CoinStage), account.Hub.StageRecord.DungeonClearCount.Count));

        account.Hub.ClearDungeon(Battle.CoinStage, 1, 3);
        Assert.Equal((0, 3 * row.Reward_Value[0]), (account[CostType.CoinStageTicket], account[row.Reward_Type[0]]));
        Assert.Equal([(true, false), (false, false), (false, true)],
            account.Hub.GetDungeonStageDatas(Battle.CoinStage).Take(3).Select(stage => (stage.isClear, stage.isLock)));
    }

    [Fact]
    public void Every_treasure_and_gear_stage_rolls_all_that_it_shows()
    {
        using var account = new Account();
        foreach (var (type, shownAs) in new[]
            { (Battle.TreasureStage, CostItem.Type.TREASURE), (Battle.EquipmentStage, CostItem.Type.RANDOM_EQUIPMENT) })
        {
            foreach (var stage in account.Hub.GetDungeonStageDatas(type))
            {
                account[account.Hub.GetDungeonEnterCostType(type)] = 3;
                var rewards = account.Hub.ClearDungeon(type, stage.stage, 3)!;

                Assert.Contains(stage.rewardDatas, reward => reward.type == shownAs);
                Assert.DoesNotContain(rewards, reward => reward.type == shownAs);
                Assert.Equal(3 * stage.rewardDatas.Sum(reward => reward.amount), rewards.Sum(reward => reward.amount));
            }
        }
    }

    [Fact]
    public void The_offline_reward_pays_whole_minutes_away_from_normal_stages_up_to_its_cap()
    {
        using var account = new Account("2026-03-11 09:00:00");
        var hub = account.Hub;
        var perMinute =
            Road[0].GetOfflineRewardValue(CostType.Gold) * hub.currentOfflineInfo!.OfflineReward_Enemy_Per_Minute;

        Assert.Empty(account.At("2026-03-11 09:00:59").Hub.GetOfflineRewardDatas());
        hub.PeriodRecord.PlayTime = 600;
        Assert.Equal(50 * perMinute, Gold("2026-03-11 10:00:30"), tolerance: 0.01);
        Assert.Equal(hub.GetConstValue("OfflineReward_Gain_Max_Time") / 60 * perMinute, Gold("2026-04-11 10:00:00"),
            tolerance: 0.01);

        hub.GetOfflineReward();
        Assert.Empty(account.Restart().Hub.GetOfflineRewardDatas());

        double Gold(string time) =>
            account.At(time).Hub.GetOfflineRewardDatas()[1].amount / StatusManager.Instance.GoldRate;
    }

    [Fact]
    public void Damage_milestones_are_claimed_in_order()
    {
        using var account = new Account();
        account.Hub.RankRecord.UpdateScoreIdleRank(account.Hub.GetIdleRankDamageRewardDatas()[2].damage);
        account.Hub.RewardIdleRankDamage(1);

        Assert.Equal([(true, true, false), (true, false, true), (true, false, false), (false, false, false)],
            account.Hub.GetIdleRankDamageRewardDatas().Take(4)
                .Select(step => (step.isAchieve, step.isReceive, step.isRewardable)));
    }

    [Fact]
    public void A_timed_auto_move_runs_out()
    {
        using var account = new Account("2026-03-11 12:00:00");
        var length = (int)account.Hub.GetConstValue("StageMoveAutoAds_Reward_Time");
        account.Hub.AddAutoStageMoveFree();

        ACManager.Instance.CheatDateTime(1);
        Assert.Equal(length - 60, account.Hub.RemainAutoStageMoveTime());
        ACManager.Instance.CheatDateTime(length / 60);
        Assert.Equal((0, false), (account.Hub.RemainAutoStageMoveTime(), GameManager.Instance.isAutoStageMove));
    }
}
