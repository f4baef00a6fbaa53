/*
 * Translates shop rows into the cost and reward entries that the game works with. CostTypeOf gives
 * the currency of a price to PriceCostType, and so to GetPurchaseData. The two reward methods
 * share their steps: RewardAt starts an entry, the method sets its amount, and WithDailyEntry
 * comes last because it may replace both currency and amount.
 */
namespace Everwick.Game;

public static partial class Chart
{
    /// <summary>The currency that a shop price is paid in; none for cash and adverts.</summary>
    public static CostType CostTypeOf(ShopPriceType priceType) => priceType switch
    {
        ShopPriceType.Friend_Point => CostType.FriendPoint,
        >= ShopPriceType.Mileage and <= ShopPriceType.EventCoin_50 => Enum.Parse<CostType>(priceType.ToString()),
        _ => CostType.None,
    };

    /// <summary>The summon whose odds a rate-up raises.</summary>
    public static GachaType SummonOf(CostType rateUp) => rateUp switch
    {
        CostType.Gacha_Rate_Weapon => GachaType.Weapon,
        CostType.Gacha_Rate_Core => GachaType.Core,
        CostType.Gacha_Rate_Ring => GachaType.Ring,
        CostType.Gacha_Rate_Skill => GachaType.Skill,
        CostType.Gacha_Rate_Costume => GachaType.Costume,
        CostType.Gacha_Rate_Artifact => GachaType.Artifact,
        _ => GachaType.None,
    };

    public sealed partial class ShopInfo
    {
        /// <summary>
        /// These products are known by their id, and the reward methods add an entry for them that
        /// the reward columns need not list.
        /// </summary>
        public const int RemoveAdvertiseId = 1100;
        public const int AutoSurpriseBoxId = 1900;

        public bool IsAutoStageMove => ShopTable_ID is 1110 or 1111;

        /// <summary>
        /// Also None for a price kind that CostTypeOf does not map, which GetPurchaseData then
        /// gives the type NONE.
        /// </summary>
        public CostType PriceCostType => CostTypeOf(Price_Type);

        public bool IsUnlock() => DataManager.Instance.IsUnlock(Product_Open_Type, Product_Open_Value);

        /// <summary>The price. Unlike <c>new CostItem.Data(product)</c>, a cash price keeps its amount.</summary>
        public CostItem.Data GetPurchaseData() => new()
        {
            type = Price_Type switch
            {
                ShopPriceType.Cash => CostItem.Type.CASH,
                ShopPriceType.Ads => CostItem.Type.ADVERTISE,
                _ => PriceCostType == CostType.None ? CostItem.Type.NONE : CostItem.Type.COST,
            },
            costType = PriceCostType,
            amount = Price_Value,
        };

        /// <summary>
        /// The entry for a special id comes first and the listed rewards follow, so product 1100
        /// with two listed rewards gives three entries.
        /// </summary>
        public List<CostItem.Data> GetRewardDatas()
        {
            List<CostItem.Data> rewards = ShopTable_ID switch
            {
                RemoveAdvertiseId => [new() { type = CostItem.Type.REMOVE_ADVERTISE }],
                AutoSurpriseBoxId => [new() { type = CostItem.Type.AUTO_SURPRISEBOX }],
                _ when IsAutoStageMove => [new() { type = CostItem.Type.AUTO_STAGEMOVE }],
                _ => [],
            };
            for (var i = 0; i < Product_Reward_Type.Length; i++)
            {
                var reward = RewardAt(i);
                // A missing value counts as 0. A currency takes even that 0, but a reward without
                // a currency takes only a value above 0 and otherwise keeps the amount it was
                // created with.
                var value = Product_Value.ElementAtOrDefault(i);
                if (reward.costType != CostType.None || value > 0)
                    reward.amount = value;
                rewards.Add(WithDailyEntry(reward, i));
            }

            return rewards;
        }

        /// <summary>The rewards at their first-purchase amounts; null for a product without that bonus.</summary>
        public List<CostItem.Data>? GetFirstBonusRewardDatas()
        {
            // Only the first entry decides: [0, 50] means no bonus, while [100, 0] gives a list.
            if (Product_First_Bonus_Value is [] or [0, ..])
                return null;

            // Of the special ids, only 1100 adds its entry here.
            List<CostItem.Data> rewards =
                ShopTable_ID == RemoveAdvertiseId ? [new() { type = CostItem.Type.REMOVE_ADVERTISE }] : [];
            for (var i = 0; i < Product_Reward_Type.Length; i++)
            {
                var reward = RewardAt(i);
                // Here an id, not the value, marks a reward without a currency as countable. The
                // bonus list is indexed directly, so it must have an entry for each reward that
                // passes this test.
                if (reward.costType != CostType.None || reward.typeId > 0)
                    reward.amount = Product_First_Bonus_Value[i];
                rewards.Add(WithDailyEntry(reward, i));
            }

            return rewards;
        }

        /// <summary>
        /// Product_Type and Product_Id may be shorter than the list of reward types: a missing id
        /// becomes 0, as does a negative one such as -1.
        /// </summary>
        CostItem.Data RewardAt(int i) => new()
        {
            type = Product_Reward_Type[i],
            costType = Product_Type.ElementAtOrDefault(i),
            typeId = Math.Max(0, Product_Id.ElementAtOrDefault(i)),
        };

        CostItem.Data WithDailyEntry(CostItem.Data reward, int i)
        {
            // A daily currency replaces the currency and amount but leaves type and typeId.
            // Daily_Product_Value must reach as far as each daily currency that is set.
            if (Daily_Product_Type.ElementAtOrDefault(i) != CostType.None)
                (reward.costType, reward.amount) = (Daily_Product_Type[i], Daily_Product_Value[i]);
            return reward;
        }
    }
}
