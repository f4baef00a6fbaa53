namespace Everwick.Game;

// The hot-time button on the left, whose countdown also tells the rules when a window opens or closes.
partial class UIManager
{
    Image hotTimeIcon = null!;
    Label hotTimeText = null!;
    Label hotTimeName = null!;
    string hotTimeNameKey = "HotTime/Title";
    FrameTask? hotTimeCoroutine;
    DateTime endTime;

    /// <summary>Seconds until the running window ends or the next one starts; negative once that has passed.</summary>
    public int GetRemainHottime() => (int)(endTime - ACManager.Instance.dateTime).TotalSeconds;

    public void UpdateHotTime()
    {
        var running = Hub.GetCurrentHottime();
        var next = running is null ? Hub.GetNextHottime() : null;
        hotTimeIcon.Grey = running is null;
        hotTimeText.Color = running is null ? Theme.Text : Theme.Gold;

        // With no window to count to, the icon waits without a countdown and looks again when the day changes.
        hotTimeText.Active = running is not null || next is not null;

        // The countdown runs to an end or to a start: the name above it says which.
        hotTimeNameKey = running is not null ? "HotTime/Btn/Running"
            : next is not null ? "HotTime/Btn/Waiting"
            : "HotTime/Title";
        endTime = running?.Event_Time_End.ToCurrentDateTime() ?? StartOf(next);
        hotTimeCoroutine?.Stop();
        hotTimeCoroutine = StartTask(CountDownHotTime());
        PopupManager.Instance.UpdatePopup<PopupHottime>();
    }

    public void ClickHotTime() => PopupManager.Instance.Open<PopupHottime>();

    /// <summary>A next window lies today or tomorrow. Without one, the table is asked again at the next day.</summary>
    static DateTime StartOf(Chart.HottimeInfo? window)
    {
        var now = ACManager.Instance.dateTime;
        return window?.Event_Time_Start.ToCurrentDateTime()
            .AddDays(window.Event_Day.ToDayOfWeek() == now.DayOfWeek ? 0 : 1)
            ?? now.Date.AddDays(1);
    }

    IEnumerator<Wait> CountDownHotTime()
    {
        do
        {
            hotTimeText.Text = Util.GetTimeHourString(Math.Max(0, GetRemainHottime()));
            hotTimeName.Text = TextManager.Get(hotTimeNameKey);
            yield return Wait.RealSeconds(1);
        }
        while (GetRemainHottime() >= 0);

        UpdateHotTime();
    }

    // Named like its neighbours, with the countdown over the foot of a smaller picture, so that the button stands as
    // high as theirs. Its plate shrinks with theirs over a panel, and the countdown stays as large as the name.
    Widget HotTimeButton() =>
        Kit.Pressable(ClickHotTime, SideFace(
                    hotTimeIcon = Kit.Symbol("hot_time", 60).Pinned(Engine.Anchor.Top, 0, 10),
                    Kit.Caption(out hotTimeName))
                .With(Kit.Caption(out hotTimeText).Outlined().Counting().Live().Kept().Wide(SideButtonSize)
                    .Pinned(Engine.Anchor.Bottom, 0, 28).Named("time")))
            .Named("button_hot_time").Gated(Chart.ContentsCategory.HotTime, Chart.ContentsSubCategory.Main);
}
