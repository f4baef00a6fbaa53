namespace Everwick.Engine;

/// <summary>A rounded rectangle of any size, behind its children.</summary>
[RepaintsOnChange]
public class Box(Color color = default, float radius = 0) : Widget
{
    public Color Color { get; set => Restyle(ref field, value); } = color;

    /// <summary>Half the shorter side or more gives a pill.</summary>
    public float Radius { get; set => Restyle(ref field, value); } = radius;

    public Color BorderColor { get; set => Restyle(ref field, value); }

    public float BorderWidth { get; set => Restyle(ref field, value); }

    private protected override float ClipRadius => Math.Min(Radius, Math.Min(Area.Width, Area.Height) / 2);

    protected override void Draw(Painter painter)
    {
        // The fill ends under the border, so that it leaves no fringe outside it.
        var inset = BorderColor.A == 255 ? BorderWidth / 2 : 0;
        painter.Rect(SKRect.Inflate(Area, -inset, -inset), Color, Math.Max(0, ClipRadius - inset));
        painter.Outline(Area, BorderColor, BorderWidth, ClipRadius);
    }
}
