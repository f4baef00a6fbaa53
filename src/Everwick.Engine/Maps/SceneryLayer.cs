/*
 * Reads one layer of a map from its script and paints it wherever it shows in the view. The
 * constructor takes in the options and fixes the copies' placements once; Draw then shifts each by
 * camera and time, skips those above or below the view, and repeats the rest sideways. Layers that
 * IsStill accepts ignore time and camera, so Scenery can paint them into a kept picture.
 */
namespace Everwick.Engine;

/// <summary>One picture of a map, put down once or strewn about, and perhaps repeated to both sides.</summary>
sealed class SceneryLayer
{
    readonly Matrix3x2[] placements;
    readonly Tint tint;
    readonly float period;
    readonly float follow;
    readonly float drift;
    readonly float bob;

    public SceneryLayer(ArtScript script, string art, int seed)
    {
        Picture = script.Picture(art, script.Word());
        var copies = new Copies(seed);
        while (script.HasWord)
        {
            switch (script.Word())
            {
                case "every": period = script.Number(); break;
                case "follow": follow = script.Number(); break;
                case "drift": drift = script.Number(); break;
                case "bob": bob = script.Number(); break;
                case "tint": tint = script.Colour(); break;
                case var option: copies.ReadOption(option, script); break;
            }
        }

        placements = [.. copies.About(Vector2.Zero).Select(copy => copy.Placement)];
    }

    public Sprite Picture { get; }

    /// <summary>Whether it looks the same at a place of the map whatever the time and wherever the camera is.</summary>
    public bool IsStill => follow == 0 && drift == 0 && bob == 0;

    /// <summary>How high above the horizon the copies reach, unmoved, in picture space.</summary>
    public float Top()
    {
        // The y axis runs downwards, so the least value is the highest, negative above the
        // horizon; without copies it stays infinite.
        var top = float.PositiveInfinity;
        foreach (var placement in placements)
            top = Math.Min(top, Painter.ToSkia(placement).MapRect(Picture.Bounds).Top);
        return top;
    }

    public void Draw(Painter painter, SKRect view, double seconds)
    {
        // Drift needs a period: wrapping at a whole period goes unseen because the copies repeat,
        // and doing it in double keeps long times precise.
        var slide = view.MidX * follow + (period > 0 ? (float)(seconds * drift % period) : 0);
        var bounds = Picture.Bounds;
        for (var i = 0; i < placements.Length; i++)
        {
            // A copy of the struct, so the shifts never build up in the stored placements.
            var placement = placements[i];
            placement.M31 += slide;
            if (bob > 0)
                placement.M32 += bob * (float)Math.Sin(seconds * (0.6 + Spread.Value(i)) + i);

            var covered = Painter.ToSkia(placement).MapRect(bounds);
            if (covered.Bottom < view.Top || covered.Top > view.Bottom)
                continue;

            // The repeats that touch the view: with period 100, a copy over 10 to 40 and a view of
            // 200 to 400, these are 2 and 3.
            var first = period > 0 ? (int)MathF.Ceiling((view.Left - covered.Right) / period) : 0;
            var last = period > 0 ? (int)MathF.Floor((view.Right - covered.Left) / period) : 0;
            for (var repeat = first; repeat <= last; repeat++)
            {
                var copy = placement with { M31 = placement.M31 + repeat * period };
                painter.Sprite(Picture, copy, tint, onWholePixels: true);
            }
        }
    }
}
