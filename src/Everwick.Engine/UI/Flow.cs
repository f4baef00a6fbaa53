namespace Everwick.Engine;

/// <summary>How a widget places its active children.</summary>
public enum Flow
{
    /// <summary>One over the other, each at its anchor.</summary>
    Stack,
    Row,
    Column,

    /// <summary>Rows of <see cref="Widget.Columns"/> equally wide cells.</summary>
    Grid,

    /// <summary>
    /// A column that goes on in further columns to its right, as wide as the first, when its height runs out.
    /// Those are gathered at the bottom, to keep clear of what stands beside the first column's top.
    /// </summary>
    Columns,
}
