namespace Everwick.Game;

partial class PopupManager
{
    public CostTooltip costTooltip { get; } = new();

    public void OpenCostTooltip(Vector2 position, CostItem.Data data)
    {
        (costTooltip.Position, costTooltip.Active) = (position, true);
        costTooltip.SetData(data);
    }

    /// <summary>Hides the tooltip, unless it has gone on to another value than the one given.</summary>
    public void CloseCostTooltip(CostItem.Data? data)
    {
        if (data is null || costTooltip.data is null || costTooltip.data == data)
            costTooltip.Active = false;
    }
}
