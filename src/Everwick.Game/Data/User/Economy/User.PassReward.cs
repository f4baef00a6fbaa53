namespace Everwick.Game;

public static partial class User
{
    /// <summary>Which steps of one pass were claimed, on each of its four tracks.</summary>
    public sealed class PassReward(int length)
    {
        public bool[] free = new bool[length];
        public bool[] ads = new bool[length];
        public bool[] purchase = new bool[length];
        public bool[] purchase2 = new bool[length];

        /// <summary>
        /// Reads the tracks from the members of <paramref name="row"/> whose names start with the prefix.
        /// </summary>
        public PassReward(TypedRow row, string prefix) : this(0)
        {
            free = row.Find($"{prefix}free")?.Flags ?? [];
            ads = row.Find($"{prefix}ads")?.Flags ?? [];
            purchase = row.Find($"{prefix}purchase")?.Flags ?? [];
            purchase2 = row.Find($"{prefix}purchase2")?.Flags ?? [];
        }

        internal IEnumerable<(string, object?)> Columns(string prefix) =>
        [
            ($"{prefix}free", free.ToPlainCopy()), ($"{prefix}ads", ads.ToPlainCopy()),
            ($"{prefix}purchase", purchase.ToPlainCopy()), ($"{prefix}purchase2", purchase2.ToPlainCopy()),
        ];

        /// <summary>Makes room for new steps, and tells whether there were any. A track never shrinks.</summary>
        internal bool Extend(int steps)
        {
            var before = free.Length;
            steps = Math.Max(steps, before);
            Array.Resize(ref free, steps);
            Array.Resize(ref ads, steps);
            Array.Resize(ref purchase, steps);
            Array.Resize(ref purchase2, steps);
            return steps != before;
        }
    }
}
