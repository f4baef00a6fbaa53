namespace Everwick.Game;

/// <summary>The potential slots of one knight part.</summary>
public sealed partial class KnightPartsPotenList(float rowHeight = 96)
    : CustomList<KnightPartsPotenList.Data>(() => new KnightPartsPotenListItem(rowHeight));
