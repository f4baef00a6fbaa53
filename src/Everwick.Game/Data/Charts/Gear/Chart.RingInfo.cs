/*
 * Adds an id, a description and a resource name to the level, skill and set columns inherited from
 * EquipmentInfo.
 */
namespace Everwick.Game;

public static partial class Chart
{
    /// <summary>One ring at one limit break.</summary>
    public sealed class RingInfo : EquipmentInfo
    {
        public int RingTable_Id;
        public string Ring_Desc = "";
        public string Ring_Resource = "";
    }

    public sealed class RingTable : Table<RingInfo>;
}
