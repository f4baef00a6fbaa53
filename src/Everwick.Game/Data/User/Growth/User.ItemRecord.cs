namespace Everwick.Game;

public static partial class User
{
    /// <summary>A record of things that are owned from their first copy on and can break their limit.</summary>
    public abstract class ItemRecord : CountedRecord
    {
        public int[] Limit = [];

        public int GetLimit(int id) => ValueOf(Limit, id);

        /// <summary>Leaves saving to the caller.</summary>
        public void SetLimit(int id, int limit) => Edit(Limit, id) = limit;

        /// <summary>
        /// Lowers a limit break that the game table no longer reaches, and returns it. Saves nothing.
        /// </summary>
        public int CapLimit(int id, int maxLimit) => Edit(Limit, id) = Math.Min(GetLimit(id), maxLimit);

        public override void Charge(int id, double amount)
        {
            Edit(Count, id) += amount;
            if (Own(id))
                OnFirstCopy(id);
            SaveData();
        }

        /// <summary>Sets the copies held and owns the item. An unknown id is ignored.</summary>
        public void SetAmount(int id, double amount)
        {
            if (!Id.Contains(id))
                return;

            SetCount(id, amount);
            Own(id);
            SaveData();
        }

        protected virtual void OnFirstCopy(int id)
        {
        }

        protected override void Realign(int[] ids)
        {
            base.Realign(ids);
            Limit = Util.Realign(ids, Id, Limit);
        }

        protected override IEnumerable<(string, object?)> Columns() =>
        [
            ("Id", Id.ToPlainCopy()), ("Count", Count.ToPlainCopy()), ("Level", Level.ToPlainCopy()),
            ("Limit", Limit.ToPlainCopy()),
        ];

        bool Own(int id)
        {
            if (GetLevel(id) != 0)
                return false;

            SetLevel(id, 1);
            return true;
        }
    }
}
