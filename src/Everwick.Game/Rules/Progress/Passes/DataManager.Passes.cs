using static Everwick.Game.Chart.MissionType;

namespace Everwick.Game;

// Passes: ladders of steps on one counter each, with a free, an advert and two paid tracks.
public sealed partial class DataManager
{
    /// <summary>The pass of stage challenges counts the stages whose last challenge is claimed.</summary>
    const int PassMissionId = User.StageMissionData.MissionLength;

    public Chart.PassInfoTable GetPassInfoTable() =>
        GetChart<Chart.PassInfoTable>(Chart.TableName.PassInfo) ?? throw NotLoaded(Chart.TableName.PassInfo);

    public Chart.PassInfoInfo? GetPassInfo(Chart.PassType type, int category)
    {
        foreach (var season in GetPassInfoTable().rows)
        {
            if (season.Pass_Type == type && season.Category == category)
                return season;
        }

        return null;
    }

    /// <summary>The season whose paid tracks a product sells.</summary>
    public Chart.PassInfoInfo? GetPassInfoOfProduct(int productId) =>
        Array.Find(GetPassInfoTable().rows, season => season.ShopTable_Id.Contains(productId));

    public double GetPassMissionCount(Chart.MissionType type, int id) => type switch
    {
        PlayTime_Achievement => GetPlayTimeDay(),
        Enemy_Kill_Count => GetMonsterKillDay(),
        Dungeon_Clear => GetStageIdx((BattleManager.Type)id) - 1,
        Dungeon_Any_Clear when !StageRecord.DungeonClearCount.ContainsKey((BattleManager.Type)id) =>
            GetMissionCount(type, 0, 0, 0),
        BattleScore_Achievement or Account_Level or RewardBuff_Level or Main_Stage_Open or Equipment_Level
            or Equipment_Weapon_Level or Equipment_Core_Level or Equipment_Weapon_Limit_Level
            or Equipment_Core_Limit_Level or Dungeon_Any_Clear or StageMission_Clear => GetMissionCount(type, id, 0, 0),
        _ => 0,
    };

    /// <summary>The steps of one season; of all seasons for a <paramref name="category"/> below 1.</summary>
    public List<PassList.Data> GetPassListData(Chart.PassType type, int category)
    {
        PassRecord.CheckDate();
        var value = GetPassCount(type, category);
        var steps = Rows<Chart.PassInfo>(Chart.TableName.Pass).Where(row => row.Pass_Type == type)
            .Select((row, idx) => ViewPassStep(row, idx, value))
            .Where(step => category <= 0 || step.category == category)
            .ToList();

        // The way between two steps is drawn half on the bar of each.
        foreach (var (reached, next) in steps.Zip(steps.Skip(1)))
        {
            if (!reached.complete || next.complete || next.idx != reached.idx + 1)
                continue;

            var way = (float)(value - reached.stepValue) / (next.stepValue - reached.stepValue);
            (reached.progress, next.progress) = way >= 0.5f ? (1f, way - 0.5f) : (way + 0.5f, 0f);
        }

        return steps;
    }

