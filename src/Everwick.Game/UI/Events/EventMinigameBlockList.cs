namespace Everwick.Game;

/// <summary>The slots of the dice board, laid round the edge of a square, clockwise from the top left.</summary>
public sealed class EventMinigameBlockList : Widget
{
    public const float Cell = 144;

    readonly List<EventMinigameBlockItem> listItems = [];

    public int currentCount { get; private set; }

    /// <summary>Slots along one side, corners included.</summary>
    public int Side { get; private set; } = 6;

    public float Extent => Side * Cell;

    public EventMinigameBlockItem GetItem(int idx) => listItems[idx];

    public void UpdateList(IReadOnlyList<Chart.EventMinigameInfo> rows)
    {
        currentCount = rows.Count;
        Side = Math.Max(2, (int)Math.Ceiling((rows.Count + 4) / 4.0));
        this.Sized(Extent, Extent);
        while (listItems.Count < rows.Count)
            listItems.Add(Add(new EventMinigameBlockItem().Named($"slot_{listItems.Count}")));

        for (var i = 0; i < listItems.Count; i++)
        {
            var item = listItems[i];
            item.Active = i < rows.Count;
            if (i >= rows.Count)
                continue;

            var (column, row) = Place(i);
            item.Pinned(Engine.Anchor.TopLeft, column * Cell + 4, row * Cell + 4);
            (item.forwardDirection, item.backwardDirection) = Directions(i);
            item.standingPoint = new((column + 0.5f) * Cell - Extent / 2, Extent / 2 - (row + 0.5f) * Cell + 36);
            item.SetData(rows[i]);
        }
    }

    /// <summary>The column and row of a slot: along the top, down the right, back along the bottom and up the left.</summary>
    (int Column, int Row) Place(int index)
    {
        var last = Side - 1;
        return index switch
        {
            _ when index < last => (index, 0),
            _ when index < 2 * last => (last, index - last),
            _ when index < 3 * last => (3 * last - index, last),
            _ => (0, 4 * last - index),
        };
    }

    /// <summary>The ways to the next slot and to the one before, which the arrows of a push point.</summary>
    (EventMinigameBlockItem.Direction Forward, EventMinigameBlockItem.Direction Backward) Directions(int index) =>
        (Towards(index, (index + 1) % currentCount), Towards(index, (index + currentCount - 1) % currentCount));

    EventMinigameBlockItem.Direction Towards(int from, int to)
    {
        var ((fromColumn, fromRow), (toColumn, toRow)) = (Place(from), Place(to));
        return (toColumn - fromColumn, toRow - fromRow) switch
        {
            ( > 0, _) => EventMinigameBlockItem.Direction.Right,
            ( < 0, _) => EventMinigameBlockItem.Direction.Left,
            (_, > 0) => EventMinigameBlockItem.Direction.Down,
            (_, < 0) => EventMinigameBlockItem.Direction.Up,
            _ => EventMinigameBlockItem.Direction.None,
        };
    }
}
