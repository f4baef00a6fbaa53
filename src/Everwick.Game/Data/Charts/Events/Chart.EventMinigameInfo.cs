/*
 * Describes a dice board slot by its kind, the move it causes and the currency it pays.
 */
namespace Everwick.Game;

public static partial class Chart
{
    /// <summary>One slot of the event dice board.</summary>
    public sealed class EventMinigameInfo
    {
        public int Event_Id;
        public int EventMinigameTable_ID;
        public EventMinigameSlotType Slot_Type;
        public EventMinigameDirection Move_Direc;
        public int Move_Value;
        public CostType Reward_Type;
        public double Reward_Value;

        /// <summary>
        /// Passes only a currency and an amount, so a slot has no column for an item id.
        /// </summary>
        public CostItem.Data GetRewardData() => CostItem.Data.Cost(Reward_Type, Reward_Value);
    }

    public sealed class EventMinigameTable : Table<EventMinigameInfo>;
}
