namespace Everwick.Game;

public sealed partial class RankingList()
    : CustomList<BackendCustom.RankData>(() => new RankingListItem(), scrolls: true);
