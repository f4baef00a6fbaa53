/*
 * Holds one level per id from Hub.GetGrowthUpgradeIds; Levelup turns a stat into its id for the
 * inherited overload, which saves, as Reset does itself.
 */
namespace Everwick.Game;

public static partial class User
{
    /// <summary>The levels of the stats bought with level points.</summary>
    public sealed class GrowthUpgradeData : LevelRecord
    {
        protected override int[] ChartIds => Hub.GetGrowthUpgradeIds();

        public void Levelup(Chart.Stat stat, int count = 1) => Levelup(Hub.GetGrowthUpgradeId(stat), count);

        public int GetTotalLevel() => Level.Sum();

        public void Reset()
        {
            Array.Clear(Level);
            SaveData();
        }
    }
}
