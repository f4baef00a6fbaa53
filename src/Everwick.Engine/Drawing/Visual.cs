namespace Everwick.Engine;

/// <summary>Something seen on the field, through the camera.</summary>
public abstract class Visual : Node
{
    /// <summary>Picture pixels to a world unit: at camera size 5, one of them is one design pixel.</summary>
    public const float PixelsPerUnit = 192;

    /// <summary>Higher draws in front; equals keep the tree's order.</summary>
    public int SortOrder { get; set; }

    protected internal abstract void Draw(Painter painter);
}
