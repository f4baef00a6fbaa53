/*
 * Checks which yearly event the shipped EventInfo chart has running at a given moment. The chart
 * is taken from the publisher as served at that moment, read back with the game's own ChartReader,
 * and its periods are compared with the clock, both ends included. An event may have several
 * periods, so ids are compared without repeats.
 */
using System.Text;
using Everwick.Server;

namespace Everwick.Game.Tests;

public class YearlyEventsTests
{
    [Theory]
    [InlineData("2026-12-31 23:59:59", 7)]
    [InlineData("2032-02-29 12:00:00", 1)]
    [InlineData("2041-07-01 00:00:00", 5)]
    public void One_event_is_running_whenever_the_game_is_installed(string moment, int eventId)
    {
        var now = moment.ToDateTime();

        var served = Publisher.Shipped.Current.ChartsAt(new DateTimeOffset(now, TimeSpan.Zero))
            .Single(chart => chart.Name == Chart.TableName.EventInfo);

        var periods = ChartReader.Read<Chart.EventInfoTable>(served.Name, Encoding.UTF8.GetString(served.Json)).rows;
        var running =
            periods.Where(row => row.Event_Start_Date.ToDateTime() <= now && now <= row.Event_End_Date.ToDateTime());
        Assert.Equal([eventId], running.Select(row => row.Event_Id).Distinct());
    }

    /// <summary>
    /// In Seoul 16:00 UTC is already 01:00 on New Year's Day, while in Pago Pago 10:30 UTC is still
    /// 23:30 on the day before. The chart served at one moment must therefore cover local dates on
    /// either side of the UTC date.
    /// </summary>
    [Theory]
    [InlineData("2026-12-31 16:00:00", "Asia/Seoul", 1)]
    [InlineData("2027-01-01 05:00:00", "Pacific/Honolulu", 7)]
    [InlineData("2027-01-01 10:30:00", "Pacific/Pago_Pago", 7)]
    [InlineData("2027-01-01 11:00:00", "UTC", 1)]
    public void New_Year_brings_the_next_event_on_every_players_own_clock(string utc, string zone, int eventId)
    {
        var now = new DateTimeOffset(utc.ToDateTime(), TimeSpan.Zero);
        var local = TimeZoneInfo.ConvertTime(now, TimeZoneInfo.FindSystemTimeZoneById(zone)).DateTime;

        var served = Publisher.Shipped.Current.ChartsAt(now).Single(chart => chart.Name == Chart.TableName.EventInfo);

        var periods = ChartReader.Read<Chart.EventInfoTable>(served.Name, Encoding.UTF8.GetString(served.Json)).rows;
        var running = periods.Where(row =>
            row.Event_Start_Date.ToDateTime() <= local && local <= row.Event_End_Date.ToDateTime());
        Assert.Equal([eventId], running.Select(row => row.Event_Id).Distinct());
    }
}
