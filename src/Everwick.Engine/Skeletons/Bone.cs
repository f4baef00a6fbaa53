namespace Everwick.Engine;

/// <summary>A joint of a figure. One that carries a picture is a part; parts are drawn in the order listed.</summary>
sealed record Bone(string Name)
{
    public string? ParentName { get; init; }

    /// <summary>The point it turns and scales about, in the coordinates of the drawing.</summary>
    public Vector2 Pivot { get; init; }

    /// <summary>What it draws unless a skin says otherwise.</summary>
    public Sprite? Picture { get; init; }

    public Color? Tint { get; init; }

    /// <summary>Unseen until a clip gives it an alpha.</summary>
    public bool IsHidden { get; init; }

    /// <summary>Applied after the clip's motion, so that copies of one part can fan out from one set of keys.</summary>
    public Matrix3x2 Placement { get; init; } = Matrix3x2.Identity;

    /// <summary>Seconds by which it trails the clip.</summary>
    public float Lag { get; init; }

    public BonePose Rest => new(Vector2.Zero, 0, Vector2.One, IsHidden ? 0 : 1);
}
