/*
 * Tests the two alert queries behind the season event's marks: a missed attendance day to be had
 * for an advert, and a reward step reached but not yet taken. Each test writes days or points
 * straight into the active event's record and then asks the alert manager about that event.
 */
namespace Everwick.Game.Tests;

public sealed class EventBadgeTests
{
    [Theory]
    [InlineData(9, 7, true)]
    [InlineData(9, 8, false)]
    [InlineData(8, 0, false)]
    [InlineData(14, 12, true)]
    public void A_missed_day_of_this_week_shows_the_advert_dot_from_the_weeks_second_day(
        int today, int takenUpTo, bool dot)
    {
        // Days 8 to 14 form one week. On day 9 with days 1 to 7 taken, day 8 is still missed,
        // while on day 8 itself the week has no earlier day to miss.
        using var account = new Account();
        var record = Record(account);
        record.AttendanceCount = today;
        for (var day = 1; day <= takenUpTo; day++)
            record.Attendance(day);

        Assert.Equal(dot, AlertManager.Instance.IsSeasonEventAttendanceAdvertiseAlert(Event(account)));
    }

    [Theory]
    [InlineData(350, 0, true)]
    [InlineData(350, 1, false)]
    [InlineData(150, 0, false)]
    public void Points_light_the_ladder_only_for_a_reached_step_not_taken(double points, int taken, bool badge)
    {
        using var account = new Account();
        var record = Record(account);
        record.Points = points;
        for (var i = 0; i < taken; i++)
            record.ReceiveReward(record.RewardIds[i]);

        // The first step takes 200 points and the second 200 more.
        Assert.Equal(badge, AlertManager.Instance.IsSeasonEventRewardAlert(Event(account)));
    }

    static int Event(Account account) => account.Hub.GetActivateEventId();

    static User.EventData Record(Account account) =>
        account.Hub.Record<User.EventData>(account.Hub.GetEventTableName(Event(account)));
}
