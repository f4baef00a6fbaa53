namespace Everwick.Game;

/// <summary>A progress bar with room for a line of text.</summary>
[RepaintsOnChange]
public sealed class Bar : Widget
{
    readonly Label label;

    public Bar(Color color)
    {
        Color = color;
        label = Add(Kit.Caption(out _).Colored(Theme.Text).Outlined().Pinned());
    }

    public Color Color { get; set => Restyle(ref field, value); }

    /// <summary>From 0 to 1. Anything else is clamped, and what is not a number shows empty.</summary>
    public float Amount { get; set => Restyle(ref field, value > 0 ? Math.Min(1, value) : 0); }

    public string Text
    {
        get => label.Text;
        set => label.Text = value;
    }

    /// <summary>Fills to a share and writes "current / total".</summary>
    public void Show(double current, double total) =>
        (Amount, Text) = ((float)(current / total), $"{current.ToCurrencyString()} / {total.ToCurrencyString()}");

    protected override void Draw(Painter painter) => Faces.Gauge(painter, Area, Color, Amount);
}
