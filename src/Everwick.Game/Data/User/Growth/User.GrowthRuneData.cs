namespace Everwick.Game;

public static partial class User
{
    /// <summary>The level of each treasure and the runes held for it.</summary>
    public sealed class GrowthRuneData : CountedRecord
    {
        protected override int[] ChartIds => Hub.GetGrowthRuneIds();

        public double GetRuneCount(int id) => GetCount(id);

        public void SetRuneCount(int id, double amount) => SetCount(id, amount);

        public bool UseRune(int id, double val) => Use(id, val);

        public void ChargeCount(int id, double count) => Charge(id, count);
    }
}
