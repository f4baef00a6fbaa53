namespace Everwick.Game;

public static partial class User
{
    /// <summary>The levels of the stats bought with gold.</summary>
    public sealed class GrowthLevelData : LevelRecord
    {
        protected override int[] ChartIds => Hub.GetGrowthLevelIds();

        public void Levelup(Chart.Stat stat, int count) => Levelup(Hub.GetGrowthLevelId(stat), count);
    }
}
