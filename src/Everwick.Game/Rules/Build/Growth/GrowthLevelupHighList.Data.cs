namespace Everwick.Game;

public sealed partial class GrowthLevelupHighList
{
    /// <summary>One stat of the high training, whose price is a power of its level.</summary>
    public sealed class Data
    {
        public required Chart.HighLevelInfo info;
        public int id;
        public int level;

        public double GetStatValue() => GrowthFormulas.StatAt(info.Passive_Skill, info.Increase_Per_Traning, level);

        public double GetNextStatValue() =>
            GrowthFormulas.StatAt(info.Passive_Skill, info.Increase_Per_Traning, level + 1);

        public double GetNeedCoin() => level <= 1 ? info.Upgrade_Price_Value : PriceAt(level);

        /// <summary>The price of the next levels. Nothing is free: a total of 0 costs 1.</summary>
        public double GetNeedCoin(int count)
        {
            double total = 0;
            for (var from = level; from < level + count; from++)
                total += from == 0 ? info.Upgrade_Price_Value : PriceAt(from);
            return total == 0 ? 1 : total;
        }

        /// <summary>How many of the next <paramref name="count"/> levels <paramref name="val"/> pays for.</summary>
        public int GetAvailableLevel(double val, int count) =>
            GrowthFormulas.AffordableLevels(val, level, count, PriceAt);

        double PriceAt(int from) => Math.Round(Math.Pow(from, info.Upgrade_Price_Rate) * info.Upgrade_Price_Value);
    }
}
