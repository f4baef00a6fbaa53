namespace Everwick.Game;

/// <summary>The slots of one preset of job options.</summary>
public sealed partial class GrowthOptionList()
    : CustomList<GrowthOptionList.Data>(() => new GrowthOptionListItem(), scrolls: true);
