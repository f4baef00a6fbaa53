namespace Everwick.Game;

public static partial class Util
{
    public static string GetTimeString(int time) => $"{time / 60:D2}:{time % 60:D2}";

    public static string GetTimeHourString(int time) => $"{time / 3600:D2}:{time % 3600 / 60:D2}:{time % 60:D2}";

    /// <summary>Hours, minutes and seconds, with a day count in front from one day up.</summary>
    public static string GetTimeDayString(int time)
    {
        var days = Math.DivRem(time, ExtensionMethods.dailyDuration, out var rest);
        return days >= 1
            ? $"{TextManager.Format("Mission/Desc/Reset/Days", days)} {GetTimeHourString(rest)}"
            : GetTimeHourString(time);
    }

    public static string GetTimeDaySecString(int time) => GetTimeDayString(time);
}
