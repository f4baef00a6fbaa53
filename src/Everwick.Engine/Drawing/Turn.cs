namespace Everwick.Engine;

/// <summary>
/// The angle, to a hundredth of a degree, at which a part that never turns on its own stands on the screen, and
/// whether it is mirrored. A sprite rastered already turned is drawn only moved and scaled, which is several times
/// quicker than sampling an upright raster along a slant.
/// </summary>
readonly record struct Turn(int Centidegrees, bool Mirrored)
{
    /// <summary>How far apart the two axes' lengths may be for the matrix to count as an even scale.</summary>
    const float Evenness = 1e-4f;

    /// <summary>
    /// The turn of a matrix that only turns, mirrors, scales evenly and moves; none for one that is upright (drawn
    /// quickly as it is) or that stretches or skews (which only sampling can draw).
    /// </summary>
    public static Turn? Of(in Matrix3x2 matrix, float scale)
    {
        if (matrix.M12 == 0 && matrix.M21 == 0)
            return null;

        var (x, y) = (new Vector2(matrix.M11, matrix.M12) / scale, new Vector2(matrix.M21, matrix.M22) / scale);
        var mirrored = x.X * y.Y - x.Y * y.X < 0;
        var expected = mirrored ? new Vector2(x.Y, -x.X) : new Vector2(-x.Y, x.X);
        if (Math.Abs(x.LengthSquared() - 1) > Evenness || Vector2.DistanceSquared(y, expected) > Evenness * Evenness)
            return null;

        var centidegrees = (int)MathF.Round(float.RadiansToDegrees(MathF.Atan2(x.Y, x.X)) * 100);
        return centidegrees % 18000 == 0 ? null : new Turn(centidegrees, mirrored);
    }

    /// <summary>The turn alone, with a scale of one and no move.</summary>
    public Matrix3x2 Matrix
    {
        get
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Centidegrees / 100f));
            return Mirrored ? new(cos, sin, sin, -cos, 0, 0) : new(cos, sin, -sin, cos, 0, 0);
        }
    }
}
