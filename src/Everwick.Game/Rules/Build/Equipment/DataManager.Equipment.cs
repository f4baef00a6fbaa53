using Kind = Everwick.Game.EquipmentList.Type;

namespace Everwick.Game;

// The collection of weapons, cores and rings: a view of every item, owned or not, and the stats that they give.
public sealed partial class DataManager
{
    static readonly Kind[] EquipmentKinds = [Kind.Weapon, Kind.Core, Kind.Ring];

    readonly List<EquipmentList.Data> weaponList = [], coreList = [], ringList = [];
    readonly Dictionary<(Kind, int, int, int), int> limitCounts = [];
    ILookup<int, Chart.EquipmentInfo>? equipmentRows;
    StatTotals[]? equipmentTotals;

    /// <summary>The player's record of one kind of equipment.</summary>
    public User.EquipmentData GetEquipmentTable(Kind type) => Record<User.EquipmentData>(
        ByKind(type, User.TableName.Weapon, User.TableName.Core, User.TableName.Ring));

    /// <summary>
    /// Every item of a kind: in table order when first built, from the lowest to the best after that.
    /// </summary>
    public List<EquipmentList.Data> GetEquipmentListDatas(Kind type)
    {
        if (CachedEquipment(type) is { Count: > 0 } list)
            SortEquipmentList(list);
        return Equipment(type);
    }

    /// <summary>Sorts from the lowest item to the best: by grade, then from tier 5 to tier 1.</summary>
    public void SortEquipmentList(List<EquipmentList.Data> list)
    {
        var sorted = 1;
        while (sorted < list.Count && CompareRank(list[sorted - 1], list[sorted]) <= 0)
            sorted++;

        if (sorted >= list.Count)
            return;

        list.Sort(CompareRank);
        EquipmentChanged();
    }

    /// <summary>Makes every view of a kind anew, after its record has changed in many places.</summary>
    public void RebuildEquipmentList(Kind type)
    {
        CachedEquipment(type)?.Clear();
        RefreshSetPartners(type, setGroupId: null);
        EquipmentChanged();
    }

    /// <summary>Replaces the view of an item, and that of its set partner, whose set stats depend on it.</summary>
    public EquipmentList.Data UpdateEquipmentData(Kind type, int id)
    {
        var list = Equipment(type);
        var item = list[list.FindIndex(old => old.id == id)] = BuildEquipment(type, id);
        RefreshSetPartners(type, item.limitInfo.Set_Group_Id);
        EquipmentChanged();
        return item;
    }

    public Kind GetEquipmentType(int id) => EquipmentRows(id).FirstOrDefault() switch
    {
        Chart.WeaponInfo => Kind.Weapon,
        Chart.CoreInfo => Kind.Core,
        Chart.RingInfo => Kind.Ring,
        _ => Kind.None,
    };

    public EquipmentList.Data? GetEquipmentData(Kind type, int id) => Equipment(type).Find(item => item.id == id);

    /// <summary>The item of a kind that the hero wears, if any.</summary>
    public EquipmentList.Data? GetEquipData(Kind type) => Equipment(type).Find(item => item.isEquip);

    public int GetEquipmentGrade(int id) => GetEquipmentData(GetEquipmentType(id), id)?.limitInfo.Grade ?? 0;

    /// <summary>An item's row at its next limit break; null at the last.</summary>
    public Chart.EquipmentInfo? GetEquipmentNextLimit(Kind type, int id) => GetEquipmentData(type, id) is { } item
        ? EquipmentRows(id).FirstOrDefault(row => row.Limit == item.limit + 1)
        : null;

    public bool IsFirstGetEquipment(int id) =>
        GetEquipmentType(id) is not Kind.None and var type && GetEquipmentTable(type).GetLevel(id) == 0;

    /// <summary>Any one owned item of a kind.</summary>
    public User.PlayerData.EquipmentData GetRandomEquipmentData(Kind type)
    {
        var item = PickAny(Equipment(type).Where(owned => owned.level > 0));
        return new(item.id, item.level, item.limit);
    }

    /// <summary>The limit breaks of all items of a kind within one grade and a band of tiers.</summary>
    public int GetEquipmentLimitCount(Kind type, int grade, int tierMin, int tierMax)
    {
        if (limitCounts.TryGetValue((type, grade, tierMin, tierMax), out var count))
            return count;

        foreach (var item in Equipment(type))
        {
            if (item.limitInfo.Grade == grade && item.limitInfo.Tier >= tierMin && item.limitInfo.Tier <= tierMax)
                count += item.limitInfo.Limit;
        }

        return limitCounts[(type, grade, tierMin, tierMax)] = count;
    }

    public double GetEquipmentStat(Chart.Stat stat)
    {
        var totals = equipmentTotals ??= [.. EquipmentKinds.Select(Equipment).Select(TotalsOf)];
        return totals[0][stat] + totals[1][stat] + totals[2][stat];
    }

    /// <summary>
    /// Offers the player a better item than one that is worn, or takes the offer away. A kind whose tab of the gear
    /// menu is still locked offers nothing: the player could not see what the prompt wears, nor take it off again.
    /// </summary>
    public void CheckOverEquipment()
    {
        if (EquipmentKinds.Where(IsGearTabOpen).Select(Equipment).Any(ExistOverEquipment))
            return;

        UIManager.Existing?.HideEquipmentAlert();
    }

