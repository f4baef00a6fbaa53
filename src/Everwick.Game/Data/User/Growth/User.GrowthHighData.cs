namespace Everwick.Game;

public static partial class User
{
    /// <summary>The levels of the high stat growth.</summary>
    public sealed class GrowthHighData : LevelRecord
    {
        protected override int[] ChartIds => Hub.GetGrowthHighIds();

        public void Levelup(Chart.Stat stat, int count = 1) => Levelup(Hub.GetGrowthHighId(stat), count);
    }
}
