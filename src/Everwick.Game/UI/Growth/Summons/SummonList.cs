namespace Everwick.Game;

/// <summary>The cards of the summon panel.</summary>
public sealed partial class SummonList()
    : CustomList<SummonList.Data>(() => new SummonListItem(), scrolls: true);
