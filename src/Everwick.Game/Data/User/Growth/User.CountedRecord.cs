namespace Everwick.Game;

public static partial class User
{
    /// <summary>A record that keeps, beside each level, how many copies of the thing are held.</summary>
    public abstract class CountedRecord : LevelRecord
    {
        public double[] Count = [];

        public double GetCount(int id) => ValueOf(Count, id);

        /// <summary>Leaves saving to the caller.</summary>
        public void SetCount(int id, double amount) => Edit(Count, id) = amount;

        public virtual void Charge(int id, double amount)
        {
            Edit(Count, id) += amount;
            SaveData();
        }

        /// <summary>Spends copies. Changes nothing when too few are held.</summary>
        public bool Use(int id, double count)
        {
            if (!(count <= GetCount(id)))
                return false;

            Edit(Count, id) -= count;
            SaveData();
            return true;
        }

        protected override void Realign(int[] ids)
        {
            base.Realign(ids);
            Count = Util.Realign(ids, Id, Count);
        }

        protected override IEnumerable<(string, object?)> Columns() =>
            [.. base.Columns(), ("Count", Count.ToPlainCopy())];
    }
}
