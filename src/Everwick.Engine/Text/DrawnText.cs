namespace Everwick.Engine;

/// <summary>A text as it came out on the screen, for checking that it can be read.</summary>
/// <param name="Owner">The label or visual that drew it.</param>
/// <param name="Ink">The rectangle that its lines take, in device pixels.</param>
/// <param name="Seen">The part of the device that could be seen where it was drawn.</param>
/// <param name="Size">Its smallest letters, in design pixels: their size on a screen 1080 wide.</param>
/// <param name="Unshipped">The first character that none of the game's own faces draws, or 0.</param>
public readonly record struct DrawnText(object Owner, string Text, SKRect Ink, SKRect Seen, float Size, int Unshipped)
{
    public bool IsCut(float tolerance) =>
        Ink.IntersectsWith(Seen) && !SKRect.Inflate(Seen, tolerance, tolerance).Contains(Ink);
}
