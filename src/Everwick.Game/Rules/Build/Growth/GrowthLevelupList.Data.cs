namespace Everwick.Game;

public sealed partial class GrowthLevelupList
{
    /// <summary>One stat of the basic training, whose price grows with the cube of its level.</summary>
    public sealed class Data
    {
        public required Chart.GrowthLevelInfo info;
        public int id;
        public int level;

        public double GetStatValue() => GrowthFormulas.StatAt(info.Passive_Skill, info.Increase_Per_Traning, level);

        public double GetNextStatValue() =>
            GrowthFormulas.StatAt(info.Passive_Skill, info.Increase_Per_Traning, level + 1);

        /// <summary>The price of the next levels. Nothing is free: a total of 0 costs 1.</summary>
        public double GetNeedCoin(int count = 1)
        {
            // Whole numbers add up exactly, for as long as they fit.
            long exact = 0;
            double total = 0;
            for (var i = 0; i < count; i++)
            {
                var price = PriceAt(level + i);
                exact += (long)price;
                total += price;
            }

            if (total >= long.MaxValue)
                return total;
            return exact == 0 ? 1 : exact;
        }

        /// <summary>How many of the next <paramref name="count"/> levels <paramref name="val"/> pays for.</summary>
        public int GetAvailableLevel(double val, int count) =>
            GrowthFormulas.AffordableLevels(val, level, count, PriceAt);

        double PriceAt(int from) => Math.Ceiling(
            Math.Pow(from, 3) * info.Stat_Count_A - Math.Pow(from, 2) * info.Stat_Count_B + info.Stat_Count_C * from);
    }
}
