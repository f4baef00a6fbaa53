namespace Everwick.Game;

// The side columns' plates stand over the field's edges, where the monsters walk in: a plate that a monster walks under
// fades until it has passed, so that the player always sees what the knight fights.
partial class UIManager
{
    /// <summary>How much of a plate shows while a monster is under it: enough to find it, and it still takes a tap.</summary>
    public const float GivenWayAlpha = 0.2f;

    /// <summary>How long a plate takes to fade away or come back, in seconds.</summary>
    const float GiveWaySeconds = 0.2f;

    readonly List<Bounds> monsterCovers = [];

    /// <summary>
    /// The living monsters as drawn in this step, as canvas rectangles: each from the top of its frame to its feet,
    /// as wide as its body.
    /// </summary>
    void MeasureMonsters()
    {
        monsterCovers.Clear();
        if (BattleManager.Existing is not { } battle || Camera.Main is not { } camera)
            return;

        foreach (var enemy in battle.GetEnemies())
        {
            if (enemy is not { IsShown: true } || enemy.state == Character.State.DEAD)
                continue;

            var figure = enemy.skeletonAnimation;
            var height = figure.Height;
            var (feet, head) = (camera.WorldToCanvas(figure.WorldPosition),
                camera.WorldToCanvas(figure.ToWorld(new(0, height))));
            var half = Math.Abs(camera.WorldToCanvas(figure.ToWorld(new(0.4f * height, 0))).X - feet.X);
            monsterCovers.Add(new(new(feet.X - half, Math.Min(feet.Y, head.Y)),
                new(feet.X + half, Math.Max(feet.Y, head.Y))));
        }
    }

    /// <summary>Fades each button of both side columns that a living monster stands under, and brings it back after.</summary>
    void GiveWayToMonsters()
    {
        MeasureMonsters();
        GiveWay(sideSlots);
        GiveWay(topMenuSlots);
    }

    void GiveWay(Widget[] slots)
    {
        var step = Time.RealDelta / GiveWaySeconds * (1 - GivenWayAlpha);
        foreach (var slot in slots)
        {
            var (min, max) = slot.WorldCorners;
            var isOver = slot.IsShown && monsterCovers.Exists(monster =>
                monster.Min.X < max.X && monster.Max.X > min.X && monster.Min.Y < max.Y && monster.Max.Y > min.Y);
            slot.Alpha = Math.Clamp(slot.Alpha + (isOver ? -step : step), GivenWayAlpha, 1);
        }
    }
}
