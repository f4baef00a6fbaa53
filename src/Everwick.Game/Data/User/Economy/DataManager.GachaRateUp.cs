namespace Everwick.Game;

public sealed partial class DataManager
{
    /// <summary>A kind of summon whose odds are raised, with the seconds left.</summary>
    public readonly record struct GachaRateUp(Chart.GachaType gachaType, int remainTime);
}
