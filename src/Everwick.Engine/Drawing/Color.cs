using System.Globalization;

namespace Everwick.Engine;

/// <summary>An 8-bit colour with straight alpha.</summary>
public readonly record struct Color(byte R, byte G, byte B, byte A = 255)
{
    public static Color White => new(255, 255, 255);

    public static Color Black => new(0, 0, 0);

    public static Color Clear => default;

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Hex(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>Reads "#RRGGBB", "#RRGGBBAA" or a colour's English name.</summary>
    public static bool TryParse(ReadOnlySpan<char> html, out Color color)
    {
        if (html is ['#', .. { Length: 6 or 8 } digits] &&
            uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var value))
        {
            color = digits.Length == 6 ? Hex(value) : Hex(value >> 8) with { A = (byte)value };
            return true;
        }

        var named = System.Drawing.Color.FromName(html.ToString());
        color = new(named.R, named.G, named.B, named.A);
        return named.IsKnownColor;
    }

    public static implicit operator SKColor(Color color) => new(color.R, color.G, color.B, color.A);

    /// <summary>This colour with its opacity multiplied.</summary>
    public Color Faded(float alpha) => this with { A = (byte)(A * Math.Clamp(alpha, 0, 1) + 0.5f) };

    public Color Mix(Color other, float share) =>
        new(Mix(R, other.R, share), Mix(G, other.G, share), Mix(B, other.B, share), Mix(A, other.A, share));

    /// <summary>"#RRGGBB", as rich text wants it.</summary>
    public override string ToString() => $"#{R:X2}{G:X2}{B:X2}";

    static byte Mix(byte from, byte to, float share) => (byte)(float.Lerp(from, to, Math.Clamp(share, 0, 1)) + 0.5f);
}
