namespace Everwick.Game;

public sealed partial class SkillPotentialRateList
{
    /// <summary>The chance of one grade of a potential, and the lowest and highest value that it can roll.</summary>
    public sealed class Data
    {
        public int grade;
        public float rate;
        public double minVal;
        public double maxVal;
        public Chart.Stat stat;
    }
}
