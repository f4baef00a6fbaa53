namespace Everwick.Game;

/// <summary>Knight parts, boxes or a collection, in a grid of cells.</summary>
public sealed partial class KnightPartsList(float cellSize, int columns, bool scrolls = true)
    : CustomList<KnightPartsList.Data>(() => new KnightPartsListItem(cellSize), columns, scrolls);
