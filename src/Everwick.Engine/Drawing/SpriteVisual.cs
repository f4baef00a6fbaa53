namespace Everwick.Engine;

/// <summary>A sprite on the field, centred on its node.</summary>
public class SpriteVisual(Sprite? sprite = null) : Visual, IShowsSprite
{
    public Sprite? Sprite { get; set; } = sprite;

    public Tint Tint { get; set; }

    protected internal override void Draw(Painter painter)
    {
        if (Sprite is { } shown)
            painter.Sprite(shown, Matrix3x2.CreateTranslation(-shown.Bounds.MidX, -shown.Bounds.MidY), Tint);
    }
}
