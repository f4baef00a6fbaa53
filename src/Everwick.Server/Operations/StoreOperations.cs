/*
 * Places orders without charging, hands each out as a signed receipt, closes orders and checks
 * receipts that come back. Map ties each request type to its handler, and the handlers share the
 * order store. Receipts go out through ReceiptOf and come in through ReadSigned, which meet in
 * Sign: both must use the same key and the same JSON text, so a changed ReceiptKey makes receipts
 * already handed out fail.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Everwick.Server;

/// <summary>The test store, which charges nothing, and the check of its receipts.</summary>
static class StoreOperations
{
    const string PackageName = "everwick";

    /// <summary>Orders that wait to be closed. The game closes each as soon as its goods are saved.</summary>
    const int MostOpenOrders = 20;

    const int MostListed = 100;

    public static void Map(Router router)
    {
        router.ForPlayers<Api.PlaceOrder>(PlaceOrder);
        // The filter comes before the cut, so closed orders can't crowd out open ones. With 130
        // orders left, the first 30 are dropped.
        router.Reads<Api.ListOrders>((call, account, request) => new
        {
            receipts = call.Store.Orders.Of(account)
                .Where(order => !(request.OpenOnly && order.IsClosed))
                .TakeLast(MostListed)
                .Select(order => ReceiptOf(call, order))
                .ToList(),
        });
        router.ForPlayers<Api.CloseOrder>((call, account, request) =>
            call.Store.Orders.Close(account, request.OrderId) ? Router.Done : throw Refusal.NotFound("order"));
        router.Reads<Api.ValidateReceipt>(ValidateReceipt);
    }

    static object PlaceOrder(Call call, Account account, Api.PlaceOrder request)
    {
        // A product needs an entry in the content's Limits to be sold, since one without is
        // refused as not found.
        var limit = call.Options.Content.Current.Limits.GetValueOrDefault(request.ProductId)
            ?? throw Refusal.NotFound("product");
        if (!limit.Allows(call.Store.Orders.Placed(account, request.ProductId), call.Options.Clock.GetUtcNow()))
            throw Refusal.Conflict("That product has been bought as often as it may be.");
        // With 19 open orders another goes through; with 20 it is refused until one is closed.
        if (call.Store.Orders.Of(account).Count(order => !order.IsClosed) >= MostOpenOrders)
            throw Refusal.Conflict("Too many orders wait to be closed.");

        return new { receipts = new[] { ReceiptOf(call, call.Store.Orders.Place(account, request.ProductId)) } };
    }

    static object ValidateReceipt(Call call, Account account, Api.ValidateReceipt request)
    {
        // The signature is checked before the order id is used. The answer then comes from the
        // stored order, not from what the receipt says.
        var purchase = ReadSigned(call, request.Receipt);
        var order = call.Store.Orders.Find(account, purchase.OrderId) ?? throw Refusal.NotFound("order");
        Refusal.Unless(order.Product == request.ProductId, "The receipt is for another product.");
        return new { isDelivered = order.IsDelivered };
    }

    static Receipt.Purchase ReadSigned(Call call, string text)
    {
        try
        {
            // The signature is compared over the JSON text as it arrived, and the purchase is read
            // only once that matches. A JsonException from either reading becomes a bad request,
            // while a refusal passes through.
            var receipt = Receipt.Parse(text);
            Refusal.Unless(
                CryptographicOperations.FixedTimeEquals(
                    Encoding.UTF8.GetBytes(receipt.Signature), Encoding.UTF8.GetBytes(Sign(call, receipt.Json))),
                "The receipt is not from this store.");
            return receipt.ReadPurchase();
        }
        catch (JsonException)
        {
            throw Refusal.BadRequest("That is no receipt.");
        }
    }

    static string ReceiptOf(Call call, OrderStore.Order order)
    {
        var purchase = new Receipt.Purchase(
            order.Id, PackageName, order.Product, order.Placed.ToUnixTimeMilliseconds(), Sign(call, order.Id));
        var json = JsonSerializer.Serialize(purchase, Wire.Json);
        return new Receipt(json, Sign(call, json)).ToText();
    }

    static string Sign(Call call, string text) =>
        Convert.ToHexStringLower(HMACSHA256.HashData(call.Store.Settings.ReceiptKey, Encoding.UTF8.GetBytes(text)));
}
