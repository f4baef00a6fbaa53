namespace Everwick.Game;

public static partial class Util
{
    /// <summary>
    /// The value of an item's stat at a level. It stops growing at <paramref name="passiveMaxLevel"/>.
    /// </summary>
    public static double GetPassiveValue(
        Chart.CalculateType calType, double passiveValue, float rateValue, int itemLevel, int passiveMaxLevel)
    {
        float steps = Math.Min(itemLevel, passiveMaxLevel) - 1;
        return calType switch
        {
            Chart.CalculateType.Multiply or Chart.CalculateType.Plus when itemLevel is 0 or 1 => passiveValue,
            Chart.CalculateType.Multiply => MathF.Pow(rateValue, steps) * passiveValue,
            Chart.CalculateType.Plus => steps * rateValue + passiveValue,
            _ => 0,
        };
    }
}
