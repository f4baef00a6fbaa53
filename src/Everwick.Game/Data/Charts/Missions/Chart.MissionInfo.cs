/*
 * Describes a mission of any category by its goal, made up of a type, an id and a value, and by
 * two rewards, each a cost type with its own amount.
 */
namespace Everwick.Game;

public static partial class Chart
{
    /// <summary>One daily, weekly or repeat mission.</summary>
    public sealed class MissionInfo
    {
        public int MissionTable_Id;
        public MissionCategory Category;
        public string Mission_Desc = "";
        public MissionType Mission_Type;
        public int Mission_Id;
        public double Mission_Value;
        public bool Count_Check;
        public CostType Reward_Type;
        public double Reward_Value;
        public CostType Reward_Ads_Type;
        public double Reward_Ads_Value;
        public int Sort_Index;
    }

    public sealed class MissionTable : Table<MissionInfo>;
}
