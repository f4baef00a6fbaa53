namespace Everwick.Game;

public static partial class User
{
    /// <summary>A record with a level for each row of a game table, in parallel arrays. Level 0 is not owned.</summary>
    public abstract class LevelRecord : UserData
    {
        public int[] Id = [];
        public int[] Level = [];

        protected abstract int[] ChartIds { get; }

        /// <summary>The level of an id; 0 for one that the game table lacks.</summary>
        public int GetLevel(int id) => ValueOf(Level, id);

        /// <summary>Leaves saving to the caller.</summary>
        public void SetLevel(int id, int level) => Edit(Level, id) = level;

        public void Levelup(int id, int count = 1)
        {
            Edit(Level, id) += count;
            SaveData();
        }

        public override bool Reconcile()
        {
            var ids = ChartIds;
            var changed = !ids.SequenceEqual(Id);
            Realign(ids);
            Id = ids;
            Revision++;
            return changed;
        }

        /// <summary>
        /// Moves every parallel array from the order of <see cref="Id"/> into that of <paramref name="ids"/>.
        /// </summary>
        protected virtual void Realign(int[] ids) => Level = Util.Realign(ids, Id, Level);

        protected override IEnumerable<(string, object?)> Columns() =>
            [("Id", Id.ToPlainCopy()), ("Level", Level.ToPlainCopy())];

        protected T ValueOf<T>(T[] column, int id) where T : struct =>
            Array.IndexOf(Id, id) is >= 0 and var position ? column[position] : default;

        protected ref T Edit<T>(T[] column, int id)
        {
            Revision++;
            return ref column[PositionOf(Id, id)];
        }
    }
}
