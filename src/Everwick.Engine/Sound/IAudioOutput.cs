namespace Everwick.Engine;

/// <summary>The loudspeaker. Sounds are named by resource path, such as "Sounds/Effect/SFX_Click".</summary>
public interface IAudioOutput
{
    float MusicVolume { set; }

    float EffectVolume { set; }

    /// <summary>Loops a track from its start, in place of the one that plays.</summary>
    void PlayMusic(string path);

    void PlayEffect(string path);

    /// <summary>Why nothing sounds, or <see cref="Silence.None"/> while it plays.</summary>
    Silence Silence => Silence.None;
}
