namespace Everwick.Engine;

/// <summary>The mouse as a finger: which widget it is over, which it pressed, and whether it drags a list.</summary>
sealed class Pointer(TimeState time)
{
    const float DragThreshold = 20;

    /// <summary>
    /// How soon after the last tap on a layer that has gone a press is still one of the taps that went through it: a
    /// player who taps through a dialogue taps on in its rhythm while it slides away, and means none of those taps for
    /// what it hid. The rhythm is the player's, so it runs from their last tap, not from the end of the layer's slide:
    /// a slow slide mustn't swallow the tap of a player who has paused to look.
    /// </summary>
    const double TapThroughSeconds = 0.5;

    /// <summary>
    /// How long after the tap that put a layer away on purpose the taps that follow hard on it still go through it: a
    /// layer that the player brought up, or one that came by itself tapped on its ground or close button. The player
    /// chose to be done with it and saw, dimmed, what lay behind, so a moment later their steady taps there are for
    /// that, however quick. Taps that read on through what came by itself can't tell which of them is its last, and go
    /// on through it until the hand pauses.
    /// </summary>
    const double PutAwaySeconds = 0.75;

    /// <summary>
    /// How soon after a layer went by itself (its countdown ran out, say) a press that it would have taken is still
    /// aimed at it: the player's tap is on its way before they can see the layer go, and what it uncovered isn't what
    /// they meant.
    /// </summary>
    const double AimedSeconds = 0.4;

    /// <summary>
    /// The longest beat of taps that is still a run: a player who taps through a dialogue at up to this pace taps once
    /// more in the same beat, at the same place, after its last line, before they can see it go.
    /// </summary>
    const double QuickBeatSeconds = 1.0;

    /// <summary>How far apart two taps may land and still be the same tap, made again.</summary>
    const float SameSpot = 64;

    /// <summary>
    /// How soon a second tap where one tap sent a layer away is still that tap made again, when the player's beat is
    /// unknown: a tap there sooner can't have been aimed at what the layer hid, which they have hardly seen.
    /// </summary>
    const double TapAgainSeconds = 0.85;

    /// <summary>
    /// The same, for a layer that the game brought up by itself: the guide's words take one tap or two, as their text
    /// has finished or not, which a player tapping through them can't tell apart, so the second tap of the two they
    /// meant comes at a reader's pace, not a double tap's. It is also the longest of a reader's beats: one who has
    /// tapped the words slowly, once to finish their line and once to send them away, taps once more in that beat.
    /// </summary>
    const double TapAgainByItselfSeconds = 1.5;

    /// <summary>
    /// How soon after a layer that the game brought up by itself has risen a press on it is still one that the player
    /// began before they could see it: it was aimed at what lay there before, and goes to nothing.
    /// </summary>
    const double RisingSeconds = 0.3;

    /// <summary>
    /// How long after a layer has risen, whoever brought it up, a tap that would put it away unanswered is still no
    /// answer to it: a dialog takes nearly half a second to slide into place, and the player a moment more to see what
    /// it is before they can choose to close it.
    /// </summary>
    internal const double ReadSeconds = 0.75;

    /// <summary>
    /// How long after a layer that the game brought up by itself has risen a press on its ground is still aimed at
    /// what lay there: a player reading something else, or about to tap a button they have already found, may go on
    /// for seconds before they look up at what has come.
    /// </summary>
    const double GroundHeedSeconds = 6;

    /// <summary>
    /// How long a widget that something else slid into takes no press, from the moment the player could see it: a
    /// quick second tap is aimed at where the next row was, not at the row that came up into its place.
    /// </summary>
    internal const double SettleSeconds = 1;

    /// <summary>How far the pointer moves before the hand counts as busy: a hand that aims is about to tap.</summary>
    const float Nudge = 8;

    Widget? hovered;
    Widget? pressed;
    int pressedHideCount;
    ScrollView? scrolled;
    Vector2 pressedAt;

    /// <summary>
    /// The layer that the last press met, with its hide count then, when and where it was last tapped, and the beat of
    /// the taps on it: the time between its last two, unknown (infinite) after one, and none once a tap went through;
    /// and, if that press put it away on purpose, when.
    /// </summary>
    (Widget? Layer, int HideCount, double TappedAt, Vector2 At, double Beat, bool CameByItself, double PutAwayAt)
        lastLayer;

