namespace Everwick.Game;

public sealed partial class HottimeList() : CustomList<HottimeList.Data>(() => new HottimeListItem());
