namespace Everwick.Game;

public static partial class ExtensionMethods
{
    /// <summary>
    /// A factor from a percentage. The hundredth is single precision, so 1000 plus 30% is just short of 1300.
    /// </summary>
    public static double GetApplyPercentMultiplication(this double value, MultiplicationType type) =>
        PercentFactor(value, type);

    public static float GetApplyPercentMultiplication(this float value, MultiplicationType type) =>
        PercentFactor(value, type);

    /// <summary>Whether a direction lies in the sector around <paramref name="angle"/>, edges included.</summary>
    public static bool IsCombine(this float pointAngle, float angle, float angleRange) =>
        MathF.Abs(MathF.IEEERemainder(pointAngle - angle, 360)) <= angleRange / 2;

    public static Vector2 AngleToPosition(this float angle, float distance)
    {
        var radians = angle * 0.017453292f;
        return new(MathF.Cos(radians) * distance, MathF.Sin(radians) * distance);
    }

    static T PercentFactor<T>(T value, MultiplicationType type) where T : INumber<T>
    {
        var hundredth = T.CreateTruncating(0.01f);
        return type switch
        {
            MultiplicationType.OneHundredPercent_Up => value * hundredth,
            MultiplicationType.OneHundredPercent_Down => T.One + value * hundredth,
            MultiplicationType.OneHundredPercentDecrease => (T.CreateTruncating(100) - value) * hundredth,
            _ => T.One,
        };
    }
}
