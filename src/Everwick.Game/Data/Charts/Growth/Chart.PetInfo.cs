/*
 * Describes a spirit stat with its level cap and separate prices and values for unlocking and for
 * raising it.
 */
namespace Everwick.Game;

public static partial class Chart
{
    /// <summary>One spirit stat.</summary>
    public sealed class PetInfo
    {
        public int Spirit_Id;
        public Stat Passive_Skill;
        public int Max_Level;
        /// <summary>
        /// An array, so a stat can depend on several spirits; their levels are in the next one.
        /// </summary>
        public int[] Unlock_Spirit_Id = [];
        public int[] Unlock_Spirit_Level = [];
        public double Unlock_Passive_Skill_Price_Value;
        public double Unlock_Passive_Skill_Value;
        public double Passive_Skill_Price_Value;
        public double Passive_Skill_Increase_Value;
        public string SpiritStat_Name = "";
        public int Sort_Index;
    }

    public sealed class PetTable : Table<PetInfo>;
}
