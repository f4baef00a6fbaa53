namespace Everwick.Game;

/// <summary>Something for sale, with its price as the store words it.</summary>
public sealed record StoreProduct(
    string id, string title, decimal localizedPrice, string localizedPriceString, string isoCurrencyCode);
