namespace Everwick.Game;

/// <summary>What one source adds to every stat, summed once so that a hit need not walk the source again.</summary>
sealed class StatTotals
{
    readonly double[] totals = new double[(int)Chart.Stat.Max];

    public double this[Chart.Stat stat] => Holds(stat) ? totals[(int)stat] : 0;

    public void Add(Chart.Stat stat, double value)
    {
        if (Holds(stat))
            totals[(int)stat] += value;
    }

    public void Add(IEnumerable<StatData> lines)
    {
        foreach (var line in lines)
            Add(line.type, line.value);
    }

    static bool Holds(Chart.Stat stat) => stat is >= 0 and < Chart.Stat.Max;
}
