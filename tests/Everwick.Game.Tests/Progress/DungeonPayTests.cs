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
    [InlineData(15, 116)]
    public void A_coin_key_pays_a_quarter_hour_of_the_road_where_a_player_on_its_step_stands(int step, int stage)
    {
        using var game = new Sandbox();
        var road = game.Hub.GetStageData(BattleManager.Type.Normal, stage)!;
        var firstOfflineLevel = game.Hub.Rows<OfflineRewardInfo>(TableName.Offline)[0];
        var goldPerMinute = road.GetOfflineRewardValue(CostType.Gold) * firstOfflineLevel.OfflineReward_Enemy_Per_Minute;

        var key = game.Hub.GetStageData(BattleManager.Type.CoinStage, step)!;

        Assert.True(key.Reward_Value[0] >= 15 * goldPerMinute, $"step {step} pays {key.Reward_Value[0]}");
    }
}
