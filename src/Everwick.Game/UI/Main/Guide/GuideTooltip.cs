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
    readonly Widget hand;
    Direction currentDirection;
    Chart.TutorialAction action;
    Vector2? listSize;
    (Widget? Target, Vector2 Place, Vector2 Size, Spot Spot) chosen;

    public GuideTooltip()
    {
        // The drawing's fingertip is left of its middle.
        hand = Kit.Symbol("pointer_hand", HandSize).With(ObjectTweener.Bob(new(0, -moveAmount), moveDuration));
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

    /// <summary>Where the hand is drawn at this moment of its bob.</summary>
    public (Vector2 Min, Vector2 Max) HandCorners => hand.WorldCorners;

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
        (arm.Position, arm.Rotation) = Arm(ClearSpot(targetGo), size);
    }

    /// <summary>
    /// Where the hand's arm starts on the target's edge, and its turn: on a side, from its middle towards one end by a
    /// share of the way, so that the fingertip stays on the target.
    /// </summary>
    static (Vector2 Position, float Rotation) Arm(Spot spot, Vector2 size)
    {
        var (along, half) = (spot.Along * 0.6f, size / 2);
        return spot.Side switch
        {
            Direction.Left => (new Vector2(-half.X, along * half.Y), -90),
            Direction.Right => (new Vector2(half.X, along * half.Y), 90),
            Direction.Top => (new Vector2(along * half.X, half.Y), 180),
            _ => (new Vector2(along * half.X, -half.Y), 0),
        };
    }

    /// <summary>
    /// The middle of the side that the guide asks for, unless the hand would lie there on words or leave the screen:
    /// then the spot along the target's edges where it covers the least of them. Chosen again only when the target
    /// moves.
    /// </summary>
    Spot ClearSpot(Widget target)
    {
        if (chosen.Target == target && chosen.Place == target.WorldPosition && chosen.Size == target.Size)
            return chosen.Spot;

        // The target's own words count too, though less: the hand points at it, but the player reads what it says.
        // Those on another button count twice: the player reads them to choose where to press.
        var words = World.Current.Root.FindAll<Label>()
            .Where(label => label.IsShown && label.Alpha > 0.05f && !Within(label, this))
            .Select(label => (label.WorldCorners, Within(label, target) ? 0.5f
                : label.FindInParents<ButtonUtil>() is null ? 1f : 2f))
            .ToList();
        var asked = currentDirection is Direction.None ? Direction.Bot : currentDirection;
        var spot = Spots(asked).MinBy(spot =>
            (Covered(target, spot, words) + 1) * (spot.Side == asked ? 1 : 1.25f) * (spot.Along == 0 ? 1 : 1.1f));
        chosen = (target, target.WorldPosition, target.Size, spot);
        return spot;
    }

    /// <summary>The asked side's middle first, then the middles and the ends of every side.</summary>
    static IEnumerable<Spot> Spots(Direction asked)
    {
        Direction[] sides = [asked, Direction.Bot, Direction.Top, Direction.Right, Direction.Left];
        foreach (var along in (float[])[0, -1, 1])
        {
            foreach (var side in sides)
                yield return new(side, along);
        }
    }

    /// <summary>
    /// How much of the words the hand would hide at a spot, all the way of its bob; leaving the screen counts as hiding
    /// all.
    /// </summary>
    static float Covered(Widget target, Spot spot, List<((Vector2 Min, Vector2 Max) Corners, float Weight)> words)
    {
        var (edge, turn) = Arm(spot, target.Size);
        var rotation = Matrix3x2.CreateRotation(turn * MathF.PI / 180);
        var centre = target.WorldPosition + edge + Vector2.Transform(new Vector2(12, 8 - HandSize / 2), rotation);
        var bobbed = centre + Vector2.Transform(new Vector2(0, -moveAmount), rotation);
        var (min, max) = (Vector2.Min(centre, bobbed) - new Vector2(HandSize * 0.4f),
            Vector2.Max(centre, bobbed) + new Vector2(HandSize * 0.4f));
        if (min.X < -Screen.Width / 2 || max.X > Screen.Width / 2 || min.Y < -Screen.Height / 2 ||
            max.Y > Screen.Height / 2)
            return HandSize * HandSize * 4;

        var covered = 0f;
        foreach (var ((low, high), weight) in words)
        {
            var overlap = Vector2.Max(Vector2.Zero, Vector2.Min(max, high) - Vector2.Max(min, low));
            covered += overlap.X * overlap.Y * weight;
        }

        return covered;
    }

    static bool Within(Node node, Node ancestor)
    {
        for (Node? up = node; up is not null; up = up.Parent)
        {
            if (up == ancestor)
                return true;
        }

        return false;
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

    /// <summary>A side of the target, and how far from its middle towards an end (-1 to 1) the hand stands.</summary>
    readonly record struct Spot(Direction Side, float Along);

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
