namespace Everwick.Server;

/// <summary>Season events come round every year, while the game only understands fixed dates.</summary>
static class YearlyEvents
{
    public const string Chart = "EventInfo";

    const int YearDigits = 4;

    /// <summary>
    /// The event table with every date moved to the given year. An event must not run across New Year.
    /// </summary>
    public static ChartSheet InYear(ChartSheet events, int year) => events with
    {
        Rows =
        [
            .. events.Rows.Select(row => row.Zip(events.Columns, (cell, column) =>
                column is "Event_Start_Date" or "Event_End_Date" && cell.Length > YearDigits
                    ? $"{year}{cell[YearDigits..]}"
                    : cell).ToArray()),
        ],
    };
}
