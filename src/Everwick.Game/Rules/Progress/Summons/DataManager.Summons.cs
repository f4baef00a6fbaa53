using static Everwick.Game.Chart.MissionType;

namespace Everwick.Game;

// The summon cards, and the settlement of a draw that the service has made.
public sealed partial class DataManager
{
    const int RewardsPerSummonEvent = 5;

    /// <summary>The cards that <see cref="GetGachaDatas"/> built last.</summary>
    public List<SummonList.Data> gachaDatas { get; private set; } = [];

    // The summon badges build every card each second: a card's rows are looked up once for each table loaded.
    Chart.GachaRateInfo[]? gachaRatesSource;
    Dictionary<Chart.GachaType, Chart.GachaRateInfo[]> gachaRatesByType = [];

    /// <summary>
    /// The rows of one kind of summon, a row for each level, rising; the same array while the table stays.
    /// </summary>
    public Chart.GachaRateInfo[] GetGachaRates(Chart.GachaType type)
    {
        var rows = Rows<Chart.GachaRateInfo>(Chart.TableName.GachaRate);
        if (rows != gachaRatesSource)
            (gachaRatesSource, gachaRatesByType) = (rows, []);

        if (!gachaRatesByType.TryGetValue(type, out var rates))
            gachaRatesByType[type] = rates = Array.FindAll(rows, row => row.Gacha_Type == type);
        return rates;
    }

    /// <summary>A fresh card for each of the six kinds of summon.</summary>
    public List<SummonList.Data> GetGachaDatas()
    {
        var cards = new List<SummonList.Data>();
        for (var type = Chart.GachaType.Weapon; type < Chart.GachaType.Max; type++)
        {
            var card = new SummonList.Data(type);
            if (card.userInfo.adsPlayTime != ""
                && card.userInfo.adsPlayTime.ToDateTime().Date != ACManager.Instance.dateTime.Date)
                card.userInfo.adsCount = 0;
            card.UpdateLevel();
            cards.Add(card);
        }

        return gachaDatas = cards;
    }

    /// <summary>
    /// Takes the price of a draw, or counts its advert, and grants it. False, with nothing changed, when unpaid.
    /// </summary>
    public bool SummonResult(
        Chart.GachaType type, List<GachaRewardList.Data> rewardSums, int level, int count, bool ads)
    {
        var card = new SummonList.Data(type);
        var (before, price) = (GetCurrentCost(card.PriceType), card.price * count);
        if (ads)
            GachaRecord.GachaAds(type, count);
        else if (UseCost(card.PriceType, price))
            GachaRecord.Gacha(type, count);
        else
            return false;

        var payment = ads
            ? null
            : AnalyticsManager.Payment(card.PriceType, before, price, GetCurrentCost(card.PriceType));
        CostItem.Data[] drawn = [.. rewardSums.Select(row => row.rewardData)];
        var rewards = drawn.Summary();
        rewards.ForEach(reward => ReportSummoned(type, reward));
        ReportFirstSummons(type, drawn);
        GrantSummon(type, level, count, rewards, payment);

        RebuildSummonedCollection(type);
        StatusManager.Instance.UpdateBattleScore();
        GachaRecord.SaveData(force: true);
        UIManager.Existing?.UpdateAlertSummon();
        CheckOverEquipment();
        return true;
    }

    static void ReportFirstSummons(Chart.GachaType type, CostItem.Data[] drawn)
    {
        const int FromSummon = 2;
        if (type == Chart.GachaType.Skill)
            AnalyticsManager.Instance.CheckFirstGetSkill(drawn, FromSummon);
        else if (type != Chart.GachaType.Artifact)
            AnalyticsManager.Instance.CheckFirstGetEquipment(drawn, (int)type, FromSummon);
    }

    void ReportSummoned(Chart.GachaType summon, CostItem.Data reward)
    {
        var id = reward.typeId;
        var (family, familyKey, kind) = reward.type switch
        {
            CostItem.Type.COSTUME => (Gacha_Costume_Count, id, FindCostumeRow(id)?.Costume_Type switch
            {
                Chart.CostumeParts.Weapon => Gacha_Costume_Weapon_Count,
                Chart.CostumeParts.Head => Gacha_Costume_Head_Count,
                _ => Gacha_Costume_Body_Count,
            }),
            CostItem.Type.SKILL => (Gacha_Skill_Count, 0,
                GetSkillData(id)?.limitInfo.Skill_Type == Chart.SkillType.Active
                    ? Gacha_Skill_Active_Count
                    : Gacha_Skill_Core_Count),
            CostItem.Type.EQUIPMENT => (Gacha_Equipment_Count, (int)GearOf(summon), summon switch
            {
                Chart.GachaType.Weapon => Gacha_Equipment_Weapon_Count,
                Chart.GachaType.Core => Gacha_Equipment_Core_Count,
                _ => Gacha_Equipment_Ring_Count,
            }),
            _ => (None, 0, None),
        };
        if (family == None)
            return;

        UpdateMissionCount(family, (int)reward.amount, familyKey, sum: true);
        UpdateMissionCount(kind, (int)reward.amount, id, sum: true);
    }

    // An analytics event holds only a few rewards, so a large draw goes out as several that share an instance.
    void GrantSummon(
        Chart.GachaType type, int level, int count, List<CostItem.Data> rewards, AnalyticsManager.LogParam[]? payment)
    {
        AnalyticsManager.LogParam[] summon =
            [("type", (int)type), ("gacha_lv", level), ("instance", ACManager.Instance.dateTime.Ticks.ToInvariant())];
        foreach (var (i, batch) in rewards.Chunk(RewardsPerSummonEvent).Index())
        {
            var granted = Util.GetFBRewardLog([.. batch]).ToParams();
            AnalyticsManager.LogParam[] details = (i, payment) switch
            {
                (0, null) => [("count", count), .. granted, ("skip_flag", IsRemoveAdvertise() ? "1" : "2")],
                (0, _) => [("count", count), .. payment, .. granted],
                _ => granted,
            };
            AnalyticsManager.Instance.Log("log_gacha", [.. summon, .. details]);
        }
    }

    void RebuildSummonedCollection(Chart.GachaType type)
    {
        if (type == Chart.GachaType.Skill)
            RebuildSkillList();
        else if (GearOf(type) != EquipmentList.Type.None)
            RebuildEquipmentList(GearOf(type));
    }
}
