namespace Everwick.Engine;

/// <summary>A side or corner of a rectangle.</summary>
[Flags]
public enum Anchor
{
    Center = 0,
    Left = 1,
    Right = 2,
    Top = 4,
    Bottom = 8,
    TopLeft = Top | Left,
    TopRight = Top | Right,
    BottomLeft = Bottom | Left,
    BottomRight = Bottom | Right,
}

static class AnchorShares
{
    extension(Anchor anchor)
    {
        /// <summary>How much of the spare width goes to the left.</summary>
        public float ShareX => (anchor & Anchor.Left) != 0 ? 0 : (anchor & Anchor.Right) != 0 ? 1 : 0.5f;

        /// <summary>How much of the spare height goes above.</summary>
        public float ShareY => (anchor & Anchor.Top) != 0 ? 0 : (anchor & Anchor.Bottom) != 0 ? 1 : 0.5f;
    }
}
