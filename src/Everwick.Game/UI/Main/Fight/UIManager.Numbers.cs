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
        if (World.Current.TryGet<DamageNumberRoom>() is { } room && room.Area == NumbersRoom)
        {
            (room.Area, room.Figures) = (null, null);
            room.Covers.Clear();
            room.Buttons.Clear();
        }

        base.OnDestroyed();
    }

    /// <summary>
    /// The room that a passing notice takes at its least size with a gap on each side: the level-up banner with its
    /// row of rewards is the tallest of them.
    /// </summary>
    const float NoticeRoom = NoticeLeastScale * 148 + 2 * Theme.Gap;

    /// <summary>
    /// Over an open panel, the band of the screen in which the fight stays in view, as canvas heights: from the top of
    /// the guide bar (or the panel) up to the stage plate. The open stage missions leave the field too short a band
    /// for the knight and a passing notice over it, so under them the band stops short of the box by a notice's room.
    /// None without either.
    /// </summary>
    public (float Floor, float Ceiling)? FightBand()
    {
        var isBox = stageMission is { IsShown: true, IsOpen: true };
        if (currentPopup is null && !isBox)
            return null;

        var (min, max) = NumberArea();
        return (min.Y, currentPopup is null ? max.Y - NoticeRoom : max.Y);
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
        room.Buttons.Clear();
        AddFieldCovers(room.Buttons);
        SideCovers.Clear();
        SideCovers.AddRange(room.Buttons);
        mainRewardObj.AddShown(room.Covers);
        fly.AddShown(room.Covers);
        GuideTooltipManager.Existing?.tooltip.AddShown(room.Covers);
        room.FiguresMoved();
    }

    /// <summary>
    /// The side columns' buttons with their labels, as canvas rectangles measured in the HUD's late step: what the
    /// enemies' bars keep off, as a bar drawn over a button's label hides the words.
    /// </summary>
    public List<Bounds> SideCovers { get; } = [];

    /// <summary>Whether a bar on the field, as drawn on the canvas, would touch a side button or its label.</summary>
    public bool TouchesSideButton(Bounds bar)
    {
        foreach (var cover in SideCovers)
        {
            if (bar.Min.X < cover.Max.X && bar.Max.X > cover.Min.X && bar.Min.Y < cover.Max.Y && bar.Max.Y > cover.Min.Y)
                return true;
        }

        return false;
    }

    /// <summary>
    /// The knight as <see cref="AddHeroCovers"/> gives it, measured once a step, first in the HUD's late step, for the
    /// many drops and everything else that keeps off it. Their late steps come after it; in their steps it is the
    /// knight as last drawn.
    /// </summary>
    public List<Bounds> HeroCovers { get; } = [];

    /// <summary>
    /// The knight's body as last drawn, with all it wears and the bars under its feet but not its sword, which reaches
    /// over the enemies: what the passing notices, the drops and the guide's hand keep off. None while it is away.
    /// </summary>
    public Bounds? HeroBody { get; private set; }

    /// <summary>
    /// The knight's body as <see cref="HeroBody"/> gives it, with all that its sword swept through in its last swings,
    /// either way it faces: what stays over the fight while the knight swings under it, as a toast does, keeps off
    /// this, which stands still between two swings. A costume's long blade rises well over the helmet.
    /// </summary>
    public Bounds? HeroReach { get; private set; }

    /// <summary>How long the reach of a swing is kept after the sword last went so far, in seconds.</summary>
    const float SwordReachKept = 3;

    /// <summary>
    /// How far the sword went beside the knight's feet, over them and under them, in heights of its frame, and when.
    /// </summary>
    (float Side, float Rise, float Dip, double At) swordReach;

    void MeasureHero()
    {
        HeroCovers.Clear();
        AddHeroCovers(HeroCovers);
        // The body is always the last of them.
        HeroBody = HeroCovers.Count > 0 ? HeroCovers[^1] : null;
        HeroReach = HeroBody;
        if (HeroBody is not { } body || BattleManager.Existing?.GetPlayerCharacter() is not { } hero ||
            Camera.Main is not { } camera)
            return;

        var figure = hero.skeletonAnimation;
        var feet = camera.WorldToCanvas(figure.WorldPosition);
        var height = Math.Max(1, Math.Abs(camera.WorldToCanvas(figure.ToWorld(new(0, figure.Height))).Y - feet.Y));
        var (side, rise, dip) = (0f, 0f, 0f);
        for (var i = 0; i < HeroCovers.Count - 1; i++)
        {
            var (low, high) = (HeroCovers[i].Min, HeroCovers[i].Max);
            side = Math.Max(side, Math.Max(Math.Abs(low.X - feet.X), Math.Abs(high.X - feet.X)) / height);
            (rise, dip) = (Math.Max(rise, (high.Y - feet.Y) / height), Math.Max(dip, (feet.Y - low.Y) / height));
        }

        // A swing that goes as far as the last ones keeps their reach; one not seen for a while is forgotten.
        var (now, kept) = (Time.Now, swordReach);
        if (now - kept.At > SwordReachKept)
            kept = (0, 0, 0, now);
        var isAsFar = side >= kept.Side || rise >= kept.Rise || dip >= kept.Dip;
        swordReach = (Math.Max(side, kept.Side), Math.Max(rise, kept.Rise), Math.Max(dip, kept.Dip),
            isAsFar ? now : kept.At);

        var (min, max) = (feet - new Vector2(swordReach.Side, swordReach.Dip) * height,
            feet + new Vector2(swordReach.Side, swordReach.Rise) * height);
        HeroReach = new(Vector2.Min(body.Min, min), Vector2.Max(body.Max, max));
    }

    /// <summary>
    /// The knight as it is drawn in this step, as canvas rectangles: its body with all that it wears (helmet, plume
    /// or a costume's horns, cape, shield and lantern), its sword where the swing has it, and the bars under its
    /// feet. What floats over the fight keeps off these, so that the player always sees the knight and how it fares.
    /// </summary>
    public void AddHeroCovers(List<Bounds> covers)
    {
        // The body comes last, as HeroBody takes it.
        if (BattleManager.Existing?.GetPlayerCharacter() is { } hero && Camera.Main is { } camera)
            hero.AddCovers(camera, covers);
    }

    /// <summary>
    /// The room that the knight's figure takes, from the top of its frame down to the bars under its feet, as canvas
    /// corners, whatever its pose: the view's bounds keep the knight clear by this. The view follows its bound within
    /// the step, so it takes this steady box and not the pose as drawn, whose cape and swing would shake the view.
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

    /// <summary>
    /// The part of the screen that the numbers use: a number against the stage plate's edge reads as a part of it, a
    /// boss's bar or the stage's name above all, so under the plate they keep the gap they keep from a passing notice.
    /// </summary>
    (Vector2 Min, Vector2 Max) NumbersRoom()
    {
        var (min, max) = NumberArea();
        return (min, max with { Y = max.Y - (DamageNumberRoom.NoticeGap - DamageNumberRoom.Gap) });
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
