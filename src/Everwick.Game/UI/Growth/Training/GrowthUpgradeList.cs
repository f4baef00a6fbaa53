namespace Everwick.Game;

/// <summary>The talents, which level points buy.</summary>
public sealed partial class GrowthUpgradeList()
    : CustomList<GrowthUpgradeList.Data>(() => new GrowthUpgradeListItem(), scrolls: true);
