namespace Everwick.Game;

partial class PopupManager
{
    /// <summary>A level-up reached or shown away from the road, to be told once the road is back.</summary>
    internal (int From, int Level, List<CostItem.Data> Rewards)? heldLevelup;

    /// <summary>Keeps a rise from <paramref name="from"/> to <paramref name="level"/> for the road's next banner.</summary>
    internal void HoldLevelup(int from, int level, IEnumerable<CostItem.Data> rewards)
    {
        if (heldLevelup is { } held)
            heldLevelup = (held.From, Math.Max(held.Level, level), [.. held.Rewards, .. rewards]);
        else
            heldLevelup = (from, level, [.. rewards]);
    }
}
