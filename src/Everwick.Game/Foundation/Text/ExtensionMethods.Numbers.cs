using System.Globalization;
using System.Text;

namespace Everwick.Game;

/// <summary>
/// Small conversions that the whole game leans on. This file turns numbers into the texts players see.
/// </summary>
public static partial class ExtensionMethods
{
    public const string Zero = "0";

    /// <summary>The unit of each power of a thousand: none below a million, then A to Z, then AA to CX.</summary>
    public static readonly IReadOnlyList<string> CurrencyUnits = [.. Enumerable.Range(0, 104).Select(CurrencyUnit)];

    static readonly (int Value, string Symbol)[] RomanDigits =
    [
        (1000, "M"), (900, "CM"), (500, "D"), (400, "CD"), (100, "C"), (90, "XC"), (50, "L"), (40, "XL"),
        (10, "X"), (9, "IX"), (5, "V"), (4, "IV"), (1, "I"),
    ];

    /// <summary>The full number with <paramref name="round"/> decimals below a million; above it "1.235A".</summary>
    public static string ToCurrencyString(this double number, int round = 0)
    {
        if (number is > -1 and < 1)
            return Zero;
        if (double.IsInfinity(number))
            return "Infinity";
        if (double.IsNaN(number))
        {
            Log.Warning($"Failed - ToCurrencyString({number})");
            return Zero;
        }

        // Seven significant digits decide the unit, so 999,999.96 already reads as a million.
        Span<char> scientific = stackalloc char[16];
        number.TryFormat(scientific, out var length, "E6", CultureInfo.InvariantCulture);
        var exponent = int.Parse(scientific[(length - 3)..length], CultureInfo.InvariantCulture);

        // Through decimal, because a double's own formatting rounds halves to even.
        if (exponent <= 5)
            return Math.Round((decimal)number, round, MidpointRounding.AwayFromZero).ToString(Grouped(round));

        var mantissa = decimal.Parse(scientific[..(length - 5)], CultureInfo.InvariantCulture);
        mantissa *= (exponent % 3) switch { 0 => 1, 1 => 10, _ => 100 };
        mantissa = Math.Round(mantissa, 3, MidpointRounding.AwayFromZero);
        return string.Create(CultureInfo.InvariantCulture, $"{mantissa:N3}{CurrencyUnits[exponent / 3]}");
    }

    /// <summary>What is held over what a step needs, such as "1,234 / 5", each written as an amount.</summary>
    public static string ToCountString(this double held, double needed) =>
        $"{held.ToCurrencyString()} / {needed.ToCurrencyString()}";

    /// <summary>Tenths of a second, such as "2.5"; nothing once none are left.</summary>
    public static string ToCoolTimeText(this float remain)
    {
        if (remain <= 0)
            return "";

        // Skill buttons count down in tenths all through a fight, so each text is written once and kept.
        var tenths = MathF.Round(remain * 10f);
        if (tenths >= CoolTimeTextsKept)
            return $"{tenths / 10f:0.0}";

        var culture = CultureInfo.CurrentCulture;
        if (coolTimeTexts is not { } kept || kept.Culture != culture)
            coolTimeTexts = kept = (new string[CoolTimeTextsKept], culture);

        return kept.Texts[(int)tenths] ??= $"{tenths / 10f:0.0}";
    }

    /// <summary>Two minutes, longer than any skill waits.</summary>
    const int CoolTimeTextsKept = 1200;

    [ThreadStatic]
    static (string?[] Texts, CultureInfo Culture)? coolTimeTexts;

    public static string ToTimeText(this int remain) => $"{remain / 60:00}:{remain % 60:00}";

    public static string ToLevelString(this int level) => $"Lv.{level}";

    public static string ToRoman(this int number)
    {
        if (number is < 0 or > 3999)
            throw new ArgumentOutOfRangeException(nameof(number), "insert value betwheen 1 and 3999");

        var text = new StringBuilder();
        foreach (var (value, symbol) in RomanDigits)
        {
            for (; number >= value; number -= value)
                text.Append(symbol);
        }

        return text.ToString();
    }

    /// <summary>A number as stored rows and analytics spell it, whatever the device's language.</summary>
    public static string ToInvariant<T>(this T number) where T : INumber<T> =>
        number.ToString(null, CultureInfo.InvariantCulture);

    static string Grouped(int decimals) => decimals == 0 ? "N0" : $"N{decimals}";

    static string CurrencyUnit(int index) => index switch
    {
        < 2 => "",
        < 28 => $"{(char)('A' + index - 2)}",
        _ => $"{(char)('A' + (index - 28) / 26)}{(char)('A' + (index - 28) % 26)}",
    };
}
