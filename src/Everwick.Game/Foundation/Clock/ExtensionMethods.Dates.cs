using System.Globalization;

namespace Everwick.Game;

public static partial class ExtensionMethods
{
    const string DatePattern = "yyyy-MM-dd";
    const string TimePattern = "HH:mm:ss";
    const string DateTimePattern = $"{DatePattern} {TimePattern}";

    static readonly string[] StoredPatterns = [DateTimePattern, DatePattern];
    static readonly string[] TimePatterns = ["H:mm:ss", "H:mm"];

    public static string ToAll(this DateTime time) => time.ToString(DateTimePattern, CultureInfo.InvariantCulture);

    public static string ToDate(this DateTime time) => time.ToString(DatePattern, CultureInfo.InvariantCulture);

    public static string ToTime(this DateTime time) => time.ToString(TimePattern, CultureInfo.InvariantCulture);

    /// <summary>Whole seconds from 1970 to the value's wall clock; no zone is applied.</summary>
    public static long ToTick(this DateTime dateTime) =>
        (dateTime.Ticks - DateTime.UnixEpoch.Ticks) / TimeSpan.TicksPerSecond;

    public static DateTime LongToDateTime(this long val) => DateTime.UnixEpoch.AddSeconds(val).Unmarked();

    /// <summary>Reads a stored date. A text that names its zone comes back in the device's time.</summary>
    /// <exception cref="FormatException">The text is not a date.</exception>
    public static DateTime ToDateTime(this string source)
    {
        var invariant = CultureInfo.InvariantCulture;
        if (DateTime.TryParseExact(source, StoredPatterns, invariant, DateTimeStyles.None, out var stored))
            return stored;

        return ParseLeniently(source, CultureInfo.CurrentCulture)
            ?? ParseLeniently(source, invariant)
            ?? ParseLeniently(source, CultureInfo.GetCultureInfo("zh-TW"))
            ?? DateTime.ParseExact(source, "dd/M/yyyy HH:mm:ss", invariant);
    }

    /// <summary>
    /// The instant of a wall-clock time: the game clock's when unmarked, the device's when marked local.
    /// </summary>
    public static DateTime ToUtc(this DateTime time)
    {
        if (time.Kind == DateTimeKind.Utc)
            return time;

        var zone = World.Current.Clock.LocalTimeZone;
        if (time.Kind == DateTimeKind.Unspecified && ACManager.HasInstance)
        {
            // The hour that daylight saving repeats is ambiguous, but the clock knows which of the two it is in.
            if (time == ACManager.Instance.dateTime)
                return ACManager.Instance.utcNow;
            zone = ACManager.Instance.zone;
        }

        return DateTime.SpecifyKind(time - zone.GetUtcOffset(time.Unmarked()), DateTimeKind.Utc);
    }

    /// <summary>
    /// A table's time of day on the game clock's today. A full date stays as it is, except that on development servers
    /// it follows the days by which the game clock was shifted.
    /// </summary>
    public static DateTime ToCurrentDateTime(this string timeStr)
    {
        var now = ACManager.Instance.dateTime;
        if (TimeOnly.TryParseExact(timeStr, TimePatterns, CultureInfo.InvariantCulture, default, out var timeOfDay))
            return now.Date + timeOfDay.ToTimeSpan();

        var time = timeStr.ToDateTime();
        return IsLiveServer ? time : time.AddDays(now.DayOfYear - World.Current.Clock.GetLocalNow().DayOfYear);
    }

    /// <summary>
    /// Whether a stored date or date and time lies on the day of <paramref name="time"/>. Parses nothing.
    /// </summary>
    public static bool IsStampOf(this string date, DateTime time)
    {
        Span<char> day = stackalloc char[DatePattern.Length];
        time.TryFormat(day, out _, DatePattern, CultureInfo.InvariantCulture);
        return date.AsSpan().StartsWith(day);
    }

    internal static DateTime Unmarked(this DateTime time) => DateTime.SpecifyKind(time, DateTimeKind.Unspecified);

    internal static bool IsLiveServer => GameManager.Instance.serverType == GameManager.ServerType.Live;

    static DateTime? ParseLeniently(string source, CultureInfo culture)
    {
        if (!DateTime.TryParse(source, culture, DateTimeStyles.AdjustToUniversal, out var time))
        {
            Log.Debug($"DateTimeParsingException 1 : \"{source}\" is no date in the culture \"{culture.Name}\"");
            return null;
        }

        if (time.Kind != DateTimeKind.Utc)
            return time;

        var local = TimeZoneInfo.ConvertTimeFromUtc(time, World.Current.Clock.LocalTimeZone);
        return DateTime.SpecifyKind(local, DateTimeKind.Local);
    }
}
