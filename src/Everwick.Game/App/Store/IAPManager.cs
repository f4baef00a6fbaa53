/*
 * Lists the shop's cash products, sells them through the world's store and hands out the goods.
 * Buy and the redelivery task both bring their receipts to ProcessPurchase, which has
 * BackendManager validate them and then grants the goods, closes the order or tries again later.
 * An order that isn't closed turns up again among the open orders, which gives a lost answer or an
 * unfinished delivery another chance. InitializePurchasing has to run before Buy, which finds its
 * product in the catalogue built there. Restore takes a path of its own and covers only
 * LastingGoods.
 */
using System.Globalization;
using Everwick.Backend;

namespace Everwick.Game;

/// <summary>
/// Sells the shop's cash products. An order stays open with the store until its goods have been saved.
/// </summary>
public sealed class IAPManager : Singleton<IAPManager>
{
    public const int RemoveAdvertiseShopTableId = Chart.ShopInfo.RemoveAdvertiseId;
    public const int AutoSurpriseBox = Chart.ShopInfo.AutoSurpriseBoxId;
    public const int AutoStageMove = 1110;
    public const int AutoStageMoveSale = 1111;

    const float RetrySeconds = 10;

    /// <summary>
    /// Restore also accepts orders that were delivered before, so a product that gets used up must
    /// not be listed here: each Restore would hand it out again.
    /// </summary>
    static readonly int[] LastingGoods =
        [RemoveAdvertiseShopTableId, AutoSurpriseBox, AutoStageMove, AutoStageMoveSale];

    Dictionary<string, StoreProduct> catalogue = [];
    FrameTask? redelivery;

    protected override bool OutlivesScene => true;

    static IStore Store => World.Current.Get<IStore>();

    static bool IsInMainScene => CustomSceneManager.Instance.CurrentScene == CustomSceneManager.Scene.Main;

    /// <summary>Builds the catalogue, and picks up the orders that an earlier run left open.</summary>
    public void InitializePurchasing()
    {
        // Shop rows may share a store code. ToDictionary would throw on the second one, so the
        // first row stands for the code.
        catalogue = DataManager.Instance.GetShopDatas()
            .Where(product => product.Price_Type == Chart.ShopPriceType.Cash)
            .DistinctBy(product => product.StorePurchaseCode_AOS)
            .ToDictionary(product => product.StorePurchaseCode_AOS, Store.Describe);
        Redeliver(0);
    }

    /// <summary>The product with that store code; null before the store is ready.</summary>
    public StoreProduct? GetProductInfo(string id) => catalogue.GetValueOrDefault(id);

    public void Buy(string id)
    {
        // An unknown code, or any code before the catalogue is built, ends here without a message.
        if (GetProductInfo(id) is not { } product)
            return;

        Store.Purchase(product, receipt =>
        {
            if (receipt is not null)
            {
                ProcessPurchase(receipt, id);
                return;
            }

            OnPurchaseFailed();
            // The order may have gone through with only its answer lost.
            Redeliver(RetrySeconds);
        });
    }

    /// <summary>Switches the lasting features back on for which the store has a valid receipt.</summary>
    public void Restore() => Store.ListReceipts(openOnly: false, OnRestore);

    static void OnPurchaseFailed() =>
        PopupManager.Instance.Message(TextManager.Get("Popup/Notice/Shop/Product/Purchase/Fail"));

    static Chart.ShopInfo? ShopRow(string id) =>
        Array.Find(DataManager.Instance.GetShopDatas(), product => product.StorePurchaseCode_AOS == id);

    static void AddPurchaseItem(Chart.ShopInfo product)
    {
        DataManager.Instance.ShopRecord.AddPurchase(product);
        ShopPurchase.Refresh();
        DataManager.Instance.UpdateMissionCount(Chart.MissionType.Shop_Purchase_Count, 1, product.ShopTable_ID, true);
        PopupManager.Instance.UpdateAllPopup();
    }

    static void OnRestore(string[]? receipts)
    {
        if (receipts is null)
        {
            Dialogs.NetworkError();
            return;
        }

        foreach (var receipt in receipts)
        {
            // Receipts for products that the shop doesn't know or that don't last are passed over
            // before the service is asked.
            var id = Receipt.Parse(receipt).ReadPurchase().ProductId;
            if (ShopRow(id) is not { } row || !LastingGoods.Contains(row.ShopTable_ID))
                continue;

            var verdict = BackendManager.Instance.ValidatePurchase(receipt, id);
            if (verdict is BackendManager.Verdict.Valid or BackendManager.Verdict.Delivered)
                DataManager.Instance.PurchaseGoods(row);
        }

        PopupManager.Instance.Toast("Popup/Notice/Option/Restore/Checked");
    }

    /// <summary>
    /// Only Buy passes a productId. Without one the id is read from the receipt, and an order that
    /// has to wait is retried without a toast.
    /// </summary>
    void ProcessPurchase(string receipt, string? productId = null)
    {
        var purchase = Receipt.Parse(receipt).ReadPurchase();
        switch (BackendManager.Instance.ValidatePurchase(receipt, productId ?? purchase.ProductId))
        {
            case BackendManager.Verdict.Refused:
                OnPurchaseFailed();
                // Closing the refused order keeps it from coming back with every later look at the
                // open orders.
                Store.Close(purchase.OrderId);
                break;
            case BackendManager.Verdict.Delivered:
                Store.Close(purchase.OrderId);
                break;
            // A valid order whose delivery is still under way goes to the default case instead, so
            // it isn't granted a second time but looked at again after RetrySeconds.
            case BackendManager.Verdict.Valid when !BackendManager.Instance.IsDelivering(purchase.OrderId):
                Grant(purchase);
                break;
            default:
                if (productId is not null)
                    PopupManager.Instance.Toast("Popup/Notice/Shop/Product/Purchase/Pending");
                Redeliver(RetrySeconds);
                break;
        }
    }

    /// <summary>
    /// Adds the goods inside Deliver and closes the order only when that returned true. Closed any
    /// earlier, a paid order could lose its goods, since the store would no longer offer it.
    /// </summary>
    void Grant(Receipt.Purchase purchase)
    {
        // An order for something that this game's shop doesn't know stays open for a game that does.
        if (ShopRow(purchase.ProductId) is not { } row
            || !BackendManager.Instance.Deliver(new([], [purchase.OrderId]), () => AddPurchaseItem(row)))
            return;

        Store.Close(purchase.OrderId);
        var product = Store.Describe(row);
        AnalyticsManager.Attribute(
            "purchase",
            ("order", purchase.OrderId),
            ("product", product.id),
            ("price", product.localizedPrice.ToString(CultureInfo.InvariantCulture)),
            ("currency", product.isoCurrencyCode));
    }

    void Redeliver(float delay)
    {
        // Stopping the earlier run leaves one task waiting at most: three pending receipts in one
        // list call this three times, yet lead to a single new look at the store.
        redelivery?.Stop();
        redelivery = StartTask(ProcessOpenOrders(delay));
    }

    /// <summary>
    /// Even with a delay of 0 this waits for the main scene, so orders picked up during the title
    /// are handed out only once the player is there.
    /// </summary>
    IEnumerator<Wait> ProcessOpenOrders(float delay)
    {
        yield return Wait.RealSeconds(delay);
        while (!IsInMainScene)
            yield return Wait.NextFrame;

        Store.ListReceipts(openOnly: true, receipts =>
        {
            if (receipts is null)
                Redeliver(RetrySeconds);
            foreach (var receipt in receipts ?? [])
                ProcessPurchase(receipt);
        });
    }
}
