namespace Everwick.Game;

/// <summary>The stats of the basic training.</summary>
public sealed partial class GrowthLevelupList()
    : CustomList<GrowthLevelupList.Data>(() => new GrowthLevelupListItem(), scrolls: true);
