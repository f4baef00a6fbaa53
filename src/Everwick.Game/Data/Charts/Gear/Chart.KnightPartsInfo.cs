/*
 * Describes raid gear with columns of its own; it does not derive from EquipmentInfo, so code that
 * takes an EquipmentInfo cannot be given a knight part.
 */
namespace Everwick.Game;

public static partial class Chart
{
    /// <summary>One knight part (raid gear).</summary>
    public sealed class KnightPartsInfo
    {
        public int KnightPartsTable_Id;
        public KnightPartsType Parts_Type;
        public int Parts_Grade;
        public float Parts_Percent;
        public int Max_Level;
        public double Level_Up_Price;
        public float Level_Up_Price_Rate;
        public Stat Equip_Skill;
        public double Equip_Skill_Value;
        public CalculateType Equip_Skill_Rate_Type;
        public float Equip_Skill_Rate_Value;
        public Stat Bonus_Skill;
        /// <summary>
        /// Chances for the single stat in Bonus_Skill, whose possible values stand in the next
        /// array.
        /// </summary>
        public float[] Bonus_Skill_Percent = [];
        public float[] Bonus_Skill_Value = [];

        /// <summary>0 or less for an item outside any set.</summary>
        public int Set_Group_Id;
        public Stat Special_Skill;
        public float Special_Skill_Value;
        public Stat[] Set_Skill = [];
        public float[] Set_Skill_Value = [];
        /// <summary>
        /// Chances for the potential slots; the potentials themselves are rows of
        /// KnightPartsPotenInfo.
        /// </summary>
        public float[] KnightPartsPoten_Slot_Percent = [];
        public string KnightParts_Desc = "";
        public string KnightParts_Resource = "";
    }

    public sealed class KnightPartsTable : Table<KnightPartsInfo>;
}
