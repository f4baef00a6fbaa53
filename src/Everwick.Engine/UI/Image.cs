namespace Everwick.Engine;

/// <summary>A sprite in the interface. It keeps its shape, and its own size until it is given another.</summary>
[RepaintsOnChange]
public class Image(Sprite? sprite = null) : Widget, IShowsSprite
{
    public Sprite? Sprite
    {
        get;
        set
        {
            if (field != value && (Width.Pixels is null || Height.Pixels is null))
                InvalidateLayout();

            if (field != value)
                Repaint();

            field = value;
        }
    } = sprite;

    /// <summary>Multiplies the sprite's colours.</summary>
    public Color Color { get; set => Restyle(ref field, value); } = Color.White;

    public bool Grey { get; set => Restyle(ref field, value); }

    /// <summary>Fills the whole widget and loses its edges, instead of fitting inside it.</summary>
    public bool Crops { get; set => Restyle(ref field, value); }

    /// <summary>Shows the sprite at a resource path; none for an empty one.</summary>
    public void Show(string? path) => Sprite = Sprite.Load(path);

    protected override float ContentWidth() =>
        Sprite is null ? 0 : Height.Pixels is { } height ? height * Sprite.Size.X / Sprite.Size.Y : Sprite.Size.X;

    protected override float ContentHeight(float width) => Sprite is null ? 0 : width * Sprite.Size.Y / Sprite.Size.X;

    protected override void Draw(Painter painter)
    {
        if (Sprite is null)
            return;

        var room = PlacedSize / Sprite.Size;
        var shown = Sprite.Size * (Crops ? Math.Max(room.X, room.Y) : Math.Min(room.X, room.Y));
        var area = SKRect.Create(-shown.X / 2, -shown.Y / 2, shown.X, shown.Y);
        var tint = Color == Color.White && !Grey ? default : new Tint(Color, Grey: Grey);
        if (!Crops)
        {
            painter.Sprite(Sprite, area, tint);
            return;
        }

        using var clip = painter.Clip(Area);
        painter.Sprite(Sprite, area, tint);
    }
}
