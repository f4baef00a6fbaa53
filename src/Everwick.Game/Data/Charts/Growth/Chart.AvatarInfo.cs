/*
 * Describes an avatar: the mission that unlocks it, its upgrade price and the skills it gives.
 */
namespace Everwick.Game;

public static partial class Chart
{
    /// <summary>One avatar.</summary>
    public sealed class AvatarInfo
    {
        public int AvatarTable_Id;
        public int Upgrade_Step;
        public MissionType Avatar_Unlock_Mission;
        public int Grade;
        public int Avatar_Unlock_Mission_Id;
        public double Avatar_Unlock_MIssion_Value;
        public double Upgrade_Price;
        public double Upgrade_Price_Rate;
        public int Limit_Upgrade_Level;
        /// <summary>
        /// The skills take five arrays: lowest level, highest level, stat, value and rate value.
        /// Avatar_Skill_Rate_Type is a single value, so the skills of a row share one growth rule.
        /// </summary>
        public int[] Avatar_Skill_Min_Level = [];
        public int[] Avatar_Skill_Max_Level = [];
        public Stat[] Avatar_Skill = [];
        public double[] Avatar_Skill_Value = [];
        public CalculateType Avatar_Skill_Rate_Type;
        public double[] Avatar_Skill_Rate_Value = [];
        public string Avatar_Title = "";
        public string Avatar_Mission_Desc = "";
        public string Avatar_Resource = "";
        public int Sort_Index;
    }

    public sealed class AvatarTable : Table<AvatarInfo>;
}
