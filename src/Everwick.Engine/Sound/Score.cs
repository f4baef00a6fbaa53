namespace Everwick.Engine;

/// <summary>A piece of music or an effect, with every repeat written out.</summary>
/// <param name="LoopSeconds">The length of one round, or null for a sound that plays once.</param>
/// <param name="Level">The <see cref="SoundClip.Loudness"/> to which the mix is brought.</param>
/// <param name="Room">How much reverberation is added, from 0 to 1.</param>
sealed record Score(IReadOnlyList<Score.Note> Notes, double? LoopSeconds, float Level, float Room)
{
    /// <summary>One note. The pitch counts semitones, with 69 at 440 Hz.</summary>
    public readonly record struct Note(Patch Patch, double Start, double Seconds, int Pitch, float Strength);
}
