namespace Everwick.Engine;

/// <summary>Rich text that wraps or shrinks to stay inside its rectangle.</summary>
[RepaintsOnChange]
public class Label : Widget
{
    /// <summary>Text that has to shrink below this counts as spilt.</summary>
    public const float SmallestReadable = 24;

    readonly TextLayout layout = new();

    public Label(string text = "", float fontSize = 32) => (Text, FontSize) = (text, fontSize);

    /// <summary>
    /// Understands <c>&lt;color=#RRGGBB&gt;</c> and <c>&lt;size=N&gt;</c>; see <see cref="RichText"/>.
    /// </summary>
    public string Text { get; set => Change(ref field, value ?? ""); }

    public float FontSize { get; set => Change(ref field, value); }

    /// <summary>Breaks lines at its width; otherwise only at line breaks.</summary>
    public bool Wraps { get; set => Change(ref field, value); }

    /// <summary>
    /// Wraps only at spaces, so that a short phrase in Chinese or Japanese shrinks on one line rather than break.
    /// </summary>
    public bool KeepsPhrases { get; set => Change(ref field, value); }

    /// <summary>
    /// A line that would have to shrink below readable is cut instead, and ends in an ellipsis. For a preview of text
    /// of any length, such as another player's words.
    /// </summary>
    public bool Ellipsizes { get; set => Change(ref field, value); }

    /// <summary>Gives every digit the same width, for a number that counts before the eye.</summary>
    public bool EvenFigures { get; set => Change(ref field, value); }

    /// <summary>Where the text sits in the label.</summary>
    public Anchor Alignment { get; set => Change(ref field, value); }

    public Color Color { get; set => Restyle(ref field, value); } = Color.White;

    /// <summary>Clear for no outline.</summary>
    public Color OutlineColor { get; set => Restyle(ref field, value); }

    /// <summary>Shows what a player wrote, which may need the system's faces where the game's own lack a letter.</summary>
    public bool IsPeerText { get; set => Restyle(ref field, value); }

    /// <summary>The size after shrinking to fit.</summary>
    public float ShownFontSize => FontSize * layout.Shrink;

    public bool Spills => layout.Shrink < 1 && ShownFontSize < SmallestReadable - 0.5f;

    TextLayout Shaped => layout.Set(Text, FontSize, KeepsPhrases, EvenFigures);

    protected override float ContentWidth() => Shaped.NaturalWidth;

    /// <summary>A word too wide for wrapped text shrinks it only while it stays readable, and breaks after that.</summary>
    float LeastShrink => Wraps ? Math.Min(1, SmallestReadable / FontSize)
        : Ellipsizes && FontSize > SmallestReadable ? SmallestReadable / FontSize : 0;

    protected override float ContentHeight(float width) =>
        Shaped.HeightAt(Wraps ? width : float.PositiveInfinity, LeastShrink);

    protected override void OnArranged() => Shaped.Fit(
        PlacedSize - new Vector2(Padding.Horizontal, Padding.Vertical), Wraps, Alignment, LeastShrink);

    protected override void OnDestroyed() => layout.Dispose();

    protected override void Draw(Painter painter) =>
        layout.Draw(painter, new(Area.Left + Padding.Left, Area.Top + Padding.Top), Color, OutlineColor, this);
}
