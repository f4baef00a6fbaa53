namespace Everwick.Engine;

/// <summary>One line of outlined text on the field, centred on its node.</summary>
public abstract class TextVisual(float fontSize) : Visual
{
    readonly TextLayout layout = new();

    public Color Color { get; set; } = Color.White;

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Read only for drawing, so a world that nobody watches never builds it.</summary>
    public abstract string Text { get; }

    /// <summary>In picture pixels, as last drawn.</summary>
    protected float Width => layout.NaturalWidth;

    protected internal override void Draw(Painter painter)
    {
        var room = new Vector2(layout.Set(Text, fontSize).NaturalWidth, fontSize * 2);
        layout.Fit(room, wraps: false, Anchor.Center);
        layout.Draw(painter, -room / 2, Color, OutlineColor, this);
    }

    protected override void OnDestroyed() => layout.Dispose();
}
