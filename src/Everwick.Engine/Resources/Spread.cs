namespace Everwick.Engine;

/// <summary>Numbers that look random but never clump and never change, for strewing sparks and pebbles.</summary>
static class Spread
{
    /// <summary>The i-th value in 0..1.</summary>
    public static float Value(int i) => Fraction(i * 0.6180339887);

    /// <summary>The i-th of <paramref name="count"/> points in about the square from -1 to 1.</summary>
    public static Vector2 Point(int i, int count)
    {
        var even = new Vector2(Fraction(i * 0.7548776662), Fraction(i * 0.5698402910));

        // Left alone, the even sequence lines up in rows like an orchard.
        var nudge = new Vector2(Fraction(i * i * 0.7071067812), Fraction(i * i * 0.4142135624)) - new Vector2(0.5f);
        return (even + nudge * (0.5f / MathF.Sqrt(count + 3))) * 2 - Vector2.One;
    }

    static float Fraction(double value) => (float)(value % 1);
}
