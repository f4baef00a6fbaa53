namespace Everwick.Game;

// The figure as drawn on the canvas, for what floats over the fight to keep off.
partial class CharacterPlayer
{
    readonly List<(string Part, SkiaSharp.SKRect Box)> measuredParts = [];

    /// <summary>
    /// Adds the figure as it is drawn in this step, as canvas rectangles: its sword where the swing has it, then its
    /// body with all that it wears (helmet, plume or a costume's horns, cape, shield and lantern) and the bars under
    /// its feet, last. Nothing while it is away.
    /// </summary>
    public void AddCovers(Camera camera, List<Bounds> covers)
    {
        if (!IsShown)
            return;

        var figure = skeletonAnimation;
        figure.Skeleton.MeasureParts(measuredParts);
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var (part, box) in measuredParts)
        {
            // The shadow lies on the ground, and the sleeper's letters float off above it.
            if (part is "shadow" or "snore")
                continue;

            var seen = figure.OnField(box);
            var (low, high) = (camera.WorldToCanvas(seen.Min), camera.WorldToCanvas(seen.Max));
            if (part == "weapon")
                covers.Add(new(low, high));
            else
                (min, max) = (Vector2.Min(min, low), Vector2.Max(max, high));
        }

        foreach (var bar in (ReadOnlySpan<HPGaugeObject?>)[hpGaugeObj, mpBar])
        {
            if (bar is { IsShown: true })
                (min, max) = (Vector2.Min(min, bar.Canvas(camera).Min), Vector2.Max(max, bar.Canvas(camera).Max));
        }

        if (min.X <= max.X)
            covers.Add(new(min, max));
    }
}