    /// <summary>
    /// Whether a step of a pass, in any season, is reached with a reward to claim: with <paramref name="advert"/>,
    /// the advert's once the free one is taken; else the free one or that of a bought track.
    /// </summary>
    /// <remarks>Badges ask on every kill, so this reads the rows without building the steps.</remarks>
    public bool HasPassReward(Chart.PassType type, bool advert)
    {
        PassRecord.CheckDate();
        var (value, claims, idx) = (GetPassCount(type, 0), PassRecord.rewardDatas[type], 0);
        foreach (var row in Rows<Chart.PassInfo>(Chart.TableName.Pass))
        {
            if (row.Pass_Type != type)
                continue;

            var step = idx++;
            if (value < row.Mission_Value)
                continue;

            if (advert
                    ? claims.free[step] && row.Ads_Reward_Type != Chart.CostType.None && !claims.ads[step]
                    : !claims.free[step]
                    || (IsPurchasedPass(type, row.Pass_Category) && !claims.purchase[step])
                    || (IsPurchasedPass2(type, row.Pass_Category) && !claims.purchase2[step]))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The count that a pass's steps are reached by: that of the season, or of the first.</summary>
    double GetPassCount(Chart.PassType type, int category) => GetPassMissionCount(
        (GetPassInfo(type, category) ?? GetPassInfo(type, 1))?.Mission_Type ?? None, PassMissionId);

    public bool IsPurchasedPass(Chart.PassType type, int category) => PassRecord.IsPurchased(type, category);

    public bool IsPurchasedPass2(Chart.PassType type, int category) => PassRecord.IsPurchased2(type, category);

    public void PurchasePass(Chart.PassType type, int category) => PassRecord.Purchase(type, category);

    public void PurchasePass2(Chart.PassType type, int category) => PassRecord.Purchase2(type, category);

    public void RewardPassFree(Chart.PassType type, int idx) => PassRecord.RewardFree(type, idx);

    public void RewardPassAds(Chart.PassType type, int idx) => PassRecord.RewardAds(type, idx);

    public void RewardPassPurchase(Chart.PassType type, int idx) => PassRecord.RewardPurchase(type, idx);

    public void RewardPassPurchase2(Chart.PassType type, int idx) => PassRecord.RewardPurchase2(type, idx);

    /// <summary>
    /// Claims and grants all that a season has ready. Advert rewards come along only without adverts.
    /// </summary>
    public void ReceiveAllPass(Chart.PassType type, int category)
    {
        const int AdvertTrack = 2;
        var takesAds = GetPassInfo(type, category)?.Popup_Type == Chart.PassPopupType.Reward3 && IsRemoveAdvertise();
        var taken = new List<(int Track, int Step, CostItem.Data Reward)>();
        foreach (var step in GetPassListData(type, category).Where(step => step.complete))
        {
            Take(1, !step.isRewardFree, step.rewardFree, RewardPassFree);
            Take(AdvertTrack, takesAds && !step.isRewardAds, step.rewardAds, RewardPassAds);
            Take(3, step.isPurchase && !step.isRewardPurchase, step.rewardPurchase, RewardPassPurchase);
            Take(4, step.isPurchase2 && !step.isRewardPurchase2, step.rewardPurchase2, RewardPassPurchase2);

            void Take(int track, bool isReady, CostItem.Data? reward, Action<Chart.PassType, int> claim)
            {
                if (!isReady || reward is null)
                    return;

                claim(type, step.idx);
                taken.Add((track, step.idx, reward));
            }
        }

        if (taken.Count == 0)
            return;

        var rewards = taken.Select(claim => claim.Reward).Summary();
        ShowRewards(rewards);
        var granted = Util.GetFBRewardLog(rewards);
        var tracks = taken.Select(claim => claim.Track).Distinct().ToList();
        Log.Debug($"log_pass   {string.Join(", ", tracks)}");
        AnalyticsManager.Instance.Log("log_pass",
        [
            ("idx", $"{type}_{category}"), ("type", string.Join(", ", tracks)),
            .. SkippedAdvert(tracks.Contains(AdvertTrack)),
            ("stage", string.Join(", ", taken.Select(claim => claim.Step))), .. granted.ToParams(),
        ]);
    }

    /// <summary>Whether the season that a product sells is open: the one before it has to be finished.</summary>
    public bool IsUnlockPass(int shopId) => GetPassInfoOfProduct(shopId) is { } season
        && (season.Category <= 1 || GetPassListData(season.Pass_Type, season.Category - 1) is [.., { complete: true }]);

    static AnalyticsManager.LogParam[] SkippedAdvert(bool wasSkipped) => wasSkipped ? [("skip_flag", "1")] : [];

    /// <summary>The product of a pass's first paid track, if it is worth suggesting and not yet bought.</summary>
    Chart.ShopInfo? GetRecommendedPass(Chart.PassType type) =>
        Array.Find(GetPassInfoTable().rows, season => season.Pass_Type == type) is { ShopTable_Id: [var productId, ..] }
        && GetShopInfo(productId) is { Recommend_Pass: true } product
        && GetShopBuyCount(product) == 0
            ? product
            : null;

    PassList.Data ViewPassStep(Chart.PassInfo row, int idx, double value)
    {
        var claims = PassRecord.rewardDatas[row.Pass_Type];
        return new()
        {
            idx = idx,
            type = row.Pass_Type,
            category = row.Pass_Category,
            stepValue = row.Mission_Value,
            complete = value >= row.Mission_Value,
            progress = value >= row.Mission_Value ? 1 : 0,
            rewardFree = CostItem.Data.Cost(row.Normal_Reward_Type, row.Normal_Reward_Value),
            rewardAds = row.Ads_Reward_Type == Chart.CostType.None
                ? null
                : CostItem.Data.Cost(row.Ads_Reward_Type, row.Ads_Reward_Value),
            rewardPurchase = CostItem.Data.Cost(row.Purchase_Reward_Type, row.Purchase_Reward_Value),
            rewardPurchase2 = CostItem.Data.Cost(row.Purchase_Reward_Type_2, row.Purchase_Reward_Value_2),
            isRewardFree = claims.free[idx],
            isRewardAds = claims.ads[idx],
            isRewardPurchase = claims.purchase[idx],
            isRewardPurchase2 = claims.purchase2[idx],
            isPurchase = IsPurchasedPass(row.Pass_Type, row.Pass_Category),
            isPurchase2 = IsPurchasedPass2(row.Pass_Type, row.Pass_Category),
        };
    }
}
