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
}
