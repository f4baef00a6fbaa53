namespace Everwick.Engine;

partial class Widget
{
    /// <summary>Stops the pointer from reaching what lies behind, and is told what it does here.</summary>
    public bool TakesPointer { get; set; }

    /// <summary>
    /// A dialog, panel or overlay that the player taps away. Taps that follow quickly on one that it took, once it has
    /// gone, are still meant for it, and reach nothing that it uncovered.
    /// </summary>
    public bool IsLayer { get; set; }

    /// <summary>
    /// A layer that the game has brought up by itself rather than at the player's tap: a press that meets it as it
    /// rises was begun before the player could see it, and goes to nothing.
    /// </summary>
    public bool IsUnbidden { get; set; }

    /// <summary>
    /// A tap here puts its layer away unanswered, as a dialog's close button or the dimmed ground around it does. A
    /// layer that has just risen takes no such tap until the player has had time to see what it is.
    /// </summary>
    public bool Dismisses { get; set; }

    /// <summary>
    /// The box of a layer that holds what it has to say, where a layer that came by itself lies over more than its
    /// box. Until the player has pressed it, a press on such a layer beside its box, where a button lies beneath, was
    /// aimed at that button by a player who hasn't looked up: it only draws their eye to the box
    /// (<see cref="DrawEye"/>), and the next press acts. A press on the box acts at once.
    /// </summary>
    public Widget? Core { get; set; }

    /// <summary>
    /// How long after a layer that came by itself has risen a first press on what it holds is still aimed at what lay
    /// there before: a player busy with something else taps on for a moment before they see what has come. Such a
    /// press only draws their eye to the layer, and the next acts. Its close button and dimmed ground go by the rule of
    /// <see cref="Dismisses"/> alone.
    /// </summary>
    public double HeedSeconds { get; set; }

    /// <summary>
    /// The dimmed ground around a layer's box. A player busy with what lay there taps on at it for a while before they
    /// see what came up by itself, so in such a layer's first moments a press here only draws the eye to the layer,
    /// however often the player taps on in the same run; once they have paused after that, it does what it does.
    /// </summary>
    public bool IsGround { get; set; }

    /// <summary>When this layer was last shown, on the player's clock.</summary>
    internal double LayerShownAt { get; set; }

    /// <summary>Whether the player has pressed this layer since it was last shown.</summary>
    internal bool IsNoticed { get; set; }

    /// <summary>When the player first pressed this layer since it was last shown.</summary>
    internal double NoticedAt { get; set; }

    /// <summary>
    /// Whether this layer rose too short a while ago for the player to have seen what it is, whoever brought it up:
    /// neither a tap on what <see cref="Dismisses"/> nor the back key may put it away yet.
    /// </summary>
    public bool IsUnseen => IsUnseenAt(World.Current.Time.PlayerNow);

    internal bool IsUnseenAt(double at) => at - LayerShownAt < Pointer.ReadSeconds;

    /// <summary>Whether a press at a canvas point would only draw the eye to this layer's <see cref="Core"/>.</summary>
    internal bool IsUnnoticedBeside(Vector2 point)
    {
        if (!IsUnbidden || IsNoticed || Core is not { IsShown: true } core)
            return false;

        var (min, max) = core.WorldCorners;
        var beside = point.X < min.X || point.Y < min.Y || point.X > max.X || point.Y > max.Y;
        return beside && Pointer.HitTest(point, skip: this) is not null;
    }

    /// <summary>Shows the player, who pressed beside it, where this layer's <see cref="Core"/> is.</summary>
    protected internal virtual void DrawEye()
    {
    }

    /// <summary>When something else last slid into this widget's place, on the player's clock.</summary>
    internal double MovedAt { get; private set; } = double.NegativeInfinity;

    /// <summary>
    /// Says that this widget now shows what stood elsewhere a moment ago, as a row does when its list sorts itself
    /// again. A press on it goes to nothing until the player has had a moment to see it: their tap may already be on
    /// its way to what was here. A run of taps that was going on as it came goes to nothing until the hand has paused
    /// once, however long it lasts: a steady finger is still tapping at what stood here.
    /// </summary>
    /// <param name="settleSeconds">That moment; longer where what stood here invited a tap of its own.</param>
    /// <param name="untilRest">
    /// Whether a run of taps also waits for a pause. Not for what came in answer to the tap before, in the place that
    /// it tapped, as the close tab does over a menu button: the finger that taps it again at once is making the same
    /// tap twice, and one that comes a moment later, run or no run, means it.
    /// </param>
    public void MarkMoved(double settleSeconds = Pointer.SettleSeconds, bool untilRest = true)
    {
        if (IsShown)
            (MovedAt, SettleSeconds, SettlesUntilRest) = (World.Current.Time.PlayerNow, settleSeconds, untilRest);
    }

    /// <summary>How long a press on it goes to nothing after it last moved, once in sight.</summary>
    internal double SettleSeconds { get; private set; } = Pointer.SettleSeconds;

    /// <summary>Whether a press on it under a run of taps begun before it moved waits for the hand to pause.</summary>
    internal bool SettlesUntilRest { get; private set; } = true;

    /// <summary>A drag that starts here stays here, instead of scrolling the list around it.</summary>
    protected internal virtual bool KeepsDrag => false;

    protected internal virtual void OnPointerEnter()
    {
    }

    /// <summary>The pointer left, pressed or not, or a scroll view took its press over.</summary>
    protected internal virtual void OnPointerExit()
    {
    }

    protected internal virtual void OnPointerDown(Vector2 point)
    {
    }

    /// <summary>The pointer moved during a press that began here, wherever it is now.</summary>
    protected internal virtual void OnPointerDrag(Vector2 point)
    {
    }

    /// <summary>A press that began here ended, wherever the pointer is now.</summary>
    protected internal virtual void OnPointerUp(Vector2 point)
    {
    }

    /// <summary>A press began and ended here. Follows <see cref="OnPointerUp"/>.</summary>
    protected internal virtual void OnClick()
    {
    }

    /// <summary>
    /// The frontmost widget of this branch that takes the pointer at a point of the parent. A branch faded out to
    /// nothing isn't drawn, so it takes no tap either, whatever it is waiting for: a tap goes only to what the player
    /// can see.
    /// </summary>
    internal Widget? HitTest(Vector2 pointInParent, Widget? skip = null)
    {
        if (this == skip || Alpha <= 0 || !Matrix3x2.Invert(PlacedMatrix, out var inverse))
            return null;

        var point = Vector2.Transform(pointInParent, inverse);
        var inside = Math.Abs(point.X) <= size.X / 2 && Math.Abs(point.Y) <= size.Y / 2;
        if (!inside && ClipsChildren)
            return null;

        for (var i = Children.Length - 1; i >= 0; i--)
        {
            if (Children[i] is Widget { Active: true } child && child.HitTest(point, skip) is { } hit)
                return hit;
        }

        return inside && TakesPointer ? this : null;
    }
}
