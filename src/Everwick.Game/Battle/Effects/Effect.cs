namespace Everwick.Game;

/// <summary>Something that is shown once and then returns to the pool. Hiding it completes it.</summary>
public class Effect : Node
{
    Action? completeCallback;
    Alarm end;

    /// <summary>
    /// Seconds until it completes. With 0 it lasts until its animation ends or, without one, until it is hidden.
    /// </summary>
    public float duration { get; init; }

    public bool randomRotate { get; init; }

    public string soundPath { get; init; } = "";

    public bool isComplete { get; private set; } = true;

    protected virtual bool HasAnimationEnded => false;

    public void SetCompleteCallback(Action? callback) => completeCallback = callback;

    public virtual void SetSpeed(float speed)
    {
    }

    public virtual void Play()
    {
        isComplete = false;
        if (randomRotate)
            Rotation = Rand.Look.Range(0f, 360f);
        if (duration > 0)
            end.Set(duration);

        SoundManager.Instance.PlayEffect(soundPath);
    }

    public void Play(Vector2 position, float scale = 1, float angle = 0) => Play(position, new Vector2(scale), angle);

    public void Play(Vector2 position, Vector2 scale, float angle)
    {
        (WorldPosition, Scale, Rotation) = (position, scale, angle);
        Play();
    }

    public void Play(Node parent, Vector2 position, float scale, float angle)
    {
        parent.Add(this);
        Play(position, scale, angle);
    }

    public void SetSpeedPlay(Vector2 position, Vector2 scale, float speed)
    {
        SetSpeed(speed);
        Play(position, scale, 0);
    }

    public void Complete()
    {
        if (isComplete)
            return;

        (isComplete, Active) = (true, false);
        OnComplete();
        completeCallback?.Invoke();
        EffectManager.Existing?.Put(this);
    }

    /// <summary>Runs once for each play, however that ends.</summary>
    protected virtual void OnComplete()
    {
    }

    protected override void OnLateStep()
    {
        if (duration > 0 ? end.Rings() : HasAnimationEnded)
            Complete();
    }

    protected override void OnHidden() => Complete();
}
