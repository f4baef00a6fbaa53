using System.Numerics;

namespace Everwick.Engine;

/// <summary>A rendered sound: 16-bit samples, left and right in turn.</summary>
public sealed record SoundClip(short[] Samples, bool Loops)
{
    public const int SampleRate = 32000;

    public TimeSpan Duration => TimeSpan.FromSeconds(Samples.Length / 2.0 / SampleRate);

    /// <summary>The power of the loudest tenth of a second, in decibels below full scale.</summary>
    public double Loudness => LoudnessOf<short>(Samples) - 20 * Math.Log10(short.MaxValue);

    internal static double LoudnessOf<T>(ReadOnlySpan<T> samples) where T : INumber<T>
    {
        const int Window = 2 * SampleRate / 10;
        double energy = 0, most = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var entering = double.CreateChecked(samples[i]);
            var leaving = i >= Window ? double.CreateChecked(samples[i - Window]) : 0;
            energy += entering * entering - leaving * leaving;
            most = Math.Max(most, energy);
        }

        return 10 * Math.Log10(most / Window);
    }
}
