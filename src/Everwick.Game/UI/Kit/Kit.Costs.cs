namespace Everwick.Game;

partial class Kit
{
    /// <summary>A reward in its frame.</summary>
    public static CostItem Reward(out CostItem item, float size = Theme.CellSize) =>
        item = new(CostItem.Form.Cell, size);

    /// <summary>A centred line of rewards, or a grid of them.</summary>
    public static CustomList<CostItem.Data> Rewards(
        out CustomList<CostItem.Data> list, float size = Theme.CellSize, int columns = 0) =>
        list = new(() => new CostItem(CostItem.Form.Cell, size), columns);

    public static CostItem Price(out CostItem item) => item = new(CostItem.Form.Price);

    /// <summary>A wallet pill; <see cref="CostItem.Set(Chart.CostType)"/> says of which currency.</summary>
    public static CostItem Balance(out CostItem item) => item = new(CostItem.Form.Balance);
}
