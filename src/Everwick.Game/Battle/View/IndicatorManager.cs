using System.Runtime.InteropServices;

namespace Everwick.Game;

/// <summary>
/// Points from the edge of the screen at the enemies beyond it, with one counting arrow for each sector.
/// </summary>
public sealed class IndicatorManager : Widget
{
    /// <summary>Steps between two looks at the HUD's side buttons, which seldom move: five times a second.</summary>
    const int CoversEvery = 8;

    /// <summary>The field is wide and shallow, so the sides get the wide sectors.</summary>
    static readonly Angle[] angles = [new(0, 130), new(90, 50), new(180, 130), new(-90, 50)];

    readonly List<Node> enemyTransforms = [];
    readonly EnemyIndicator[] indicators = new EnemyIndicator[angles.Length];
    readonly (Node? First, int Count)[] found = new (Node?, int)[angles.Length];
    readonly List<Bounds> covers = [];

    /// <summary>The side buttons with the knight as drawn in this step, which moves too much to be looked at seldom.</summary>
    readonly List<Bounds> coversAndKnight = [];
    float floor = float.MinValue;
    int coversDue;

    public IndicatorManager()
    {
        this.Fill();
        for (var i = 0; i < angles.Length; i++)
            indicators[i] = Add(new EnemyIndicator().Hidden());
    }

    public void AddEnemy(Node tr) => enemyTransforms.Add(tr);

    public void RemoveEnemy(Node tr) => enemyTransforms.RemoveSame(tr);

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

            var bearing = Util.GetAngle(centre, enemy.Position);
            for (var i = 0; i < angles.Length; i++)
            {
                if (bearing.IsCombine(angles[i].angle, angles[i].range))
                    found[i] = (found[i].First ?? enemy, found[i].Count + 1);
            }
        }

        if (!Array.Exists(found, sector => sector.First is not null))
            coversDue = 0;
        else if (--coversDue <= 0)
        {
            coversDue = CoversEvery;
            covers.Clear();
            UIManager.Existing?.AddFieldCovers(covers);
            floor = UIManager.Existing?.FieldFloor() ?? float.MinValue;
        }

        // A pointer stepped in off the side buttons may land on the knight, which it must never hide: the buttons
        // come first, so that they set the way in, and the knight last.
        coversAndKnight.Clear();
        coversAndKnight.AddRange(covers);
        coversAndKnight.AddRange(UIManager.Existing?.HeroCovers ?? []);
        for (var i = 0; i < angles.Length; i++)
        {
            indicators[i].Active = found[i].First is not null;
            if (found[i].First is { } first)
                indicators[i].SetTarget(
                    cam, first, found[i].Count, CollectionsMarshal.AsSpan(coversAndKnight), floor, covers.Count);
        }
    }

    readonly record struct Angle(float angle, float range);
}
