namespace Everwick.Game;

/// <summary>The spirits, one under the other.</summary>
public sealed partial class PetList() : CustomList<PetList.Data>(() => new PetListItem(), scrolls: true);
