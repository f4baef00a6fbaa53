namespace Everwick.Game;

/// <summary>One stat line of an item or skill.</summary>
public sealed class StatData
{
    public Chart.Stat type;
    public double value;

    public StatData()
    {
    }

    public StatData(Chart.Stat type, double value) => (this.type, this.value) = (type, value);
}
