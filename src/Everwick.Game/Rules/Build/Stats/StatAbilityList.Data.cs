namespace Everwick.Game;

public sealed partial class StatAbilityList
{
    /// <summary>One stat as screens show it: its value now and, when a change is on offer, its value after.</summary>
    public sealed class Data
    {
        /// <summary>The limit step that the line belongs to; 0 for none.</summary>
        public int idx;

        /// <summary>The stat is still to come.</summary>
        public bool isPreview;
        public Chart.Stat type;
        public double value;

        /// <summary>0 when there is no change to show.</summary>
        public double nextValue;
        public bool isNew;

        /// <summary>
        /// Decimals to write the figures with in place of the stat's own, for a line that repeats a figure which the
        /// same box already writes in another text; null for the stat's own.
        /// </summary>
        public int? decimals;

        /// <summary>The set size that the line needs; 0 for none.</summary>
        public int setNum;
        public int eventId;
        public Chart.CostType eventCoin;

        public Data()
        {
        }

        public Data(StatData stat) => (type, value) = (stat.type, stat.value);
    }
}
