namespace Everwick.Engine;

/// <summary>Plays one clip at a time and keeps a queue of those to follow. It only counts time.</summary>
public sealed class Track(SkeletonData data)
{
    readonly record struct Waiting(Clip Clip, bool Loop, float Delay);

    readonly Queue<Waiting> queue = new();
    float played;
    bool isComplete;
    bool wasStepped;

    /// <summary>Raised inside the call that starts a clip.</summary>
    public event Action<Clip>? Started;

    /// <summary>Raised by the step that reaches a clip's end; for a loop, after every round.</summary>
    public event Action<Clip>? Completed;

    /// <summary>The clip that plays, or that has ended and holds its last pose.</summary>
    public Clip? Current { get; private set; }

    public bool Loops { get; private set; }

    /// <summary>Seconds into the current clip.</summary>
    public float Time { get; private set; }

    public float TimeScale { get; set; } = 1;

    public bool IsPlaying => Current != null && !isComplete;

    internal SkeletonData Data { get; private set; } = data;

    /// <summary>The pose that the current clip is still blending away from.</summary>
    internal (Clip? Clip, float Time, bool Loops) Previous { get; private set; }

    internal float BlendProgress => played >= Data.Blend ? 1 : played / Data.Blend;

    /// <summary>Starts a clip now and forgets the queue.</summary>
    public void Set(string clip, bool loop = false)
    {
        var next = Data.GetClip(clip);
        queue.Clear();
        Start(next, loop);
    }

    /// <summary>
    /// Plays a clip <paramref name="delay"/> seconds after the one before it began or, with no delay, when that one
    /// reaches its end. On an empty track it starts at once.
    /// </summary>
    public void Queue(string clip, bool loop = false, float delay = 0)
    {
        if (Current == null)
            Start(Data.GetClip(clip), loop);
        else
            queue.Enqueue(new Waiting(Data.GetClip(clip), loop, delay));
    }

    /// <summary>Stops without a notice and returns to the pose that the figure was drawn in.</summary>
    public void Clear()
    {
        queue.Clear();
        Current = null;
        Time = 0;
        ForgetPose();
    }

    /// <summary>Jumps to the end of the current clip, which completes in the next step.</summary>
    public void SkipToEnd()
    {
        if (Current != null)
            Time = played = Current.Length;
    }

    public void Step(float seconds)
    {
        if (Current is not { } clip)
            return;

        wasStepped = true;
        seconds *= TimeScale;
        played += seconds;
        Time += seconds;

        // Forty steps of 0.025 fall just short of 1 in single precision.
        const float Tolerance = 1e-4f;
        var reachedEnd = Time >= clip.Length - Tolerance;
        if (reachedEnd)
        {
            Time = Loops ? MathF.Max(0, Time - clip.Length) % clip.Length : clip.Length;
            if (!isComplete)
            {
                isComplete = !Loops;
                Completed?.Invoke(clip);
            }
        }

        // A listener may have started another clip, whose turn has only just begun.
        if (wasStepped && queue.TryPeek(out var next)
            && (next.Delay > 0 ? played >= next.Delay - Tolerance : reachedEnd))
        {
            queue.Dequeue();
            Start(next.Clip, next.Loop);
        }
    }

    /// <summary>Makes the next clip start cleanly: a figure back from the pool must not rise from its death.</summary>
    internal void ForgetPose() => (Previous, wasStepped) = (default, false);

    internal void Reset(SkeletonData other)
    {
        Clear();
        Data = other;
    }

    void Start(Clip clip, bool loop)
    {
        // A clip that was replaced before its first step has never been seen.
        if (wasStepped)
            Previous = (Current, Time, Loops);
        wasStepped = false;
        Current = clip;
        Loops = loop;
        Time = played = 0;
        isComplete = false;
        Started?.Invoke(clip);
    }
}
