using System.Globalization;

namespace Everwick.Game;

/// <summary>
/// Writes the whole numbers put into texts as the game writes every amount: "2,425" and "1.235A", not "2425". A
/// placeholder that names its own format, such as "{0:n0}", and a fraction keep theirs.
/// </summary>
sealed class CountFormat : IFormatProvider, ICustomFormatter
{
    public static readonly CountFormat Instance = new();

    public object? GetFormat(Type? formatType) => formatType == typeof(ICustomFormatter) ? this : null;

    public string Format(string? format, object? arg, IFormatProvider? formatProvider)
    {
        if (format is null && WholeNumber(arg) is { } number && Math.Abs(number) >= 1_000)
            return number.ToCurrencyString();

        return arg is IFormattable formattable
            ? formattable.ToString(format, CultureInfo.CurrentCulture)
            : arg?.ToString() ?? "";
    }

    static double? WholeNumber(object? arg) => arg switch
    {
        int value => value,
        long value => value,
        uint value => value,
        ulong value => value,
        double value when double.IsFinite(value) && Math.Round(value) == value => value,
        float value when float.IsFinite(value) && MathF.Round(value) == value => value,
        _ => null,
    };
}
