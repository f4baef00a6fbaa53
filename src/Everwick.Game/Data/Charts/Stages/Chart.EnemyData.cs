/*
 * Holds one placed enemy's stats and drop tables, and rolls what its defeat yields. StageInfo
 * builds it and fills the tables, which otherwise stay empty and drop nothing. GetRewardDatas
 * tries each currency on its own, then equipment, then the event coin, and each hit passes through
 * Drop into one shared list. Bonuses are read from the managers during the roll, so a change
 * counts from the next defeat.
 */
namespace Everwick.Game;

public static partial class Chart
{
    /// <summary>One enemy as a stage places it, with all that it can drop.</summary>
    public sealed class EnemyData
    {
        readonly List<CostItem.Data> drops = [];
        /// <summary>
        /// A pool that only grows: entry i backs drops[i], and entries past the end of drops wait
        /// for a later roll.
        /// </summary>
        readonly List<CostItem.Data> dropValues = [];

        public int enemyId;
        public required EnemyInfo info;
        public double hp;
        public double damage;
        public EnemyRewardData[] rewardDatas = [];
        public int[] equipmentIds = [];
        public float equipmentDropPercents;
        public float[] equipmentDropRates = [];
        public float eventDropPercents;
        public EnemyRewardData[] eventRewardDatas = [];

        /// <summary>
        /// Rolls the drops of one defeat: currencies, then equipment, then the event coin. The list and its values
        /// are used again at this enemy's next defeat, so copy whatever must last.
        /// </summary>
        public List<CostItem.Data> GetRewardDatas()
        {
            drops.Clear();
            foreach (var reward in rewardDatas)
            {
                // With a bonus factor of 1, a material listed at 5 percent is rolled at 6.
                if (Rand.Percent(reward.percent + ExtraChance(reward.type)))
                    Drop(CostItem.Type.COST, reward.type, 0, Amount(reward));
            }

            RollEquipment();
            RollEventCoin();
            return drops;
        }

        // These are factors, so even a hero without any bonus gains one point of chance.
        static float ExtraChance(CostType type) => type switch
        {
            CostType.AvatarMTL => StatusManager.Instance.AvatarMTL_Percent_Up,
            CostType.EquipMTL => StatusManager.Instance.EquipMTL_Percent_Up,
            CostType.SkillMTL => StatusManager.Instance.SkillMTL_Percent_Up,
            _ => 0,
        };

        static double Amount(EnemyRewardData reward)
        {
            // A hot time of 0 or less means no boost, not a zero amount: 10 gold at a GoldRate of
            // 1.5 gives 15, and with a hot time of 2 it gives 30.
            var hotTime = DataManager.Instance.GetHottimeVal(reward.type);
            return (hotTime > 0 ? reward.value * hotTime : reward.value) * reward.type switch
            {
                CostType.Exp => StatusManager.Instance.ExpRate,
                CostType.Gold => StatusManager.Instance.GoldRate,
                CostType.AvatarMTL => StatusManager.Instance.AvatarMTL_Up_Val,
                CostType.EquipMTL => StatusManager.Instance.EquipMTL_Up_Val,
                CostType.SkillMTL => StatusManager.Instance.SkillMTL_Up_Val,
                _ => 1,
            };
        }

        void RollEquipment()
        {
            // A boss drops one of each listed item and ignores both the overall chance and the
            // rates.
            if (info.Enemy_Type == EnemyType.Boss)
            {
                foreach (var id in equipmentIds)
                    Drop(CostItem.Type.EQUIPMENT, CostType.None, id, 1);
                return;
            }

            if (!Rand.Percent(equipmentDropPercents))
                return;

            // The rates share out a scale of 100, so at most one item drops. With rates of 50 and
            // 30, a roll of 60 gives the second item and a roll of 90 gives nothing. Each id needs
            // a rate at its own index.
            var roll = Rand.Range(0f, 100f);
            float sum = 0;
            for (var i = 0; i < equipmentIds.Length; i++)
            {
                sum += equipmentDropRates[i];
                if (roll < sum)
                {
                    Drop(CostItem.Type.EQUIPMENT, CostType.None, equipmentIds[i], 1);
                    return;
                }
            }
        }

        void RollEventCoin()
        {
            // The zero check comes before the bonus is added, so the bonus alone can't make an
            // enemy drop coins.
            if (eventDropPercents <= 0
                || !Rand.Percent(eventDropPercents + StatusManager.Instance.EventCoin_Percent_Up))
                return;

            var hub = DataManager.Instance;
            var roll = Rand.Percent();
            float sum = 0;
            foreach (var coin in eventRewardDatas)
            {
                sum += coin.percent;
                // The sum keeps growing past a coin that isn't dropping now, so its share falls to
                // the next one that is.
                if (roll < sum && hub.IsSeasonEventCoinDrop(coin.type))
                {
                    Drop(CostItem.Type.COST, coin.type, 0, coin.value * hub.EventCoinUpVal(coin.type));
                    return;
                }
            }
        }

        void Drop(CostItem.Type type, CostType costType, int id, double amount)
        {
            // Makes a new object only when this defeat has more drops than any before it.
            if (dropValues.Count == drops.Count)
                dropValues.Add(new());

            var drop = dropValues[drops.Count];
            (drop.type, drop.costType, drop.typeId, drop.amount) = (type, costType, id, amount);
            drops.Add(drop);
        }
    }
}
