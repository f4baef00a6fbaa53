namespace Everwick.Game;

public sealed partial class KnightPartsList
{
    /// <summary>An owned knight part, a line of the collection, or the unopened boxes of one type.</summary>
    public sealed class Data
    {
        /// <summary>Set only on an entry that stands for boxes.</summary>
        public Chart.KnightPartsType boxType;

        /// <summary>The unopened boxes, or in the collection how many of the part were ever obtained.</summary>
        public int count;

        /// <summary>An owned part's unique id.</summary>
        public int id;
        public int level;
        public Chart.KnightPartsInfo? info;
        public double bonusValue;
        public KnightPartsPotenList.Data[] potenDatas = [];
        public bool isLock;

        /// <summary>For each preset, whether the part is in it.</summary>
        public bool[] presetEquip = new bool[User.KnightPartsData.PresetCount];

        public Data()
        {
        }

        /// <summary>The part that a slot of a player's summary shows.</summary>
        public Data(User.PlayerData.EquipmentData slot) => (id, level, info) = (slot.id, slot.level, FindInfo(slot.id));

        public StatData equipStat => new(Row.Equip_Skill, EquipValue);

        public StatData bonusStat => new(Row.Bonus_Skill, bonusValue);

        public StatData specialStat => new(Row.Special_Skill, Row.Special_Skill_Value);

        internal Chart.KnightPartsInfo Row => info ?? throw new InvalidOperationException("This entry is not a part.");

        internal double EquipValue => Row.Equip_Skill_Value * MathF.Pow(Row.Equip_Skill_Rate_Value, level);

        public string GetIconPath() => boxType switch
        {
            Chart.KnightPartsType.Helmet => "Graphic/Cost/KnightParts_RandomParts1",
            Chart.KnightPartsType.Armor => "Graphic/Cost/KnightParts_RandomParts2",
            Chart.KnightPartsType.Guntlet => "Graphic/Cost/KnightParts_RandomParts3",
            _ => info is null ? "" : $"Graphic/KnightParts/{info.KnightParts_Resource}",
        };

        public CostItem.Data GetLevelupCost() => CostItem.Data.Cost(Chart.CostType.EquipMTL,
            level <= 1
                ? Row.Level_Up_Price
                : Math.Round(Row.Level_Up_Price * Math.Pow(level, Row.Level_Up_Price_Rate)));

        public CostItem.Data GetBreakReward() => CostItem.Data.Cost(Chart.CostType.KnightPartsMTL,
            DataManager.Instance.GetConstValue(Row.Parts_Grade > 5
                ? "Disassemble_KnightPartsMTL_Per_KnightParts_Grade_SSS"
                : "Disassemble_KnightPartsMTL_Per_KnightParts_Grade_S"));

        internal static Chart.KnightPartsInfo? FindInfo(int tableId) =>
            Array.Find(DataManager.Instance.Rows<Chart.KnightPartsInfo>(Chart.TableName.KnightParts),
                row => row.KnightPartsTable_Id == tableId);
    }
}
