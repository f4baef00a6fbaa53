namespace Everwick.Game;

public static partial class Chart
{
    /// <summary>One selectable time zone.</summary>
    public sealed class TimeZoneInfo
    {
        public int idx;
        public string TimeZoneId = "";

        /// <summary>Seconds ahead of UTC.</summary>
        public int Time;
    }

    public sealed class TimeZoneTable : Table<TimeZoneInfo>;
}
