namespace Everwick.Game;

public static partial class Chart
{
    /// <summary>One weekly hot-time window.</summary>
    public sealed partial class HottimeInfo
    {
        public int HotTimeTable_ID;
        public string Event_Day = "";
        public string Event_Time_Start = "";
        public string Event_Time_End = "";
        public CostType[] Event_Coin_Type = [];
        public float[] Event_Coin_Value = [];
    }

    public sealed class HottimeTable : Table<HottimeInfo>;
}
