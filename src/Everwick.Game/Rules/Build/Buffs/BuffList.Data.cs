namespace Everwick.Game;

public sealed partial class BuffList
{
    /// <summary>One reward buff as it stood when the list was made.</summary>
    public sealed class Data
    {
        public int id;
        public Chart.Stat statType;
        public int level;
        public int currentExp;
        public double statValue;
        public int needExp;
        public DateTime endTime;

        /// <summary>Seconds; -1 for a buff that never ends.</summary>
        public int remainTime;
    }
}
