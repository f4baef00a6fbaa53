namespace Everwick.Game;

/// <summary>The stats of the high training.</summary>
public sealed partial class GrowthLevelupHighList()
    : CustomList<GrowthLevelupHighList.Data>(() => new GrowthLevelupHighListItem(), scrolls: true);
