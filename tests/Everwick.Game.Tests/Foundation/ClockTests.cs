/*
 * Tests the game clock and the date helpers built on it. The clock tests start an account at a
 * given local time, some in a given zone, let time pass or restart, and read the time back from
 * the manager. The remaining tests call the helpers on fixed dates, where the results must not
 * depend on the device's culture.
 */
namespace Everwick.Game.Tests;

public sealed class ClockTests
{
    [Fact]
    public void The_clock_counts_real_seconds_even_in_slow_motion_and_stands_still_while_suspended()
    {
        using var account = new Account("2026-03-11 09:00:00");
        // If the clock followed the scale, 5.1 seconds would move it by only half a second.
        Time.Scale = 0.1f;
        account.Wait(5.1);
        Assert.Equal(("2026-03-11 09:00:05", 5L), (ACManager.Instance.dateTime.ToAll(), account.Hub.GetPlayTimeDay()));

        account.World.SetPaused(true);
        account.Wait(10);
        Assert.Equal("09:00:05", ACManager.Instance.dateTime.ToTime());

        account.World.SetPaused(false);
        // On resuming, the clock takes in the 10 suspended seconds, while the play time stays at
        // 5.
        Assert.Equal(("09:00:15", 5L), (ACManager.Instance.dateTime.ToTime(), account.Hub.GetPlayTimeDay()));
    }

    [Fact]
    public void A_hitch_costs_the_clock_no_time()
    {
        using var account = new Account("2026-03-11 09:00:00");

        // Passes many steps in one go. The clock has to make up for them instead of counting the
        // hitch as a single tick.
        account.World.Skip(steps: 108);
        account.Wait(0.1);
        Assert.Equal("09:00:02", ACManager.Instance.dateTime.ToTime());

        account.Wait(0.3);
        Assert.Equal(("09:00:03", 3L), (ACManager.Instance.dateTime.ToTime(), account.Hub.GetPlayTimeDay()));
    }

    [Fact]
    public void The_saved_zone_holds_on_any_device_however_often_it_is_applied()
    {
        using var account = new Account("2026-03-11 09:00:00", "America/New_York");
        account.Hub.PlayerRecord.TimeZoneId = "Asia/Tokyo";
        account.Restart();
        // The second application must change nothing. 09:00 in New York is 13:00 UTC on this date,
        // which is 22:00 in Tokyo.
        ACManager.Instance.SetTimeZone();

        Assert.Equal("2026-03-11 22:00:00", ACManager.Instance.dateTime.ToAll());
    }

    [Fact]
    public void A_running_clock_follows_a_daylight_saving_change()
    {
        using var account = new Account("2026-03-29 01:59:59", "Europe/Berlin");
        // Berlin skips from 02:00 to 03:00 on this night, so two seconds after 01:59:59 it is
        // 03:00:01.
        account.Wait(2.1);
        Assert.Equal("03:00:01", ACManager.Instance.dateTime.ToTime());
    }

    [Theory]
    [InlineData("UTC", "2026-03-11 12:00:00", 3 * 3600)]
    [InlineData("Asia/Seoul", "2026-03-11 12:00:00", 12 * 3600)]
    [InlineData("America/Los_Angeles", "2026-03-11 12:00:00", 20 * 3600)]
    public void The_rankings_turn_over_at_the_same_instant_everywhere(string zone, string now, int remain)
    {
        using var account = new Account(now, zone);
        // Counts to midnight in Korea. Noon in Los Angeles is 19:00 UTC and 04:00 in Korea, which
        // leaves 20 hours.
        Assert.Equal(remain, ACManager.Instance.dateTime.GetRemainTimeNextDayKST());
    }

    [Theory]
    [InlineData("2026-03-15 23:54:59", false)]
    [InlineData("2026-03-15 23:55:00", true)]
    [InlineData("2026-03-16 06:00:00", true)]
    [InlineData("2026-03-16 06:00:01", false)]
    [InlineData("2026-03-17 01:00:00", false)]
    public void The_live_rankings_close_around_Monday_midnight(string now, bool closed)
    {
        // Both ends belong to the closed time: Sunday 23:55:00 and Monday 06:00:00 are closed, one
        // second outside them is not.
        using var account = new Account(now, "Asia/Seoul");
        GameManager.Instance.serverType = GameManager.ServerType.Live;
        Assert.Equal(closed, ACManager.Instance.dateTime.IsRankingResetTime());
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("ar-SA")]
    [InlineData("th-TH")]
    public void Stored_dates_ignore_the_calendar_of_the_device(string culture)
    {
        using var driver = new Driver();
        // The Saudi and Thai cultures use calendars with other year numbers, which must not reach
        // the stored text.
        using var device = new CultureScope(culture);
        var time = new DateTime(2026, 3, 9, 7, 5, 0);

        Assert.Equal("2026-03-09 07:05:00", time.ToAll());
        Assert.Equal(time, time.ToAll().ToDateTime());
        // True only when the given time falls on a later day than the text. An earlier hour of the
        // same day is not enough.
        Assert.Equal([true, false, false],
            new[] { "2026-03-08", "2026-03-09 05:00:00", "2026-03-10" }.Select(day => day.IsFutureDate(time)));
        Assert.Throws<FormatException>(() => "yesterday".ToDateTime());
    }

    [Fact]
    public void Weeks_run_from_Monday_to_Sunday()
    {
        var (monday, sunday) = (new DateTime(2026, 3, 9), new DateTime(2026, 3, 15, 12, 0, 0));

        Assert.True(monday.IsSameWeek(sunday));
        Assert.False(sunday.IsSameWeek(sunday.AddDays(1)));
        Assert.Equal((604_800, 43_200), (monday.GetRemainTimeNextWeek(), sunday.GetRemainTimeNextWeek()));
        // A weekday name is resolved within the week of the date passed in, and the leading space
        // is tolerated.
        Assert.Equal(sunday, " Sunday 12:00:00".ToDateTimeFromWeekTime(monday));
        // The end of the span is included, as Sunday 12:00:00 is exactly its last moment.
        Assert.True(sunday.IsContainsTime("Monday 10:00:00", "Sunday 12:00:00"));
    }
}
