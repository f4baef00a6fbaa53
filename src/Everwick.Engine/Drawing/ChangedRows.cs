using System.IO.Hashing;

namespace Everwick.Engine;

/// <summary>
/// Keeps a fingerprint of every row of the frame that is on screen and finds the bands of rows in which the next one
/// differs from it, so that only those are sent to the display: a fight leaves the bars at the top and the bottom alike
/// from frame to frame.
/// </summary>
/// <remarks>
/// A fingerprint reads each row once, where keeping the frame itself read every row twice and copied every row that
/// changed, most of the frame in a fight. Two different rows share a 64-bit fingerprint far too rarely to be seen.
/// </remarks>
public sealed class ChangedRows
{
    /// <summary>Bands this close are sent as one, as every band is a request of its own to the display.</summary>
    const int JoinedGap = 8;

    /// <summary>At most so many bands a frame; past them the last band reaches down to the next change.</summary>
    const int MostBands = 8;

    readonly List<RowBand> bands = [];
    ulong[] shown = [];
    int shownPitch;
    bool isStale = true;

    /// <summary>
    /// Counts the next frame as changed everywhere, because the display no longer holds the one that was shown: the
    /// window was hidden, covered or resized, or the frame drawn was never shown.
    /// </summary>
    public void ShowWholeNext() => isStale = true;

    /// <summary>Lets go of what it keeps of the frame shown; the next one is then changed everywhere.</summary>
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
        var isWhole = isStale || shownPitch != pitch || shown.Length != height;
        if (shown.Length != height)
            shown = new ulong[height];

        (shownPitch, isStale) = (pitch, false);
        for (var y = 0; y < height; y++)
        {
            var fingerprint = XxHash3.HashToUInt64(frame.Slice(y * pitch, pitch));
            if (fingerprint == shown[y] && !isWhole)
                continue;

            shown[y] = fingerprint;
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
