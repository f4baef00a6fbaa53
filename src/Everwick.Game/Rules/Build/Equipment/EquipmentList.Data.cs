namespace Everwick.Game;

public sealed partial class EquipmentList
{
    public enum Type
    {
        None = 0,
        Weapon = 1,
        Core = 2,
        Ring = 3,
    }

    /// <summary>One weapon, core or ring with its stats. The hub replaces it whenever the item changes.</summary>
    public sealed class Data
    {
        public int id;
        public Type type;

        /// <summary>The item's row at its current limit break.</summary>
        public Chart.EquipmentInfo limitInfo;

        /// <summary>0 for an item never obtained. One whose copies are all spent stays owned.</summary>
        public int level;
        public int limit;
        public int maxLimit;
        public double count;
        public double needLimitCount;
        public bool isEquip;

        /// <summary>The item's row at the limit break that it shares with its set partner; null without both.</summary>
        public Chart.EquipmentInfo? setInfo;

        /// <summary>These count while the item is owned, as do the limit and set stats.</summary>
        public List<StatData> hasStat;
        public List<StatData> limitStat;
        public List<StatData> setStat;

        /// <summary>This counts only while the item is worn.</summary>
        public StatData equipStat;

        public Data(
            Type type, Chart.EquipmentInfo limitInfo, int maxLimit, double count, int level, int limit,
            int needLimitCount, bool isEquip, Chart.EquipmentInfo? setInfo)
        {
            (id, this.type, this.limitInfo, this.setInfo) = (limitInfo.ItemId, type, limitInfo, setInfo);
            (this.level, this.limit, this.maxLimit) = (level, limit, maxLimit);
            (this.count, this.needLimitCount, this.isEquip) = (count, needLimitCount, isEquip);
            hasStat = limitInfo.PossessionStatsAt(level);
            equipStat = limitInfo.EquipStatAt(level);
            limitStat = limitInfo.LimitStats();
            setStat = setInfo?.SetStats() ?? [];
        }

        public StatData GetLevelupEquipStat() => limitInfo.EquipStatAt(level + 1);

        public List<StatData> GetLevelupHasStat() => limitInfo.PossessionStatsAt(level + 1);

        /// <summary>The limit stats after the next limit break; null at the last.</summary>
        public List<StatData>? GetLimitupStat() =>
            limitInfo.Limit < maxLimit ? DataManager.Instance.GetEquipmentNextLimit(type, id)?.LimitStats() : null;

        public double GetLevelupCost() => level <= 1
            ? limitInfo.Level_Up_Price
            : Math.Round(limitInfo.Level_Up_Price * Math.Pow(level, limitInfo.Level_Up_Price_Rate));

        public bool IsAvailableLimit() => limitInfo.Limit < maxLimit && count >= needLimitCount;

        /// <summary>The item that copies of this one compose into; 0 for the best.</summary>
        public int GetComposeId() => DataManager.Instance.GetComposeEquipmentId(type, limitInfo.Grade, limitInfo.Tier);

        /// <summary>Owned and not the best, however few its copies are.</summary>
        public bool IsComposable() => level > 0 && GetComposeId() > 0;

        public string GetName() => limitInfo switch
        {
            Chart.WeaponInfo weapon => TextManager.Get(weapon.Weapon_Desc),
            Chart.CoreInfo core => TextManager.Get(core.Core_Desc),
            Chart.RingInfo ring => TextManager.Get(ring.Ring_Desc),
            _ => "",
        };

        public string GetIconResourcePath() => limitInfo switch
        {
            Chart.WeaponInfo weapon => "Graphic/Weapon/" + weapon.Weapon_Resource,
            Chart.CoreInfo core => "Graphic/Core/" + core.Core_Resource,
            Chart.RingInfo ring => "Graphic/Ring/" + ring.Ring_Resource,
            _ => "",
        };
    }
}
