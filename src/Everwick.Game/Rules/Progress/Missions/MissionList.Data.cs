namespace Everwick.Game;

public sealed partial class MissionList
{
    /// <summary>A daily, weekly or repeat mission with the player's progress in it.</summary>
    public sealed class Data : IListKey
    {
        public int id;
        public double current;
        public bool receive;
        public bool receiveAds;
        public required Chart.MissionInfo info;

        public long ListKey => id;

        /// <summary>Whether one of its rewards is still to be earned or claimed.</summary>
        public bool HasOpenReward => (info.Reward_Type != Chart.CostType.None && !receive)
            || (info.Reward_Ads_Type != Chart.CostType.None && !receiveAds);
    }
}
