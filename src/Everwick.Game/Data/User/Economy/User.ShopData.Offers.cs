namespace Everwick.Game;

public static partial class User
{
    public sealed partial class ShopData
    {
        /// <summary>
        /// The seconds left of a timed offer; -1 when it is locked or bought. The first call starts it.
        /// </summary>
        public int GetEventRemainTime(Chart.ShopInfo? info)
        {
            if (info is null || !info.IsUnlock())
                return -1;
            if (HasPurchased(info.ShopTable_ID) || HasPurchased(info.Event_Link_StorePurchaseCode))
                return -1;

            if (!openedTime.TryGetValue(info.ShopTable_ID, out var opened))
            {
                openedTime[info.ShopTable_ID] = opened = Now.ToAll();
                SaveData();
                Present(info);
            }

            return info.Event_Time - (int)(Now - opened.ToDateTime()).TotalSeconds;
        }

        /// <summary>
        /// Shows an offer that has just started: the auto stage move's own popup at once while its first free reward
        /// waits, else the sale popup once the screen is free.
        /// </summary>
        static void Present(Chart.ShopInfo info)
        {
            if (info.IsAutoStageMove && Hub.IsFirstAutoStageMoveReward())
                PopupManager.Instance.Open<PopupAutoStageMove>();
            else
                PopupManager.Instance.Open<PopupShopSale>(popup => popup.SetData(info), isWait: true);
        }

        /// <summary>Whether the product was ever bought for real money.</summary>
        public bool HasPurchased(int productId) => PurchasesOf(productId).Any();

        /// <summary>Whether the shop lists a product. Asking starts a timed offer that was never shown.</summary>
        public bool IsShowShopList(Chart.ShopInfo shopInfo)
        {
            if (!shopInfo.IsUnlock())
                return false;
            if (shopInfo.Product_Link_StorePurchaseCode > 0 && !shopInfo.Preview && !IsPrePurchased(shopInfo))
                return false;

            var canSellOut = shopInfo is
            {
                Product_Category: Chart.ShopCategory.Limit or Chart.ShopCategory.Reset or Chart.ShopCategory.Chapter,
                Purchase_Limit_Type: Chart.ShopPeriod.Onetime,
            };
            if (!canSellOut)
                return true;
            if (shopInfo.Event_Time > 0 && GetEventRemainTime(shopInfo) < 1)
                return false;
            if (GetBuyCount(shopInfo) >= shopInfo.Purchase_Limit_Count && shopInfo.PackageId == 0)
                return false;

            // A product gives way to its timed variant while that runs, and for good once that is bought.
            var timed = Array.Find(Products, product => product.Event_Link_StorePurchaseCode == shopInfo.ShopTable_ID);
            return timed is null
                || (GetBuyCount(timed) < shopInfo.Purchase_Limit_Count
                    && (timed.Event_Time < 1 || GetEventRemainTime(timed) <= 0));
        }
    }
}
