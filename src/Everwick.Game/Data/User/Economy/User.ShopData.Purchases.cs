namespace Everwick.Game;

public static partial class User
{
    public sealed partial class ShopData
    {
        const string SentToMailbox = "Popup/Notice/Shop/InApp/Product/Purchase/Complete";

        /// <summary>
        /// Makes a purchase for real money take effect. Its goods are granted now, or wait in the mailbox.
        /// </summary>
        public void AddPurchase(Chart.ShopInfo info)
        {
            var time = UnusedPurchaseTime();
            purchasedDatas.Add(new()
            {
                storeId = info.ShopTable_ID.ToInvariant(),
                purchaseTime = time,
                receiveTime = info.Product_Mail_Popup ? "" : time,
                count = info.ShopTable_ID == MonthlyItemTableId ? 1 : 0,
            });

            if (info.Product_Mail_Popup)
                PopupManager.Instance.Toast(SentToMailbox);
            else
                Deliver(info, time);

            if (info.Product_Category == Chart.ShopCategory.Pass)
                OpenPassTrack(info.ShopTable_ID);
            Hub.PurchaseGoods(info);
            GrantMileage(info);
            Hub.CompleteLevelup();
            SaveData();
        }

        /// <summary>Whether the product has a first-purchase bonus that no purchase has taken yet.</summary>
        public bool IsFirstBonus(Chart.ShopInfo info) =>
            info.GetFirstBonusRewardDatas() is { Count: > 0 }
            && !PurchasesOf(info.ShopTable_ID).Any(purchase => firstPurchase.Contains(purchase.purchaseTime));

        /// <summary>
        /// Whether a mailbox entry carries the bonus. Of several that wait for one product, the oldest does.
        /// </summary>
        public bool IsFirstBonus(Chart.ShopInfo info, string purchaseTime) =>
            IsFirstBonus(info)
            && PurchasesOf(info.ShopTable_ID).FirstOrDefault(each => each.IsWaiting)?.purchaseTime == purchaseTime;

        /// <summary>A mail for each purchase that waits, then for each unclaimed day of the monthly packages.</summary>
        public List<MailList.Data> GetMailList()
        {
            var purchases = purchasedDatas.Where(purchase => purchase.IsWaiting && !purchase.IsOf(MonthlyItemTableId))
                .Select(purchase => Mail(ProductOf(purchase), purchase.purchaseTime, 0));
            var days = GetMonthlyReceives().Select(day => Mail(Hub.GetShopInfo(MonthlyItemTableId), day.date, day.idx));
            return [.. purchases.Concat(days).OfType<MailList.Data>()];

            // A product that has left the shop table keeps waiting, in case it comes back.
            static MailList.Data? Mail(Chart.ShopInfo? product, string time, int day) =>
                product is null ? null : new(product, time, day);
        }

        /// <summary>Claims a mailbox entry. True tells the caller to grant its rewards.</summary>
        public bool ReceivePurchase(string id, string time, int count)
        {
            if (id == MonthlyItemTableId.ToInvariant())
                return ReceiveMonthly(time, count);

            var purchase =
                purchasedDatas.Find(each => each.storeId == id && each.purchaseTime == time && each.IsWaiting);
            if (purchase is null)
                return false;

            if (ProductOf(purchase) is { } product && IsFirstBonus(product, time))
                firstPurchase.Add(time);
            purchase.receiveTime = Now.ToAll();
            SaveData();
            return true;
        }

        /// <summary>Marks everything that waits as received, and returns the products' ids.</summary>
        public string[] ReceivePurchaseAll()
        {
            var waiting = purchasedDatas.FindAll(purchase => purchase.IsWaiting);
            waiting.ForEach(purchase => purchase.receiveTime = Now.ToAll());
            SaveData();
            return [.. waiting.Select(purchase => purchase.storeId)];
        }

        static Chart.ShopInfo? ProductOf(PurchaseData purchase) =>
            Array.Find(Products, product => purchase.IsOf(product.ShopTable_ID));

        static void OpenPassTrack(int productId)
        {
            if (Hub.GetPassInfoOfProduct(productId) is not { } season)
                return;

            if (season.ShopTable_Id[0] == productId)
                Hub.PurchasePass(season.Pass_Type, season.Category);
            else if (season.ShopTable_Id[1] == productId)
                Hub.PurchasePass2(season.Pass_Type, season.Category);
            PopupManager.Instance.UpdatePopup<PopupPass>();
            UIManager.Existing?.UpdateAlertPass();
        }

        static void GrantMileage(Chart.ShopInfo info)
        {
            var before = Hub.GetCurrentCost(Chart.CostType.Mileage);
            if (info.Product_Mileage_Value > 0)
                Hub.ChargeCost(Chart.CostType.Mileage, info.Product_Mileage_Value);

            AnalyticsManager.Instance.Log(
                "log_shop_iap", ("shop_id", info.ShopTable_ID), ("shop_price", info.Price_Value),
                ("before_quan", before), ("reward_quan", info.Product_Mileage_Value),
                ("after_quan", Hub.GetCurrentCost(Chart.CostType.Mileage)), ("place", PurchasePlace()));
        }

        /// <summary>Where the player bought: "1" in the shop panel, "3" over an ended buff's notice, or "2".</summary>
        static string PurchasePlace() =>
            UIManager.Existing?.GetPopup<MainPopupShop>() is not null ? "1"
            : PopupManager.Instance.GetCurrentPopup<PopupBuffFinish>() is not null ? "3"
            : "2";

        void Deliver(Chart.ShopInfo info, string purchaseTime)
        {
            var bonus = IsFirstBonus(info) ? info.GetFirstBonusRewardDatas() : null;
            if (bonus != null)
                firstPurchase.Add(purchaseTime);

            var rewards = bonus ?? info.GetRewardDatas();
            Hub.ChargeCost(rewards);
            DataManager.ShowRewards(rewards);
        }

        // The time is a purchase's key, so one that lands in the same second as another moves to the next free one.
        string UnusedPurchaseTime()
        {
            var time = Now;
            while (purchasedDatas.Exists(purchase => purchase.Purchased.ToTick() == time.ToTick()))
                time = time.AddSeconds(1);
            return time.ToAll();
        }
    }
}
