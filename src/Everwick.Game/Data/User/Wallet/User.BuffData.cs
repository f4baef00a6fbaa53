/*
 * Keeps a list of timed buffs, sums those still running for a stat, and stores the list as a
 * single column. Finished buffs are dropped on loading and before each sum.
 */
namespace Everwick.Game;

public static partial class User
{
    /// <summary>The timed stat buffs, kept so that they outlast a restart.</summary>
    public sealed class BuffData : UserData
    {
        public readonly List<TimeBuff> buffList = [];

        public BuffData()
        {
        }

        public BuffData(string tableName, TypedRow row)
        {
            this.tableName = tableName;
            buffList.AddRange(row.Find("buffList")?.Records(buff => new TimeBuff(buff)) ?? []);
            DropFinished();
        }

        /// <summary>
        /// With whole-row writes nothing is noted or compared, which is why the loading constructor
        /// doesn't call RegistData.
        /// </summary>
        protected override bool WritesEveryColumn => true;

        /// <summary>What the running buffs add to a stat.</summary>
        public double GetStat(Chart.Stat stat)
        {
            // Dropping doesn't save by itself; the shorter list is stored with the next write.
            DropFinished();
            var sum = 0.0;
            foreach (var buff in buffList)
            {
                if (buff.Stat == stat)
                    sum += buff.Val;
            }

            return sum;
        }

        public void AddBuff(Chart.Stat stat, DateTime finishTime, double val, Chart.ContentsCategory contents)
        {
            // Buffs of one stat stack instead of replacing each other: 5 and 10 give 15 until one
            // ends.
            buffList.Add(new(stat, finishTime, val, contents));
            SaveData();
        }

        protected override IEnumerable<(string, object?)> Columns() =>
            [("buffList", buffList.ConvertAll(buff => buff.ToStored()))];

        void DropFinished() => buffList.RemoveAll(static buff => !buff.IsRunning(Now));
    }
}
