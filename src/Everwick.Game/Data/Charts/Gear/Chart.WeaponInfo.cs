/*
 * Adds an id, a description and a resource name to the level, skill and set columns inherited from
 * EquipmentInfo.
 */
namespace Everwick.Game;

public static partial class Chart
{
    /// <summary>One weapon at one limit break.</summary>
    public sealed class WeaponInfo : EquipmentInfo
    {
        public int WeaponTable_Id;
        public string Weapon_Desc = "";
        public string Weapon_Resource = "";
    }

    public sealed class WeaponTable : Table<WeaponInfo>;
}
