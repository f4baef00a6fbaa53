namespace Everwick.Engine;

/// <summary>How far a bone is from where it was drawn: in SVG pixels, clockwise degrees and factors.</summary>
readonly record struct BonePose(Vector2 Move, float Turn, Vector2 Scale, float Alpha)
{
    public static BonePose Lerp(in BonePose from, in BonePose to, float t) => new(
        Vector2.Lerp(from.Move, to.Move, t),
        // By the short way round, so that a bone left by a full spin doesn't unwind.
        to.Turn + MathF.IEEERemainder(from.Turn - to.Turn, 360) * (1 - t),
        Vector2.Lerp(from.Scale, to.Scale, t),
        float.Lerp(from.Alpha, to.Alpha, t));

    public Matrix3x2 About(Vector2 pivot)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Turn));
        var matrix = new Matrix3x2(cos * Scale.X, sin * Scale.X, -sin * Scale.Y, cos * Scale.Y, 0, 0);
        matrix.Translation = pivot + Move - Vector2.TransformNormal(pivot, matrix);
        return matrix;
    }
}
