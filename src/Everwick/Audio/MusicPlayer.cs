/*
 * Swaps one looping track for another without holding up the caller. Play only notes the wanted
 * path; each Update then lowers the fade and starts or checks a render on the thread pool. Once
 * the clip is ready and the fade is at 0, Start replaces the old sound.
 */
using Microsoft.Xna.Framework.Audio;

namespace Everwick;

/// <summary>Loops one track. The old one fades out while the next is rendered.</summary>
sealed class MusicPlayer(Func<string, SoundClip?> render) : IDisposable
{
    const float FadeSeconds = 0.4f;

    (string Path, Task<SoundClip?> Clip)? rendering;
    (SoundEffect Buffer, SoundEffectInstance Source)? playing;
    string? wanted;
    float fade;
    TimeSpan lastUpdate;

    public float Volume { get; set; } = 1;

    public void Play(string path) => wanted = path;

    /// <summary>Whether nothing of it can be heard: none is playing, or it plays at no volume.</summary>
    public bool IsSilent => playing is null || Volume * fade <= 0;

    public void Update(TimeSpan now)
    {
        if (wanted is { } path)
        {
            fade = Math.Max(0, fade - (float)(now - lastUpdate).TotalSeconds / FadeSeconds);
            // A render of another path runs to its end before the wanted one begins, so two never
            // overlap.
            if (rendering is not { } job || (job.Clip.IsCompleted && job.Path != path))
                rendering = (path, Task.Run(() => render(path)));
            else if (job.Clip.IsCompleted && fade == 0)
                Start(job.Clip.Result);
        }

        // Kept current even with nothing wanted; otherwise the first step of a fade would span the
        // whole wait and cut the track off at once.
        lastUpdate = now;
        if (playing is { Source: var source } && source.Volume != Volume * fade)
            source.Volume = Volume * fade;
    }

    public void Dispose() => Stop();

    void Start(SoundClip? clip)
    {
        Stop();
        (wanted, rendering) = (null, null);
        if (clip is null)
            return;

        var buffer = clip.Upload();
        var source = buffer.CreateInstance();
        source.IsLooped = true;
        source.Volume = Volume;
        source.Play();
        (playing, fade) = ((buffer, source), 1);
    }

    void Stop()
    {
        playing?.Source.Dispose();
        playing?.Buffer.Dispose();
        playing = null;
    }
}
