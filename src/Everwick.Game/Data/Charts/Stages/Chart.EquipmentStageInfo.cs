/*
 * Extends the common stage columns with an equipment count and with percentages by grade and by
 * tier.
 */
namespace Everwick.Game;

public static partial class Chart
{
    /// <summary>One stage of the equipment dungeon.</summary>
    public sealed class EquipmentStageInfo : StageInfo
    {
        public int Equipment_Count_Value;
        public float[] Grade_Percent = [];
        public float[] Tier_Percent = [];
    }

    public sealed class EquipmentStageTable : StageTableBase<EquipmentStageInfo>;
}
