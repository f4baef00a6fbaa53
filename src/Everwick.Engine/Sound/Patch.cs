using System.Globalization;

namespace Everwick.Engine;

/// <summary>An instrument. Times are in seconds; a decay or glide covers 63% of its way in the time given.</summary>
sealed record Patch
{
    /// <summary>The strength of each harmonic, from the fundamental up.</summary>
    public float[] Harmonics { get; init; } = [1];

    /// <summary>How much of the tone is replaced by noise, from 0 to 1.</summary>
    public float Noise { get; init; }

    /// <summary>Radians of a phase modulation that dies with the note and makes it ring like metal.</summary>
    public float Ring { get; init; }

    public float RingRatio { get; init; } = 1;

    /// <summary>Semitones between the two oscillators.</summary>
    public float Detune { get; init; }

    /// <summary>Depth in semitones.</summary>
    public float Vibrato { get; init; }

    public float Attack { get; init; } = 0.004f;

    public float Decay { get; init; } = 0.3f;

    public float Sustain { get; init; }

    public float Release { get; init; } = 0.1f;

    /// <summary>Semitones above its pitch at which a note starts.</summary>
    public float Slide { get; init; }

    /// <summary>The low-pass corner in hertz.</summary>
    public float Cutoff { get; init; } = 8000;

    /// <summary>Octaves above <see cref="Cutoff"/> at which the filter starts.</summary>
    public float Sweep { get; init; }

    public float Resonance { get; init; } = 0.7f;

    /// <summary>The time that <see cref="Slide"/> and <see cref="Sweep"/> take.</summary>
    public float Glide { get; init; } = 0.1f;

    public float Gain { get; init; } = 1;

    /// <summary>From -1, left, to 1, right.</summary>
    public float Pan { get; init; }

    /// <summary>The octave in which chord degrees and drum strokes sound.</summary>
    public int Octave { get; init; } = 4;

    /// <summary>A copy with settings such as "decay=0.2" applied.</summary>
    public Patch With(IEnumerable<string> settings) => settings.Aggregate(this, Apply);

    static Patch Apply(Patch patch, string setting) => setting.Split('=') switch
    {
        ["harmonics", var value] => patch with { Harmonics = [.. value.Split(',').Select(Number)] },
        ["noise", var value] => patch with { Noise = Number(value) },
        ["ring", var value] => patch with { Ring = Number(value) },
        ["ratio", var value] => patch with { RingRatio = Number(value) },
        ["detune", var value] => patch with { Detune = Number(value) },
        ["vibrato", var value] => patch with { Vibrato = Number(value) },
        ["attack", var value] => patch with { Attack = Positive(value) },
        ["decay", var value] => patch with { Decay = Positive(value) },
        ["sustain", var value] => patch with { Sustain = Number(value) },
        ["release", var value] => patch with { Release = Positive(value) },
        ["slide", var value] => patch with { Slide = Number(value) },
        ["cutoff", var value] => patch with { Cutoff = Positive(value) },
        ["sweep", var value] => patch with { Sweep = Number(value) },
        ["resonance", var value] => patch with { Resonance = Positive(value) },
        ["glide", var value] => patch with { Glide = Positive(value) },
        ["gain", var value] => patch with { Gain = Number(value) },
        ["pan", var value] => patch with { Pan = Math.Clamp(Number(value), -1, 1) },
        ["octave", var value] => patch with { Octave = (int)Number(value) },
        _ => throw new FormatException($"'{setting}' is not a patch setting."),
    };

    internal static float Number(string text) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);

    internal static float Positive(string text) =>
        Number(text) is > 0 and var value ? value : throw new FormatException($"'{text}' must be above 0.");
}
