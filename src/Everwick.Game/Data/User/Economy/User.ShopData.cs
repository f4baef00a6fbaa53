namespace Everwick.Game;

public static partial class User
{
    /// <summary>
    /// What the player has bought: counts against the limits, purchases, timed offers and summon rate-ups.
    /// </summary>
    public sealed partial class ShopData : UserData
    {
        public const int MonthlyItemTableId = 1300;
        public const int MonthlyCount = 30;
        public const int FreeAdvertiseId = 3101;

        /// <summary>Times bought in the current limit period, for the products that cost no real money.</summary>
        public readonly Dictionary<int, int> buyItemsNew = [];
        public readonly List<PurchaseData> purchasedDatas = [];

        /// <summary>The claimed days of the monthly packages that still run.</summary>
        public readonly List<MonthlyData> receiveMonthly = [];

        /// <summary>The times of the purchases that got a first-purchase bonus.</summary>
        public readonly List<string> firstPurchase = [];

        /// <summary>When each timed offer was first shown.</summary>
        public readonly Dictionary<int, string> openedTime = [];
        public readonly Dictionary<Chart.GachaType, string> gachaRateUpFinishTime = [];
        public string lastCheckDate = "";
        public string lastAdvertiseTime = "";

        public ShopData()
        {
        }

        public ShopData(string tableName, TypedRow row)
        {
            this.tableName = tableName;
            buyItemsNew = ReadBuyCounts(row);
            purchasedDatas = [.. row["purchasedDatas"].Records(purchase => new PurchaseData(purchase))];
            receiveMonthly = [.. row.Find("receiveMonthly")?.Records(MonthlyData.Read) ?? []];
            firstPurchase = [.. row.Find("firstPurchase")?.Texts ?? []];
            openedTime = row.FindMap("openedTime")?.Map(time => time.Text) ?? [];
            lastCheckDate = row.Find("lastCheckDate")?.Text ?? Today;
            lastAdvertiseTime = row.Find("lastAdvertiseTime")?.Text ?? "";
            gachaRateUpFinishTime =
                row.FindMap("gachaRateUpFinishTime")?.Map<Chart.GachaType, string>(end => end.Text) ?? [];
        }

        protected override bool WritesEveryColumn => true;

        static Chart.ShopInfo[] Products => Hub.Rows<Chart.ShopInfo>(Chart.TableName.Shop);

        public override UserData Create(string name)
        {
            // Long enough ago for the free offer to be ready at once.
            lastAdvertiseTime = Now.AddSeconds(-600).ToAll();
            lastCheckDate = Today;
            return base.Create(name);
        }

        /// <summary>Forgets the counts whose limit period has ended.</summary>
        public void CheckDate()
        {
            if (!lastCheckDate.IsFutureDate(Now))
                return;

            var lastCheck = lastCheckDate.ToDateTime();
            foreach (var product in Products.Where(product => product.Purchase_Limit_Type.HasEnded(lastCheck, Now)))
                buyItemsNew.Remove(product.ShopTable_ID);
            lastCheckDate = Today;
        }

        /// <summary>Times bought in the product's current limit period.</summary>
        public int GetBuyCount(Chart.ShopInfo info) => info.Price_Type == Chart.ShopPriceType.Cash
            ? GetPurchaseBuyCount(info)
            : buyItemsNew.GetValueOrDefault(info.ShopTable_ID);

        /// <summary>Purchases for real money in the product's current limit period.</summary>
        public int GetPurchaseBuyCount(Chart.ShopInfo shopInfo)
        {
            var purchases = PurchasesOf(shopInfo.ShopTable_ID);
            return shopInfo.Purchase_Limit_Type switch
            {
                Chart.ShopPeriod.None or Chart.ShopPeriod.Repeat => 0,
                Chart.ShopPeriod.Monthly when shopInfo.ShopTable_ID == MonthlyItemTableId =>
                    purchases.Any(purchase => (Now - purchase.Purchased.Date).TotalDays < MonthlyCount) ? 1 : 0,
                var period => purchases.Count(purchase => !period.HasEnded(purchase.Purchased, Now)),
            };
        }

        public bool IsPurchasedAll(Chart.ShopInfo shopInfo) =>
            GetPurchaseBuyCount(shopInfo) >= shopInfo.Purchase_Limit_Count;

        /// <summary>Whether the product that has to come before this one was bought.</summary>
        public bool IsPrePurchased(Chart.ShopInfo shopInfo) =>
            Hub.GetShopInfo(shopInfo.Product_Link_StorePurchaseCode) is { } before && GetBuyCount(before) > 0;

        /// <summary>Seconds until the free offer may be taken again; 0 or less when it is ready.</summary>
        public int RemainAdvertiseTime(int advertiseGap) => lastAdvertiseTime == ""
            ? 0
            : (int)(lastAdvertiseTime.ToDateTime().AddSeconds(advertiseGap).ToTick() - Now.ToTick());

        /// <summary>
        /// Counts a purchase that has been paid with a currency or an advert. Leaves saving to the caller.
        /// </summary>
        public void AddBuyItem(Chart.ShopInfo info, int count)
        {
            buyItemsNew[info.ShopTable_ID] = buyItemsNew.GetValueOrDefault(info.ShopTable_ID) + count;
            if (info.ShopTable_ID == FreeAdvertiseId)
                lastAdvertiseTime = Now.ToAll();

            foreach (var rateUp in info.GetRewardDatas().Where(reward => reward.type == CostItem.Type.GACHA_RATE_UP))
            {
                var type = Chart.SummonOf(rateUp.costType);
                gachaRateUpFinishTime[type] = Extend(gachaRateUpFinishTime.GetValueOrDefault(type, ""), rateUp.amount);
            }
        }

        public List<DataManager.GachaRateUp> GetGachaRateUp() =>
        [
            .. from end in gachaRateUpFinishTime
               where end.Value != ""
               let remain = (int)(end.Value.ToDateTime().ToTick() - Now.ToTick())
               where remain >= 0
               select new DataManager.GachaRateUp(end.Key, remain),
        ];

        /// <summary>The counts of the older "buyItems" column when it holds any, else those of "buyItemsNew".</summary>
        internal static Dictionary<int, int> ReadBuyCounts(TypedRow row) =>
            ReadOlderBuyItems(row) is { Count: > 0 } older
                ? older.ToDictionary(product => product.Key, product => product.Value.Count)
                : row.FindMap("buyItemsNew")?.Map(count => count.Int) ?? [];

        internal static Dictionary<int, List<string>> ReadOlderBuyItems(TypedRow row) =>
            row.FindMap("buyItems")?.Map(purchases => purchases.Texts.ToList()) ?? [];

        protected override IEnumerable<(string, object?)> Columns() =>
        [
            ("buyItems", new Dictionary<int, List<string>>()), ("buyItemsNew", buyItemsNew),
            ("purchasedDatas", purchasedDatas), ("receiveMonthly", receiveMonthly), ("firstPurchase", firstPurchase),
            ("openedTime", openedTime), ("lastCheckDate", lastCheckDate), ("lastAdvertiseTime", lastAdvertiseTime),
            ("gachaRateUpFinishTime", gachaRateUpFinishTime),
        ];

        IEnumerable<PurchaseData> PurchasesOf(int productId) =>
            purchasedDatas.Where(purchase => purchase.IsOf(productId));
    }
}
