namespace Everwick.Game;

/// <summary>Stat lines, one under the other.</summary>
public sealed partial class StatAbilityList(bool showAll = false, bool scrolls = false, string? emptyKey = null)
    : CustomList<StatAbilityList.Data>(() => new StatAbilityListItem(showAll), scrolls: scrolls, emptyKey: emptyKey);
