using System.Globalization;

namespace Everwick.Game;

public static partial class ExtensionMethods
{
    /// <summary>A stat's value, with the decimals and the percent sign of its display row.</summary>
    public static string ToStatString(this double val, Chart.Stat stat)
    {
        var display = DataManager.Instance.GetPossesionInfo(stat);
        var decimals = display?.Data_Round ?? 0;
        var rounded = Math.Round(val, decimals);
        return display is { Mark_Percent: true }
            ? rounded.ToString(Grouped(decimals), CultureInfo.InvariantCulture) + "%"
            : rounded.ToInvariant();
    }

    /// <summary>
    /// A stat's value as the stat lines write a figure beside another: grouped, with letter units from a million,
    /// with the decimals and the percent sign of its display row; below 1 as it stands, unless
    /// <paramref name="keepsDecimals"/> asks for the row's decimals there too, written as the larger ones are, so
    /// that a column of totals reads "0.0%" beside "1.0%".
    /// </summary>
    public static string ToStatAmountString(this double val, Chart.Stat stat, bool keepsDecimals = false)
    {
        var display = DataManager.Instance.GetPossesionInfo(stat);
        var decimals = display?.Data_Round ?? 0;
        var rounded = Math.Round(val, decimals);
        var unit = display is { Mark_Percent: true } ? "%" : "";
        var written = rounded >= 1 ? rounded.ToCurrencyString(decimals)
            : keepsDecimals ? rounded.ToString(Grouped(decimals), CultureInfo.CurrentCulture)
            : rounded.ToInvariant();
        return written + unit;
    }

    public static string ToText(this Chart.SkillAttribute attribute) => attribute switch
    {
        Chart.SkillAttribute.Battle => TextManager.Get("Skill/SkillBonus/Property/Battle"),
        Chart.SkillAttribute.Spirit => TextManager.Get("Skill/SkillBonus/Property/Spirit"),
        Chart.SkillAttribute.Blast => TextManager.Get("Skill/SkillBonus/Property/Blast"),
        _ => "",
    };
}
