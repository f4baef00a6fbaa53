/*
 * Describes one event mission by its day, its goal and its reward, and declares the table type.
 * The reward is named by product type, cost type and id together, while Bonus_Value is a plain
 * number beside it.
 */
namespace Everwick.Game;

public static partial class Chart
{
    /// <summary>One mission of the new-player event.</summary>
    public sealed class NewMissionInfo
    {
        public int NewMissionTable_Id;
        public int Date;
        public string Name = "";
        public MissionType Mission_Type;
        public int Mission_Id;
        public double Mission_Value;
        public bool Count_Check;
        public CostItem.Type Normal_Product_Type;
        public CostType Normal_Reward_Type;
        public int Normal_Reward_Id;
        public double Normal_Reward_Value;
        public int Bonus_Value;
        public string Mission_Desc = "";
        public int Sort_Index;
    }

    public sealed class NewMissionTable : Table<NewMissionInfo>;
}
