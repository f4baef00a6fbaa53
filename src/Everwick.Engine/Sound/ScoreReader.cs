/*
 * Turns score text into a Score, and a list of instruments into named patches. Both pass through
 * ReadLines, which cuts lines into words for a callback. A fresh reader gathers a score's
 * settings, chords and tracks; only then does Finish check them together and NotesOf write out the
 * notes. Settings may therefore stand anywhere in the file, but bars belong to the latest track
 * line above them.
 */
namespace Everwick.Engine;

/// <summary>Reads the text format of content/sound, which the README in that folder describes.</summary>
sealed class ScoreReader
{
    const float SoftStroke = 0.45f;

    readonly Dictionary<string, Patch> patches;
    readonly List<Notation.Chord> chords = [];
    readonly List<Track> tracks = [];
    double barSeconds = 1;
    float level = -18;
    float room;
    bool loops;

    ScoreReader(Dictionary<string, Patch> patches) => this.patches = patches;

    public static Dictionary<string, Patch> ReadPatches(string file)
    {
        var patches = new Dictionary<string, Patch>();
        // Each line starts from the default patch, and a repeated name replaces the earlier one.
        ReadLines(file, words => patches[words[0]] = new Patch().With(words[1..]));
        return patches;
    }

    public static Score Read(string file, Dictionary<string, Patch> patches)
    {
        var reader = new ScoreReader(patches);
        ReadLines(file, reader.ReadLine);
        try
        {
            // Pitches are read only now, so a misspelt note is reported with the file but without
            // a line number.
            return reader.Finish();
        }
        catch (FormatException fault)
        {
            throw new InvalidDataException($"{file}: {fault.Message}", fault);
        }
    }

    static void ReadLines(string file, Action<string[]> read)
    {
        foreach (var (index, line) in File.ReadLines(file).Index())
        {
            try
            {
                if (line.Split(';')[0].Split(' ', StringSplitOptions.RemoveEmptyEntries) is [_, ..] words)
                    read(words);
            }
            catch (FormatException fault)
            {
                throw new InvalidDataException($"{file}({index + 1}): {fault.Message}", fault);
            }
        }
    }

    void ReadLine(string[] words)
    {
        switch (words)
        {
            case ["loop"]:
                loops = true;
                break;
            case ["bar", var seconds]:
                barSeconds = Patch.Positive(seconds);
                break;
            case ["level", var decibels]:
                level = Patch.Number(decibels);
                break;
            case ["room", var amount]:
                room = Patch.Number(amount);
                break;
            case ["chords", .. var names]:
                chords.AddRange(names.Select(Notation.ReadChord));
                break;
            case ["track", var name, .. var settings]:
                var patch = patches.GetValueOrDefault(name) ?? throw new FormatException($"'{name}' is not a patch.");
                tracks.Add(new(patch.With(settings), []));
                break;
            case ["|", ..] when tracks.Count > 0:
                // Joining and splitting again cuts at the bar lines: "| C4 . | E4 -" gives [C4, .]
                // and [E4, -]. Empty bars vanish, so a silent bar needs a ".".
                tracks[^1].Bars.AddRange(string.Join(' ', words)
                    .Split('|', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                    .Select(bar => bar.Split(' ')));
                break;
            default:
                throw new FormatException($"'{words[0]}' is not expected here.");
        }
    }

    Score Finish()
    {
        // Comes first because the maximum and the remainders below need a track, and none without
        // bars.
        if (tracks.Count == 0 || tracks.Any(track => track.Bars.Count == 0))
            throw new FormatException("A score needs tracks, and a track needs bars.");

        var length = Math.Max(chords.Count, tracks.Max(track => track.Bars.Count));
        // With 8 chords, tracks of 4 and 2 bars fill the round of 8, but one of 3 would be cut off
        // in its third pass.
        if (loops && tracks.Any(track => length % track.Bars.Count != 0))
            throw new FormatException($"A track does not repeat evenly in {length} bars.");

        List<Score.Note> notes = [.. tracks.SelectMany(track => NotesOf(track, loops ? length : track.Bars.Count))];
        if (notes.Count == 0)
            throw new FormatException("The score is silent.");

        return new(notes, loops ? length * barSeconds : null, level, room);
    }

    List<Score.Note> NotesOf(Track track, int barCount)
    {
        var notes = new List<Score.Note>();
        // Index of the latest step's first note. It outlives the bar, so a "-" that opens a bar
        // still lengthens notes from the bar before.
        var firstHeld = 0;
        for (var bar = 0; bar < barCount; bar++)
        {
            var steps = track.Bars[bar % track.Bars.Count];
            var stepSeconds = barSeconds / steps.Length;
            Notation.Chord? chord = chords.Count > 0 ? chords[bar % chords.Count] : null;
            foreach (var (index, step) in steps.Index())
            {
                if (step == "-")
                {
                    // In a bar of 2 seconds, "C4+E4 - . -" has steps of 0.5: the first "-" brings
                    // both notes to 1 second, and the last holds nothing, because the rest moved
                    // firstHeld past them.
                    for (var held = firstHeld; held < notes.Count; held++)
                        notes[held] = notes[held] with { Seconds = notes[held].Seconds + stepSeconds };
                    continue;
                }

                firstHeld = notes.Count;
                if (step == ".")
                    continue;

                var start = bar * barSeconds + index * stepSeconds;
                foreach (var name in step.Split('+'))
                {
                    var pitch = Notation.ReadPitch(name, track.Patch.Octave, chord);
                    notes.Add(new(track.Patch, start, stepSeconds, pitch, name == "o" ? SoftStroke : 1));
                }
            }
        }

        return notes;
    }

    /// <summary>
    /// Within the reader this name hides the engine's public Track, which plays clips.
    /// </summary>
    sealed record Track(Patch Patch, List<string[]> Bars);
}
