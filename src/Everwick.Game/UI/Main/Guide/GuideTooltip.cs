using SkiaSharp;

namespace Everwick.Game;

/// <summary>
/// The guide's pointer: a ring round what to press next, and a hand beside it. It follows its target, and shows only
/// while a press would reach it.
/// </summary>
public sealed class GuideTooltip : Widget
{
    const float HandSize = 128;
    const float moveAmount = 36;
    const float moveDuration = 0.9f;

    readonly Widget ring = new Ring();
    readonly Widget arm = Kit.Stack().Pinned();
    Direction currentDirection;
    Chart.TutorialAction action;
    Vector2? listSize;

    public GuideTooltip()
    {
        // The drawing's fingertip is left of its middle.
        var hand = Kit.Symbol("pointer_hand", HandSize).With(ObjectTweener.Bob(new(0, -moveAmount), moveDuration));
        hand.Position = new(12, 8 - HandSize / 2);
        this.Fill().Add(ring.Pinned().Hidden().With(arm.With(hand)));
    }

    /// <summary>The side of its target on which the hand stands.</summary>
    public enum Direction
    {
        None = 0,
        Top = 1,
        Bot = 2,
        Left = 3,
        Right = 4,
    }

    public Widget? targetGo { get; private set; }

    /// <summary>Nothing but the target can be pressed.</summary>
    public bool IsTarget => action == Chart.TutorialAction.Target;

    /// <summary>What the player sees the hand pointing at now.</summary>
    public Widget? PointedAt => ring.IsShown ? targetGo : null;

    public void SetData(Widget target, Direction direction, Chart.TutorialAction newAction)
    {
        // Only a new target, or a list that has lost room, is scrolled to: otherwise the player may browse freely.
        var list = target.Parent?.FindInParents<ScrollView>();
        if (target != targetGo || list?.Size != listSize)
            list?.Reveal(target);
        if (target != targetGo || newAction != action)
            Close();

        (targetGo, currentDirection, action, listSize) = (target, direction, newAction, list?.Size);
        OnLateStep();
    }

    public void Close()
    {
        targetGo = null;
        Show(false);
    }

    protected override void OnLateStep()
    {
        Show(targetGo is { IsShown: true } && CanBePressed(targetGo));
        if (!ring.Active)
            return;

        var size = targetGo!.Size;
        ring.Sized(size.X, size.Y).WorldPosition = targetGo.WorldPosition;
        arm.Active = currentDirection != Direction.None;
        (arm.Position, arm.Rotation) = currentDirection switch
        {
            Direction.Left when targetGo.WorldCorners.Min.X - HandSize > -Screen.Width / 2 =>
                (new Vector2(-size.X / 2, 0), -90),
            Direction.Right => (new Vector2(size.X / 2, 0), 90),
            Direction.Top or Direction.Left => (new Vector2(0, size.Y / 2), 180),
            _ => (new Vector2(0, -size.Y / 2), 0),
        };
    }

    static bool CanBePressed(Widget target)
    {
        Node? hit = InputQueue.HitTest(target.WorldPosition);
        while (hit is not null && hit != target)
            hit = hit.Parent;

        return hit is not null;
    }

    // The focus frame comes and goes with the ring: round a covered target it would lock the player out.
    void Show(bool show)
    {
        if (show == ring.Active)
            return;

        ring.Active = show;
        if (show && IsTarget)
            PopupManager.Instance.BlockRaycast(ring);
        else
            PopupManager.Existing?.HideBlockRaycast();
    }

    sealed class Ring : Widget
    {
        protected override void Draw(Painter painter)
        {
            var ripple = (float)(Time.Now / moveDuration % 1);
            var (near, far) = (6, 6 + 22 * ripple);
            painter.Outline(
                SKRect.Inflate(Area, far, far), Theme.Gold.Faded(0.8f * (1 - ripple)), 8, Theme.Corner + far);
            painter.Outline(SKRect.Inflate(Area, near, near), Theme.Gold, 6, Theme.Corner + near);
        }
    }
}
