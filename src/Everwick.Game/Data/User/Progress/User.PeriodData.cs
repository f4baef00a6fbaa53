namespace Everwick.Game;

public static partial class User
{
    /// <summary>
    /// What is measured over time: play time, kills, the offline bank, buffs and the lasting purchases.
    /// </summary>
    public sealed partial class PeriodData : UserData
    {
        public long AccessTime;
        public long AccessTimeDay;
        public long MonsterPassCount;
        public long MonsterPassCountDay;
        public int OfflineLevel = 1;

        /// <summary>The offline seconds banked and not yet claimed.</summary>
        public int OfflineDuration;

        /// <summary>Where the next offline interval starts. Its date is also the day of the daily counters.</summary>
        public string RecentAccess = "";

        /// <summary>
        /// Seconds in normal stages since <see cref="RecentAccess"/>; all other time counts as offline.
        /// </summary>
        public int PlayTime;
        public RewardBuff[] RewardBuff = [];
        public SkillBonus[] SkillBonus = [];
        public bool IsRemoveAdvertise;

        /// <summary>The notices already read or rewarded, separated by commas.</summary>
        public string rewardedNotice = "";
        public bool IsAutoSurpriseBox;
        public bool IsAutoStageMove;
        public int StageMoveAdsCount;

        /// <summary>When a timed auto stage move last started; empty before the first.</summary>
        public string StageMoveRewardTime = "";
        public string FreeAdvertiseFinishTime = "";

        ParsedDate freeAdvertiseFinish;

        static int MaxOfflineDuration => (int)Hub.GetConstValue("OfflineReward_Gain_Max_Time");

        public void CreateSkillBonus() => SkillBonus = Array.ConvertAll(Hub.GetSkillBonusInfos(),
            row => new SkillBonus { id = row.SkillBonusTable_Id, attribute = row.Skill_Property });

        /// <summary>
        /// A buff still counts in the second that it ends, so one that never ran has ended before now.
        /// </summary>
        public void CreateRewardBuff() => RewardBuff = Array.ConvertAll(Hub.GetRewardBuffStats(),
            stat => new RewardBuff { id = (int)stat, stat = stat, endTime = Now.AddSeconds(-1).ToAll() });

        public bool IsRewardedNotice(string inDate) =>
            rewardedNotice != "" && rewardedNotice.Split(',').Contains(inDate);

        public void AddRewardNotice(string inDate)
        {
            if (!IsRewardedNotice(inDate))
                rewardedNotice = rewardedNotice == "" ? inDate : $"{rewardedNotice},{inDate}";
            SaveData();
        }

        /// <summary>
        /// Banks the offline time up to now and returns the bank; 0 while the clock is not synchronised.
        /// </summary>
        public int GetOfflineDuration()
        {
            if (!ACManager.Instance.isOnlineTime)
                return 0;

            BankOfflineTime();
            return OfflineDuration = Math.Max(0, OfflineDuration);
        }

        public void SetRecentAccess()
        {
            BankOfflineTime();
            SaveData();
        }

        /// <summary>Empties the bank once it has been paid.</summary>
        public void GetOfflineReward()
        {
            OfflineDuration = 0;
            SaveData(force: true);
        }

        /// <summary>Extends the advert-free period, or starts it.</summary>
        public void AddFreeAdvertiseTime(int addSeconds)
        {
            FreeAdvertiseFinishTime = Extend(FreeAdvertiseFinishTime, addSeconds);
            SaveData();
        }

        /// <summary>The seconds left without adverts; -1 when they are removed for good.</summary>
        public int GetFreeAdvertiseRemainTime()
        {
            if (IsRemoveAdvertise)
                return -1;
            if (FreeAdvertiseFinishTime == "")
                return 0;
            return Math.Max(0, (int)(freeAdvertiseFinish.Of(FreeAdvertiseFinishTime) - Now).TotalSeconds);
        }

        void BankOfflineTime()
        {
            var isNewDay = !RecentAccess.IsStampOf(Now);
            var elapsed = (long)(Now - RecentAccess.ToDateTime()).TotalSeconds;
            OfflineDuration = (int)Math.Min(OfflineDuration + elapsed - PlayTime, MaxOfflineDuration);
            PlayTime = 0;
            RecentAccess = Now.ToAll();

            // The stamp is all that remembers the day, so whoever moves it past midnight has to start the new one.
            if (!isNewDay)
                return;

            AccessTimeDay = MonsterPassCountDay = StageMoveAdsCount = 0;
            SaveData();
            Hub.StartNewDay();
        }
    }
}
