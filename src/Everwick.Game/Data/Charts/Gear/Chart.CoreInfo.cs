/*
 * Adds an id, a description and a resource name to the level, skill and set columns inherited from
 * EquipmentInfo.
 */
namespace Everwick.Game;

public static partial class Chart
{
    /// <summary>One core at one limit break.</summary>
    public sealed class CoreInfo : EquipmentInfo
    {
        public int CoreTable_Id;
        public string Core_Desc = "";
        public string Core_Resource = "";
    }

    public sealed class CoreTable : Table<CoreInfo>;
}
