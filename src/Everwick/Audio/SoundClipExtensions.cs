using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Audio;

namespace Everwick;

/// <summary>Carries rendered sound over to the device.</summary>
static class SoundClipExtensions
{
    public static SoundEffect Upload(this SoundClip clip) =>
        new(MemoryMarshal.AsBytes(clip.Samples.AsSpan()).ToArray(), SoundClip.SampleRate, AudioChannels.Stereo);
}
