namespace Everwick.Game;

public static partial class Chart
{
    /// <summary>One entry of an event package list.</summary>
    public sealed class EventPurchaseInfo
    {
        public int Event_Id;
        public int EventShopList_Id;
        public int EventshopListTable_Id;
        public string Product_Text = "";
        public string Purchase_Type = "";
        public string Price_Type = "";
        public bool Product_Popup_Type;
        public int[] Product_Popup_Link = [];
        public int View_Product;

        /// <summary>The entry that must be bought first; an id that matches none leaves this one open.</summary>
        public int Product_Unlock;
        public int Sort_Index;

        static DataManager Hub => DataManager.Instance;

        User.EventData Event => Hub.Record<User.EventData>(Hub.GetEventTableName(Event_Id));

        public ShopInfo? GetShopInfo() =>
            Array.Find(Hub.Rows<ShopInfo>(TableName.Shop), product => product.ShopTable_ID == View_Product);

        /// <summary>The products of the package popup, in the order of the shop table.</summary>
        public List<ShopInfo> GetShopInfos() =>
            [.. Hub.Rows<ShopInfo>(TableName.Shop).Where(product => Product_Popup_Link.Contains(product.ShopTable_ID))];

        public bool IsPurchased() => GetShopInfos().Any(product => Event.GetPurchaseCount(product) > 0
            || Hub.ShopRecord.purchasedDatas.Any(purchase => purchase.storeId == product.ShopTable_ID.ToInvariant()));

        /// <summary>How often the first product that was bought at all has been bought.</summary>
        public int GetBuyCount() => GetShopInfos().Select(GetBuyCount).FirstOrDefault(count => count > 0);

        /// <summary>How often one of the products has been bought in its limit period.</summary>
        public int GetBuyCount(ShopInfo product) => product.Price_Type == ShopPriceType.Cash
            ? Hub.ShopRecord.GetPurchaseBuyCount(product)
            : Event.GetPurchaseCount(product);

        /// <summary>Whether the limit of a product is reached; one without a limit never is.</summary>
        public bool IsSoldOut(ShopInfo product) =>
            product.Purchase_Limit_Count > 0 && GetBuyCount(product) >= product.Purchase_Limit_Count;
    }

    public sealed class EventPurchaseTable : Table<EventPurchaseInfo>;
}
