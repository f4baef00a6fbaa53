namespace Everwick.Game;

public static partial class ExtensionMethods
{
    /// <summary>
    /// Whether a purchase limit has started over between two moments. Limits without a period never do.
    /// </summary>
    public static bool HasEnded(this Chart.ShopPeriod period, DateTime then, DateTime now) => period switch
    {
        Chart.ShopPeriod.Daily => then.Date != now.Date,
        Chart.ShopPeriod.Weekly => !then.IsSameWeek(now),
        Chart.ShopPeriod.Monthly => !then.IsSameMonth(now),
        _ => false,
    };
}
