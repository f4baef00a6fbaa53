using System.Collections.Concurrent;

namespace Everwick.Game;

public sealed partial class SummonList
{
    /// <summary>The card of one kind of summon: its prices, its advert draw and its level.</summary>
    public sealed class Data
    {
        public readonly Chart.GachaType type;

        /// <summary>A row for each summon level, rising.</summary>
        public readonly Chart.GachaRateInfo[] rateInfos;
        public readonly User.GachaInfo userInfo;

        /// <summary>The sizes of the three paid draws.</summary>
        public readonly int[] count;

        /// <summary>The price of one draw.</summary>
        public readonly double price;

        /// <summary>The seconds between two advert draws.</summary>
        public readonly int adsTime;
        public readonly int adsCountPerDay;
        public readonly int adsRewardCountMin;
        public readonly int adsRewardCountMax;

        /// <summary>The level reached, which runs ahead of the stored one while level rewards wait.</summary>
        public int currentLevel;
        public double currentExp;
        public double currentNeedExp;

        /// <summary>The levels whose rewards wait, in claim order. One past the top level is a repeat reward.</summary>
        public readonly List<int> rewardable = [];

        public Data(Chart.GachaType type)
        {
            this.type = type;
            rateInfos = Hub.GetGachaRates(type);
            userInfo = Hub.GachaRecord.GetInfo(type);
            count =
                [(int)Const("Multiple_Count_Min"), (int)Const("Multiple_Count_Mid"), (int)Const("Multiple_Count_Max")];
            price = Const("Price");
            adsTime = (int)Const("Ads_Time");
            adsCountPerDay = (int)Const("Ads_Daily_Count");
            adsRewardCountMin = (int)Const("Ads_Reward_Count_Min");
            adsRewardCountMax = (int)Const("Ads_Reward_Count_Max");
        }

        public int MaxLevel => rateInfos[^1].Gacha_Level;

        public Chart.CostType PriceType =>
            type == Chart.GachaType.Costume ? Chart.CostType.CostumeMTL : Chart.CostType.Gem;

        public bool HasLevels => type is not (Chart.GachaType.Skill or Chart.GachaType.Artifact);

        public bool HasAdvertDraw => type is Chart.GachaType.Weapon or Chart.GachaType.Core or Chart.GachaType.Skill;

        static DataManager Hub => DataManager.Instance;

        int LevelCap => (int)Const("Max_Level");

        /// <summary>The row of a level; the last row beyond the table.</summary>
        public Chart.GachaRateInfo GetInfo(int level) =>
            Array.Find(rateInfos, row => row.Gacha_Level == level) ?? rateInfos[^1];

        public Chart.GachaRateInfo GetCurrentInfo() => GetInfo(currentLevel);

        /// <summary>Every advert draw makes the next one larger, up to a cap.</summary>
        public int GetAdsRewardCount() => Math.Min(adsRewardCountMax, adsRewardCountMin + userInfo.adsTotalCount);

        public bool IsUnlock() => Hub.CheckUnlock(Chart.ContentsCategory.Gacha, Content);

        public bool HasReceiveReward() => rewardable.Count > 0;

        /// <summary>Whether an advert can pay for a draw now.</summary>
        public bool IsFreeEnable()
        {
            if (!HasAdvertDraw)
                return false;
            if (userInfo.adsPlayTime == "")
                return true;

            var elapsed = (int)(ACManager.Instance.dateTime - userInfo.adsPlayTime.ToDateTime()).TotalSeconds;
            return elapsed >= adsTime && userInfo.adsCount < adsCountPerDay;
        }

        /// <summary>Works out the level and the waiting rewards from the player's summon experience.</summary>
        public void UpdateLevel()
        {
            currentLevel = 1;
            if (!HasLevels)
                return;

            var cap = LevelCap;
            rewardable.Clear();
            currentLevel = userInfo.level = Math.Max(1, userInfo.level);
            currentExp = userInfo.currentCount;
            while (currentLevel < cap && currentExp >= GetCurrentInfo().exp)
            {
                currentExp -= GetCurrentInfo().exp;
                rewardable.Add(++currentLevel);
            }

            currentLevel = Math.Min(currentLevel, cap);
            currentNeedExp = GetCurrentInfo().exp;
            if (currentLevel == cap && currentNeedExp > 0)
            {
                var repeats = (int)Math.Floor(currentExp / currentNeedExp);
                currentExp -= repeats * currentNeedExp;
                rewardable.AddRange(Enumerable.Repeat(cap + 1, repeats));
            }

            var mission = type == Chart.GachaType.Costume
                ? Chart.MissionType.Gacha_Step_Costume
                : Chart.MissionType.Gacha_Step_Equipment;
            Hub.UpdateMissionCount(mission, currentLevel, (int)DataManager.GearOf(type), sum: false);
        }

        /// <summary>Books the claim of the first waiting level reward. The caller grants it and saves.</summary>
        public void Receive()
        {
            if (!HasReceiveReward())
                return;

            Hub.GachaRecord.ReceiveReward(type, GetInfo(rewardable[0] - 1).exp);
            if (userInfo.level < LevelCap)
                Hub.GachaRecord.Levelup(type);

            rewardable.RemoveAt(0);
            currentExp = userInfo.currentCount;
            currentNeedExp = GetInfo(userInfo.level).exp;
        }

        double Const(string name) => Hub.GetConstValue(ConstKey(type, name));

        // The summon badges build every card each second, so the names that a card looks up are made once.
        static readonly ConcurrentDictionary<(Chart.GachaType, string), string> constKeys = [];
        static readonly ConcurrentDictionary<Chart.GachaType, Chart.ContentsSubCategory> contents = [];

        Chart.ContentsSubCategory Content =>
            contents.GetOrAdd(type, static type => Enum.Parse<Chart.ContentsSubCategory>(type.ToString()));

        static string ConstKey(Chart.GachaType type, string name) =>
            constKeys.GetOrAdd((type, name), static key => $"{key.Item1}_Gacha_{key.Item2}");
    }
}
