namespace Everwick.Game;

public static partial class Chart
{
    /// <summary>One weekly hot-time window.</summary>
    public sealed class HottimeInfo
    {
        public int HotTimeTable_ID;
        public string Event_Day = "";
        public string Event_Time_Start = "";
        public string Event_Time_End = "";
        public CostType[] Event_Coin_Type = [];
        public float[] Event_Coin_Value = [];

        /// <summary>The multiplier of a currency; 0 for one that this hot time leaves alone.</summary>
        public float GetVal(CostType costType) =>
            Array.IndexOf(Event_Coin_Type, costType) is >= 0 and var i ? Event_Coin_Value[i] : 0;
    }

    public sealed class HottimeTable : Table<HottimeInfo>;
}
