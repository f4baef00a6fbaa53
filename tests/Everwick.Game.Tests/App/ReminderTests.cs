/*
 * Checks when reminders are scheduled, dropped and shown, with the game clock moved by hand.
 * Allowing builds a Sandbox with the two push options set and nothing pending. One test then
 * switches the window's focus and reads Pending; the other replaces the notifier with a Desktop
 * that records titles and passes the due time.
 */
namespace Everwick.Game.Tests;

// The game starts at 09:00 UTC on a device in UTC, so the daily reminders fall on 11:00 by day and 03:00 by night.
public class ReminderTests
{
    /// <summary>
    /// At the 09:00 start, 11:00 is still ahead on the 10th, but 03:00 has passed and so falls on
    /// the 11th.
    /// </summary>
    [Theory]
    [InlineData(false, false, "")]
    [InlineData(true, false, "10 11:00")]
    [InlineData(false, true, "11 03:00")]
    [InlineData(true, true, "10 11:00,11 03:00")]
    public void A_window_in_the_background_gets_the_reminders_that_the_settings_allow(bool day, bool night, string due)
    {
        using var game = Allowing(day, night);

        game.World.SetFocused(false);
        Assert.Equal(due, string.Join(',', Pending.Select(entry => $"{entry.DueUtc:dd HH:mm}")));

        game.World.SetFocused(true);
        Assert.Empty(Pending);
    }

    [Fact]
    public void The_offline_reminder_is_shown_once_when_the_reward_is_full()
    {
        using var game = Allowing(day: true, night: true);
        var desktop = new Desktop();
        game.World.Set<INotifier>(desktop);
        // The seconds until the offline reward is full: the longest gain time less the offline
        // time already counted.
        var left = game.Hub.GetConstValue("OfflineReward_Gain_Max_Time") - game.Hub.PeriodRecord.GetOfflineDuration();
        var title = TextManager.Get("Notification/Offline/Title");

        // Scheduling twice must not lead to two notices, which Assert.Single checks at the end.
        LocalNotificationManager.Instance.ScheduleNoti();
        LocalNotificationManager.Instance.ScheduleNoti();
        // Stops two seconds short of the due time, so nothing may show yet; the wait of 3 below
        // crosses it.
        game.Clock.Advance(TimeSpan.FromSeconds(left - 2));
        game.Step(5);
        Assert.DoesNotContain(title, desktop.Titles);

        game.Wait(3);
        Assert.Single(desktop.Titles, title);
    }

    static IReadOnlyList<NotificationSchedule.Entry> Pending => LocalNotificationManager.Instance.Schedule.Pending;

    /// <summary>
    /// The options are set after the Sandbox is made, as they belong to the game now running.
    /// CancelAll comes last, so whatever setting them may have scheduled is gone.
    /// </summary>
    static Sandbox Allowing(bool day, bool night)
    {
        var game = new Sandbox();
        OptionManager.Instance.Set(OptionManager.Type.DAY_PUSH, day);
        OptionManager.Instance.Set(OptionManager.Type.NIGHT_PUSH, night);
        LocalNotificationManager.Instance.CancelAll();
        return game;
    }

    sealed class Desktop : INotifier
    {
        public List<string> Titles { get; } = [];

        public void Show(string title, string text) => Titles.Add(title);
    }
}
