namespace Everwick.Game;

/// <summary>The damage ranking of a raid: on its HUD, and in its result.</summary>
public sealed partial class RaidDamageList(bool isCompact = false)
    : CustomList<RaidDamageList.Data>(() => new RaidDamageListItem(isCompact));
