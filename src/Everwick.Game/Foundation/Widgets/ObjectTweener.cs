/*
 * Tweens the scale, position, alpha or rotation of the parent node, which must be in place when
 * OnCreate records its scale and position. OnShown starts the default animation if auto is set,
 * and Play(Data) puts the parent in its start pose and begins the tween. When a run completes,
 * Finish calls the callback and, if looping and still shown, plays the same data again. Play()
 * resets the repeat count that these runs share, while Play(Data) carries it on.
 */
namespace Everwick.Game;

/// <summary>Animates its parent with no screen code: a pulse, a bob, a blink or a spin.</summary>
public sealed class ObjectTweener(ObjectTweener.Data defaultEvent) : Node
{
    Tween? tweener;
    Action? completeEvent;
    Vector2 defaultScale;
    Vector2 defaultPosition;
    int currentLoopCount;

    public enum Type
    {
        NONE,
        SCALE,
        MOVING,
        FADE,
        ROTATE,
    }

    /// <summary>Plays whenever it is shown.</summary>
    public bool auto { get; init; } = true;

    public bool loop { get; init; }

    /// <summary>Repeats after the first run; 0 is endless.</summary>
    public int loopCount { get; init; }

    public bool initLocalPosition { get; init; }

    /// <summary>Swells and shrinks without end.</summary>
    public static ObjectTweener Pulse(float scale = 1.08f, float seconds = 0.9f) =>
        Endless(new(Type.SCALE, Vector2.One, new(scale), seconds, Ease.ThereAndBack));

    public static ObjectTweener Bob(Vector2 offset, float seconds = 0.9f) =>
        Endless(new(Type.MOVING, Vector2.Zero, offset, seconds, Ease.ThereAndBack));

    public static ObjectTweener Blink(float seconds = 1.6f) =>
        Endless(new(Type.FADE, Vector2.One, new(0.3f), seconds, Ease.ThereAndBack));

    /// <summary>
    /// A full turn ends at the angle it began from, so at an even pace the restart shows no jump.
    /// </summary>
    public static ObjectTweener Spin(float seconds = 8) =>
        Endless(new(Type.ROTATE, Vector2.Zero, new(-360), seconds, Ease.Linear));

    /// <summary>Springs up from small each time it is shown.</summary>
    public static ObjectTweener Pop(float seconds = 0.3f) =>
        new(new(Type.SCALE, new(0.5f), Vector2.One, seconds, Ease.OutBack));

    public void SetCompleteEvent(Action? action) => completeEvent = action;

    public void Play()
    {
        currentLoopCount = 0;
        Play(defaultEvent);
    }

    public void Play(Data data)
    {
        if (!Enabled)
            return;

        tweener?.Kill();
        // With a loopCount of 2, runs start at counts 0, 1 and 2; at 3 this stops a fourth.
        if (loop && loopCount > 0 && currentLoopCount > loopCount)
            return;

        var target = Parent!;
        if (initLocalPosition)
            target.Position = Vector2.Zero;
        if (data.randomPos != Vector2.Zero)
            target.WorldPosition += Spread(data.randomPos);
        if (data.randomScale != Vector2.Zero)
            target.Scale = Vector2.One + Spread(data.randomScale);

        // NONE gives no tween, so Finish and its callback don't run for it. Animate sets the start
        // pose at once, before the delay has passed.
        tweener = Animate(target, data)?.Delay(data.delay).OnComplete(() => Finish(data));
    }

    /// <summary>
    /// Scale and move values are relative to these: a pulse to 1.08 on a parent scaled 2 peaks at
    /// 2.16.
    /// </summary>
    protected override void OnCreate() => (defaultScale, defaultPosition) = (Parent!.Scale, Parent.Position);

    protected override void OnShown()
    {
        if (auto)
            Play();
    }

    protected override void OnHidden() => tweener?.Kill();

    // A scene change ends every tween; an endless animation that is still in view takes itself up again.
    protected override void OnStep()
    {
        // A null tween doesn't match, so an animation that was never started, as with auto off,
        // stays at rest.
        if (loop && loopCount == 0 && tweener is { IsPlaying: false })
            Play();
    }

    static ObjectTweener Endless(Data data) => new(data) { loop = true };

    /// <summary>
    /// Lopsided: a range of 10 gives offsets from -5 up to 10.
    /// </summary>
    static Vector2 Spread(Vector2 range) =>
        new(Rand.Range(-0.5f * range.X, range.X), Rand.Range(-0.5f * range.Y, range.Y));

    Tween? Animate(Node target, Data data)
    {
        switch (data.type)
        {
            case Type.SCALE:
                // The product binds before ??, so a missing start value makes it null and the
                // current scale stays.
                target.Scale = defaultScale * data.initValue ?? target.Scale;
                return target.ScaleTo(defaultScale * data.targetValue, data.duration, data.ease);
            case Type.MOVING:
                target.Position = defaultPosition + data.initValue ?? target.Position;
                return target.MoveTo(defaultPosition + data.targetValue, data.duration, data.ease);
            case Type.FADE:
                target.Alpha = data.initValue?.X ?? target.Alpha;
                return target.FadeTo(data.targetValue.X, data.duration, data.ease);
            case Type.ROTATE:
                target.Rotation = data.initValue?.X ?? target.Rotation;
                return target.RotateTo(data.targetValue.X, data.duration, data.ease);
            default:
                return null;
        }
    }

    void Finish(Data data)
    {
        // Cleared before the callback, which may call Play itself; clearing later would lose the
        // tween it stored.
        tweener = null;
        completeEvent?.Invoke();
        if (!loop || !IsShown)
            return;

        currentLoopCount++;
        Play(data);
    }

    /// <summary>
    /// One animation. Fades and turns read only the X of their values; without a start value it starts where it is.
    /// </summary>
    public sealed record Data(
        Type type, Vector2? initValue, Vector2 targetValue, float duration, Ease ease, float delay = 0)
    {
        public Vector2 randomPos { get; init; }

        public Vector2 randomScale { get; init; }
    }
}
