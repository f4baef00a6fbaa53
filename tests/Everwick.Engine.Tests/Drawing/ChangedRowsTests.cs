/*
 * Checks which bands of rows ChangedRows reports between frames, written as "top-bottom" with the
 * bottom row left out. xUnit makes a new instance for each case, so each starts from a blank frame
 * and no history.
 */
namespace Everwick.Engine.Tests;

public sealed class ChangedRowsTests
{
    const int Pitch = 8;
    const int Height = 120;

    readonly ChangedRows changes = new();
    readonly byte[] frame = new byte[Pitch * Height];

    /// <summary>
    /// Rows 3 and 11, with seven unchanged rows between, share a band; 3 and 12, with eight, don't.
    /// The last case reaches eight bands, and the eighth takes in all the remaining changes.
    /// </summary>
    [Theory]
    [InlineData(new int[0], "")]
    [InlineData(new[] { 3 }, "3-4")]
    [InlineData(new[] { 0, Height - 1 }, "0-1 119-120")]
    [InlineData(new[] { 3, 11 }, "3-12")]
    [InlineData(new[] { 3, 12 }, "3-4 12-13")]
    [InlineData(new[] { 5, 6, 7, 50 }, "5-8 50-51")]
    [InlineData(new[] { 0, 10, 20, 30, 40, 50, 60, 70, 80, 90, 100 }, "0-1 10-11 20-21 30-31 40-41 50-51 60-61 70-101")]
    public void Only_the_rows_that_differ_from_the_frame_shown_are_sent(int[] changedRows, string expected)
    {
        changes.Compare(frame, Pitch);
        // Changes one byte per row, in a column that varies: row 12 changes byte 12 * 8 + 4 = 100.
        foreach (var row in changedRows)
            frame[row * Pitch + row % Pitch] ^= 0x5A;

        Assert.Equal(expected, Describe(changes.Compare(frame, Pitch)));

        // What was sent is now the frame on screen.
        Assert.Empty(changes.Compare(frame, Pitch));
    }

    [Fact]
    public void A_frame_is_whole_when_the_screen_may_not_hold_the_one_before()
    {
        Assert.Equal("0-120", Describe(changes.Compare(frame, Pitch)));

        changes.ShowWholeNext();
        Assert.Equal("0-120", Describe(changes.Compare(frame, Pitch)));

        // As many bytes as before, 960, so only the new pitch tells the frames apart.
        var resized = new byte[Pitch * 2 * 60];
        Assert.Equal("0-60", Describe(changes.Compare(resized, Pitch * 2)));

        changes.Release();
        Assert.Equal("0-60", Describe(changes.Compare(resized, Pitch * 2)));
        Assert.Empty(changes.Compare(resized, Pitch * 2));
    }

    static string Describe(IReadOnlyList<RowBand> bands) =>
        string.Join(' ', bands.Select(band => $"{band.Top}-{band.Bottom}"));
}
