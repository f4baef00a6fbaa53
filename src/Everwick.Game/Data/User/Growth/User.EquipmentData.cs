/*
 * Serves weapons, cores, rings and costumes with one class, choosing the chart's ids and the
 * default item by tableName. Any name other than the first three is treated as costumes, which
 * have no Gear and so neither a default item nor a level mission. Equip and LimitUp save their
 * change at once.
 */
namespace Everwick.Game;

public static partial class User
{
    /// <summary>The player's weapons, cores, rings or costumes: one record for each of the four tables.</summary>
    public sealed class EquipmentData : ItemRecord
    {
        /// <summary>The equipped item; 0 for none.</summary>
        public int EquipmentId;

        protected override int[] ChartIds => tableName switch
        {
            TableName.Weapon => Hub.GetWeaponIds(),
            TableName.Core => Hub.GetCoreIds(),
            TableName.Ring => Hub.GetRingIds(),
            _ => Hub.GetCostumeIds(),
        };

        (string DefaultItem, Chart.MissionType LevelMission)? Gear => tableName switch
        {
            TableName.Weapon => ("Default_Weapon", Chart.MissionType.Equipment_Weapon_Level),
            TableName.Core => ("Default_Core", Chart.MissionType.Equipment_Core_Level),
            TableName.Ring => ("Default_Ring", Chart.MissionType.Equipment_Ring_Level),
            _ => null,
        };

        public override UserData Create(string name)
        {
            base.Create(name);
            // Without Gear the id falls back to 0, the value for nothing equipped, so a costume
            // record starts bare unless the chart lists an id 0.
            var first = Gear is { } gear ? (int)Hub.GetConstValue(gear.DefaultItem) : 0;
            if (Id.Contains(first))
            {
                SetLevel(first, 1);
                EquipmentId = first;
            }

            return this;
        }

        public void Equip(int id)
        {
            EquipmentId = id;
            SaveData();
        }

        public void LimitUp(int id)
        {
            Edit(Limit, id)++;
            SaveData();
        }

        protected override void OnFirstCopy(int id)
        {
            // Reports level 1 for this item to its table's level mission; a costume has none, so
            // nothing is reported.
            if (Gear is { } gear)
                Hub.UpdateMissionCount(gear.LevelMission, 1, id, sum: false);
        }

        protected override IEnumerable<(string, object?)> Columns() =>
            [.. base.Columns(), ("EquipmentId", EquipmentId)];
    }
}
