namespace Everwick.Game;

public static partial class Chart
{
    /// <summary>One entry of an event package list.</summary>
    public sealed partial class EventPurchaseInfo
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
    }

    public sealed class EventPurchaseTable : Table<EventPurchaseInfo>;
}
