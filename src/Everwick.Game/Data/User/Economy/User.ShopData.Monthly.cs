namespace Everwick.Game;

public static partial class User
{
    public sealed partial class ShopData
    {
        /// <summary>
        /// The days of the running monthly packages that are due and unclaimed. Missed days stay claimable.
        /// </summary>
        public List<MonthlyData> GetMonthlyReceives() =>
        [
            .. from package in RunningPackages()
               let due = Math.Clamp((int)(Now - package.Purchase.Purchased.Date).TotalDays + 1, 0, MonthlyCount)
               from idx in Enumerable.Range(1, due)
               let day = new MonthlyData(package.Key, idx)
               where !receiveMonthly.Contains(day)
               select day,
        ];

        /// <summary>Claims a day of a running package. True tells the caller to grant its rewards.</summary>
        public bool ReceiveMonthly(string dateKey, int idx)
        {
            var day = new MonthlyData(dateKey, idx);
            if (receiveMonthly.Contains(day) || !RunningPackages().Any(package => package.Key == dateKey))
                return false;

            receiveMonthly.Add(day);
            CheckReceiveMonthly();
            SaveData();
            return true;
        }

        /// <summary>Closes the packages whose days are all claimed.</summary>
        public void CheckReceiveMonthly()
        {
            foreach (var (key, purchase) in RunningPackages())
            {
                if (receiveMonthly.Count(day => day.date == key) < MonthlyCount)
                    continue;

                purchase.receiveTime = Now.ToAll();
                receiveMonthly.RemoveAll(day => day.date == key);
            }
        }

        // A package goes by the day it was bought; a further one of the same day goes by its full time.
        IEnumerable<(string Key, PurchaseData Purchase)> RunningPackages()
        {
            var days = new HashSet<DateTime>();
            foreach (var purchase in PurchasesOf(MonthlyItemTableId))
            {
                var isFirstOfDay = days.Add(purchase.Purchased.Date);
                if (purchase.IsWaiting)
                    yield return (isFirstOfDay ? purchase.Purchased.ToDate() : purchase.purchaseTime, purchase);
            }
        }
    }
}
