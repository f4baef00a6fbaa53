namespace Everwick.Game;

/// <summary>The sound of a press.</summary>
public static class ButtonsSound
{
    /// <summary>One of the clips at random, or the usual click when there are none.</summary>
    public static void PlaySound(params ReadOnlySpan<string> clips)
    {
        if (clips.IsEmpty)
            SoundManager.Instance.PlayClick();
        else
            SoundManager.Instance.PlayEffect(clips[Rand.Range(0, clips.Length)]);
    }
}
