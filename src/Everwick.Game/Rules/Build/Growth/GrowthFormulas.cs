namespace Everwick.Game;

/// <summary>The formulas that several kinds of growth share.</summary>
static class GrowthFormulas
{
    /// <summary>
    /// A stat at a level: multiplied in single precision, then rounded to the decimals that it shows.
    /// </summary>
    public static double StatAt(Chart.Stat stat, float perLevel, int level) =>
        Math.Round((double)(perLevel * level), DataManager.Instance.GetPossesionInfo(stat)!.Data_Round);

    /// <summary>The chance in percent that a level-up succeeds, which falls in steps down to a floor.</summary>
    public static float SuccessRate(int level, float dropPerStep, int levelsPerStep, float floor) =>
        Math.Max(100 - dropPerStep * (levelsPerStep == 0 ? 0 : level / levelsPerStep), floor);

    /// <summary>How many of the next <paramref name="count"/> levels a budget pays for.</summary>
    public static int AffordableLevels(double budget, int level, int count, Func<int, double> priceAt)
    {
        double total = 0;
        for (var i = 0; i < count; i++)
        {
            total += priceAt(level + i);
            if (total > budget)
                return i;
        }

        return count;
    }
}
