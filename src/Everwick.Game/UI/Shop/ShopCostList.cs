namespace Everwick.Game;

/// <summary>The currency groups of the shop.</summary>
public sealed partial class ShopCostList() : CustomList<ShopCostList.Data>(() => new ShopCostListItem(), scrolls: true);
