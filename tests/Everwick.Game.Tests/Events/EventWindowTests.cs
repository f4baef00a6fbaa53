/*
 * Tests how the hub treats an event whose pass and calendar each have two windows, one long past
 * and one running now. Both tests build a sandbox from the same chart, so the order of its rows
 * matters: the pass lists the running window first, the calendar the past one.
 */
using Everwick.Backend;
using static Everwick.Game.Chart;

namespace Everwick.Game.Tests;

/// <summary>An event whose parts open more than once in one edition.</summary>
public sealed class EventWindowTests
{
    static readonly DateTime Now = Driver.UsualStart.UtcDateTime;

    /// <summary>Event 7 with two pass windows and two calendar windows, the later one listed first.</summary>
    static ChartSheet Windows() => Sandbox.Sheet("EventInfo", "Event_Id|Type|Event_Start_Date|Event_End_Date",
        $"7|Mission|{Now.AddDays(-3).ToAll()}|{Now.AddDays(20).ToAll()}",
        $"7|Mission|{Now.AddDays(-60).ToAll()}|{Now.AddDays(-30).ToAll()}",
        $"7|Attendance|{Now.AddDays(-60).ToAll()}|{Now.AddDays(-30).ToAll()}",
        $"7|Attendance|{Now.AddDays(-3).ToAll()}|{Now.AddDays(20).ToAll()}");

    [Theory]
    [InlineData(-61, true)]
    [InlineData(-10, false)]
    public void Only_a_row_from_before_the_editions_first_window_is_reset(int writtenDaysAgo, bool reset)
    {
        // The first window opened 60 days ago. A row written 61 days ago belongs to an earlier
        // edition and is cleared, while one from 10 days ago, between the two windows, is kept.
        using var game = new Sandbox(1, Windows());
        var hub = game.Hub;
        hub.ChargeEventPoint(7, 5);
        var record = hub.Record<User.EventData>(User.TableName.FallEvent);
        record.Attendance(1);

        game.Load(game.StoredRows(), Now.AddDays(writtenDaysAgo).ToTick());

        record = hub.Record<User.EventData>(User.TableName.FallEvent);
        Assert.Equal(reset ? (0d, false) : (5d, true), (record.Points, record.IsAttendanceReward(1)));
    }

    [Fact]
    public void A_part_that_opens_again_counts_down_to_the_end_of_the_window_that_runs()
    {
        using var game = new Sandbox(1, Windows());

        Assert.True(game.Hub.IsEventDate(7, EventType.Attendance));
        // The running window ends 20 days after the start time, which gives 20 times 86,400
        // seconds.
        Assert.Equal(20 * 86400, game.Hub.GetEventRemainTime(7, EventType.Attendance));
    }
}
