namespace Everwick.Game.Tests;

/// <summary>A boss comes on while the side drawer is out.</summary>
public class BossDrawerTests
{
    /// <summary>
    /// The boss stands as wide as the field beside the open drawer: the drawer folds away as the boss fight begins,
    /// so that no button of it lies on the boss as it is drawn, and it opens again when the player wants it.
    /// </summary>
    [Fact]
    public void The_side_drawer_left_out_folds_away_from_the_boss_as_its_fight_begins()
    {
        using var player = Player.InMainScene(guide: 61, prepare: data =>
        {
            data.GrowUntilStage(9);
            data.TrainingRecord.Levelup(1, 500);
        }).WithoutPopups();
        player.Tap("button_expand").Wait(0.5);
        var drawer = ((string[])["button_sleep", "button_attendance", "button_mission", "button_pass"])
            .Select(player.Get<Widget>).ToList();

        player.Tap("button_boss").Tap("button_go")
            .WaitUntil(() => BattleManager.Instance is { isBattle: true, currentStage: 10 }, 20);
        var (battle, camera) = (BattleManager.Instance, BattleManager.Instance.mainCam);
        var boss = battle.GetEnemies().Single(enemy => enemy.IsShown);
        var parts = new List<(string Part, SkiaSharp.SKRect Box)>();
        for (var step = 0; step < 40 * 3; step++)
        {
            player.Step();
            var figure = boss.skeletonAnimation;
            figure.Skeleton.MeasureParts(parts);
            foreach (var (part, box) in parts.Where(part => part.Part != "shadow"))
            {
                var field = figure.OnField(box);
                var drawn = (camera.WorldToCanvas(field.Min), camera.WorldToCanvas(field.Max));
                Assert.DoesNotContain(drawer, button => button.IsShown && Meet(button.WorldCorners, drawn));
            }
        }

        Assert.False(player.Sees("button_sleep"));
        player.Tap("button_expand").Wait(0.5);
        Assert.True(player.Sees("button_sleep"));
    }

    static bool Meet((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
