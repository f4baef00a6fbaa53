/*
 * Keeps a running total for each currency, which RecordUseCost raises through Use whenever the
 * wallet pays.
 */
namespace Everwick.Game;

public static partial class User
{
    /// <summary>How much of every currency the player has ever spent.</summary>
    public sealed class CoinUseData : UserData
    {
        public readonly ObservableMap<Chart.CostType, double> useCoin = new();

        public CoinUseData()
        {
        }

        public CoinUseData(string tableName, TypedRow row)
        {
            this.tableName = tableName;
            foreach (var type in CoinData.HeldTypes)
            {
                // A currency without a column stays out of the map, so the noting below covers
                // stored columns only; its first Use starts from 0.
                if (row.Find(type.ToString()) is { } spent)
                    useCoin[type] = spent.Real;
            }

            RegistData();
        }

        public override UserData Create(string name)
        {
            foreach (var type in CoinData.HeldTypes)
                useCoin[type] = 0;
            return base.Create(name);
        }

        /// <summary>
        /// Paying 100 gems with 60 free ones calls this twice, with 100 for Gem and 40 for
        /// Gem_Cash, so the two totals overlap.
        /// </summary>
        public void Use(Chart.CostType type, double value)
        {
            useCoin[type] = useCoin.GetValueOrDefault(type) + value;
            SaveData();
        }

        protected override IEnumerable<(string, object?)> Columns() =>
            useCoin.Select(coin => (coin.Key.ToString(), (object?)coin.Value));
    }
}
