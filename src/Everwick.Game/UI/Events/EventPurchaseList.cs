namespace Everwick.Game;

public sealed partial class EventPurchaseList()
    : CustomList<Chart.EventPurchaseInfo>(() => new EventPurchaseListItem(), scrolls: true);
