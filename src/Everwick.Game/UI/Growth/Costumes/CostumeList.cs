namespace Everwick.Game;

/// <summary>The costume pieces for one part, in a grid.</summary>
public sealed partial class CostumeList(float cellSize, bool scrolls = false)
    : CustomList<CostumeList.Data>(() => new CostumeListItem(cellSize), columns: 6, scrolls);
