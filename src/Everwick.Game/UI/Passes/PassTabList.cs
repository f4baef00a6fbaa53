namespace Everwick.Game;

public sealed partial class PassTabList() : CustomList<PassTabList.Data>(() => new PassTabListItem(), columns: 0);
