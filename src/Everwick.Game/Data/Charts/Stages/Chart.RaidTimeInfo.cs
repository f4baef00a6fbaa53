namespace Everwick.Game;

public static partial class Chart
{
    /// <summary>The weekly opening hours of one raid chapter.</summary>
    public sealed class RaidTimeInfo
    {
        public int RaidKnightInfo_Id;
        public int Chapter_Info;

        /// <summary>Times of the week, such as "Monday 20:00:00".</summary>
        public string[] Raid_Start_Date = [];
        public string[] Raid_End_Date = [];

        public bool IsTime(DateTime time) =>
            Raid_Start_Date.Zip(Raid_End_Date).Any(window => time.IsContainsTime(window.First, window.Second));

        /// <summary>Seconds until the next opening of this week; 0 when none is left.</summary>
        public int RemainStartTime(DateTime time) => SecondsUntilNext(Raid_Start_Date, time);

        /// <summary>Seconds until the next closing of this week; 0 when none is left.</summary>
        public int RemainEndTime(DateTime time) => SecondsUntilNext(Raid_End_Date, time);

        static int SecondsUntilNext(string[] weekTimes, DateTime time) => weekTimes
            .Select(weekTime => (int)(weekTime.ToDateTimeFromWeekTime(time).ToTick() - time.ToTick()))
            .Where(seconds => seconds > 0).DefaultIfEmpty().Min();
    }

    public sealed class RaidTimeTable : Table<RaidTimeInfo>
    {
        public bool IsActivateRaid(DateTime time) => rows.Any(row => row.IsTime(time));

        /// <summary>The chapter that is open, or else the next to open this week, or else the first.</summary>
        public int CurrentChapter(DateTime time) =>
            (Array.Find(rows, row => row.IsTime(time)) ?? NextToOpen(time) ?? rows[0]).Chapter_Info;

        /// <summary>Seconds until the raid closes or opens; with no opening left, until the next week.</summary>
        public int NextRemainTime(DateTime time) => IsActivateRaid(time)
            ? rows.Select(row => row.RemainEndTime(time)).Where(seconds => seconds > 0).DefaultIfEmpty().Min()
            : NextToOpen(time)?.RemainStartTime(time) ?? time.GetRemainTimeNextWeekKST();

        RaidTimeInfo? NextToOpen(DateTime time) =>
            rows.Where(row => row.RemainStartTime(time) > 0).MinBy(row => row.RemainStartTime(time));
    }
}
