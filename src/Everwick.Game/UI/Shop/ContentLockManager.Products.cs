namespace Everwick.Game;

// Shop products marked for recommendation are offered the moment they open.
partial class ContentLockManager
{
    List<Chart.ShopInfo>? lockShopInfos;

    static DataManager Hub => DataManager.Instance;

    /// <summary>
    /// The recommended products still closed at the first check, and the timed ones that never started; an open
    /// product without a timer is not offered.
    /// </summary>
    void InitializeShopItem() => lockShopInfos =
    [
        .. Hub.GetShopDatas().Where(row => row.Recommend_Popup)
            .Where(row => !row.IsUnlock() || (row.Event_Time > 0 && !Hub.ShopRecord.openedTime.ContainsKey(row.ShopTable_ID))),
    ];

    void OfferRecommendedProducts()
    {
        if (lockShopInfos is null)
            InitializeShopItem();

        foreach (var row in lockShopInfos!.FindAll(row => row.IsUnlock()))
        {
            if (row.IsAutoStageMove && Hub.IsFirstAutoStageMoveReward())
            {
                if (!PopupManager.Instance.IsOpenOrPending<PopupAutoStageMove>())
                    PopupManager.Instance.Open<PopupAutoStageMove>(isWait: true);
                continue;
            }

            if (row.Event_Time <= 0)
            {
                PopupManager.Instance.Open<PopupPackageOpen>(popup => popup.SetData(row), isWait: true);
            }
            else
            {
                Hub.AddOpenItem(row);
                PopupManager.Instance.Open<PopupShopSale>(popup => popup.SetData(row), isWait: true);
            }

            lockShopInfos.RemoveAll(each => each.ShopTable_ID == row.ShopTable_ID);
        }
    }
}
