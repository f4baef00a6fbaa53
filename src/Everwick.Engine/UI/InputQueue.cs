namespace Everwick.Engine;

/// <summary>
/// Collects input and delivers it, in order, at the start of the next step, so that a click shorter than a step still
/// counts. Points are canvas points.
/// </summary>
public sealed class InputQueue
{
    readonly Queue<InputEvent> events = [];
    readonly TimeState time;
    int pressedKeys;
    bool used;

    enum Kind
    {
        Move,
        Down,
        Up,
        Wheel,
        Key,
        Text,
        Composition,
    }

    internal InputQueue(TimeState time) => (this.time, Pointer) = (time, new(time));

    /// <summary>The field that typed text goes to.</summary>
    public TextField? Focus { get; internal set; }

    internal Pointer Pointer { get; }

    internal bool AnyHeld => used || Pointer.IsDown;

    public void PointerMove(Vector2 point) => events.Enqueue(new(Kind.Move, point));

    /// <summary>
    /// A press, timed as it comes in rather than when a step reads it. A busy machine can stall for a second with the
    /// player's tap waiting: read after the stall, a tap that closed a dialogue would seem to come just before the
    /// player's next, deliberate one, and a tap made in the dialogue's rhythm during the stall would seem deliberate.
    /// </summary>
    public void PointerDown(Vector2 point) => events.Enqueue(new(Kind.Down, point, MadeAt: time.PlayerNow));

    public void PointerUp(Vector2 point) => events.Enqueue(new(Kind.Up, point));

    /// <summary>Positive is away from the player.</summary>
    public void Wheel(float notches) => events.Enqueue(new(Kind.Wheel, new(0, notches)));

    public void Press(Key key) => events.Enqueue(new(Kind.Key, Key: key));

    public void Type(string text) => events.Enqueue(new(Kind.Text, Text: text));

    /// <summary>What an input method has composed so far and not yet committed.</summary>
    public void Compose(string text) => events.Enqueue(new(Kind.Composition, Text: text));

    /// <summary>
    /// Whether a layer that the last press met has gone, and that press was so lately that a press now anywhere but on
    /// that layer, come back, goes to nothing, as one more of the taps that went through it.
    /// </summary>
    public bool LayerJustWent => Pointer.LayerJustWent;

    /// <summary>
    /// Whether a press at this point now would go to nothing: as one more of the taps on a layer that has just gone, as
    /// aimed at a layer that went by itself a moment ago, as begun before the player could see a layer that the game
    /// has just brought up by itself or on what such a layer holds in its first moments, or as made on what has just
    /// slid into its place.
    /// </summary>
    public bool WouldGoToNothing(Vector2 point) => Pointer.WouldGoToNothing(point);

    /// <summary>How long the player's hand has been still (no press, release or aim); none while it presses.</summary>
    public double StillSeconds => Pointer.StillSeconds;

    /// <summary>The time between the player's last two presses; infinite before the second.</summary>
    public double TapBeat => Pointer.TapBeat;

    /// <summary>Whether the player's last press put a layer away: the one that it met, or one beside it.</summary>
    public bool LastPressPutLayerAway => Pointer.LastPressPutLayerAway;

    /// <summary>The widget that a press at this point would reach, or would if one widget weren't there.</summary>
    public static Widget? HitTest(Vector2 point, Widget? skip = null) => Engine.Pointer.HitTest(point, skip);

    internal bool WasPressed(Key key) => (pressedKeys & (1 << (int)key)) != 0;

    internal void Deliver()
    {
        (pressedKeys, used) = (0, false);
        Pointer.LookUnderRisenLayer();
        while (events.TryDequeue(out var next))
        {
            used |= next.Kind != Kind.Move;
            try
            {
                Deliver(next);
            }
            catch (Exception exception)
            {
                Log.Error(exception, $"Handling {next.Kind} failed");
            }
        }
    }

    void Deliver(InputEvent input)
    {
        switch (input.Kind)
        {
            case Kind.Move:
                Pointer.Move(input.Point);
                break;
            case Kind.Down:
                if (Focus is not null && Focus != HitTest(input.Point))
                    Focus.EndEdit();

                Pointer.Press(input.Point, input.MadeAt);
                break;
            case Kind.Up:
                Pointer.Release(input.Point);
                break;
            case Kind.Wheel:
                Pointer.Wheel(input.Point.Y);
                break;
            case Kind.Key:
                pressedKeys |= 1 << (int)input.Key;
                Focus?.Press(input.Key);
                break;
            case Kind.Text:
                Focus?.Insert(input.Text);
                break;
            case Kind.Composition:
                Focus?.Compose(input.Text);
                break;
        }
    }

    readonly record struct InputEvent(
        Kind Kind, Vector2 Point = default, Key Key = default, string Text = "", double MadeAt = 0);
}
