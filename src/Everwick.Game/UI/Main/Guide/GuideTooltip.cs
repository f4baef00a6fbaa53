using SkiaSharp;
using Thing = ((System.Numerics.Vector2 Min, System.Numerics.Vector2 Max) Corners, float Weight, float Whole,
    float Touched, bool Beside);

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

    /// <summary>The hand's size, as a share of its own, where the full hand would hide what lies around.</summary>
    const float SmallHand = 0.6f;

    /// <summary>The least hand, for a target packed close among others, as in a grid of items.</summary>
    const float SmallestHand = 0.45f;

    /// <summary>A letter half hidden spoils the line as much as a word hidden.</summary>
    const float WordsTouched = 0.5f;

    /// <summary>
    /// A hand on the edge of another button's frame reads as pointing at that one too, however little of it it hides.
    /// </summary>
    const float FrameTouched = 0.25f;

    /// <summary>
    /// A hand that reaches into another button's frame, however little, points at that one as much as at its target:
    /// in a row of slots, the hand in the corner of the next one was read as choosing it. So does one on the target's
    /// own mark beside it, such as the arrow over a slot to choose.
    /// </summary>
    const float FrameEntered = 1;

    /// <summary>
    /// A hand this close to another button's frame, though clear of it, stands beside it as much as beside its target,
    /// and may be read as pointing at it.
    /// </summary>
    const float BesideButton = 24;

    /// <summary>
    /// A hand this close to a line of words, though clear of its letters, crowds it: a figure at the end of a row, or a
    /// chapter's number over its name, reads as half hidden.
    /// </summary>
    const float BesideWords = 32;

    /// <summary>
    /// How far inside its target the fingertip stays all the way of its bob, or less than a third of a small target: a
    /// finger at the edge of a button reads as pointing at the edge, or past it.
    /// </summary>
    const float FingerInset = 28;

    /// <summary>Where the drawing's fingertip lies in its own square.</summary>
    static readonly Vector2 FingertipInHand = new(-11, 57);

    /// <summary>How far in from the screen's edge the whole hand stays.</summary>
    const float ScreenMargin = 8;

    /// <summary>How far into the knight the hand may reach before it counts as hiding it whole.</summary>
    const float KnightTouch = 40;

    readonly Widget ring = new Ring();
    readonly Widget arm = Kit.Stack().Pinned();
    readonly Widget hand;
    Direction currentDirection;
    Chart.TutorialAction action;
    Vector2? listSize;
    (Widget? Target, Vector2 Place, Vector2 Size, Vector2? Panel, Spot Spot) chosen;
    double passingLooked;
    readonly List<Bounds> passing = [];

    public GuideTooltip()
    {
        // The fingertip, left of the drawing's middle, rests on the arm's point.
        hand = Kit.Symbol("pointer_hand", HandSize).With(ObjectTweener.Bob(new(0, -moveAmount), moveDuration));
        hand.Position = -FingertipInHand;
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

    /// <summary>Where the tip of the hand's finger is at this moment of its bob.</summary>
    public Vector2 Fingertip => hand.ToWorld(FingertipInHand);

    /// <summary>
    /// The hand through the whole of its bob, while it shows: the guide is drawn over the field, so what floats over
    /// the fight keeps off it rather than be cut off halfway under it. The ring lies on its target, which the fight
    /// keeps off already.
    /// </summary>
    public void AddShown(List<Bounds> covers)
    {
        if (!ring.IsShown || !arm.Active)
            return;

        var (min, max) = hand.WorldCorners;
        var bob = new Vector2(moveAmount * arm.Scale.X);
        covers.Add(new(min - bob, max + bob));
    }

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
        var spot = ClearSpot(targetGo);
        (arm.Position, arm.Rotation) = Arm(spot, size);
        arm.Scale = new(spot.Scale);
    }

    /// <summary>
    /// Where the hand's arm starts on the target's edge, and its turn: on a side, from its middle towards one end by a
    /// share of the way. A hand beside the target reaches in by its bob and a finger's depth more, so that its
    /// fingertip lies well inside the target all the way and is drawn over it: a finger that stops at the edge reads
    /// as tucked under what it points at, or as pointing past it. A hand that lies on the target itself reaches in
    /// from that side towards the far edge, as far as the hand goes, and so stays within the target.
    /// </summary>
    static (Vector2 Position, float Rotation) Arm(Spot spot, Vector2 size)
    {
        var (along, half, bob) = (spot.Along * 0.45f, size / 2, moveAmount * spot.Scale);
        var whole = (HandSize + moveAmount) * spot.Scale;
        var (reachX, reachY) = (Reach(size.X), Reach(size.Y));
        return spot.Side switch
        {
            Direction.Left => (new Vector2(-half.X + reachX, along * half.Y), -90),
            Direction.Right => (new Vector2(half.X - reachX, along * half.Y), 90),
            Direction.Top => (new Vector2(along * half.X, half.Y - reachY), 180),
            _ => (new Vector2(along * half.X, -half.Y + reachY), 0),
        };

        // How far in from the edge the fingertip rests, so that at the far end of its bob it is still well in.
        float Reach(float across)
        {
            var inset = MathF.Min(FingerInset, across * 0.3f);
            var least = MathF.Min(bob + inset, across - inset);
            return spot.Inside ? MathF.Max(least, MathF.Min(across - inset, whole)) : least;
        }
    }

    /// <summary>
    /// The middle of the side that the guide asks for, unless the hand would lie there on words, another button, an
    /// icon or a title, or leave the screen: then the spot along the target's edges where it covers the least of them,
    /// with a smaller hand where the full one can't keep clear. A spot where the hand hides nothing beside its target
    /// comes before any that does, however small the hand must be there, even on the target itself: a hand on the
    /// next row's icon or the next card reads as pointing at that. Chosen again when the target moves, when the panel
    /// in front moves (a menu button stays put while its panel slides up round it), or when the knight walks under
    /// the hand or a drop rises under it.
    /// </summary>
    Spot ClearSpot(Widget target)
    {
        var panel = UIManager.Existing?.currentPopup?.WorldPosition;
        if (chosen.Target == target && chosen.Place == target.WorldPosition && chosen.Size == target.Size &&
            chosen.Panel == panel && !PassingCameUnder(target, chosen.Spot))
            return chosen.Spot;

        var asked = currentDirection is Direction.None ? Direction.Bot : currentDirection;
        var things = Obstacles(target);
        var spot = Spots(asked).MinBy(spot =>
        {
            var (covered, beside) = Covered(target, spot, things);
            return (beside, (covered + 0.05f) * (spot.Side == asked && !spot.Inside ? 1 : 1.25f) *
                (spot.Along == 0 ? 1 : 1.1f) * (spot.Scale == 1 ? 1 : spot.Scale == SmallHand ? 1.5f : 2f));
        });
        chosen = (target, target.WorldPosition, target.Size, panel, spot);
        return spot;
    }

    /// <summary>
    /// What the hand should keep off, each with how much hiding it whole would matter. The target's own words count
    /// one and a half: the hand points at it, and the player reads what it says to know what it does. Words on anything
    /// else that can be pressed count twice, as the player reads them to choose where to press; a title three times,
    /// and so does a dialog's ribbon, which is its title's ground. A count's bar counts as its words do. Whatever can
    /// be pressed counts twice for its face as well, a tab or a switch as much as a button, even one with no words: an
    /// icon under the hand can't be seen or pressed, and a hand in its frame at all points at it. An icon of its own, such as a currency's beside its amount, counts
    /// once, and a picture on something to press twice, as it tells that thing apart. The target's own pictures count
    /// once over its face, and twice where they stand beside it, such as the arrow over a slot to choose, and a touch
    /// on those counts as hiding them whole. A red dot counts three times, the target's
    /// own as well: it is small, and it is there to be seen. The target's own face counts twice, as the hand pointing
    /// at it must leave it in sight, and the knight three times: the player watches it fight. Words and buttons count
    /// a little way round them as well, more lightly: a hand just clear of them still crowds them.
    /// </summary>
    List<Thing> Obstacles(Widget target)
    {
        var things = new List<Thing>();
        var pressables = new Dictionary<Widget, bool>();
        foreach (var widget in World.Current.Root.FindAll<Widget>())
        {
            if (Seen(widget) is not { } seen || Within(widget, this) || Within(target, widget) || Backdrop(widget))
                continue;

            var own = Within(widget, target);
            var owner = Owner(widget, pressables);
            switch (widget)
            {
                case Label or Bar when own || Uncovered(widget, seen):
                    var weight = own ? 1.5f
                        : owner is not null ? 2f
                        : widget is Label label && IsTitle(label) ? 3f
                        : 1f;
                    things.Add((seen, weight, Line(seen), widget is Label ? WordsTouched : 0, !own));
                    if (widget is Label && !own)
                        things.Add((Grown(seen, BesideWords), weight / 2, Line(seen), WordsTouched, false));
                    break;
                case Badge when own || (owner is { } button ? InSight(button) : Uncovered(widget, seen)):
                    things.Add((seen, 3f, Area(seen), 0, !own));
                    break;
                case Image when own || (owner is { } button ? InSight(button) : Uncovered(widget, seen)):
                    var sticks = own && Sticks(widget, target);
                    things.Add((seen, sticks ? 2f : own ? 1f : owner is not null ? 2f : 1f, Area(seen),
                        sticks ? FrameEntered : 0, !own || sticks));
                    break;
                case Ribbon:
                    things.Add((seen, 3f, Line(seen), 0, true));
                    break;
                default:
                    if (!own && owner == widget && InSight(widget))
                    {
                        things.Add((seen, 2f, Area(seen), FrameEntered, true));
                        things.Add((Grown(seen, BesideButton), 1f, Area(seen), FrameTouched, false));
                    }

                    break;
            }
        }

        things.Add((target.WorldCorners, 2f, Area(target.WorldCorners), 0, false));
        // Any of the knight hidden counts as much as a title hidden whole: its box is tight round the body.
        if (KnightInSight() is { } knight)
            things.Add(((knight.Min, knight.Max), 3f, KnightTouch * KnightTouch, 0, true));
        return things;

        // A picture of the target's own that reaches out of its face, where the face doesn't count for it.
        static bool Sticks(Widget widget, Widget target)
        {
            var ((min, max), (low, high)) = (widget.WorldCorners, target.WorldCorners);
            return min.X < low.X || min.Y < low.Y || max.X > high.X || max.Y > high.Y;
        }

        // The nearest thing that takes a press, holding it or being it: a button, a tab, a switch, a slot, a card that
        // is a button with a key's icon on it. A panel or a card that only keeps presses from what lies behind it
        // holds things to press, and is not one itself.
        static Widget? Owner(Widget widget, Dictionary<Widget, bool> pressables)
        {
            for (var up = widget; up is not null; up = up.Parent as Widget)
            {
                if (!up.TakesPointer || Backdrop(up))
                    continue;
                if (!pressables.TryGetValue(up, out var pressable))
                    pressables[up] = pressable = up is ButtonUtil || !HoldsPressable(up);
                if (pressable)
                    return up;
            }

            return null;
        }

        static bool HoldsPressable(Node node)
        {
            foreach (var child in node.Children)
            {
                if (child is Widget { TakesPointer: true } || HoldsPressable(child))
                    return true;
            }

            return false;
        }

        // The part of it in sight: shown, and not scrolled out of its list's view. A row half cut by the list's edge
        // is half in sight.
        static (Vector2 Min, Vector2 Max)? Seen(Widget widget)
        {
            if (!widget.IsShown || widget.Alpha <= 0.05f)
                return null;

            var (min, max) = widget.WorldCorners;
            for (var up = widget.Parent as Widget; up is not null; up = up.Parent as Widget)
            {
                if (!up.ClipsChildren)
                    continue;
                var (low, high) = up.WorldCorners;
                (min, max) = (Vector2.Max(min, low), Vector2.Min(max, high));
                if (min.X >= max.X || min.Y >= max.Y)
                    return null;
            }

            return (min, max);
        }

        // One under a panel where it is in sight is out of sight; one behind the guide's own frame is only out of reach.
        static bool InSight(Widget button) => Seen(button) is { } seen &&
            InputQueue.HitTest((seen.Min + seen.Max) / 2) is { } hit &&
            (Within(hit, button) || hit.FindInParents<FocusFrame>() is not null);

        // Words or a picture under a dialog or a panel that lies over the middle of what is in sight of them are out
        // of sight. The guide's own shade only dims them.
        static bool Uncovered(Widget widget, (Vector2 Min, Vector2 Max) seen)
        {
            var middle = (seen.Min + seen.Max) / 2;
            var hit = InputQueue.HitTest(middle);
            if (hit?.FindInParents<FocusFrame>() is { } frame)
                hit = InputQueue.HitTest(middle, skip: frame);
            return hit is null || (hit.FindInParents<Popup>() == widget.FindInParents<Popup>() &&
                hit.FindInParents<MainPopup>() == widget.FindInParents<MainPopup>());
        }

        // Most count by the share of them hidden; words as if they were no longer than the hand, as a long line with a
        // word hidden reads as badly as a short one hidden whole.
        static float Area((Vector2 Min, Vector2 Max) box) => (box.Max.X - box.Min.X) * (box.Max.Y - box.Min.Y);

        static float Line((Vector2 Min, Vector2 Max) box) =>
            MathF.Min(box.Max.X - box.Min.X, HandSize) * (box.Max.Y - box.Min.Y);

        // What the hand keeps a little way off, as well as off the thing itself.
        static (Vector2 Min, Vector2 Max) Grown((Vector2 Min, Vector2 Max) box, float by) =>
            (box.Min - new Vector2(by), box.Max + new Vector2(by));

        // A button as big as a panel is the panel's own catch of stray taps, not something to press; a picture as big
        // is a banner or a backdrop.
        static bool Backdrop(Widget widget) => widget.Size.X * widget.Size.Y > Screen.Width * Screen.Height / 4;
    }

    /// <summary>The knight on the field, unless a dialog or a panel lies over it.</summary>
    static Bounds? KnightInSight()
    {
        if (UIManager.KnightCover() is not { } knight)
            return null;

        return InputQueue.HitTest((knight.Min + knight.Max) / 2) is { } hit &&
            (hit.FindInParents<Popup>() is not null || hit.FindInParents<MainPopup>() is not null)
            ? null
            : knight;
    }

    /// <summary>
    /// Whether the knight, which walks about the field, or a drop in the list that rises beside it has come under the
    /// hand since it was placed. Looked at every step, but the place is chosen again at most a few times a second,
    /// where they stay under every spot.
    /// </summary>
    bool PassingCameUnder(Widget target, Spot spot)
    {
        if (Time.Now - passingLooked < 0.2)
            return false;

        passing.Clear();
        if (KnightInSight() is { } knight)
            passing.Add(knight);
        UIManager.Existing?.mainRewardObj.AddShown(passing);
        var (min, max) = HandBox(target, spot);
        foreach (var thing in passing)
        {
            if (min.X < thing.Max.X && thing.Min.X < max.X && min.Y < thing.Max.Y && thing.Min.Y < max.Y)
            {
                passingLooked = Time.Now;
                return true;
            }
        }

        return false;
    }

    /// <summary>A heading, or a line that stands with one, as a chapter's number over its name.</summary>
    static bool IsTitle(Label label)
    {
        if (label.FontSize >= Theme.HeadingSize)
            return true;

        if (label.Parent is not { } parent)
            return false;

        foreach (var sibling in parent.Children)
        {
            if (sibling is Label { FontSize: >= Theme.HeadingSize } heading && heading.IsShown)
                return true;
        }

        return false;
    }

    /// <summary>
    /// The asked side's middle first, then the middles and the ends of every side, and last the hand on the target,
    /// for a target packed in among others; each with the full hand, and then with a smaller one that fits between
    /// neighbours, or on a small target beside its words.
    /// </summary>
    static IEnumerable<Spot> Spots(Direction asked)
    {
        Direction[] sides = [asked, Direction.Bot, Direction.Top, Direction.Right, Direction.Left];
        foreach (var scale in (float[])[1, SmallHand, SmallestHand])
        {
            foreach (var along in (float[])[0, -1, 1])
            {
                foreach (var side in sides)
                    yield return new(side, along, Inside: false, scale);
            }

            foreach (var side in sides)
                yield return new(side, 0, Inside: true, scale);
        }
    }

    /// <summary>
    /// How much of what lies near the hand it would hide at a spot, all the way of its bob, each thing by the share of
    /// it hidden: a corner of a long bar matters less than half of a small button; and whether it hides anything beside
    /// its target at all. Leaving the screen counts as worse than hiding anything.
    /// </summary>
    static (float Covered, bool Beside) Covered(Widget target, Spot spot, List<Thing> things)
    {
        // The whole square of the drawing stays on the screen, a little way in from its edge: a hand cut by the
        // window's edge reads as a stray mark rather than a hand.
        var (outerMin, outerMax) = HandBox(target, spot, whole: true);
        var edge = Screen.Size / 2 - new Vector2(ScreenMargin);
        if (outerMin.X < -edge.X || outerMax.X > edge.X || outerMin.Y < -edge.Y || outerMax.Y > edge.Y)
            return (float.MaxValue / 4, true);

        var (min, max) = HandBox(target, spot);

        var (covered, beside) = (0f, false);
        foreach (var ((low, high), weight, whole, touched, besideTarget) in things)
        {
            var overlap = Vector2.Max(Vector2.Zero, Vector2.Min(max, high) - Vector2.Max(min, low));
            if (whole <= 0)
                continue;

            var share = MathF.Min(overlap.X * overlap.Y / whole, 1);
            covered += (share > 0 ? MathF.Max(share, touched) : share) * weight;
            beside |= besideTarget && share > 0;
        }

        return (covered, beside);
    }

    /// <summary>
    /// Where the drawn hand lies at a spot, all the way of its bob: the drawing itself, or its whole square.
    /// </summary>
    static (Vector2 Min, Vector2 Max) HandBox(Widget target, Spot spot, bool whole = false)
    {
        var (edge, turn) = Arm(spot, target.Size);
        var rotation = Matrix3x2.CreateRotation(turn * MathF.PI / 180);
        var centre = target.WorldPosition + edge +
            Vector2.Transform(-FingertipInHand * spot.Scale, rotation);
        var bobbed = centre + Vector2.Transform(new Vector2(0, -moveAmount) * spot.Scale, rotation);
        // The drawing fills its square across but not along: the finger and the cuff reach nearly to its edges.
        var margin = Vector2.Abs(Vector2.Transform(
            (whole ? new Vector2(HandSize / 2) : new Vector2(50, 60)) * spot.Scale, rotation));
        return (Vector2.Min(centre, bobbed) - margin, Vector2.Max(centre, bobbed) + margin);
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

    /// <summary>Whether a press on the middle of it reaches it, rather than what lies over it.</summary>
    public static bool CanBePressed(Widget target)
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

    /// <summary>
    /// A side of the target, how far from its middle towards an end (-1 to 1) the hand stands, whether it lies on
    /// the target rather than beside it, and how large it is drawn.
    /// </summary>
    readonly record struct Spot(Direction Side, float Along, bool Inside, float Scale);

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