    public bool ExistOverEquipment(List<EquipmentList.Data> list)
    {
        if (FindOverEquipment(list) is not var (item, gain))
            return false;

        UIManager.Existing?.OverEquipmentAlert(item, gain);
        return true;
    }

    /// <summary>
    /// The last owned item that outranks the worn one and would raise the score, with what it would add.
    /// </summary>
    public (EquipmentList.Data Item, double Gain)? FindOverEquipment(List<EquipmentList.Data> list)
    {
        var status = StatusManager.Instance;
        var worn = list.Find(item => item.isEquip);
        var better = list.Where(item => item.level > 0 && (worn is null || CompareRank(item, worn) > 0));
        foreach (var item in better.Reverse())
        {
            if (status.GetBattleScore(worn, item) - status.BattleScore.Value is > 0 and var gain)
                return (item, gain);
        }

        return null;
    }

    bool IsGearTabOpen(Kind type) =>
        CheckUnlock(Chart.ContentsCategory.Bag, Chart.ContentsSubCategory.Main)
        && CheckUnlock(Chart.ContentsCategory.Bag, ByKind(type,
            Chart.ContentsSubCategory.Weapon, Chart.ContentsSubCategory.Core, Chart.ContentsSubCategory.Ring));

    static int CompareRank(EquipmentList.Data a, EquipmentList.Data b) =>
        (a.limitInfo.Grade, -a.limitInfo.Tier).CompareTo((b.limitInfo.Grade, -b.limitInfo.Tier));

    static Kind PartnerKind(Kind type) => type switch
    {
        Kind.Weapon => Kind.Core,
        Kind.Core => Kind.Weapon,
        _ => Kind.None,
    };

    static StatTotals TotalsOf(List<EquipmentList.Data> list)
    {
        var totals = new StatTotals();
        foreach (var item in list.Where(item => item.level != 0))
        {
            totals.Add(item.hasStat);
            totals.Add(item.limitStat);
            if (item.isEquip)
                totals.Add(item.equipStat.type, item.equipStat.value);
            totals.Add(item.setStat);
        }

        return totals;
    }

    void EquipmentChanged()
    {
        equipmentTotals = null;
        limitCounts.Clear();
    }

    List<EquipmentList.Data>? CachedEquipment(Kind type) => type switch
    {
        Kind.Weapon => weaponList,
        Kind.Core => coreList,
        Kind.Ring => ringList,
        _ => null,
    };

    List<EquipmentList.Data> Equipment(Kind type)
    {
        var list = CachedEquipment(type) ?? [];
        if (list.Count == 0)
        {
            foreach (var row in EquipmentChart(type).DistinctBy(row => row.ItemId))
                list.Add(BuildEquipment(type, row.ItemId));
        }

        return list;
    }

    Chart.EquipmentInfo[] EquipmentChart(Kind type) => type switch
    {
        Kind.Weapon => Rows<Chart.WeaponInfo>(Chart.TableName.Weapon),
        Kind.Core => Rows<Chart.CoreInfo>(Chart.TableName.Core),
        Kind.Ring => Rows<Chart.RingInfo>(Chart.TableName.Ring),
        _ => [],
    };

    IEnumerable<Chart.EquipmentInfo> EquipmentRows(int id) =>
        (equipmentRows ??= EquipmentKinds.SelectMany(EquipmentChart).ToLookup(row => row.ItemId))[id];

    EquipmentList.Data BuildEquipment(Kind type, int id)
    {
        var record = GetEquipmentTable(type);
        var maxLimit = EquipmentRows(id).Max(row => row.Limit);
        var limit = record.CapLimit(id, maxLimit);
        var info = EquipmentRows(id).First(row => row.Limit == limit);
        var level = record.GetLevel(id);
        return new(
            type, info, maxLimit, record.GetCount(id), level, limit,
            needLimitCount: CopiesForLimit("Equipment", info.Grade, limit + 1),
            isEquip: record.EquipmentId == id,
            setInfo: level > 0 ? SetRowOf(type, info) : null);
    }

    /// <summary>A weapon and a core form a set once both are owned, at the lower of their limit breaks.</summary>
    Chart.EquipmentInfo? SetRowOf(Kind type, Chart.EquipmentInfo info)
    {
        var partnerKind = PartnerKind(type);
        if (Array.Find(EquipmentChart(partnerKind), row => row.Set_Group_Id == info.Set_Group_Id) is not { } partner)
            return null;

        var partners = GetEquipmentTable(partnerKind);
        var setLimit = Math.Min(info.Limit, partners.GetLimit(partner.ItemId));
        return partners.GetLevel(partner.ItemId) > 0
            ? EquipmentRows(info.ItemId).First(row => row.Limit == setLimit)
            : null;
    }

    void RefreshSetPartners(Kind type, int? setGroupId)
    {
        var partners = CachedEquipment(PartnerKind(type)) ?? [];
        for (var i = 0; i < partners.Count; i++)
        {
            var group = partners[i].limitInfo.Set_Group_Id;
            if (group > 0 && group == (setGroupId ?? group))
                partners[i] = BuildEquipment(partners[i].type, partners[i].id);
        }
    }
}
