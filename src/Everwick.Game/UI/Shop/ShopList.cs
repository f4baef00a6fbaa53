namespace Everwick.Game;

/// <summary>Shop products: wide cards, or with <paramref name="columns"/> a grid of small ones.</summary>
public sealed partial class ShopList(int columns = 1, bool scrolls = false)
    : CustomList<ShopList.Data>(() => new ShopListItem(compact: columns > 1), columns, scrolls);
