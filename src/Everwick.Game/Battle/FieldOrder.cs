namespace Everwick.Game;

/// <summary>
/// Drawing orders on the field. Units lie between the floor and the effects, ordered by where they stand; the heroes
/// stand over the effects, and under the coins, which go behind a hero only where they would lie on it.
/// </summary>
public static class FieldOrder
{
    public const int Light = -2000;
    public const int Floor = -1000;
    public const int Effects = 4000;
    public const int Coins = 4800;
    public const int Gauges = 5000;
    public const int Numbers = 6000;

    /// <summary>The deepest that a unit stands on the ground.</summary>
    const int DeepestGround = 1000;

    /// <summary>
    /// The order of a figure that stands over the effects and under the coins, by its depth on the ground among such
    /// figures.
    /// </summary>
    public static int OverEffects(int depth) =>
        Effects + 1 + Math.Clamp(depth, 0, DeepestGround) * (Coins - Effects - 2) / DeepestGround;
}