    /// <summary>The beat in which the last press went through a layer that had gone; 0 when it didn't.</summary>
    double throughBeat;

    /// <summary>The last layer that went while the player wasn't tapping, and when.</summary>
    (Widget? Layer, double At) wentAlone;

    /// <summary>When the player last pressed or let go.</summary>
    double touchedAt = double.NegativeInfinity;

    /// <summary>When the player made their last press, and the one before it.</summary>
    (double Last, double Before) pressesAt = (double.NegativeInfinity, double.NegativeInfinity);

    /// <summary>When a layer last went hard on a press or release of the player's.</summary>
    double putAwayAt = double.NegativeInfinity;

    /// <summary>
    /// The last time the hand rested, from one press or release to the next press, longer than a quick beat: the taps
    /// around it are two runs, not one.
    /// </summary>
    (double From, double To) lastRest = (double.NegativeInfinity, double.NegativeInfinity);

    /// <summary>When the player last pressed, let go or moved the pointer.</summary>
    double handAt = double.NegativeInfinity;

    /// <summary>The press in progress goes to nothing, as it came on the heels of a layer that has gone.</summary>
    bool swallowed;

    /// <summary>A layer has come up since the last look at what the pointer is over.</summary>
    bool layerRose;

    /// <summary>When the press in progress was made, on the player's clock.</summary>
    double pressedTime;

    public Vector2 Position { get; private set; }

    public bool IsDown { get; private set; }

    /// <summary>How long the player's hand has been still (no press, release or aim); none while it presses.</summary>
    public double StillSeconds => IsDown ? 0 : time.PlayerNow - handAt;

    /// <summary>The time between the player's last two presses; infinite before the second.</summary>
    public double TapBeat => double.IsNegativeInfinity(pressesAt.Before) ? double.PositiveInfinity
        : pressesAt.Last - pressesAt.Before;

    /// <summary>
    /// Whether the player's last press put a layer away: the layer that it met has gone since, however slowly it went,
    /// or one went as the press or its release came, as a panel does at the menu's close beside it.
    /// </summary>
    public bool LastPressPutLayerAway =>
        putAwayAt >= pressesAt.Last || lastLayer.Layer is { } last && IsGone(last, lastLayer.HideCount);

    /// <summary>A widget that was hidden since the press is done with it, even if it is back.</summary>
    Widget? Held => pressed?.HideCount == pressedHideCount ? pressed : null;

    /// <summary>What a press at a canvas point meets, or would meet if one widget weren't there.</summary>
    public static Widget? HitTest(Vector2 point, Widget? skip = null)
    {
        var canvases = World.Current.Canvases;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            canvases[i].EnsureLayout();
            if (canvases[i].HitTest(point, skip) is { } hit)
                return hit;
        }

