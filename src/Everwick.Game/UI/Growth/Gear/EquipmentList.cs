namespace Everwick.Game;

/// <summary>Weapons, cores or rings in a grid that has a line for each grade.</summary>
public sealed partial class EquipmentList(float cellSize)
    : CustomList<EquipmentList.Data>(() => new EquipmentListItem(cellSize), GameManager.TierLength, scrolls: true);
