namespace Everwick.Game;

// The part of the screen that damage numbers may use: between the side columns, under the stage plate, above the
// guide bar and whatever stands on the bottom menu.
partial class UIManager
{
    Widget rightSide = null!;
    Widget guideSide = null!;
    Widget lowerSide = null!;

    protected override void OnDestroyed()
    {
        if (World.Current.TryGet<DamageNumberRoom>() is { } room && room.Area == NumberArea)
        {
            room.Area = null;
            room.Covers.Clear();
        }

        base.OnDestroyed();
    }

    /// <summary>
    /// Over an open panel, the band of the screen in which the fight stays in view, as canvas heights: from the top of
    /// the guide bar (or the panel) up to the stage plate. None without a panel.
    /// </summary>
    public (float Floor, float Ceiling)? FightBand()
    {
        if (currentPopup is null)
            return null;

        var (min, max) = NumberArea();
        return (min.Y, max.Y);
    }

    /// <summary>
    /// The side buttons that reach into the numbers' part of the screen, as a badge beside a button or a late player's
    /// second column at the foot of the left one does, are for the numbers to step off. Gathered in the HUD's late
    /// step, which comes before the numbers' own, so that a button that has just come is stepped off before it shows.
    /// </summary>
    void KeepNumbersOffButtons()
    {
        if (World.Current.TryGet<DamageNumberRoom>() is not { Area.Target: UIManager owner } room || owner != this)
            return;

        room.Covers.Clear();
        AddFieldCovers(room.Covers);
        mainRewardObj.AddShown(room.Covers);
        if (HeroCover() is { } hero)
            room.Covers.Add(hero);
    }

    /// <summary>
    /// The knight's body, from the top of its helmet down to the bars under its feet, as canvas corners: the numbers
    /// of the blows round it step off it, so that the player can see the knight and how it fares. Its sword reaches
    /// beyond, over the enemies, where the numbers belong.
    /// </summary>
    static Bounds? HeroCover()
    {
        if (BattleManager.Existing?.GetPlayerCharacter() is not { IsShown: true } hero || Camera.Main is not { } camera)
            return null;

        var figure = hero.skeletonAnimation;
        var height = figure.Height;
        // The cape flies out behind as far as the shield reaches ahead, and further: the figure turns with its scale.
        var (back, front) = (figure.ToWorld(new(-0.42f * height, 0)), figure.ToWorld(new(0.34f * height, 0)));
        var head = figure.ToWorld(new(0, height));
        var bars = (hero.mpBar ?? hero.hpGaugeObj)?.WorldPosition ?? figure.WorldPosition;
        var (top, bottom) = (camera.WorldToCanvas(head), camera.WorldToCanvas(bars));
        var (left, right) = (camera.WorldToCanvas(back).X, camera.WorldToCanvas(front).X);
        return new(new(Math.Min(left, right), Math.Min(bottom.Y, top.Y) - DamageNumberRoom.Gap),
            new(Math.Max(left, right), Math.Max(bottom.Y, top.Y)));
    }

    (Vector2 Min, Vector2 Max) NumberArea()
    {
        var bottom = lowerSide.WorldCorners.Max.Y;
        if (guideSide is { IsShown: true, Size.Y: > 1 })
            bottom = Math.Max(bottom, guideSide.WorldCorners.Max.Y);

        return (new(sideColumn.WorldCorners.Max.X, bottom),
            new(rightSide.WorldCorners.Min.X, stagePlate.WorldCorners.Min.Y));
    }
}
