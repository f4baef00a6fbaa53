/*
 * Holds the summon odds, one row for a kind and level, filled by ChartReader by field name.
 */
namespace Everwick.Game;

public static partial class Chart
{
    /// <summary>The odds of one summon kind at one summon level.</summary>
    public sealed class GachaRateInfo
    {
        public int GachaRateTable_ID;
        public GachaType Gacha_Type;
        public int Gacha_Level;
        public GachaType Gacha_Reward_Type;
        public int Gacha_Reward_Id;
        public double Gacha_Reward_Value;
        /// <summary>
        /// Read from one cell: "0.5,0.25" gives two entries, while the named odds below have a
        /// column each.
        /// </summary>
        public float[] Tier_Percent = [];
        public float Common;
        public float Uncommon;
        public float Rare;
        public float Heroic;
        public float Legendary;
        public float Mythic;
        public int exp;
    }

    public sealed class GachaRateTable : Table<GachaRateInfo>;
}
