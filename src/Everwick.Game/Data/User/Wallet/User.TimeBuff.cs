namespace Everwick.Game;

public static partial class User
{
    /// <summary>An amount added to a stat until a moment of the game clock.</summary>
    public sealed class TimeBuff(Chart.Stat stat, DateTime finishTime, double val, Chart.ContentsCategory contents)
    {
        public readonly Chart.Stat Stat = stat;
        public readonly double Val = val;

        /// <summary>What granted the buff.</summary>
        public readonly Chart.ContentsCategory Contents = contents;

        public TimeBuff(TypedRow buff) : this(
            Member<Chart.Stat>(buff.Find("Stat")),
            buff["FinishDate"].Date,
            buff.Find("Val")?.Real ?? 0,
            Member<Chart.ContentsCategory>(buff.Find("Contents")))
        {
        }

        public string FinishDate => finishTime.ToAll();

        public bool IsRunning(DateTime now) => now.ToTick() < finishTime.ToTick();

        /// <summary>Unlike anywhere else in a row, the two enumerations are stored by name.</summary>
        internal Dictionary<string, object> ToStored() => new()
        {
            ["Stat"] = Stat.ToString(),
            ["FinishDate"] = FinishDate,
            ["Val"] = Val,
            ["Contents"] = Contents.ToString(),
        };

        static T Member<T>(TypedCell? name) where T : struct, Enum =>
            name is null ? default : Util.EnumParse<T>(name.Text);
    }
}
