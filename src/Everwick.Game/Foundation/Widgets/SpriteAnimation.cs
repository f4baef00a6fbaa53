namespace Everwick.Game;

/// <summary>Flips its parent, an image or a field sprite, through a run of frames.</summary>
public sealed class SpriteAnimation(IReadOnlyList<Sprite?> frames) : Node
{
    Action? completeAction;
    double mUpdate;

    /// <summary>Negative plays backwards; 0 stands still.</summary>
    public int framesPerSecond { get; set; } = 20;

    public float speed { get; set; } = 1;

    public bool loop { get; init; } = true;

    /// <summary>Seconds for which nothing shows after <see cref="Play"/>.</summary>
    public float delay { get; init; }

    public bool ignoreTimeScale { get; init; }

    public int frameIndex { get; private set; }

    public bool isPlaying => Enabled;

    IShowsSprite Target => (IShowsSprite)Parent!;

    double Now => ignoreTimeScale ? Time.RealNow : Time.Now;

    public void Play()
    {
        frameIndex = 0;
        if (delay > 0)
            StartTask(PlayAfterDelay());
        else
            Resume();
    }

    public void Pause() => Enabled = false;

    public void ResetToBeginning() => Show(framesPerSecond < 0 ? frames.Count - 1 : 0);

    /// <summary>Sets what runs when an animation that doesn't loop is out of frames.</summary>
    public void CompleteAction(Action? action) => completeAction = action;

    protected override void OnShown() => Play();

    protected override void OnStep()
    {
        if (framesPerSecond == 0 || Now <= mUpdate)
            return;

        var next = frameIndex + Math.Sign(framesPerSecond);
        if (loop || (next >= 0 && next < frames.Count))
        {
            Show((next + frames.Count) % frames.Count);
            return;
        }

        Pause();
        completeAction?.Invoke();
    }

    IEnumerator<Wait> PlayAfterDelay()
    {
        (Enabled, Target.Sprite) = (false, null);
        yield return Wait.Seconds(delay);
        Resume();
    }

    void Resume()
    {
        Enabled = frames.Count > 0;
        if (Enabled)
            Show(frameIndex);
    }

    void Show(int index)
    {
        (frameIndex, Target.Sprite) = (index, frames[index]);
        if (framesPerSecond != 0)
            mUpdate = Now + Math.Abs(1 / (speed * framesPerSecond));
    }
}
