namespace Everwick.Game;

public static partial class User
{
    /// <summary>One rolled stat: a job option or a potential of a knight part.</summary>
    public sealed class OptionData
    {
        public bool isLock;
        public double value;

        /// <summary>None for an empty slot.</summary>
        public Chart.Stat id;
        public int grade;

        public OptionData()
        {
        }

        public OptionData(Chart.Stat id, int grade, double value, bool isLock) =>
            (this.id, this.grade, this.value, this.isLock) = (id, grade, value, isLock);

        public OptionData(TypedRow option)
            : this((Chart.Stat)option["id"].Int, option["grade"].Int, option["value"].Real, option["isLock"].Flag)
        {
        }

        public OptionData Copy() => new(id, grade, value, isLock);
    }
}
