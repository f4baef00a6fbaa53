namespace Everwick.Engine;

/// <summary>
/// A value that changes over time. It goes on while its node is hidden, and ends silently when that is destroyed.
/// </summary>
public sealed class Tween
{
    readonly Node target;
    readonly Func<Node, Vector4>? read;
    readonly Action<Node, Vector4>? write;
    readonly float duration;
    readonly Ease ease;
    Vector4 from;
    Vector4 to;
    Action<float>? onValue;
    Action? onUpdate;
    Action? onComplete;
    float elapsed;
    bool begun;
    bool relative;
    bool unscaled;
    bool ended;

    /// <summary>Starts a tween. <paramref name="read"/> gives the start value once the delay is over.</summary>
    internal Tween(
        Node target, Func<Node, Vector4>? read, Action<Node, Vector4>? write, Vector4 to, float duration, Ease ease)
    {
        (this.target, this.read, this.write) = (target, read, write);
        (this.to, this.duration, this.ease) = (to, duration, ease);
        World.Current.Tweens.Add(this);
    }

    public bool IsPlaying => !ended && !target.IsDestroyed;

    /// <summary>Hands a changing number to <paramref name="onValue"/> each step, the last value included.</summary>
    public static Tween Value(
        Node owner, float from, float to, float duration, Action<float> onValue, Ease ease = Ease.OutQuad) =>
        new(owner, null, null, new(to), duration, ease) { from = new(from), onValue = onValue };

    /// <summary>Runs <paramref name="action"/> after a while, whether or not its owner is shown then.</summary>
    public static Tween After(Node owner, float seconds, Action action) =>
        new(owner, null, null, default, seconds, Ease.Linear) { onComplete = action };

    /// <summary>Ends every tween of the world, where it is or at its end.</summary>
    public static void KillAll(bool complete = false) => World.Current.Tweens.Kill(null, complete);

    public Tween Delay(float seconds)
    {
        elapsed = -seconds;
        return this;
    }

    /// <summary>Keeps full speed in slow motion.</summary>
    public Tween Unscaled()
    {
        unscaled = true;
        return this;
    }

    /// <summary>Runs after each change, the last included. It may kill the tween.</summary>
    public Tween OnUpdate(Action? action)
    {
        onUpdate = action;
        return this;
    }

    public Tween OnComplete(Action? action)
    {
        onComplete = action;
        return this;
    }

    /// <summary>Stops where it is, without completing.</summary>
    public void Kill() => ended = true;

    /// <summary>Jumps to the end value and completes.</summary>
    public void Complete()
    {
        if (IsPlaying)
            Show(1);
    }

    internal bool Belongs(Node node) => target == node;

    internal Tween Relative()
    {
        relative = true;
        return this;
    }

    internal void Step(TimeState time)
    {
        elapsed += unscaled ? Time.RealDelta : time.Delta;
        if (elapsed > 0)
            Show(elapsed >= duration - 1e-5f ? 1 : elapsed / duration);
    }

    void Show(float progress)
    {
        try
        {
            Begin();
            var value = progress == 1 && ease != Ease.ThereAndBack ? to : Vector4.Lerp(from, to, ease.Apply(progress));
            write?.Invoke(target, value);
            onValue?.Invoke(value.X);
            onUpdate?.Invoke();
            if (progress < 1 || ended)
                return;

            ended = true;
            onComplete?.Invoke();
        }
        catch (Exception exception)
        {
            ended = true;
            Log.Error(exception, $"A tween of {target} failed");
        }
    }

    void Begin()
    {
        if (begun)
            return;

        begun = true;
        from = read?.Invoke(target) ?? from;
        if (relative)
            to += from;
    }
}
