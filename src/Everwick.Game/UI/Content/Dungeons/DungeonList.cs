namespace Everwick.Game;

public sealed partial class DungeonList() : CustomList<DungeonList.Data>(() => new DungeonListItem(), scrolls: true);
