namespace Everwick.Game;

/// <summary>
/// Plays music and effects by name, as far as the settings allow. A world without a loudspeaker stays silent.
/// </summary>
public sealed class SoundManager : Singleton<SoundManager>
{
    const string prePathBGM = "Sounds/BGM/";
    const string prePathEffect = "Sounds/Effect/";
    const string clickClip = "SFX_Click";

    readonly Dictionary<string, string> effectPaths = [];
    float bgmVolume = 1;
    float effectVolume = 1;
    bool bgmMute;
    bool effectMute;

    /// <summary>The track last asked for, also while the music is off.</summary>
    public string currentBgmPath { get; private set; } = "";

    protected override bool OutlivesScene => true;

    static IAudioOutput? Output => World.Current.TryGet<IAudioOutput>();

    public void PlayBGM(string name, bool force = false)
    {
        if (name == currentBgmPath && !force)
            return;

        currentBgmPath = name;
        if (!bgmMute && bgmVolume != 0 && name.Length > 0)
            Output?.PlayMusic(prePathBGM + name);
    }

    public void PlayEffect(string? name)
    {
        if (effectMute || effectVolume == 0 || string.IsNullOrEmpty(name))
            return;

        if (!effectPaths.TryGetValue(name, out var path))
            effectPaths[name] = path = prePathEffect + name;

        Output?.PlayEffect(path);
    }

    public void PlayClick() => PlayEffect(clickClip);

    /// <summary>Switches the music on (true) or off. Switched on, the track starts from its beginning.</summary>
    public void SetBgmMute(bool on)
    {
        bgmMute = !on;
        ApplyVolumes();
        PlayBGM(currentBgmPath, force: true);
    }

    /// <summary>Switches the effects on (true) or off.</summary>
    public void SetEffectMute(bool on)
    {
        effectMute = !on;
        ApplyVolumes();
    }

    public void SetVolumeBGM(float volume)
    {
        var wasSilent = bgmVolume == 0;
        bgmVolume = volume;
        ApplyVolumes();
        PlayBGM(currentBgmPath, force: wasSilent);
    }

    public void SetVolumeEffect(float volume)
    {
        effectVolume = volume;
        ApplyVolumes();
    }

    public float GetVolumeBGM() => bgmVolume;

    public float GetVolumeEffect() => effectVolume;

    protected override void OnCreate()
    {
        base.OnCreate();
        var options = OptionManager.Instance;
        SetBgmMute(options.Get(OptionManager.Type.BGM));
        SetEffectMute(options.Get(OptionManager.Type.EFFECT));
        SetVolumeBGM(options.GetVolume(OptionManager.Type.BGM));
        SetVolumeEffect(options.GetVolume(OptionManager.Type.EFFECT));
    }

    void ApplyVolumes()
    {
        Output?.MusicVolume = bgmMute ? 0 : bgmVolume;
        Output?.EffectVolume = effectMute ? 0 : effectVolume;
    }
}
