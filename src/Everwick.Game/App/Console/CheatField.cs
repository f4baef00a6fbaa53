using System.Globalization;

namespace Everwick.Game;

/// <summary>An input of the console, named after its hint, that can be read as a number.</summary>
public sealed class CheatField : TextField
{
    public CheatField(string hint) : base(Kit.Text(out _), Kit.Caption(hint).Colored(Theme.Disabled)) =>
        this.Tinted(Theme.Ink).Rounded(16).Edged(Theme.Edge, 3).Padded(16, 0).Sized(Length.Fill, 88).Named(hint);

    public int? Whole => int.TryParse(Text, CultureInfo.InvariantCulture, out var number) ? number : null;

    /// <summary>None for "NaN" and "Infinity" too, which no record could store.</summary>
    public double? Number =>
        double.TryParse(Text, CultureInfo.InvariantCulture, out var number) && double.IsFinite(number) ? number : null;
}
