namespace Everwick.Game;

public sealed partial class EventRewardList
{
    /// <summary>A step of an event's point ladder, or its repeat step.</summary>
    public sealed class Data : IListKey
    {
        public int id;
        public required Chart.EventRewardInfo info;

        public long ListKey => id;

        /// <summary>The points that count towards this step.</summary>
        public int count;
        public bool isReceive;
        public bool isReceivePurchase;
        public bool complete;

        /// <summary>How full the gauge beyond this step's marker is, from 0 to 1.</summary>
        public float progress;
        public bool isLast;

        public bool IsRepeat => info.Reward_Limit_Type == Chart.ShopPeriod.Repeat;
    }
}
