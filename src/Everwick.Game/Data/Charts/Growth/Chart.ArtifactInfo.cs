/*
 * Describes the stat of an artifact, how it grows, what an upgrade costs and which stat level
 * unlocks it.
 */
namespace Everwick.Game;

public static partial class Chart
{
    /// <summary>One artifact.</summary>
    public sealed class ArtifactInfo
    {
        public int ArtifactTable_Id;
        public ArtifactCategory Category;
        public ArtifactType Artifact_Type;
        public int Grade;
        public Stat Passive_Skill;
        public float Increase_Per_Traning;
        public int Max_Level_Count;
        public CostType Upgrade_Price_Type;
        public double Upgrade_Price;
        public double Upgrade_Price_Rate;
        public int Unlock_Stat_Id;
        public int Unlock_Stat_Level;
        public float Next_Level_Up_Value;
        public CalculateType Next_Level_Rate_Type;
        public float Next_Level_Rate_Value;
        /// <summary>
        /// Belongs with the two columns after it, a level count and a minimum. GrowthRuneInfo has
        /// the same three, but its minimum is an int, so a fraction fits only here.
        /// </summary>
        public float Decrease_Percent;
        public int Decrease_Percent_Level_Count;
        public float Decrease_Percent_Min;
        public string ArtifactTable_Name = "";
        public string ArtifactTable_Desc = "";
        public string Res_Image = "";
        public int Sort_Index;
        public int Reward_Gem_Per_Count;
    }

    public sealed class ArtifactTable : Table<ArtifactInfo>;
}
