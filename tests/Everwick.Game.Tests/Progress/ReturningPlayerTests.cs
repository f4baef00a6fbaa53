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
    [InlineData(60)]
    [InlineData(120)]
    [InlineData(195)]
    public void A_late_player_wears_gear_and_holds_its_stage(int stage)
    {
        using var player = Player.InMainScene(guide: 61, prepare: data => ReturningPlayer.Grow(data, stage))
            .WithoutPopups();

        player.Wait(180);

        Assert.All([EquipmentList.Type.Weapon, EquipmentList.Type.Core, EquipmentList.Type.Ring],
            kind => Assert.True(player.Data.GetEquipData(kind)?.level > 1, $"no {kind} is worn"));
        // Its knight parts fit the bag that a player's box opening keeps to, and the best of each is worn.
        var parts = player.Data.KnightPartsRecord;
        Assert.All(User.KnightPartsData.Types, type =>
        {
            var held = parts.GetDatas().FindAll(part => part.info?.Parts_Type == type);
            Assert.InRange(held.Count, 1, GameManager.KnightPartsMaxCount);
            Assert.Equal(held.Max(part => part.info!.Parts_Grade), parts.GetEquipParts(type)?.info?.Parts_Grade);
        });
        // With gear and training alone its health drained, and it fell back after a minute or so.
        Assert.False(player.Sounds.Played.ContainsKey("Sounds/Effect/SFX_Hero_Die"));
        Assert.True(player.Data.StageRecord.SelectedNormalStage >= stage, "it fell back");
    }
}
