/*
 * Holds the surprise boxes and works out what one gives. Most columns pass straight into the
 * reward, but gold is scaled by the player's stage, offline level and gold rate, so the same row
 * is worth more or less as those change.
 */
namespace Everwick.Game;

public static partial class Chart
{
    /// <summary>One surprise box.</summary>
    public sealed class SurpriseBoxInfo
    {
        public int SurpriseBoxTable_Id;
        public string SurpriseBox_Name = "";
        public string SurpriseBox_Desc = "";
        public MissionType Condition_Type;
        public double Condition_Value;
        public int Condition_Time;
        public float Condition_Rarity;
        public CostItem.Type Product_Reward_Type;
        public CostType Product_Type;
        public int Product_Id;

        /// <summary>For gold, minutes of offline income rather than an amount.</summary>
        public double Product_Value;
        public int Duration_Time;
        public int Daily_Limit_Count;
        public string Res_Name = "";

        /// <summary>
        /// Only gold goes through DataManager and StatusManager, which must be ready by then.
        /// </summary>
        public CostItem.Data GetRewardData() => new()
        {
            type = Product_Reward_Type,
            costType = Product_Type,
            typeId = Product_Id,
            amount = Product_Type == CostType.Gold ? Product_Value * OfflineGoldPerMinute() : Product_Value,
            duration = Duration_Time,
        };

        static double OfflineGoldPerMinute()
        {
            var hub = DataManager.Instance;
            // The player's current normal stage must be in the chart.
            var stage = hub.GetChart<StageTable>(TableName.Stage)!
                .GetStageInfo(hub.GetStageIdx(BattleManager.Type.Normal))!;
            // Raises a level below 1 to 1 and stores it in the record, so asking for a gold reward
            // can change the player's data.
            var offlineLevel = hub.PeriodRecord.OfflineLevel = Math.Max(hub.PeriodRecord.OfflineLevel, 1);
            // First throws if no row has this level.
            var pace = hub.Rows<OfflineRewardInfo>(TableName.Offline)
                .First(row => row.OfflineRewardTable_ID == offlineLevel).OfflineReward_Enemy_Per_Minute;
            // With a stage value of 5, a pace of 10 and a GoldRate of 2, a minute is worth 100, so
            // a Product_Value of 30 gives 3000 gold.
            return stage.GetOfflineRewardValue(CostType.Gold) * pace * StatusManager.Instance.GoldRate;
        }
    }

    public sealed class SurpriseBoxTable : Table<SurpriseBoxInfo>;
}
