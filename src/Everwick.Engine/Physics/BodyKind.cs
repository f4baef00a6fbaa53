namespace Everwick.Engine;

/// <summary>How a body treats the bodies that it overlaps. Trigger areas notice every kind.</summary>
public enum BodyKind
{
    /// <summary>Neither pushes nor is pushed.</summary>
    Ghost,

    /// <summary>Pushes and is pushed, by a shift of its parent.</summary>
    Dynamic,

    /// <summary>Pushes dynamic bodies, and never gives way.</summary>
    Solid,
}
