namespace Everwick.Game;

/// <summary>
/// A store that sells for money. It keeps offering an order's receipt until the game closes the order.
/// </summary>
public interface IStore
{
    StoreProduct Describe(Chart.ShopInfo product);

    /// <summary>Answers with the receipt, or with null when the player gave up or the store failed.</summary>
    void Purchase(StoreProduct product, Action<string?> answered);

    /// <summary>Answers with the receipts of the player's orders, or with null when the store failed.</summary>
    void ListReceipts(bool openOnly, Action<string[]?> answered);

    void Close(string orderId);
}
