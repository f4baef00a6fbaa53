/*
 * Renders the shipped music and effects and measures their samples, tries small scores, and drives
 * the voice limiter with made-up times. The score tests go through Render, which writes a patch
 * file and the score into a temporary folder and loads a new library from there. xUnit makes a new
 * instance for each case, so each has its own folder for Dispose to delete.
 */
namespace Everwick.Engine.Tests;

public sealed class SoundTests : IDisposable
{
    static readonly SoundLibrary Shipped = new();

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("everwick-sound");

    public static TheoryData<string> Music => [.. Shipped.Music];

    public void Dispose() => folder.Delete(recursive: true);

    [Theory]
    [MemberData(nameof(Music))]
    public void Music_lasts_half_a_minute_sits_low_and_loops_without_a_click(string path)
    {
        var clip = Shipped.Render(path);
        var samples = clip.Samples;

        Assert.True(clip.Loops);
        Assert.InRange(clip.Duration.TotalSeconds, 30, 90);
        Assert.InRange(clip.Loudness, -32, -26);
        Assert.InRange(Peak(samples), 0.05, 0.4);

        // A click is a kink in the wave: the seam may bend no more sharply than the music just before it.
        short[] joined = [.. samples[^2000..], .. samples[..2]];
        // Samples of the two channels alternate, so steps of two stay within one channel. The
        // second difference is 0 for 10, 20, 30 and 30 for 10, 20, 50. The last two bends are
        // those that take in the loop's first frame.
        var bends = Enumerable.Range(4, joined.Length - 4)
            .Select(i => Math.Abs(joined[i] - 2 * joined[i - 2] + joined[i - 4])).ToArray();
        Assert.InRange(bends[^2..].Max(), 0, bends[..^2].Max() + 2);
    }

    [Fact]
    public void Effects_are_short_never_clip_and_begin_and_end_in_silence()
    {
        // Assert.All passes on an empty list, so without this the test could check nothing.
        Assert.NotEmpty(Shipped.Effects);
        Assert.All(Shipped.Effects, path =>
        {
            var clip = Shipped.Render(path);

            Assert.InRange(clip.Duration.TotalSeconds, 0.03, 3);
            Assert.InRange(Peak(clip.Samples), 0.1, 0.8);
            Assert.InRange(Peak([.. clip.Samples[..2], .. clip.Samples[^2..]]), 0, 0.001);
        });
    }

    [Theory]
    [InlineData("track sine\n| A4 - |", 440)]
    [InlineData("track sine\n| Bb3 |", 233)]
    [InlineData("chords F#m\ntrack sine octave=3\n| 10 |", 440)]
    public void A_note_sounds_at_its_pitch_and_level_for_as_long_as_it_is_held(string score, int hertz)
    {
        var clip = Render("level -20\n" + score);

        // Counts the upward zero crossings of one channel in the first second. There is one to a
        // cycle, so the count is the pitch in hertz, give or take one for where the second cuts
        // the wave.
        var cycles = Enumerable.Range(1, SoundClip.SampleRate - 1)
            .Count(frame => clip.Samples[2 * frame - 2] < 0 && clip.Samples[2 * frame] >= 0);
        Assert.InRange(cycles, hertz - 1, hertz + 1);
        Assert.Equal(-20, clip.Loudness, tolerance: 0.1);
    }

    [Theory]
    [InlineData("bar 1\ntrack tuba", "(2): 'tuba'")]
    [InlineData("track sine attack=0", "(1): '0'")]
    [InlineData("| C4 |", "(1): '|'")]
    [InlineData("track sine\n| H4 |", "'H4'")]
    [InlineData("loop\nchords C F G\ntrack sine\n| 1 | 5 |", "evenly in 3 bars")]
    public void A_mistake_in_a_score_is_named(string score, string complaint)
    {
        var message = Assert.Throws<InvalidDataException>(() => Render(score)).Message;

        Assert.Contains("Test.score", message);
        Assert.Contains(complaint, message);
    }

    [Fact]
    public void A_flood_of_effects_is_thinned_and_voices_come_free_again()
    {
        var limiter = new VoiceLimiter();
        bool Start(string path, int milliseconds) =>
            limiter.TryStart(path, TimeSpan.FromMilliseconds(milliseconds), TimeSpan.FromSeconds(1), out _);

        // ToArray makes these tries happen before the others are counted. Tries at 25 and 50 come
        // too soon after the one at 0; after 150 the limit on copies refuses the rest, as all
        // three still sound.
        var hits = Enumerable.Range(0, 20).Select(step => step * 25).Where(time => Start("hit", time)).ToArray();
        var others = Enumerable.Range(0, 20).Count(number => Start($"skill {number}", 500));

        Assert.Equal([0, 75, 150], hits);
        Assert.Equal(VoiceLimiter.MostVoices - VoiceLimiter.MostCopies, others);
        // The hit begun at 0 lasts one second, so its voice is free by now.
        Assert.True(Start("hit", 1000));
    }

    /// <summary>
    /// The cast comes before Abs because Math.Abs throws on short.MinValue.
    /// </summary>
    static double Peak(short[] samples) => samples.Max(sample => Math.Abs((double)sample)) / short.MaxValue;

    SoundClip Render(string score)
    {
        File.WriteAllText(Path.Combine(folder.FullName, "instruments.patches"), "sine sustain=1");
        File.WriteAllText(Path.Combine(folder.FullName, "Test.score"), score);
        return new SoundLibrary(folder.FullName).Render("Sounds/Test");
    }
}
