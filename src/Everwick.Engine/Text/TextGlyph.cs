namespace Everwick.Engine;

/// <summary>One character of a text, with its style and, once laid out, its place.</summary>
struct TextGlyph(int codePoint, float size, Color? color)
{
    public readonly int CodePoint = codePoint;
    public readonly float Size = size;
    public readonly Color? Color = color;
    public readonly Typefaces.Glyph Shape = Typefaces.Find(codePoint);
    public SKPoint Position;

    /// <summary>Held to the character after it, inside a span that no line break parts.</summary>
    public bool IsJoined { get; init; }

    /// <summary>Above 0, the width at size 1 that it takes instead of its own, standing centred in it.</summary>
    public float Cell { get; init; }

    public readonly float Advance => (Cell > 0 ? Cell : Shape.Advance) * Size;

    /// <summary>How far its drawing stands in from the start of its place.</summary>
    public readonly float Inset => Cell > 0 ? (Cell - Shape.Advance) * Size / 2 : 0;

    /// <summary>Whether a line may break between the two, which <see cref="LineBreaks.Between"/> decides.</summary>
    /// <param name="atSpacesOnly">Keeps Chinese and Japanese phrases whole, as Korean is.</param>
    public static bool BreaksBetween(in TextGlyph before, in TextGlyph after, bool atSpacesOnly = false) =>
        !before.IsJoined && LineBreaks.Between(before.CodePoint, after.CodePoint, atSpacesOnly);

    public readonly bool SharesRunWith(in TextGlyph other) =>
        Shape.Typeface == other.Shape.Typeface && Size == other.Size && Color == other.Color;
}
