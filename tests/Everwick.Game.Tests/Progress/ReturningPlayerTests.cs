using Everwick.Tools;

namespace Everwick.Game.Tests;

public class ReturningPlayerTests
{
    [Fact]
    public void A_stage_past_the_road_is_refused_before_anything_is_made()
    {
        var folder = Path.Combine(Path.GetTempPath(), $"everwick-late-{Guid.NewGuid():N}");

        var parsed = ReturningPlayer.Command().Parse([folder, "--stage", "500"]);

        Assert.Contains(parsed.Errors, error => error.Message.Contains("from 1 to 200", StringComparison.Ordinal));
        Assert.NotEqual(0, parsed.Invoke());
        Assert.False(Directory.Exists(folder));
    }

    [Fact]
    public void A_late_player_left_in_a_folder_lets_the_knight_cast_on_its_own()
    {
        var folder = Path.Combine(Path.GetTempPath(), $"everwick-late-{Guid.NewGuid():N}");
        try
        {
            Assert.Equal(0, ReturningPlayer.Command().Parse([folder, "--stage", "60"]).Invoke());

            var kept = new Preferences(Path.Combine(folder, "preferences.json"));
            Assert.Equal(1, kept.GetInt(PrefsKey.AUTO_SKILL));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData(2)]
    [InlineData(8)]
    [InlineData(11)]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(100)]
    [InlineData(150)]
    [InlineData(195)]
    public void A_late_player_stands_a_little_past_its_stage_and_holds_it(int stage)
    {
        using var player = Player.InMainScene(guide: 61, prepare: data => ReturningPlayer.Grow(data, stage))
            .WithoutPopups();

        // As strong as a player who opened the stage and farmed it a while: every ladder at its top stood a
        // thousandfold past stage 60's ask, and stats alone only just met it.
        var ask = player.Data.GetStageData(BattleManager.Type.Normal, stage)!.Unlock_Battle_Score;
        Assert.InRange(StatusManager.Instance.BattleScore.Value / ask, 1.5, 4);
        // Its offline level is the one that its score has earned, and it holds about an hour of that bank's
        // gold (the bonus to gold that the bank is paid at settles once the scene is up).
        var offline = player.Data.Rows<Chart.OfflineRewardInfo>(Chart.TableName.Offline);
        var level = player.Data.currentOfflineInfo!;
        Assert.True(level.OfflineMission_Value <= StatusManager.Instance.BattleScore.Value);
        Assert.DoesNotContain(offline, row => row.OfflineRewardTable_ID > level.OfflineRewardTable_ID
            && row.OfflineMission_Value <= StatusManager.Instance.BattleScore.Value);
        var hour = player.Data.GetOfflineRewardDatas(level, 45).Find(cost => cost.costType == Chart.CostType.Gold)!;
        Assert.True(player.Data.GetCurrentCost(Chart.CostType.Gold) >= hour.amount, "it came back without its gold");

        player.Wait(180);

        Assert.All([EquipmentList.Type.Weapon, EquipmentList.Type.Core, EquipmentList.Type.Ring],
            kind => Assert.True(player.Data.GetEquipData(kind)?.level > 1, $"no {kind} is worn"));
        // Knight parts are the raids' gear: none before the raids open, and after that they fit the bag that a
        // player's box opening keeps to, with the best of each worn.
        var parts = player.Data.KnightPartsRecord;
        var raids = ReturningPlayer.RaidsOpenAt(player.Data, stage);
        Assert.All(User.KnightPartsData.Types, type =>
        {
            var held = parts.GetDatas().FindAll(part => part.info?.Parts_Type == type);
            Assert.InRange(held.Count, raids ? 1 : 0, raids ? GameManager.KnightPartsMaxCount : 0);
            if (!raids)
                return;
            Assert.Equal(held.Max(part => part.info!.Parts_Grade), parts.GetEquipParts(type)?.info?.Parts_Grade);
        });
        Assert.False(player.Sounds.Played.ContainsKey("Sounds/Effect/SFX_Hero_Die"));
        Assert.True(player.Data.StageRecord.SelectedNormalStage >= stage, "it fell back");
    }
}