        return null;
    }

    public void Move(Vector2 point)
    {
        var delta = point - Position;
        Position = point;
        if (delta.Length() > Nudge)
            handAt = time.PlayerNow;

        if (scrolled is null && Held is { KeepsDrag: false } held && Vector2.Distance(point, pressedAt) > DragThreshold)
            scrolled = ScrollerOf(held, point - pressedAt);

        if (scrolled is not null)
        {
            pressed = null;
            Hover(null);
            scrolled.Drag(delta);
            return;
        }

        // A pressed button shrinks, which mustn't pull its edge from under a pointer that hasn't moved.
        if (IsDown && delta == Vector2.Zero)
            return;

        Hover(HitTest(point));
        Held?.OnPointerDrag(point);
    }

    /// <summary>A press, made at <paramref name="madeAt"/> on the player's clock, which may be before this step.</summary>
    public void Press(Vector2 point, double madeAt)
    {
        if (IsDown)
            Release(Position);

        Move(point);
        var layer = LayerOf(hovered);
        if (madeAt - touchedAt > QuickBeatSeconds)
            lastRest = (touchedAt, madeAt);

        (touchedAt, handAt) = (madeAt, Math.Max(handAt, madeAt));
        pressesAt = (madeAt, pressesAt.Last);
        var moved = MovedUnder(hovered, layer, madeAt);
        var why = TapsThrough(layer, point, madeAt) ? Swallow.TapThrough
            : IsRising(layer, madeAt) ? Swallow.Rising
            : IsUnread(hovered, layer, madeAt) ? Swallow.Unread
            : layer?.IsUnnoticedBeside(point) == true ? Swallow.Unnoticed
            : IsUnheeded(hovered, layer, madeAt) ? Swallow.Unheeded
            : IsUnheededGround(hovered, layer, madeAt) ? Swallow.Ground
            : IsUncoveredInBeat(hovered, point, madeAt) ? Swallow.Uncovered
            : WasAimedAtLayerThatWent(layer, point, madeAt) ? Swallow.AimedAtGone
            : moved is not null ? Swallow.Moved
            : Swallow.None;
        swallowed = why != Swallow.None;
        Log.Debug($"Press at ({point.X:0}, {point.Y:0}): {Describe(hovered, layer, why, moved, madeAt)}");
        if (why is Swallow.TapThrough or Swallow.AimedAtGone)
        {
            // One more tap on the layer that went, which keeps the rhythm going for the next where the layer was
            // tapped. The beat of the taps on the layer carries one tap past it, not a run of them: a player taps on in
            // a beat only until they see.
            var at = why is Swallow.AimedAtGone ? point : lastLayer.At;
            throughBeat = why is Swallow.TapThrough ? madeAt - lastLayer.TappedAt : 0;
            var putAway = why is Swallow.AimedAtGone ? madeAt : lastLayer.PutAwayAt;
            lastLayer = lastLayer with { TappedAt = madeAt, At = at, Beat = 0, PutAwayAt = putAway };
        }
        else
        {
            throughBeat = 0;
            var beat = layer is not null && layer == lastLayer.Layer
                ? madeAt - lastLayer.TappedAt
                : double.PositiveInfinity;
            var putAway = layer is not null && !layer.IsUnbidden || DismissesIn(hovered, layer)
                ? madeAt
                : double.PositiveInfinity;
            lastLayer = (layer, layer?.HideCount ?? 0, madeAt, point, beat, layer?.IsUnbidden == true, putAway);
        }

        // A press that acts on a layer, or that points out its box, tells that the player has looked at it.
        var notices = why is Swallow.None or Swallow.Unnoticed or Swallow.Unheeded or Swallow.Ground;
        if (notices && layer is { IsNoticed: false })
            (layer.IsNoticed, layer.NoticedAt) = (true, madeAt);
        if (why is Swallow.Unnoticed or Swallow.Unheeded or Swallow.Ground)
            layer!.DrawEye();
        if (why is Swallow.Uncovered)
            hovered!.DrawEye();

        if (swallowed)
        {
            (IsDown, pressedAt, pressed) = (true, point, null);
            return;
        }

        (IsDown, pressedAt, pressed, pressedHideCount, pressedTime) =
            (true, point, hovered, hovered?.HideCount ?? 0, madeAt);
        pressed?.OnPointerDown(point);
    }

    public void Release(Vector2 point)
    {
        touchedAt = handAt = time.PlayerNow;
        if (swallowed)
        {
            (IsDown, swallowed, scrolled) = (false, false, null);
            Move(point);
            return;
        }

        Move(point);
        var released = Held;
        scrolled?.Release();
        (IsDown, pressed, scrolled) = (false, null, null);
        released?.OnPointerUp(point);
        if (released is { IsShown: true } && released == hovered)
            released.OnClick();
    }

    /// <summary>
    /// A layer that has come up over a held press takes the widget from under the pointer, as if the pointer had left
    /// it: a held button stops repeating, and its release acts on nothing that the layer now hides. The press itself
    /// stays, so that what was pressed still hears its end.
    /// </summary>
    public void LookUnderRisenLayer()
    {
        if (!layerRose)
            return;

        layerRose = false;
        if (!IsDown || Held is not { } held || hovered != held)
            return;

        // Only a layer that came since the press counts: a pressed button shrinks, and may leave the pointer over
        // what lay around it all along.
        var hit = HitTest(Position);
        if (LayerOf(hit) is not { } cover || cover == LayerOf(held) || cover.LayerShownAt < pressedTime)
            return;

        Log.Debug($"Press on {held} let go: {cover} came over it");
        Hover(hit);
    }

    public void Wheel(float notches)
    {
        for (Node? node = HitTest(Position); node is not null; node = node.Parent)
        {
            if (node is ScrollView view && view.Wheel(notches))
                return;
        }
    }

    /// <summary>Whether a press elsewhere now would be one more tap for the layer that the last press met.</summary>
    public bool LayerJustWent =>
        lastLayer.Layer is { } last && IsGone(last, lastLayer.HideCount)
            && time.PlayerNow - lastLayer.TappedAt < TapThroughSeconds;

    /// <summary>Whether a press at a point now would go to nothing, for a player who waits until it wouldn't.</summary>
    public bool WouldGoToNothing(Vector2 point)
    {
        var now = time.PlayerNow;
        var hit = HitTest(point);
        var layer = LayerOf(hit);
        return TapsThrough(layer, point, now) || IsRising(layer, now) || IsUnread(hit, layer, now)
            || IsUnheeded(hit, layer, now) || IsUnheededGround(hit, layer, now) || IsUncoveredInBeat(hit, point, now)
            || WasAimedAtLayerThatWent(layer, point, now) || MovedUnder(hit, layer, now) is not null;
    }

    /// <summary>A layer was shown or hidden. One that goes with no tap of the player's is remembered for a moment.</summary>
    public void LayerShown(Widget layer, bool shown)
    {
        var now = time.PlayerNow;
        layerRose |= shown;
        if (shown)
            (layer.LayerShownAt, layer.IsNoticed) = (now, false);
        else if (now - touchedAt < TapThroughSeconds)
            putAwayAt = now;
        else if (layer != lastLayer.Layer)
            wentAlone = (layer, now);
    }

    /// <summary>
    /// Whether a press lands, a moment after a layer went by itself, on what that layer covered where it would have
    /// taken the press. A layer that came since is in front, and takes it.
    /// </summary>
    bool WasAimedAtLayerThatWent(Widget? layer, Vector2 point, double madeAt)
    {
        if (wentAlone.Layer is not { IsShown: false } gone || madeAt - wentAlone.At >= AimedSeconds
            || layer is not null && layer.LayerShownAt >= wentAlone.At)
            return false;

        return InParentOf(gone, point) is { } local && gone.HitTest(local) is not null;
    }

    /// <summary>A canvas point in the space of a widget's parent, as the hit test would carry it down.</summary>
    static Vector2? InParentOf(Widget widget, Vector2 point)
    {
        var line = new List<Widget>();
        for (var node = widget.Parent; node is not null; node = node.Parent)
        {
            if (node is not Widget ancestor)
                return null;

            line.Add(ancestor);
            if (ancestor is Canvas)
                break;
        }

        for (var i = line.Count - 1; i >= 0; i--)
        {
            if (!Matrix3x2.Invert(line[i].PlacedMatrix, out var inverse))
                return null;

            point = Vector2.Transform(point, inverse);
        }

        return line is [.., Canvas] ? point : null;
    }

    /// <summary>
    /// Whether a press is one more of the taps on a layer that has gone: one that follows hard on the last (for a
    /// moment only, once the layer was put away on purpose), or one made again where the last was, in the quick beat of
    /// the taps before it (in a reader's beat, however slow, for what came by itself), or as soon as a second tap comes
    /// when the layer took only the one.
    /// </summary>
    bool TapsThrough(Widget? layer, Vector2 point, double madeAt)
    {
        if (lastLayer.Layer is not { } last || layer == last || !IsGone(last, lastLayer.HideCount))
            return false;

        // The first tap after the one that sent the layer away may land anywhere, a hand on its way; those after it
        // keep the rhythm only where the layer was tapped, and one that has moved on to a button elsewhere is meant.
        var since = madeAt - lastLayer.TappedAt;
        var sameSpot = Vector2.Distance(point, lastLayer.At) <= SameSpot;
        if (since < TapThroughSeconds)
            return madeAt - lastLayer.PutAwayAt < PutAwaySeconds && (lastLayer.Beat != 0 || sameSpot);

        if (!sameSpot)
            return false;

        var beat = lastLayer.Beat;
        if (double.IsPositiveInfinity(beat))
            return since < (lastLayer.CameByItself ? TapAgainByItselfSeconds : TapAgainSeconds);

        // A reader taps what came by itself at their own pace, however slow, up to the reader's window. A tap that
        // went to nothing has no beat, so it opens no window for the one after it: a run of taps never goes to nothing
        // at a reader's pace.
        var window = lastLayer.CameByItself ? Math.Min(beat * 1.25, TapAgainByItselfSeconds)
            : beat <= QuickBeatSeconds ? Math.Min(beat * 1.25, QuickBeatSeconds)
            : 0;
        return since < window;
    }

    /// <summary>
    /// Whether a press lands on what a layer that came by itself lay over, where the layer was tapped, in the reader's
    /// beat of the taps on it or of a tap that went through it once it had gone: a reader still tapping on at their
    /// pace hasn't seen what is under their finger now. The press points that out, and the next acts, so a run of taps
    /// never goes to nothing. A tap that goes through opens no window for the next, so this answers one press only.
    /// </summary>
    bool IsUncoveredInBeat(Widget? widget, Vector2 point, double madeAt)
    {
        if (widget is null || lastLayer.Layer is not { } last || !lastLayer.CameByItself
            || !double.IsPositiveInfinity(lastLayer.PutAwayAt) || !IsGone(last, lastLayer.HideCount)
            || Vector2.Distance(point, lastLayer.At) > SameSpot)
            return false;

        var beat = lastLayer.Beat is > 0 and var taps && !double.IsPositiveInfinity(taps) ? taps : throughBeat;
        return beat is > 0 and <= TapAgainByItselfSeconds && madeAt - lastLayer.TappedAt < beat * 1.25;
    }

    /// <summary>Whether a press meets a layer that the game brought up by itself before the player saw it.</summary>
    static bool IsRising(Widget? layer, double madeAt) =>
        layer is { IsUnbidden: true } && madeAt - layer.LayerShownAt < RisingSeconds;

    /// <summary>
    /// Whether a press on what a layer that came by itself holds comes in the first moments that the layer asks to be
    /// heeded, before the player has pressed it at all: it was on its way to what lay there before.
    /// </summary>
    static bool IsUnheeded(Widget? widget, Widget? layer, double madeAt) =>
        layer is { IsUnbidden: true, IsNoticed: false } && madeAt - layer.LayerShownAt < layer.HeedSeconds
            && !DismissesIn(widget, layer);

    /// <summary>
    /// Whether a press on the ground of a layer that came by itself comes in its first moments, before the player has
    /// shown that they have seen it: before any press on it, or in the same run of taps as the press that first met it.
    /// </summary>
    bool IsUnheededGround(Widget? widget, Widget? layer, double madeAt) =>
        widget is { IsGround: true } && layer is { IsUnbidden: true } && madeAt - layer.LayerShownAt < GroundHeedSeconds
            && (!layer.IsNoticed || !HasRestedSince(layer.NoticedAt, madeAt));

    /// <summary>
    /// Whether a press would put away, unanswered, a layer that has just risen over what the player was tapping, before
    /// they could have seen what it is: the second tap of a double tap lands on the result that the first brought up.
    /// </summary>
    static bool IsUnread(Widget? widget, Widget? layer, double madeAt) =>
        layer?.IsUnseenAt(madeAt) == true && DismissesIn(widget, layer);

    /// <summary>Whether a press on a widget would put its layer away unanswered.</summary>
    static bool DismissesIn(Widget? widget, Widget? layer)
    {
        for (Node? node = widget; node is not null && node != layer; node = node.Parent)
        {
            if (node is Widget { Dismisses: true })
                return true;
        }

        return false;
    }

    /// <summary>
    /// The widget at or above a pressed one that something else slid into, which can't yet take a press: it came too
    /// short a while ago, or under a run of taps that hasn't paused since. A finger that taps on in a steady beat where
    /// the hint or the row stood is still tapping at that, however long the run; one that rested a moment after the new
    /// thing came in sight has seen it.
    /// </summary>
    Widget? MovedUnder(Widget? widget, Widget? layer, double madeAt)
    {
        for (Node? node = widget; node is not null; node = node.Parent)
        {
            if (node is Widget { MovedAt: > double.NegativeInfinity } moved)
            {
                var since = InSightSince(moved, layer);
                if (madeAt - since < moved.SettleSeconds || moved.SettlesUntilRest && !HasRestedSince(since, madeAt))
                    return moved;
            }
        }

        return null;
    }

    /// <summary>Whether the hand has gone longer than a quick beat with no press or release since a moment.</summary>
    bool HasRestedSince(double since, double madeAt) =>
        madeAt - Math.Max(touchedAt, since) > QuickBeatSeconds
            || lastRest.To - Math.Max(lastRest.From, since) > QuickBeatSeconds;

    /// <summary>
    /// When the player could first see what moved into a widget. What moved as another layer came over it, the box
    /// that a claim opened, say, is seen only once the player is back from tapping that layer.
    /// </summary>
    double InSightSince(Widget moved, Widget? layer)
    {
        var cameBack = lastLayer.Layer is { } other && other != layer && lastLayer.TappedAt > moved.MovedAt
            && other.LayerShownAt < moved.MovedAt + SettleSeconds;
        return cameBack ? lastLayer.TappedAt : moved.MovedAt;
    }

    static bool IsGone(Widget layer, int hideCount) => !layer.IsShown || layer.HideCount != hideCount;

    /// <summary>What a press met, for the log: the widget and its layer, or why it goes to nothing.</summary>
    string Describe(Widget? widget, Widget? layer, Swallow why, Widget? moved, double madeAt)
    {
        var met = widget is null ? "nothing takes the pointer there"
            : layer is null ? $"{widget}, in no layer"
            : $"{widget}, in layer {layer}{(layer.IsUnbidden ? ", which came by itself," : "")} shown "
                + $"{madeAt - layer.LayerShownAt:0.00} s before";
        return why switch
        {
            Swallow.TapThrough => $"{met}; goes to nothing, a tap through {lastLayer.Layer}, gone since, "
                + $"{madeAt - lastLayer.TappedAt:0.00} s after the tap before",
            Swallow.Rising => $"{met}; goes to nothing, made as that layer rose",
            Swallow.Unread => $"{met}; goes to nothing, it would put that layer away before it could be seen",
            Swallow.Unnoticed => $"{met}; goes to nothing, made beside that layer's box, which it points out",
            Swallow.Unheeded => $"{met}; goes to nothing, made in that layer's first moments, which it points out",
            Swallow.Ground => $"{met}; goes to nothing, made on that layer's ground in its first moments, before the "
                + "player has looked up at it, and points it out",
            Swallow.Uncovered => $"{met}; points it out, as it lay under {lastLayer.Layer}, gone since, and the press "
                + $"keeps the beat of the taps on it, {madeAt - lastLayer.TappedAt:0.00} s after the tap before",
            Swallow.AimedAtGone => $"{met}; goes to nothing, aimed at {wentAlone.Layer}, gone by itself",
            Swallow.Moved => $"{met}; goes to nothing, {moved} moved there {madeAt - moved!.MovedAt:0.00} s before, "
                + $"in sight {madeAt - InSightSince(moved, layer):0.00} s"
                + (!moved.SettlesUntilRest || HasRestedSince(InSightSince(moved, layer), madeAt) ? ""
                    : ", under a run of taps begun before it"),
            _ => met,
        };
    }

    static Widget? LayerOf(Widget? widget)
    {
        for (Node? node = widget; node is not null; node = node.Parent)
        {
            if (node is Widget { IsLayer: true } layer)
                return layer;
        }

        return null;
    }

    static ScrollView? ScrollerOf(Node? node, Vector2 drag) =>
        node is null ? null : node is ScrollView view && view.Follows(drag) ? view : ScrollerOf(node.Parent, drag);

    void Hover(Widget? widget)
    {
        if (widget == hovered)
            return;

        var left = hovered;
        hovered = widget;
        if (left is { IsShown: true })
            left.OnPointerExit();

        widget?.OnPointerEnter();
    }

    enum Swallow
    {
        None,
        TapThrough,
        Rising,
        Unread,
        Unnoticed,
        Unheeded,
        Ground,
        Uncovered,
        AimedAtGone,
        Moved,
    }
}
