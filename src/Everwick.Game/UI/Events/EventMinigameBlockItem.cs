/*
 * Paints one slot of a board game and tells the board what stands on it. The slot type decides
 * which of the start, reward and push widgets is seen, and a reward goes to one of two items
 * depending on whether an advert can double it. EventMinigameBlockList places the slot, gives it
 * its two directions and its standing point, and only then calls SetData, which reads the
 * directions to choose the arrow.
 */
namespace Everwick.Game;

/// <summary>A slot of the dice board: the start, a reward, or a push forward or back.</summary>
public sealed class EventMinigameBlockItem : ListItem<Chart.EventMinigameInfo>
{
    /// <summary>
    /// The names, in lower case, are part of the arrow image paths built in SetMoveObj, so renaming
    /// one changes the picture it loads.
    /// </summary>
    public enum Direction
    {
        None = 0,
        Right = 1,
        Left = 2,
        Up = 3,
        Down = 4,
    }

    /// <summary>
    /// Both directions depend on where the slot lies on the ring, so the list sets them before
    /// SetData; a slot on the right side, for instance, gets Down for forward and Up for backward.
    /// </summary>
    public Direction forwardDirection = Direction.Right;
    public Direction backwardDirection = Direction.Left;

    /// <summary>The currencies whose reward an advert can double.</summary>
    public List<Chart.CostType> advertiseCostType = [Chart.CostType.Gem];

    Widget startObj = null!;
    CostItem rewardItem = null!;
    CostItem rewardItemAdvertise = null!;
    Widget moveObj = null!;
    Label moveText = null!;
    Image arrowTr = null!;
    Box frame = null!;

    /// <summary>Where the figure stands on this slot, on the board.</summary>
    public Vector2 standingPoint { get; set; }

    public Vector2 GetPosition() => standingPoint;

    /// <summary>
    /// Goes by the currency alone, whatever the slot type, so callers check first that the slot
    /// pays a reward.
    /// </summary>
    public bool IsAdvertiseReward() => advertiseCostType.Contains(data.Reward_Type);

    public override void SetData(Chart.EventMinigameInfo data)
    {
        base.SetData(data);
        startObj.Active = data.Slot_Type == Chart.EventMinigameSlotType.Start;
        moveObj.Active = data.Slot_Type == Chart.EventMinigameSlotType.Move;
        var isReward = data.Slot_Type == Chart.EventMinigameSlotType.Get_Reward;
        // The two reward items exclude each other, which lets the line below pick the one to fill
        // by asking which is active.
        rewardItem.Active = isReward && !IsAdvertiseReward();
        rewardItemAdvertise.Active = isReward && IsAdvertiseReward();
        if (isReward)
            (rewardItem.Active ? rewardItem : rewardItemAdvertise).SetData(data.GetRewardData());

        frame.Color = data.Slot_Type switch
        {
            Chart.EventMinigameSlotType.Start => Theme.Accent,
            Chart.EventMinigameSlotType.Move => Theme.Edge,
            _ => Theme.Card,
        };
        // The text and arrow are seen only on a Move slot, because moveObj is hidden on the
        // others.
        if (data.Move_Direc == Chart.EventMinigameDirection.Forward)
        {
            moveText.Text = TextManager.Format("Event/Minigame_Board/MoveForward", data.Move_Value);
            SetMoveObj(forwardDirection);
        }
        else if (data.Move_Direc == Chart.EventMinigameDirection.Backward)
        {
            moveText.Text = TextManager.Format("Event/Minigame_Board/MoveBackward", data.Move_Value);
            SetMoveObj(backwardDirection);
        }
    }

    public void SetMoveObj(Direction direction)
    {
        // None comes from a neighbour on the same cell and has no arrow to load, so the image is
        // left as it was.
        if (direction == Direction.None)
            return;

        arrowTr.Show($"Graphic/UI/arrow_{direction.ToString().ToLowerInvariant()}");
    }

    protected override Widget Layout() =>
        frame = new Box(Theme.Card, Theme.Corner).Edged(Theme.Ink, 5).Sized(136).With(
            // The knight stands over the middle and top of its slot, so the start's name keeps to the foot of it.
            startObj = Kit.Stack(Kit.Symbol("flag", 64).Pinned(Engine.Anchor.Top, 0, 16),
                Kit.Caption("Event/Minigame_Board/Start").Colored(Theme.Text).Outlined()
                    .Pinned(Engine.Anchor.Bottom, 0, 2)).Covering(),
            rewardItem = Kit.Reward(out _, 112).Pinned(),
            rewardItemAdvertise = Kit.Reward(out _, 112).Pinned()
                .With(Kit.Symbol("ad", 44).Pinned(Engine.Anchor.TopRight)),
            moveObj = Kit.Column(arrowTr = Kit.Icon(out _, 56), Kit.Caption(out moveText).Colored(Theme.Text).Wrapped())
                .Spaced(0).Pinned());
}
