namespace Everwick.Game;

public static partial class Chart
{
    /// <summary>One part of a seasonal event with its dates.</summary>
    public sealed class EventInfoInfo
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

        // Every kill asks which events are running, so the dates are parsed once.
        ParsedDate start, end;

        public long StartTick => start.Of(Event_Start_Date).ToTick();

        public long EndTick => end.Of(Event_End_Date).ToTick();

        /// <summary>Whether the game clock lies between the two dates, both included.</summary>
        public bool IsCurrentDate() =>
            ACManager.Instance.dateTime.ToTick() is var now && StartTick <= now && now <= EndTick;

        /// <summary>Seconds until the end; negative after it.</summary>
        public int GetRemainTime() =>
            (int)Math.Clamp(EndTick - ACManager.Instance.dateTime.ToTick(), int.MinValue, int.MaxValue);
    }

    public sealed class EventInfoTable : Table<EventInfoInfo>;
}
