/*
 * Adds each note sample by sample to an interleaved left-right buffer, so several calls layer into
 * one mix. Play retunes pitch and filter every sixteenth sample, advances one phase, reads both
 * oscillators from a table at it, blends in noise and filters the result. Envelope, gain and pan
 * come last. The tables serve every note of the voice, and the noise state carries on from note to
 * note.
 */
using static Everwick.Engine.SoundClip;

namespace Everwick.Engine;

/// <summary>Plays the notes of one patch: two oscillators and noise, a low-pass filter, an envelope.</summary>
sealed class Voice(Patch patch)
{
    const int TableSize = 2048;
    const float VibratoHertz = 5.2f;
    const float VibratoOnset = 0.4f;

    // Pitch and filter move slowly, so they are worked out once for this many samples.
    const int ControlPeriod = 16;

    readonly float[] wave = Table(patch.Harmonics);
    readonly float[] sine = Table([1]);
    /// <summary>
    /// Must never be zero, since the shifts in NextNoise would then give zero for good.
    /// </summary>
    uint noiseState = 0x9E3779B9;

    /// <summary>Adds a note to a stereo mix. What runs past the end comes in at the start, as a loop needs.</summary>
    public void Play(Score.Note note, float[] mix)
    {
        var frames = (int)((note.Seconds + patch.Release) * SampleRate);
        var at = 2 * (int)(note.Start * SampleRate);
        // Sine and cosine keep the summed power equal at any pan: -1 gives left 1 and right 0, and
        // 0 gives both about 0.71.
        var (right, left) = MathF.SinCos((patch.Pan + 1) * MathF.PI / 4);
        // One oscillator goes up and the other down by half of Detune, so they lie Detune
        // semitones apart.
        var spread = Math.Pow(2, patch.Detune / 24);
        var fall = MathF.Exp(-1 / (patch.Decay * SampleRate));
        var filter = new LowPass();
        double phase = 0, step = 0;
        var decay = 1f;

        for (var i = 0; i < frames; i++, at += 2)
        {
            var time = (float)i / SampleRate;
            if (i % ControlPeriod == 0)
            {
                var glide = MathF.Exp(-time / patch.Glide);
                var vibrato = patch.Vibrato * Math.Min(1, time / VibratoOnset) * Read(sine, time * VibratoHertz);
                // Cycles per sample: pitch 69 gives 440 Hz and 81 gives 880. Slide is an offset in
                // semitones that fades with glide.
                step = 440 * Math.Pow(2, (note.Pitch - 69 + patch.Slide * glide + vibrato) / 12) / SampleRate;
                filter.Tune(patch.Cutoff * MathF.Pow(2, patch.Sweep * glide), patch.Resonance);
            }

            phase += step;
            decay *= fall;
            var ring = patch.Ring * decay / MathF.Tau * Read(sine, phase * patch.RingRatio);

            // Unequal oscillators shimmer; equal ones would cancel each other at every beat.
            var tone = 0.7f * Read(wave, phase * spread + ring) + 0.3f * Read(wave, phase / spread + ring);
            // The second ramp reaches 0 at i = frames - 1, so the note ends without a click.
            var edges = Ramp(time / patch.Attack) * Ramp((frames - 1 - i) / (patch.Release * SampleRate));
            var sample = filter.Pass(float.Lerp(tone, NextNoise(), patch.Noise))
                * edges * float.Lerp(patch.Sustain, 1, decay) * patch.Gain * note.Strength;

            if (at >= mix.Length)
                at = 0;
            mix[at] += sample * left;
            mix[at + 1] += sample * right;
        }
    }

    static float Ramp(float progress) => progress >= 1 ? 1 : progress * progress * (3 - 2 * progress);

    static float Read(float[] table, double cycles)
    {
        // Ring can push the phase below 0, and Floor still wraps it: -0.25 becomes 0.75, position
        // 1536.
        var position = (cycles - Math.Floor(cycles)) * TableSize;
        var index = (int)position;
        return float.Lerp(table[index % TableSize], table[(index + 1) % TableSize], (float)(position - index));
    }

    static float[] Table(float[] harmonics)
    {
        var table = new float[TableSize];
        foreach (var (index, strength) in harmonics.Index())
        {
            for (var i = 0; i < TableSize; i++)
                table[i] += strength * MathF.Sin(MathF.Tau * (index + 1) * i / TableSize);
        }

        return table;
    }

    float NextNoise()
    {
        noiseState ^= noiseState << 13;
        noiseState ^= noiseState >> 17;
        noiseState ^= noiseState << 5;
        return (float)(int)noiseState / int.MaxValue;
    }

    /// <summary>A state-variable filter, which stays stable however fast its corner moves.</summary>
    struct LowPass
    {
        float slope, scale, band, low;

        public void Tune(float hertz, float resonance)
        {
            // The tangent grows without bound toward half the sample rate, so the corner stops at
            // 0.45 of it.
            slope = MathF.Tan(MathF.PI * Math.Min(hertz / SampleRate, 0.45f));
            scale = 1 / (1 + slope * (slope + 1 / resonance));
        }

        /// <summary>
        /// Needs Tune first, as scale starts at 0.
        /// </summary>
        public float Pass(float input)
        {
            var bandOutput = scale * (band + slope * (input - low));
            var lowOutput = low + slope * bandOutput;
            band = 2 * bandOutput - band;
            low = 2 * lowOutput - low;
            return lowOutput;
        }
    }
}
