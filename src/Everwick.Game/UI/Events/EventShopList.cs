namespace Everwick.Game;

public sealed partial class EventShopList()
    : CustomList<EventShopList.Data>(() => new EventShopListItem(), columns: 3, scrolls: true);
