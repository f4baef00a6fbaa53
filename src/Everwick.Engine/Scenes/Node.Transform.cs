namespace Everwick.Engine;

partial class Node
{
    /// <summary>Place in the parent, +x right and +y up. For a widget: the shift from where layout puts it.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>A negative side mirrors.</summary>
    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Opacity of this node and everything under it.</summary>
    public float Alpha { get; set; } = 1;

    public Matrix3x2 LocalMatrix => MatrixAt(Position + LayoutOffset);

    public Matrix3x2 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    /// <summary>World units on the field; on a canvas, design pixels from the centre of the screen.</summary>
    public Vector2 WorldPosition
    {
        get
        {
            var point = Vector2.Zero;
            for (var node = this; node is not null; node = node.Parent)
            {
                point = node.Rotation == 0
                    ? point * node.Scale + node.Position + node.LayoutOffset
                    : Vector2.Transform(point, node.LocalMatrix);
            }

            return point;
        }
        set => Position = (Parent?.ToLocal(value) ?? value) - LayoutOffset;
    }

    private protected virtual Vector2 LayoutOffset => Vector2.Zero;

    public Vector2 ToWorld(Vector2 localPoint) => Vector2.Transform(localPoint, WorldMatrix);

    /// <summary>A node scaled to nothing has no inside: every point is then its origin.</summary>
    public Vector2 ToLocal(Vector2 worldPoint) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(worldPoint, inverse) : Vector2.Zero;

    private protected Matrix3x2 MatrixAt(Vector2 place)
    {
        var matrix = Matrix3x2.CreateScale(Scale);
        if (Rotation != 0)
            matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));

        matrix.Translation = place;
        return matrix;
    }
}
