namespace Everwick.Engine;

/// <summary>One character of a text, with its style and, once laid out, its place.</summary>
struct TextGlyph(int codePoint, float size, Color? color)
{
    public readonly int CodePoint = codePoint;
    public readonly float Size = size;
    public readonly Color? Color = color;
    public readonly Typefaces.Glyph Shape = Typefaces.Find(codePoint);
    public SKPoint Position;

    public readonly float Advance => Shape.Advance * Size;

    /// <summary>Chinese and Japanese have no spaces, and break between any two characters.</summary>
    public readonly bool AllowsBreakAfter =>
        CodePoint is ' ' or '-' or (>= 0x3000 and <= 0x9FFF) or (>= 0xFF00 and <= 0xFFEF);

    public readonly bool SharesRunWith(in TextGlyph other) =>
        Shape.Typeface == other.Shape.Typeface && Size == other.Size && Color == other.Color;
}
