namespace Everwick.Game;

/// <summary>
/// Drawing orders on the field. Units lie between the floor and the coins, ordered by where they stand.
/// </summary>
public static class FieldOrder
{
    public const int Light = -2000;
    public const int Floor = -1000;
    public const int Coins = 3000;
    public const int Effects = 4000;
    public const int Gauges = 5000;
    public const int Numbers = 6000;

    /// <summary>The order of a figure that stands over the effects, by its depth on the ground among such figures.</summary>
    public static int OverEffects(int depth) => Effects + 1 + Math.Clamp(depth, 0, Gauges - Effects - 2);
}
