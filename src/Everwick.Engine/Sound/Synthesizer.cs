using static Everwick.Engine.SoundClip;

namespace Everwick.Engine;

/// <summary>Renders a score: plays its notes, adds the room, and brings the mix to the score's level.</summary>
static class Synthesizer
{
    const int StereoWidening = 22;
    const int FadeSamples = SampleRate / 50;

    public static SoundClip Render(Score score)
    {
        var loops = score.LoopSeconds is not null;
        var seconds = score.LoopSeconds ?? score.Notes.Max(note => note.Start + note.Seconds + note.Patch.Release)
            + (score.Room > 0 ? Reverb.TailSeconds : 0);
        var mix = new float[2 * (int)Math.Ceiling(seconds * SampleRate)];

        foreach (var track in score.Notes.GroupBy(note => note.Patch))
        {
            var voice = new Voice(track.Key);
            foreach (var note in track)
                voice.Play(note, mix);
        }

        if (score.Room > 0)
        {
            AddRoom(mix, channel: 0, score.Room, loops);
            AddRoom(mix, channel: 1, score.Room, loops);
        }

        return Master(loops ? mix : TrimTail(mix), score.Level, loops);
    }

    static void AddRoom(float[] mix, int channel, float amount, bool loops)
    {
        var reverb = new Reverb(channel * StereoWidening);

        // A loop starts in a room that still rings with its ending, or the seam would be heard.
        var primed = loops ? Math.Min(mix.Length, 2 * (int)(2 * Reverb.TailSeconds * SampleRate)) : 0;
        for (var i = mix.Length - primed + channel; i < mix.Length; i += 2)
            reverb.Pass(mix[i]);

        for (var i = channel; i < mix.Length; i += 2)
            mix[i] += amount * reverb.Pass(mix[i]);
    }

    /// <summary>Ends the sound once it is 50 dB below its peak, so that it frees its voice early.</summary>
    static Span<float> TrimTail(float[] mix)
    {
        var floor = mix.Max(Math.Abs) / 316;
        var kept = mix.AsSpan(0, (Array.FindLastIndex(mix, sample => Math.Abs(sample) >= floor) | 1) + 1);
        for (var i = 0; i < Math.Min(FadeSamples, kept.Length); i++)
            kept[^(i + 1)] *= (float)(i / 2 * 2) / FadeSamples;
        return kept;
    }

    static SoundClip Master(ReadOnlySpan<float> mix, float level, bool loops)
    {
        var gain = short.MaxValue * Math.Pow(10, (level - LoudnessOf<float>(mix)) / 20);
        var samples = new short[mix.Length];
        for (var i = 0; i < mix.Length; i++)
            samples[i] = short.CreateSaturating(Math.Round(mix[i] * gain));
        return new(samples, loops);
    }
}
