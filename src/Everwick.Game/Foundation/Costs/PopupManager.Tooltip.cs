namespace Everwick.Game;

partial class PopupManager
{
    public CostTooltip costTooltip { get; } = new();

    /// <param name="source">What was pressed, so that the panel stands beside it, clear of its dialog's buttons.</param>
    public void OpenCostTooltip(Vector2 position, CostItem.Data data, Widget? source = null)
    {
        costTooltip.PressAt(position, source);
        costTooltip.Active = true;
        costTooltip.SetData(data);
    }

    /// <summary>Hides the tooltip, unless it has gone on to another value than the one given.</summary>
    public void CloseCostTooltip(CostItem.Data? data)
    {
        if (data is null || costTooltip.data is null || costTooltip.data == data)
            costTooltip.Active = false;
    }
}
