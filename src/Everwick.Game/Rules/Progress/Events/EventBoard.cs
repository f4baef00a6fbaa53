namespace Everwick.Game;

/// <summary>How the figure on an event's dice board goes round its loop of slots.</summary>
public static class EventBoard
{
    /// <summary>
    /// One slot on towards the target. Forward it wraps from the last slot to the first; backward it wraps from the
    /// first to the last, so that a push never leaves the board.
    /// </summary>
    /// <returns>The new slot, and the target seen from there.</returns>
    public static (int Index, int Target) Step(int index, int target, int slots)
    {
        if (index == target || slots <= 0)
            return (index, target);

        var next = index < target ? index + 1 : index - 1;
        if (next >= slots)
            return (0, target - slots);
        if (next < 0)
            return (slots - 1, target + slots);
        return (next, target);
    }

    /// <summary>Where a move slot sends the figure, seen from its own index.</summary>
    public static int Push(Chart.EventMinigameInfo slot, int index) =>
        slot.Move_Direc == Chart.EventMinigameDirection.Forward ? index + slot.Move_Value : index - slot.Move_Value;
}
