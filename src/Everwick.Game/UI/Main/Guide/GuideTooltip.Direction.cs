namespace Everwick.Game;

public sealed partial class GuideTooltip
{
    /// <summary>The side of its target on which the tutorial pointer stands.</summary>
    public enum Direction
    {
        None = 0,
        Top = 1,
        Bot = 2,
        Left = 3,
        Right = 4,
    }
}
