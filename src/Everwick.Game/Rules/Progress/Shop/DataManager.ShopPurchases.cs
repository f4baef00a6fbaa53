namespace Everwick.Game;

public sealed partial class DataManager
{
    /// <summary>The free offer that an advert pays for, whose price is its cool-down in seconds.</summary>
    public const int FreeAdvertiseShopId = User.ShopData.FreeAdvertiseId;

    /// <summary>Whether an advert may pay for the product now: within its limit, and past its cool-down.</summary>
    public bool CanAdvertiseShopItem(Chart.ShopInfo info) =>
        CanBuyShopItem(info)
        && (info.ShopTable_ID != FreeAdvertiseShopId || ShopRecord.RemainAdvertiseTime(info.Price_Value) <= 0);

    /// <summary>
    /// Grants a product that a watched advert has paid for, and tells the missions and the logs. Does nothing
    /// when the product may not be had by an advert now.
    /// </summary>
    public bool PurchaseShopItemByAdvert(Chart.ShopInfo info)
    {
        if (info.Price_Type != Chart.ShopPriceType.Ads || !CanAdvertiseShopItem(info))
            return false;

        UpdateMissionCount(Chart.MissionType.Ads_Watch_Count, 1, 10, true);
        UpdateMissionCount(Chart.MissionType.Shop_Purchase_Count, 1, info.ShopTable_ID, true);
        var first = info.GetRewardDatas().FirstOrDefault();
        var before = first is null ? 0 : GetCurrentCost(first.costType);
        PurchaseShopItem(info);

        var skip = IsRemoveAdvertise() ? "1" : "2";
        AnalyticsManager.Instance.Log("log_shop",
            ("count", "1"), ("reward_type", first is null ? 0 : GetCostIdx(first.costType)), ("before_quan", before),
            ("reward_quan", first?.amount ?? 0), ("after_quan", first is null ? 0 : GetCurrentCost(first.costType)),
            ("skip_flag", skip));
        var isChapterOffer = info.Product_Open_Type == Chart.ContentsLockType.ChapterClear
            && info.GetRewardDatas().Exists(reward => reward.type == CostItem.Type.GACHA_RATE_UP);
        if (isChapterOffer)
            AnalyticsManager.Instance.Log("log_chap_bonus", ("idx", info.Product_Open_Value), ("skip_flag", skip));
        AnalyticsManager.Attribute("af_ad_shop", ("goods_id", info.ShopTable_ID));
        return true;
    }

    /// <summary>
    /// Buys a product <paramref name="count"/> times with its currency and grants it. Null when the limit would be
    /// passed; false when the price can't be paid.
    /// </summary>
    public bool? PurchaseShopItemWithCost(Chart.ShopInfo info, int count)
    {
        var costType = info.PriceCostType;
        if (count < 1 || !CanBuyShopItem(info, count))
            return null;

        var before = GetCurrentCost(costType);
        var price = (double)info.Price_Value * count;
        if (!UseCost(costType, price))
            return false;

        UpdateMissionCount(Chart.MissionType.Shop_Purchase_Count, count, info.ShopTable_ID, true);
        var rewards = info.GetRewardDatas().ConvertAll(reward => reward.Times(count));
        ShopRecord.AddBuyItem(info, count);
        var granted = Util.GetFBRewardLog(rewards);
        ShowRewards(rewards);
        AnalyticsManager.Instance.Log("log_shop",
            [
                ("count", count), ("used_type", GetCostIdx(costType)), ("former_quan", before), ("used_quan", price),
                ("keep_quan", GetCurrentCost(costType)), .. granted.ToParams(),
            ]);
        ShopRecord.SaveData(force: true);
        return true;
    }
}
