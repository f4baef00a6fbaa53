/*
 * Music and effects share one tally keyed by path: a first request stores 1, a third makes it 3,
 * and neither the volumes nor Silence affect it.
 */
namespace Everwick.Tools;

/// <summary>A loudspeaker that counts instead of playing.</summary>
public sealed class SoundLog : IAudioOutput
{
    public Dictionary<string, int> Played { get; } = [];

    public float MusicVolume { get; set; }

    public float EffectVolume { get; set; }

    public Silence Silence { get; set; }

    public void PlayMusic(string path) => PlayEffect(path);

    public void PlayEffect(string path) => Played[path] = Played.GetValueOrDefault(path) + 1;
}
