namespace Everwick.Game;

public sealed partial class EventMissionList
{
    /// <summary>One of an event's missions with the player's progress.</summary>
    public sealed class Data : IListKey
    {
        public int id;
        public required Chart.EventMissionInfo info;

        /// <summary>The progress; the row caps it at the goal when it draws it.</summary>
        public double count;
        public bool isReceive;

        public long ListKey => id;

        public bool IsClaimable => count >= info.Mission_Value && !isReceive;

        public double Ratio => info.Mission_Value > 0 ? count / info.Mission_Value : 1;

        public List<CostItem.Data> Rewards => DataManager.Costs(info.Reward_Type, info.Reward_Value);
    }
}
