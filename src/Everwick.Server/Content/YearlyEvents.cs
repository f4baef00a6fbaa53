using System.Globalization;

namespace Everwick.Server;

/// <summary>Season events come round every year, while the game only understands fixed dates.</summary>
static class YearlyEvents
{
    public const string Chart = "EventInfo";

    const int YearDigits = 4;
    const string DateFormat = "yyyy-MM-dd HH:mm:ss";

    /// <summary>
    /// How far behind the service's clock a player's own can be. Dates are read on the player's clock, so an edition
    /// is over only once it is over in the last zone on earth.
    /// </summary>
    static readonly TimeSpan LastZone = TimeSpan.FromHours(12);

    static readonly string[] DateColumns = ["Event_Start_Date", "Event_End_Date"];

    /// <summary>
    /// The event table with each event moved to its next edition that is not over anywhere: last year's until the
    /// last zone has left it, then this year's, then next year's. An event must not run across New Year.
    /// </summary>
    public static ChartSheet At(ChartSheet events, DateTimeOffset now)
    {
        var id = events.Columns.ToList().IndexOf("Event_Id");
        var end = events.Columns.ToList().IndexOf("Event_End_Date");
        if (id < 0 || end < 0)
            return events;

        var earliest = now.UtcDateTime - LastZone;
        var years = events.Rows.GroupBy(row => row[id]).ToDictionary(group => group.Key, group =>
        {
            for (var year = earliest.Year; ; year++)
            {
                if (group.Any(row => InYear(row[end], year) is not { } last || last >= earliest))
                    return year;
            }
        });
        return events with
        {
            Rows =
            [
                .. events.Rows.Select(row => row.Zip(events.Columns, (cell, column) =>
                    DateColumns.Contains(column) && cell.Length > YearDigits
                        ? $"{years[row[id]]}{cell[YearDigits..]}"
                        : cell).ToArray()),
            ],
        };
    }

    static DateTime? InYear(string date, int year) =>
        date.Length > YearDigits && DateTime.TryParseExact($"{year}{date[YearDigits..]}", DateFormat,
            CultureInfo.InvariantCulture, DateTimeStyles.None, out var moved)
            ? moved
            : null;
}
