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
    public void A_late_player_wears_gear_and_holds_its_stage()
    {
        using var player = Player.InMainScene(guide: 61, prepare: data => ReturningPlayer.Grow(data, 195))
            .WithoutPopups();

        player.Wait(60);

        Assert.All([EquipmentList.Type.Weapon, EquipmentList.Type.Core, EquipmentList.Type.Ring],
            kind => Assert.True(player.Data.GetEquipData(kind)?.limitInfo.Grade > 3, $"{kind} is missing or weak"));
        // Trained for the score alone, with nothing worn or cast, it fell within three seconds, and every nine after.
        Assert.False(player.Sounds.Played.ContainsKey("Sounds/Effect/SFX_Hero_Die"));
        Assert.Equal(195, player.Data.StageRecord.SelectedNormalStage);
    }
}
