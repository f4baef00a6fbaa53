using System.Collections.Concurrent;
using System.Diagnostics;
using Everwick.Engine;
using Microsoft.Extensions.Logging;
using Microsoft.Xna.Framework.Audio;

namespace Everwick;

/// <summary>
/// Plays through the sound device, or stays silent without one. Scores are rendered in the background; the device is
/// touched only by the game thread. It holds the effects and one music loop.
/// </summary>
sealed class SpeakerOutput : IAudioOutput, IDisposable
{
    // Short effects repeat for hours, and tire the ear less when no two in a row are quite alike. In octaves.
    static readonly float[] Variations = [0, 0.04f, -0.03f, 0.02f, -0.05f];
    static readonly TimeSpan LongestVaried = TimeSpan.FromSeconds(0.3);

    /// <summary>What the device may still hold of an effect after its end, queued in its buffers.</summary>
    static readonly TimeSpan Tail = TimeSpan.FromSeconds(0.5);

    readonly ConcurrentQueue<(string Path, SoundClip Clip)> rendered = new();
    readonly Dictionary<string, SoundEffect> effects = [];
    readonly VoiceLimiter limiter = new();
    readonly Stopwatch clock = Stopwatch.StartNew();
    readonly ILogger logger;
    readonly SoundLibrary? library;
    readonly MusicPlayer music;
    readonly MixerSwitch? mixer;
    TimeSpan effectsEnd;
    int variation;

    public SpeakerOutput(ILogger logger)
    {
        this.logger = logger;
        music = new(Render);
        if (!SoundDevices.MayExist(Environment.GetEnvironmentVariable))
        {
            Silence = Silence.NoDevice;
            logger.LogWarning("Sound is off: this computer has no sound device");
            return;
        }

        try
        {
            SoundEffect.Initialize();
            library = new();
            mixer = MixerSwitch.OfCurrentDevice();
            if (mixer is null)
                logger.LogDebug("The sound device mixes on while nothing sounds");
        }
        catch (NoAudioHardwareException)
        {
            // Its message only points at what the sound library printed.
            Silence = Silence.DeviceFailed;
            logger.LogWarning("Sound is off: the sound device could not be opened");
            return;
        }
        catch (Exception fault) when (fault is IOException or InvalidDataException)
        {
            logger.LogWarning("Playing without sound: {Reason}", fault.Message);
            return;
        }

        Task.Run(() =>
        {
            foreach (var path in library.Effects)
            {
                if (Render(path) is { } clip)
                    rendered.Enqueue((path, clip));
            }
        });
    }

    public Silence Silence { get; }

    public float MusicVolume
    {
        set => music.Volume = Math.Clamp(value, 0, 1);
    }

    public float EffectVolume { private get; set => field = Math.Clamp(value, 0, 1); } = 1;

    public void PlayMusic(string path)
    {
        if (library?.Contains(path) == true)
            music.Play(path);
    }

    public void PlayEffect(string path)
    {
        if (!effects.TryGetValue(path, out var effect)
            || !limiter.TryStart(path, clock.Elapsed, effect.Duration, out var gain))
            return;

        mixer?.Set(paused: false);
        var end = clock.Elapsed + effect.Duration;
        if (end > effectsEnd)
            effectsEnd = end;

        variation = (variation + 1) % Variations.Length;
        effect.Play(EffectVolume * gain, effect.Duration <= LongestVaried ? Variations[variation] : 0, pan: 0);
    }

    /// <summary>Hands finished sounds to the device and moves fades on. Call it often, also while minimised.</summary>
    public void Update()
    {
        while (rendered.TryDequeue(out var sound))
            effects[sound.Path] = sound.Clip.Upload();
        music.Update(clock.Elapsed);
        mixer?.Set(paused: music.IsSilent && clock.Elapsed > effectsEnd + Tail);
    }

    public void Dispose()
    {
        music.Dispose();
        foreach (var effect in effects.Values)
            effect.Dispose();
        effects.Clear();
    }

    SoundClip? Render(string path)
    {
        try
        {
            return library?.Render(path);
        }
        catch (Exception fault) when (fault is IOException or InvalidDataException)
        {
            logger.LogError(fault, "The sound {Path} can't be played.", path);
            return null;
        }
    }
}
