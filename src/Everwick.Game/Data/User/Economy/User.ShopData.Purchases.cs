namespace Everwick.Game;

public static partial class User
{
    public sealed partial class ShopData
    {
        /// <summary>Makes a purchase for real money take effect. Its goods are granted now, or wait in the mailbox.</summary>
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
            {
                // LINK: PopupManager.Instance.SimpleMessage(TextManager.Get("Popup/Notice/Shop/InApp/Product/Purchase/Complete"));
            }
            else
            {
                Deliver(info, time);
            }

            if (info.Product_Category == Chart.ShopCategory.Pass)
                OpenPassTrack(info.ShopTable_ID);
            // LINK: Hub.PurchaseGoods(info.ShopTable_ID);
            // LINK: GrantMileage(info);
            // LINK: Hub.CompleteLevelup();
            SaveData();
        }

        /// <summary>Whether the product has a first-purchase bonus that no purchase has taken yet.</summary>
        public bool IsFirstBonus(Chart.ShopInfo info) =>
            info.GetFirstBonusRewardDatas() is { Count: > 0 }
            && !PurchasesOf(info.ShopTable_ID).Any(purchase => firstPurchase.Contains(purchase.purchaseTime));

        /// <summary>Whether a mailbox entry carries the bonus. Of several that wait for one product, the oldest does.</summary>
        public bool IsFirstBonus(Chart.ShopInfo info, string purchaseTime) =>
            IsFirstBonus(info)
            && PurchasesOf(info.ShopTable_ID).FirstOrDefault(purchase => purchase.IsWaiting)?.purchaseTime == purchaseTime;

        /// <summary>Claims a mailbox entry. True tells the caller to grant its rewards.</summary>
        public bool ReceivePurchase(string id, string time, int count)
        {
            if (id == MonthlyItemTableId.ToInvariant())
                return ReceiveMonthly(time, count);

            var purchase = purchasedDatas.Find(each => each.storeId == id && each.purchaseTime == time && each.IsWaiting);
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
            var season = Array.Find(Hub.Rows<Chart.PassInfoInfo>(Chart.TableName.PassInfo), row => row.ShopTable_Id.Contains(productId));
            switch (Array.IndexOf(season?.ShopTable_Id ?? [], productId))
            {
                case 0:
                    Hub.PassRecord.Purchase(season!.Pass_Type, season.Category);
                    break;
                case 1:
                    Hub.PassRecord.Purchase2(season!.Pass_Type, season.Category);
                    break;
            }

            // TODO: refresh the pass screen when it is open.
        }

        void Deliver(Chart.ShopInfo info, string purchaseTime)
        {
            var bonus = IsFirstBonus(info) ? info.GetFirstBonusRewardDatas() : null;
            if (bonus != null)
                firstPurchase.Add(purchaseTime);

            // LINK: var rewards = bonus ?? info.GetRewardDatas();
            // LINK: Hub.ChargeCost(rewards);
            // LINK: PopupManager.Instance.Open<PopupReward>(popup => popup.SetData(rewards));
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
