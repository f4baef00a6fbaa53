using System.Globalization;

namespace Everwick.Game;

public static partial class ExtensionMethods
{
    public const int dailyDuration = 86400;
    public const int weeklyDuration = 604800;
    public const int dailyRankingResetDuration = 21600;
    public const int weeklyRankingResetDuration = 21600;
    public const int rankingResetPrepareDuration = 300;

    /// <summary>Weeks run from Monday to Sunday.</summary>
    public static bool IsSameWeek(this DateTime dateTime, DateTime compareTime) =>
        Monday(dateTime) == Monday(compareTime);

    public static bool IsSameMonth(this DateTime dateTime, DateTime compareTime) =>
        dateTime.Year == compareTime.Year && dateTime.Month == compareTime.Month;

    /// <summary>Whether a new day has begun since the stored <paramref name="date"/>.</summary>
    public static bool IsFutureDate(this string date, DateTime compareTime) =>
        !date.IsStampOf(compareTime) && date.ToDateTime() < compareTime.Date;

    public static int GetRemainTimeNextDay(this DateTime dateTime) =>
        dailyDuration - (int)(dateTime.TimeOfDay.Ticks / TimeSpan.TicksPerSecond);

    public static int GetRemainTimeNextWeek(this DateTime dateTime) =>
        (6 - DaysFromMonday(dateTime.DayOfWeek)) * dailyDuration + dateTime.GetRemainTimeNextDay();

    /// <summary>The same moment in UTC+9, the zone in which the rankings turn over for every player.</summary>
    public static DateTime ToKST(this DateTime dateTime) => dateTime.ToUtc().AddHours(9).Unmarked();

    public static int GetRemainTimeNextDayKST(this DateTime dateTime) => dateTime.ToKST().GetRemainTimeNextDay();

    public static int GetRemainTimeNextWeekKST(this DateTime dateTime) => dateTime.ToKST().GetRemainTimeNextWeek();

    /// <summary>The rankings close five minutes before their period ends and open six hours into the next.</summary>
    public static bool IsRankingResetTime(this DateTime dateTime)
    {
        var (remain, period, closed) = RankingPeriod(dateTime);
        return remain >= period - closed || remain <= rankingResetPrepareDuration;
    }

    public static int GetRemainTimeNextRankingBattle(this DateTime dateTime)
    {
        var (remain, period, closed) = RankingPeriod(dateTime);
        return remain > rankingResetPrepareDuration ? remain + closed - period : remain + closed;
    }

    public static DayOfWeek ToDayOfWeek(this string day) => Util.EnumParse<DayOfWeek>(day);

    public static DayOfWeek ToPreDayOfWeek(this DayOfWeek day) =>
        day <= DayOfWeek.Sunday ? DayOfWeek.Saturday : day - 1;

    /// <summary>A time such as "Monday 20:00:00" in the week of <paramref name="currentTime"/>.</summary>
    public static DateTime ToDateTimeFromWeekTime(this string source, DateTime currentTime)
    {
        var parts = (source.StartsWith(' ') ? source[1..] : source).Split(' ');
        var time = TimeOnly.ParseExact(parts[1], TimePattern, CultureInfo.InvariantCulture);
        return Monday(currentTime).Unmarked().AddDays(DaysFromMonday(parts[0].ToDayOfWeek())) + time.ToTimeSpan();
    }

    public static bool IsContainsTime(this DateTime currentTime, string startTime, string endTime) =>
        startTime.ToDateTimeFromWeekTime(currentTime).ToTick() <= currentTime.ToTick()
        && currentTime.ToTick() <= endTime.ToDateTimeFromWeekTime(currentTime).ToTick();

    /// <summary>How long ago a player was last seen, in the words of one tab of the friend list.</summary>
    public static string RecentAccessTime(this string source, FriendList.Category category)
    {
        var span = ACManager.Instance.utcNow - source.ToDateTime().ToUtc();
        var (unit, number) = span switch
        {
            { Days: > 0 } => ("Days", span.Days),
            { Hours: > 0 } => ("Hour", span.Hours),
            { Minutes: > 0 } => ("Minute", span.Minutes),
            // "0 min ago" reads as a fault; under a minute is now.
            _ => ("Now", 0),
        };
        return TextManager.Format($"Friend/{category}/Desc/{unit}", number);
    }

    static int DaysFromMonday(DayOfWeek day) => ((int)day + 6) % 7;

    /// <summary>The last minutes before the rankings close, in which a run that has begun still counts.</summary>
    public static bool IsRankingResetPrepareTime(this DateTime dateTime) =>
        RankingPeriod(dateTime).Remain <= rankingResetPrepareDuration;

    static DateTime Monday(DateTime time) => time.Date.AddDays(-DaysFromMonday(time.DayOfWeek));

    static (int Remain, int Period, int Closed) RankingPeriod(DateTime time) => IsLiveServer
        ? (time.GetRemainTimeNextWeekKST(), weeklyDuration, weeklyRankingResetDuration)
        : (time.GetRemainTimeNextDayKST(), dailyDuration, dailyRankingResetDuration);
}
