using static Everwick.Game.Chart;

namespace Everwick.Game.Tests;

public sealed class DungeonPayTests
{
    /// <summary>
    /// Keys come three a day while the road goes fastest at first, so from the second day a player stands far down
    /// the road from the enemies of the step that a key opens. The key must still be worth a good while of farming.
    /// </summary>
    [Theory]
    [InlineData(4, 50)]
    [InlineData(6, 62)]
    [InlineData(8, 116)]
    public void A_coin_key_pays_a_quarter_hour_of_the_road_where_a_player_on_its_step_stands(int step, int stage)
    {
        using var game = new Sandbox();
        var road = game.Hub.GetStageData(BattleManager.Type.Normal, stage)!;
        var firstOfflineLevel = game.Hub.Rows<OfflineRewardInfo>(TableName.Offline)[0];
        var goldPerMinute = road.GetOfflineRewardValue(CostType.Gold) * firstOfflineLevel.OfflineReward_Enemy_Per_Minute;

        var key = game.Hub.GetStageData(BattleManager.Type.CoinStage, step)!;

        Assert.True(key.Reward_Value[0] >= 15 * goldPerMinute, $"step {step} pays {key.Reward_Value[0]}");
    }

    /// <summary>
    /// A key is worth at least half an hour of the offline bank of the player who spends it, where that player
    /// stands: its own offline level and bonus to gold, and the furthest step that it has keys and strength for.
    /// The first day's stages and bonuses are those at which a new knight played without a window spent each key;
    /// the second day's are its own and those of a knight that played all of its first eight hours; further on,
    /// a player who has climbed every step that it can beat, with the bonus to gold that the offline levels and
    /// the first eight hours' gear add up to.
    /// </summary>
    [Theory]
    [InlineData(BattleManager.Type.CoinStage, 1, 14, 1.05)]
    [InlineData(BattleManager.Type.CoinStage, 2, 19, 1.05)]
    [InlineData(BattleManager.Type.CoinStage, 3, 24, 1.24)]
    [InlineData(BattleManager.Type.CoinStage, 6, 57, 1.56)]
    [InlineData(BattleManager.Type.CoinStage, 6, 62, 1.64)]
    [InlineData(BattleManager.Type.CoinStage, 0, 90, 2.2)]
    [InlineData(BattleManager.Type.CoinStage, 0, 150, 3)]
    [InlineData(BattleManager.Type.CoinStage, 0, 195, 3.6)]
    [InlineData(BattleManager.Type.SkillStage, 1, 14, 1)]
    [InlineData(BattleManager.Type.SkillStage, 3, 26, 1)]
    [InlineData(BattleManager.Type.SkillStage, 6, 62, 1)]
    [InlineData(BattleManager.Type.SkillStage, 0, 150, 1)]
    [InlineData(BattleManager.Type.AvatarStage, 1, 21, 1)]
    [InlineData(BattleManager.Type.AvatarStage, 3, 27, 1)]
    [InlineData(BattleManager.Type.AvatarStage, 6, 62, 1)]
    [InlineData(BattleManager.Type.AvatarStage, 0, 150, 1)]
    [InlineData(BattleManager.Type.EquipmentStage, 1, 19, 1)]
    [InlineData(BattleManager.Type.EquipmentStage, 3, 28, 1)]
    [InlineData(BattleManager.Type.EquipmentStage, 6, 62, 1)]
    [InlineData(BattleManager.Type.EquipmentStage, 0, 150, 1)]
    public void A_key_is_worth_half_an_hour_of_the_offline_bank_where_the_player_spending_it_stands(
        BattleManager.Type dungeon, int step, int stage, double goldRate)
    {
        using var game = new Sandbox();
        var road = game.Hub.GetStageData(BattleManager.Type.Normal, stage)!;
        var offline = game.Hub.Rows<OfflineRewardInfo>(TableName.Offline)
            .Last(level => level.OfflineMission_Value <= road.Unlock_Battle_Score);
        var steps = game.Hub.GetDungeonStageDatas(dungeon).Select(row => game.Hub.GetStageData(dungeon, row.stage)!);

        // The player has climbed so many steps, 0 for all, and plays the furthest of them whose enemies it can beat.
        var key = steps.Take(step > 0 ? step : int.MaxValue)
            .Last(row => row.Idx == 1 || row.Recommend_Battle_Score <= road.Unlock_Battle_Score);
        var paid = key.Reward_Type[0];
        var rate = paid == CostType.Gold ? goldRate : 1;
        var bankMinute = road.GetOfflineRewardValue(paid) * offline.OfflineReward_Enemy_Per_Minute * rate;

        var minutes = key.Reward_Value[0] / bankMinute;
        Assert.True(minutes >= 30, $"step {key.Idx} pays {key.Reward_Value[0]:G4} {paid}, {minutes:0.0} minutes of the bank");
    }
}
