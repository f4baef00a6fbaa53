namespace Everwick.Game;

/// <summary>Keeps pictures in order among the units, by the place on the ground that this node is at.</summary>
public sealed class FieldDepth(params Visual[] showRenderer) : Node
{
    float prePositionY = float.NaN;

    /// <summary>Added to the order, to stay in front of the units that stand about as low.</summary>
    public int Bias { get; init; }

    protected override void OnLateStep()
    {
        var y = WorldPosition.Y;
        if (y == prePositionY || IBattlefield.Current?.background is not { } map)
            return;

        prePositionY = y;
        foreach (var visual in showRenderer)
            visual.SortOrder = map.GetDepth(y) + Bias;
    }
}
