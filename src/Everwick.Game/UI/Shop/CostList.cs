namespace Everwick.Game;

/// <summary>A strip of prices and rewards, or with <see cref="SetType"/> of the player's live balances.</summary>
public sealed class CostList(float size = Theme.CellSize, int columns = 0)
    : CustomList<CostItem.Data>(() => new CostItem(CostItem.Form.Cell, size), columns)
{
    /// <summary>Shows one live balance for each currency, and hides the rows beyond.</summary>
    public void SetType(IReadOnlyList<Chart.CostType> types)
    {
        UpdateList([.. types.Select(type => CostItem.Data.Cost(type, 0))]);
        foreach (var (i, type) in types.Index())
            (GetItem(i) as CostItem)?.Set(type);
    }
}
