using SkiaSharp;

namespace Everwick.Game;

/// <summary>A bar on the field. What it has just lost stays behind for a moment, pale, and then drains away.</summary>
public sealed class HPGaugeObject : Visual
{
    const float Border = 6;
    const float DrainSeconds = 0.45f;

    readonly HPSprite[] hpSprites;
    readonly float maxWidth;
    readonly float defaultHeight;
    float percent = 1;
    float before;
    double changedAt;

    public HPGaugeObject(float width, float height, params HPSprite[] hpSprites) =>
        (maxWidth, defaultHeight, this.hpSprites, SortOrder) = (width, height, hpSprites, FieldOrder.Gauges);

    public bool HidesWhenFull { get; init; }

    /// <summary>An enemy's bar isn't drawn while it would lie on a button of the side columns.</summary>
    public bool KeepsOffButtons { get; init; }

    /// <summary>Whether the bar shows in this frame: not full where a full one hides, nor on a side button.</summary>
    public bool IsDrawn => !(HidesWhenFull && percent >= 1) && !(KeepsOffButtons
        && BattleManager.Existing?.mainCam is { } camera && UIManager.Existing?.TouchesSideButton(Canvas(camera)) == true);

    /// <summary>Half the bar's width with its border, in its own units.</summary>
    public float HalfWidth => maxWidth / 2 + Border;

    float Trail =>
        float.Lerp(before, percent, Ease.InQuad.Apply(Math.Min(1, (float)(Time.Now - changedAt) / DrainSeconds)));

    public void Set(float percent) =>
        (before, changedAt, this.percent) = (percent < this.percent ? Trail : percent, Time.Now, percent);

    /// <summary>The colour of the first entry whose threshold the fill reaches.</summary>
    public Color? GetSprite(float percent)
    {
        foreach (var entry in hpSprites)
        {
            if (entry.hp <= percent)
                return entry.color;
        }

        return null;
    }

    /// <summary>The bar with its border, on the canvas that <paramref name="camera"/> shows.</summary>
    public Bounds Canvas(Camera camera)
    {
        var half = new Vector2(maxWidth / 2 + Border, defaultHeight / 2 + Border) / PixelsPerUnit;
        var (a, b) = (camera.WorldToCanvas(ToWorld(-half)), camera.WorldToCanvas(ToWorld(half)));
        return new(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    protected override void Draw(Painter painter)
    {
        if (!IsDrawn)
            return;

        var bar = SKRect.Create(-maxWidth / 2, -defaultHeight / 2, maxWidth, defaultHeight);
        painter.Rect(SKRect.Inflate(bar, Border, Border), Theme.Ink, defaultHeight / 2 + Border);
        if (Trail > percent)
            Fill(Trail, Theme.Text);
        if (percent > 0 && GetSprite(percent) is { } color)
            Fill(percent, color);

        void Fill(float share, Color color)
        {
            var width = Math.Clamp(maxWidth * share, defaultHeight / 2, maxWidth);
            painter.Rect(bar with { Right = bar.Left + width }, color, defaultHeight / 2);
        }
    }

    public readonly record struct HPSprite(float hp, Color color);
}
