namespace Everwick.Game;

public static partial class Chart
{
    /// <summary>One level of the offline reward.</summary>
    public sealed class OfflineRewardInfo
    {
        public int OfflineRewardTable_ID;
        public string OfflineMission_Desc = "";
        public MissionType OfflineMission_Type;
        public int OfflineMission_Id;
        public double OfflineMission_Value;
        public int OfflineReward_Enemy_Per_Minute;

        /// <summary>Minutes of reward granted at once on reaching this level.</summary>
        public int OfflineReward_Time;
        public Stat OfflineReward_Possesion_Type;
        public double OfflineReward_Possesion_Value;
    }

    public sealed class OfflineRewardTable : Table<OfflineRewardInfo>;
}
