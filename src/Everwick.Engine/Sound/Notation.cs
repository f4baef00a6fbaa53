namespace Everwick.Engine;

/// <summary>Turns the names of notes, chords and chord degrees into semitones.</summary>
static class Notation
{
    const string Letters = "C D EF G A B";

    public readonly record struct Chord(int Root, bool IsMinor);

    /// <summary>Reads "F#" or "Bbm".</summary>
    public static Chord ReadChord(string name) =>
        name.EndsWith('m') ? new(Semitone(name[..^1]), IsMinor: true) : new(Semitone(name), IsMinor: false);

    /// <summary>Reads a note such as "Bb3", a drum stroke, or a degree of the bar's chord.</summary>
    public static int ReadPitch(string name, int octave, Chord? chord) => name switch
    {
        "x" or "o" => StartOf(octave),
        [>= 'A' and <= 'G', .., >= '0' and <= '9'] => StartOf(name[^1] - '0') + Semitone(name[..^1]),
        _ when chord is { } known => StartOf(octave) + known.Root + Interval(name, known.IsMinor ? 3 : 4),
        _ => throw new FormatException($"'{name}' is not a note, and the score has no chords."),
    };

    static int StartOf(int octave) => 12 * (octave + 1);

    static int Interval(string degree, int third) => degree switch
    {
        "1" => 0,
        "3" => third,
        "5" => 7,
        "8" => 12,
        "10" => 12 + third,
        "12" => 19,
        _ => throw new FormatException($"'{degree}' is neither a note nor a chord degree."),
    };

    static int Semitone(string name) => name switch
    {
        [>= 'A' and <= 'G'] => Letters.IndexOf(name[0]),
        [var letter, '#'] => Semitone($"{letter}") + 1,
        [var letter, 'b'] => Semitone($"{letter}") - 1,
        _ => throw new FormatException($"'{name}' is not a note name."),
    };
}
