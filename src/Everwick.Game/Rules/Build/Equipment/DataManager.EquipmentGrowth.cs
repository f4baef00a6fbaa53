using static Everwick.Game.Chart.MissionType;
using Kind = Everwick.Game.EquipmentList.Type;

namespace Everwick.Game;

// Wearing, levelling, limit-breaking and composing equipment.
public sealed partial class DataManager
{
    const int LowestTier = 5;

    /// <summary>The copies that compose into one of the next item.</summary>
    public int equipmentComposeCount => (int)GetConstValue("Equipment_Count_Combine");

    /// <summary>The number by which analytics knows a kind of equipment: that of its summon.</summary>
    public static int GetAnalyticsType(Kind type) =>
        (int)ByKind(type, Chart.GachaType.Weapon, Chart.GachaType.Core, Chart.GachaType.Ring);

    public void EquipEquipment(Kind type, int id)
    {
        var mission = ByKind(type, Equipment_Weapon_Equip, Equipment_Core_Equip, Equipment_Ring_Equip);
        UpdateMissionCount(mission, 1, id, sum: true);
        UpdateMissionCount(Equipment_Equip, 1, (int)type, sum: true);

        GetEquipmentTable(type).Equip(id);
        foreach (var item in Equipment(type))
            item.isEquip = item.id == id;
        EquipmentChanged();
        StatusManager.Instance.UpdateBattleScore();
        CheckOverEquipment();
    }

    public EquipmentList.Data LevelupEquipment(Kind type, int id)
    {
        GetEquipmentTable(type).Levelup(id);
        var item = UpdateEquipmentData(type, id);
        var mission = ByKind(type, Equipment_Weapon_Level, Equipment_Core_Level, Equipment_Ring_Level);
        UpdateMissionCount(mission, item.level, id, sum: false);
        ReportLevelup(Equipment_Level, Equipment_Level_Count, (int)type, item.level);
        return item;
    }

    /// <summary>Spends copies of an item on its next limit break; null, and no change, when they fall short.</summary>
    public EquipmentList.Data? LimitUpEquipment(EquipmentList.Data data)
    {
        var (type, id) = (data.type, data.id);
        var record = GetEquipmentTable(type);
        var before = record.GetCount(id);
        if (!record.Use(id, data.needLimitCount))
            return null;

        record.LimitUp(id);
        var item = UpdateEquipmentData(type, id);
        AnalyticsManager.Instance.Log("log_equip_asc",
            ("type", GetAnalyticsType(type)), ("idx", id), ("after_lv", item.limit), ("used_type", id),
            ("former_quan", before), ("used_quan", data.needLimitCount), ("keep_quan", item.count));
        ReportLevelup(Equipment_Limit_Level, Equipment_Limit_Count, (int)type, item.limit);
        var mission =
            ByKind(type, Equipment_Weapon_Limit_Level, Equipment_Core_Limit_Level, Equipment_Ring_Limit_Level);
        UpdateMissionCount(mission, item.limit, id, sum: false);
        return item;
    }

    /// <summary>The item that one of this grade and tier composes into; 0 for the best.</summary>
    public int GetComposeEquipmentId(Kind type, int grade, int tier)
    {
        var next = tier > 1 ? (grade, tier - 1) : (grade + 1, LowestTier);
        return Equipment(type).Find(item => (item.limitInfo.Grade, item.limitInfo.Tier) == next)?.id ?? 0;
    }

    /// <summary>
    /// Composes all that the selected items allow, lowest first, so that new copies go on into the next selected item.
    /// Empties the selection and returns the copies left over of each item produced.
    /// </summary>
    public OrderedDictionary<int, double> ComposeEquipment(Kind type, List<EquipmentList.Data> selection)
    {
        var record = GetEquipmentTable(type);
        var produced = new OrderedDictionary<int, double>();
        foreach (var item in selection.Order(Comparer<EquipmentList.Data>.Create(CompareRank)))
        {
            var count = Math.Floor(record.GetCount(item.id) / equipmentComposeCount);
            var spent = count * equipmentComposeCount;
            var target = GetComposeEquipmentId(type, item.limitInfo.Grade, item.limitInfo.Tier);
            if (!(spent > 0) || target == 0 || !record.Use(item.id, spent))
                continue;

            record.Charge(target, count);
            if (produced.GetValueOrDefault(item.id) > spent)
                produced[item.id] -= spent;
            else
                produced.Remove(item.id);
            produced[target] = produced.GetValueOrDefault(target) + count;
            UpdateMissionCount(Equipment_Combine_Count, count, (int)type, sum: true);
        }

        selection.Clear();
        RebuildEquipmentList(type);
        return produced;
    }

    public OrderedDictionary<int, double> ComposeAlEquipment(Kind type) => ComposeEquipment(type, [.. Equipment(type)]);

    /// <summary>
    /// Composes <paramref name="count"/> of the next item and returns them; null when it can't be done.
    /// </summary>
    public CostItem.Data? ComposeEquipment(EquipmentList.Data data, double count)
    {
        var target = GetComposeEquipmentId(data.type, data.limitInfo.Grade, data.limitInfo.Tier);
        if (target == 0)
        {
            PopupManager.Instance.Toast("no weapon");
            return null;
        }

        var record = GetEquipmentTable(data.type);
        if (count <= 0 || !record.Use(data.id, equipmentComposeCount * count))
            return null;

        if (record.GetLevel(target) == 0)
            AnalyticsManager.Instance.FirstGetEquipment(GetAnalyticsType(data.type), target, from: 1);
        record.Charge(target, count);
        UpdateEquipmentData(data.type, data.id);
        UpdateEquipmentData(data.type, target);
        UpdateMissionCount(Equipment_Combine_Count, count, (int)data.type, sum: true);
        return CostItem.Data.Item(CostItem.Type.EQUIPMENT, target, count);
    }

    static T ByKind<T>(Kind type, T weapon, T core, T ring) => type switch
    {
        Kind.Weapon => weapon,
        Kind.Core => core,
        Kind.Ring => ring,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "Not a kind of equipment."),
    };
}
