namespace Everwick.Game;

public static partial class User
{
    /// <summary>One day of a monthly package: the package's key, and the day's number from 1.</summary>
    public sealed record MonthlyData(string date, int idx)
    {
        public readonly string date = date;
        public readonly int idx = idx;

        public static MonthlyData Read(TypedRow day) => new(day["date"].Text, day.Find("idx")?.Int ?? 0);
    }
}
