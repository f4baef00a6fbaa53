namespace Everwick.Engine;

/// <summary>
/// Plays named clips, one at a time. A clip is a function that poses its nodes for a share of its length.
/// </summary>
public sealed class ClipPlayer : Node
{
    readonly Dictionary<string, (float Length, bool Loops, Action<float> Pose)> clips = [];
    float time;

    public string? Playing { get; private set; }

    public bool IsPlaying => Playing is not null;

    public ClipPlayer Clip(string name, float length, Action<float> pose, bool loops = false)
    {
        clips.Add(name, (length, loops, pose));
        return this;
    }

    public void Play(string name)
    {
        (Playing, time) = (name, 0);
        clips[name].Pose(0);
    }

    public void Stop() => Playing = null;

    protected override void OnStep()
    {
        if (Playing is null)
            return;

        var clip = clips[Playing];
        time += Time.Delta;
        if (clip.Loops)
            time %= clip.Length;
        else if (time >= clip.Length)
            Playing = null;

        clip.Pose(Math.Min(1, time / clip.Length));
    }
}
