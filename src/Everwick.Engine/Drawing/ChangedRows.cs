namespace Everwick.Engine;

/// <summary>
/// Keeps the frame that is on screen and finds the bands of rows in which the next one differs from it, so that only
/// those are sent to the display: a fight leaves the bars at the top and the bottom alike from frame to frame.
/// </summary>
public sealed class ChangedRows
{
    /// <summary>Bands this close are sent as one, as every band is a request of its own to the display.</summary>
    const int JoinedGap = 8;

    /// <summary>At most so many bands a frame; past them the last band reaches down to the next change.</summary>
    const int MostBands = 8;

    readonly List<RowBand> bands = [];
    byte[] shown = [];
    int shownPitch;
    bool isStale = true;

    /// <summary>
    /// Counts the next frame as changed everywhere, because the display no longer holds the one that was shown: the
    /// window was hidden, covered or resized, or the frame drawn was never shown.
    /// </summary>
    public void ShowWholeNext() => isStale = true;

    /// <summary>Lets go of the frame it keeps; the next one is then changed everywhere.</summary>
    public void Release() => (shown, isStale) = ([], true);

    /// <summary>
    /// The bands of rows in which <paramref name="frame"/> differs from the frame shown before it, top to bottom and
    /// empty if none; the frame is then kept as the one shown.
    /// </summary>
    /// <param name="pitch">The bytes from the start of one row to the start of the next.</param>
    public IReadOnlyList<RowBand> Compare(ReadOnlySpan<byte> frame, int pitch)
    {
        bands.Clear();
        var height = frame.Length / pitch;
        if (isStale || shownPitch != pitch || shown.Length != frame.Length)
        {
            if (shown.Length != frame.Length)
                shown = new byte[frame.Length];

            frame.CopyTo(shown);
            (shownPitch, isStale) = (pitch, false);
            if (height > 0)
                bands.Add(new(0, height));

            return bands;
        }

        for (var y = 0; y < height; y++)
        {
            var row = frame.Slice(y * pitch, pitch);
            var before = shown.AsSpan(y * pitch, pitch);
            if (row.SequenceEqual(before))
                continue;

            row.CopyTo(before);
            if (bands.Count > 0 && (y - bands[^1].Bottom < JoinedGap || bands.Count == MostBands))
                bands[^1] = bands[^1] with { Bottom = y + 1 };
            else
                bands.Add(new(y, y + 1));
        }

        return bands;
    }
}

/// <summary>The rows from <see cref="Top"/> up to but not including <see cref="Bottom"/>.</summary>
public readonly record struct RowBand(int Top, int Bottom);
