namespace Everwick.Game;

public sealed partial class GrowthOptionList
{
    /// <summary>One slot of job options, with the stat that was rolled into it.</summary>
    public sealed class Data
    {
        /// <summary>The slot number, from 1.</summary>
        public int idx;
        public int grade;

        /// <summary><see cref="Chart.Stat.None"/> in an empty slot.</summary>
        public Chart.Stat stat;
        public double value;

        /// <summary>Re-rolls leave this option alone.</summary>
        public bool isLock;

        /// <summary>The job dungeon has not opened this slot yet.</summary>
        public bool isClose;

        public Data()
        {
        }

        public Data(User.OptionData option) =>
            (grade, stat, value, isLock) = (option.grade, option.id, option.value, option.isLock);

        /// <summary>
        /// Rolls a grade, best first, and a value. The more slots roll together, the rarer each grade.
        /// </summary>
        public Data(Chart.GrowthOptionInfo info, int openSlot)
        {
            grade = info.Possesion_Value_Percent.Length;
            while (grade >= 1 && !Rand.Percent(info.Possesion_Value_Percent[grade - 1] / openSlot))
                grade--;
            grade = Math.Max(grade, 1);

            var bounds = info.Possesion_Value;
            value = grade < bounds.Length ? Rand.Range(bounds[grade - 1], bounds[grade]) : bounds[grade - 1];
        }
    }
}
