namespace Everwick.Game;

/// <summary>Points from the edge of the screen at the enemies beyond it, with one counting arrow for each sector.</summary>
public sealed class IndicatorManager : Widget
{
    const int Sectors = 8;
    const float SectorRange = 360f / Sectors;

    readonly List<Node> enemyTransforms = [];
    readonly EnemyIndicator[] indicators = new EnemyIndicator[Sectors];
    readonly (Node? First, int Count)[] found = new (Node?, int)[Sectors];

    public IndicatorManager()
    {
        this.Fill();
        for (var i = 0; i < Sectors; i++)
            indicators[i] = Add(new EnemyIndicator().Hidden());
    }

    public void AddEnemy(Node tr) => enemyTransforms.Add(tr);

    public void RemoveEnemy(Node tr) => enemyTransforms.Remove(tr);

    public void RemoveAll() => enemyTransforms.Clear();

    protected override void OnLateStep()
    {
        if (Camera.Main is not { } cam)
            return;

        Array.Clear(found);
        var centre = cam.WorldPosition;
        var view = Bounds.Around(centre, cam.Extents);
        foreach (var enemy in enemyTransforms)
        {
            if (view.Contains(enemy.Position))
                continue;

            ref var sector = ref found[(int)MathF.Round(Util.GetAngle(centre, enemy.Position) / SectorRange + Sectors) % Sectors];
            sector = (sector.First ?? enemy, sector.Count + 1);
        }

        for (var i = 0; i < Sectors; i++)
        {
            indicators[i].Active = found[i].First is not null;
            if (found[i].First is { } first)
                indicators[i].SetTarget(cam, first, found[i].Count);
        }
    }
}
