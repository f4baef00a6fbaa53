/*
 * Turns drop stats into the factors that scale gold, experience, materials and event coins. Most
 * come in pairs, a raw percentage and the factor that Increase makes of it, and a caller that
 * multiplies needs the factor. Nothing is stored, so each read follows the current stat totals.
 */
using static Everwick.Game.Chart;

namespace Everwick.Game;

// What multiplies the amounts and chances of drops.
public sealed partial class StatusManager
{
    public float Gold_Up_Val => Single(Stat.Gold_Up_Val);
    public float GoldRate => Increase(Gold_Up_Val);
    public float Exp_Up_Val => Single(Stat.Exp_Up_Val);
    public float ExpRate => Increase(Exp_Up_Val);

    public float EquipMTL_Percent_Up_Val => Single(Stat.EquipMTL_Percent_Up_Val);
    public float EquipMTL_Percent_Up => Increase(EquipMTL_Percent_Up_Val);
    public float SkillMTL_Percent_Up_Val => Single(Stat.SkillMTL_Percent_Up_Val);
    public float SkillMTL_Percent_Up => Increase(SkillMTL_Percent_Up_Val);
    public float AvatarMTL_Percent_Up_Val => Single(Stat.AvatarMTL_Percent_Up_Val);
    public float AvatarMTL_Percent_Up => Increase(AvatarMTL_Percent_Up_Val);
    public float EventCoin_Percent_Up_Val => Single(Stat.EventCoin_Percent_Up_Val);
    public float EventCoin_Percent_Up => Increase(EventCoin_Percent_Up_Val);
    /// <summary>
    /// Unlike the three _Up_Val properties at the end, this one is still the raw percentage;
    /// EventCoin_Up is its factor.
    /// </summary>
    public float EventCoin_Up_Val => Single(Stat.EventCoin_Up_Val);
    public float EventCoin_Up => Increase(EventCoin_Up_Val);

    // Despite their names, these three are factors.
    public float EquipMTL_Up_Val => Increase(Single(Stat.EquipMTL_Up_Val));
    public float SkillMTL_Up_Val => Increase(Single(Stat.SkillMTL_Up_Val));
    public float AvatarMTL_Up_Val => Increase(Single(Stat.AvatarMTL_Up_Val));
}
