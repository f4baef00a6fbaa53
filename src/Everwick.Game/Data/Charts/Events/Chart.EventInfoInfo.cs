namespace Everwick.Game;

public static partial class Chart
{
    /// <summary>One part of a seasonal event with its dates.</summary>
    public sealed partial class EventInfoInfo
    {
        public int Event_Id;
        public int EventInfoTable_Id;
        public int Category;
        public EventType Type;
        public string Popup_Type = "";
        public bool Reset_Type;
        public string Event_Start_Date = "";
        public string Event_End_Date = "";
        public int ShopTable_Id;
    }

    public sealed class EventInfoTable : Table<EventInfoInfo>;
}
