namespace Everwick.Game;

/// <summary>The treasures, which runes raise.</summary>
public sealed partial class GrowthRuneList()
    : CustomList<GrowthRuneList.Data>(() => new GrowthRuneListItem(), scrolls: true);
