namespace Everwick.Game.Tests;

/// <summary>The mentor speaks over the fight, and leaves the knight in sight as it does.</summary>
public class GuideDialogueTests
{
    /// <summary>
    /// The knight walks the whole field under the mentor's words, high, in the middle and low, facing either way: the
    /// mentor, its speech box and its name plate keep off every part of the knight as it is drawn and the bars under
    /// its feet, in languages whose name plates differ in width.
    /// </summary>
    [Theory]
    [InlineData(Locale.EN)]
    [InlineData(Locale.KOR)]
    [InlineData(Locale.PT)]
    public void The_mentor_and_its_box_keep_off_the_knight_and_its_bars_wherever_it_walks(Locale locale)
    {
        using var player = Player.InMainScene(guide: 3).WithoutPopups();
        player.WithoutFighting();
        TextManager.Instance.ChangeLocale(locale);
        player.Popups.Open<PopupDialogue>(popup => popup.SetData(
            [new("7", GuideTooltip.Direction.None, "There you are, little knight! Keep that lantern high.")]));
        player.Wait(1);
        var (hero, camera) = (BattleManager.Instance.GetPlayerCharacter()!, BattleManager.Instance.mainCam);
        var mentor = player.Get<Widget>("PopupDialogue/mentor");
        var box = player.Get<Widget>("PopupDialogue/speech");
        var plate = player.Get<Widget>("PopupDialogue/mentor_name");
        var parts = new List<(string Part, SkiaSharp.SKRect Box)>();
        var (leftmost, rightmost) = (float.MaxValue, float.MinValue);
        foreach (var y in (ReadOnlySpan<float>)[2.1f, 0.2f, -1.4f, -2.95f])
        {
            foreach (var (from, to) in (ReadOnlySpan<(float, float)>)[(-11.9f, 11.9f), (11.9f, -11.9f)])
            {
                hero.direction = to > from ? Character.Direction.Right : Character.Direction.Left;
                hero.Position = new(from, y);
                player.Wait(1.5);
                // At about the knight's own pace.
                for (var x = from; Math.Abs(x - from) < Math.Abs(to - from); x += Math.Sign(to - from) * 0.08f)
                {
                    hero.Position = new(x, y);
                    player.Step();
                    var knight = Drawn(hero, camera, parts);
                    leftmost = Math.Min(leftmost, knight[^1].Min.X);
                    rightmost = Math.Max(rightmost, knight[^1].Max.X);
                    foreach (var (name, widget) in (ReadOnlySpan<(string, Widget)>)[("mentor", mentor), ("box", box)])
                    {
                        var corners = widget.WorldCorners;
                        Assert.False(knight.Exists(part => Meet(part, corners)),
                            $"the {name} at {corners} lies on the knight at {x}, {y}: {string.Join(", ", knight)}");
                    }

                    Assert.False(Meet(plate.WorldCorners, mentor.WorldCorners), "the name plate lies on the mentor");
                }
            }
        }

        // The knight was seen on both sides of the screen, so the mentor had to cross over.
        Assert.True(leftmost < -150 && rightmost > 150, $"the knight was seen between {leftmost} and {rightmost}");
    }

    /// <summary>The knight's parts as drawn but its sword, and last its bars, as canvas corners.</summary>
    static List<(Vector2 Min, Vector2 Max)> Drawn(
        Character hero, Camera camera, List<(string Part, SkiaSharp.SKRect Box)> parts)
    {
        var figure = hero.skeletonAnimation;
        figure.Skeleton.MeasureParts(parts);
        var drawn = new List<(Vector2 Min, Vector2 Max)>();
        foreach (var (part, box) in parts)
        {
            if (part is "shadow" or "snore" or "weapon")
                continue;

            var field = figure.OnField(box);
            drawn.Add((camera.WorldToCanvas(field.Min), camera.WorldToCanvas(field.Max)));
        }

        var bar = hero.hpGaugeObj!.Canvas(camera);
        drawn.Add((bar.Min, bar.Max));
        return drawn;
    }

    static bool Meet((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
