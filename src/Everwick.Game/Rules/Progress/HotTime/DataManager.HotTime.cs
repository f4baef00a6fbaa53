namespace Everwick.Game;

// Hot times: weekly windows in which enemies drop more.
public sealed partial class DataManager
{
    /// <summary>
    /// The window that ran when <see cref="GetCurrentHottime"/> last looked; the HUD asks at each boundary.
    /// </summary>
    Chart.HottimeInfo? currentHottime;

    public bool IsHottime() => currentHottime != null;

    /// <summary>The window that runs now, which drops go by from here on. Its end is no longer part of it.</summary>
    public Chart.HottimeInfo? GetCurrentHottime()
    {
        var now = ACManager.Instance.dateTime;
        return currentHottime = HottimesOn(now).FirstOrDefault(window =>
            window.Event_Time_Start.ToCurrentDateTime() <= now && now < window.Event_Time_End.ToCurrentDateTime());
    }

    /// <summary>The next window of today, or else the first of tomorrow.</summary>
    public Chart.HottimeInfo? GetNextHottime()
    {
        var now = ACManager.Instance.dateTime;
        return HottimesOn(now).FirstOrDefault(window => window.Event_Time_Start.ToCurrentDateTime() > now)
            ?? HottimesOn(now.AddDays(1)).FirstOrDefault();
    }

    /// <summary>
    /// The factor on a currency's drops; 0, which leaves them alone, outside a window or while locked.
    /// </summary>
    public float GetHottimeVal(Chart.CostType type) =>
        currentHottime != null && CheckUnlock(Chart.ContentsCategory.HotTime, Chart.ContentsSubCategory.Main)
            ? currentHottime.GetVal(type)
            : 0;

    public List<HottimeList.Data> GetHottimeList() =>
    [
        new(Chart.CostType.Exp), new(Chart.CostType.Gold), new(Chart.CostType.EquipMTL),
        new(Chart.CostType.SkillMTL), new(Chart.CostType.AvatarMTL),
    ];

    IEnumerable<Chart.HottimeInfo> HottimesOn(DateTime day) =>
        Rows<Chart.HottimeInfo>(Chart.TableName.Hottime)
            .Where(window => window.Event_Day.ToDayOfWeek() == day.DayOfWeek);
}
