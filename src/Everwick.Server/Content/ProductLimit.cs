namespace Everwick.Server;

/// <summary>
/// How often a product may be bought: <see cref="Count"/> times in each period, or ever; no limit with a count of 0.
/// </summary>
/// <remarks>
/// The game counts its periods in the player's zone, which the service doesn't know. So an order counts against the
/// limit only when it lies in the same period as now in every zone there is, and the game is never refused a purchase
/// that it allows.
/// </remarks>
sealed record ProductLimit(ProductLimit.Period Within, int Count)
{
    static readonly TimeSpan WestmostZone = TimeSpan.FromHours(-12);
    static readonly TimeSpan EastmostZone = TimeSpan.FromHours(14);

    /// <summary>Spelled as in the shop's table.</summary>
    public enum Period
    {
        None,
        Onetime,
        Daily,
        Weekly,
        Monthly,
    }

    /// <summary>Whether one more order may be placed now, after the orders that were placed then.</summary>
    public bool Allows(IEnumerable<DateTimeOffset> placed, DateTimeOffset now) =>
        Count <= 0 || Within == Period.None
        || placed.Count(then =>
            Within == Period.Onetime || Equals(SameIn(then + WestmostZone), SameIn(now + EastmostZone)))
            < Count;

    object SameIn(DateTimeOffset time)
    {
        var day = time.UtcDateTime.Date;
        return Within switch
        {
            Period.Daily => day,
            Period.Weekly => day.AddDays(-(((int)day.DayOfWeek + 6) % 7)),
            _ => (day.Year, day.Month),
        };
    }
}
