using System.Globalization;
using Everwick.Backend;

namespace Everwick.Game;

/// <summary>
/// A store that charges nothing. Its orders are kept, and its receipts signed, by the game's service.
/// </summary>
public sealed class TestStore(BackendClient client) : IStore
{
    /// <summary>A cash product's price value is in cents.</summary>
    public StoreProduct Describe(Chart.ShopInfo product)
    {
        var price = product.Price_Value / 100m;
        var wording = string.Create(CultureInfo.InvariantCulture, $"${price:0.00}");
        return new(product.StorePurchaseCode_AOS, product.Product_Name, price, wording, "USD");
    }

    public void Purchase(StoreProduct product, Action<string?> answered) =>
        PopupManager.Instance.Open<PopupTestStore>(popup => popup.SetData(product, isConfirmed =>
        {
            if (isConfirmed)
                Ask(new Api.PlaceOrder(product.id), receipts => answered(receipts?[0]));
            else
                answered(null);
        }));

    public void ListReceipts(bool openOnly, Action<string[]?> answered) => Ask(new Api.ListOrders(openOnly), answered);

    // If this gets lost, the order is offered again, found to be delivered, and closed then.
    public void Close(string orderId) => client.Enqueue(new Api.CloseOrder(orderId), _ => { });

    void Ask(Request request, Action<string[]?> answered) =>
        client.Enqueue(request, result => answered(result.IsSuccess ? result.Read<Reply>().receipts : null));

    sealed record Reply(string[] receipts);
}
