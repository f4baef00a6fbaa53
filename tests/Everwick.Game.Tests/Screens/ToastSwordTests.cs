namespace Everwick.Game.Tests;

/// <summary>A toast passes over the fight while the knight swings under it.</summary>
public class ToastSwordTests
{
    /// <summary>
    /// A costume's long blade rises well over the knight's helmet as it swings: a toast over the knight, placed while
    /// the blade was down, keeps off it through every swing, from low on the field to high, at either end of it.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(LongBlade)]
    public void A_toast_over_the_knight_keeps_off_its_raised_sword(int blade)
    {
        using var player = Player.InMainScene(guide: 61, prepare: data =>
        {
            data.GrowUntilStage(97);
            if (blade != 0)
                data.EquipCostume(blade, Chart.CostumeParts.Weapon);
        }).WithoutPopups();
        player.WithoutFighting();
        var (hero, camera) = (BattleManager.Instance.GetPlayerCharacter()!, BattleManager.Instance.mainCam);
        var figure = hero.skeletonAnimation;
        var parts = new List<(string Part, SkiaSharp.SKRect Box)>();
        var near = 0;
        foreach (var (x, facing) in (ReadOnlySpan<(float, Character.Direction)>)
                 [(-11.9f, Character.Direction.Right), (11.9f, Character.Direction.Left)])
        {
            for (var y = -2.6f; y < 2.1f; y += 0.3f)
            {
                (hero.Position, hero.direction) = (new(x, y), facing);
                figure.Track.Set("idle", loop: true);
                player.Step(20);
                player.Popups.CompleteSimpleMessages();
                player.Popups.SimpleMessage("Saved.");
                player.Step();
                figure.Track.Set("attack", loop: true);
                for (var step = 0; step < 40; step++)
                {
                    player.Step();
                    figure.Skeleton.MeasureParts(parts);
                    var toast = player.Popups.FindAll<SimpleMessage>().Single().Find<Box>()!.WorldCorners;
                    var field = figure.OnField(parts.Single(part => part.Part == "weapon").Box);
                    var drawn = (camera.WorldToCanvas(field.Min), camera.WorldToCanvas(field.Max));
                    near += Meet(toast, (drawn.Item1 - new Vector2(60), drawn.Item2 + new Vector2(60))) ? 1 : 0;
                    Assert.False(Meet(toast, drawn), $"the toast at {toast} lies on the sword at {drawn}, {x} {y}");
                }
            }
        }

        // The blade came within a hand of the toast, so it had to be kept off.
        Assert.True(near > 10, $"the sword came near the toast in {near} steps");
    }

    /// <summary>The lantern-bearer's long blade, which rises highest over the helmet.</summary>
    const int LongBlade = 40071;

    static bool Meet((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
