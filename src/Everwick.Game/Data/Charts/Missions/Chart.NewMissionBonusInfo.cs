/*
 * Ties a target value to one bonus, which takes a product type, a cost type and an id to name, and
 * an amount besides.
 */
namespace Everwick.Game;

public static partial class Chart
{
    /// <summary>One bonus step of the new-player event.</summary>
    public sealed class NewMissionBonusInfo
    {
        public int NewMissionBonusTable_Id;
        public int Target_Value;
        public CostItem.Type Bonus_Product_Type;
        public CostType Bonus_Reward_Type;
        public int Bonus_Reward_Id;
        public double Bonus_Reward_Value;
    }

    public sealed class NewMissionBonusTable : Table<NewMissionBonusInfo>;
}
