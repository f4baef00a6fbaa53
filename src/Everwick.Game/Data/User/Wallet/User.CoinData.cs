namespace Everwick.Game;

public static partial class User
{
    /// <summary>
    /// How much the player holds of every currency. Gems are free or paid, and the free ones go first.
    /// </summary>
    public sealed class CoinData : UserData
    {
        public readonly ObservableMap<Chart.CostType, double> hasCoin = new();

        /// <summary>The day of the last daily top-up.</summary>
        public string LastChargeDate = "";

        public CoinData()
        {
        }

        public CoinData(string tableName, TypedRow row)
        {
            this.tableName = tableName;
            foreach (var type in HeldTypes)
                hasCoin[type] = row.Find(type.ToString())?.Real ?? Hub.GetDefaultCostValue(type);
            LastChargeDate = row.Find("LastChargeDate")?.Text ?? Today;
            RegistData(row);
        }

        /// <summary>The currencies that have a column.</summary>
        public static IEnumerable<Chart.CostType> HeldTypes =>
            Enum.GetValues<Chart.CostType>().Where(type => type is > Chart.CostType.None and < Chart.CostType.MAX);

        public override UserData Create(string name)
        {
            foreach (var type in HeldTypes)
                hasCoin[type] = Hub.GetDefaultCostValue(type);
            LastChargeDate = Today;
            return base.Create(name);
        }

        /// <summary>The amount of exactly that kind: free and paid gems stay apart.</summary>
        public double GetValueDefine(Chart.CostType type) => hasCoin.GetValueOrDefault(type);

        /// <summary>The amount that the player sees: either kind of gem gives the two together.</summary>
        public double GetValue(Chart.CostType type) => type is Chart.CostType.Gem or Chart.CostType.Gem_Cash
            ? GetValueDefine(Chart.CostType.Gem) + GetValueDefine(Chart.CostType.Gem_Cash)
            : GetValueDefine(type);

        /// <summary>Leaves saving to the caller.</summary>
        public void SetValue(Chart.CostType type, double amount) => hasCoin[type] = amount;

        public void Charge(Chart.CostType type, double value)
        {
            Add(type, value);
            SaveData();
        }

        public bool Has(Chart.CostType type, double value) => type == Chart.CostType.Gem
            ? value <= GetValue(type)
            : hasCoin.ContainsKey(type) && value <= hasCoin[type];

        /// <summary>Spends an amount. Changes nothing when it is not held.</summary>
        public bool Use(Chart.CostType type, double value)
        {
            if (!Has(type, value))
                return false;

            // Only gems can fall short here: the paid ones make up the rest, and that part is recorded on its own.
            var left = GetValueDefine(type) - value;
            hasCoin[type] = Math.Max(0, left);
            if (left < 0)
                hasCoin[Chart.CostType.Gem_Cash] = Math.Max(0, GetValueDefine(Chart.CostType.Gem_Cash) + left);

            Hub.RecordUseCost(type, value);
            if (left < 0)
                Hub.RecordUseCost(Chart.CostType.Gem_Cash, -left);
            SaveData();
            return true;
        }

        /// <summary>Adds the daily allowance of tickets and the like, once a day.</summary>
        public void CheckDailyCharge()
        {
            if (!LastChargeDate.IsFutureDate(Now))
                return;

            LastChargeDate = Today;
            foreach (var coin in Hub.Rows<Chart.CoinInfo>(Chart.TableName.Coin))
            {
                if (coin.Daily_Reset_Coin_Value > 0)
                    Add(coin.CoinTable_Title, coin.Daily_Reset_Coin_Value);
            }

            PopupManager.Instance.Toast("Popup/System/Desc/Daily_Reset");
            SaveData();
        }

        protected override IEnumerable<(string, object?)> Columns() =>
            [.. hasCoin.Select(coin => (coin.Key.ToString(), coin.Value)), ("LastChargeDate", LastChargeDate)];

        void Add(Chart.CostType type, double value) => hasCoin[type] = GetValueDefine(type) + value;
    }
}
