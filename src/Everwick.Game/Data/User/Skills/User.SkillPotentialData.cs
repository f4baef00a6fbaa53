namespace Everwick.Game;

public static partial class User
{
    /// <summary>One potential slot of a skill.</summary>
    public sealed class SkillPotentialData
    {
        public Chart.Stat type;
        public double value;

        /// <summary>0 while the slot is not open.</summary>
        public int grade;

        public SkillPotentialData Copy() => new() { type = type, value = value, grade = grade };
    }
}
