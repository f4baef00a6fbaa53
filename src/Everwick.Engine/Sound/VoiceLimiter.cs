namespace Everwick.Engine;

/// <summary>Decides which effects get to sound, so that thirty hits in one step are one thud and not a roar.</summary>
public sealed class VoiceLimiter
{
    public const int MostVoices = 12;
    public const int MostCopies = 3;

    static readonly TimeSpan ShortestRepeat = TimeSpan.FromMilliseconds(70);

    readonly (string? Path, TimeSpan Start, TimeSpan End)[] voices = new (string?, TimeSpan, TimeSpan)[MostVoices];

    /// <summary>Takes a voice for the effect, unless it has only just started or too much is sounding.</summary>
    /// <param name="gain">Falls as more voices sound, which keeps their sum from clipping.</param>
    public bool TryStart(string path, TimeSpan now, TimeSpan duration, out float gain)
    {
        var sounding = 0;
        foreach (var voice in voices)
            sounding += voice.End > now ? 1 : 0;
        gain = 1 / MathF.Sqrt(1 + sounding / 2f);

        var free = -1;
        var copies = 0;
        for (var i = 0; i < voices.Length; i++)
        {
            if (voices[i].End <= now)
                free = i;
            else if (voices[i].Path == path && (++copies == MostCopies || now - voices[i].Start < ShortestRepeat))
                return false;
        }

        if (free < 0)
            return false;

        voices[free] = (path, now, now + (duration > ShortestRepeat ? duration : ShortestRepeat));
        return true;
    }
}
