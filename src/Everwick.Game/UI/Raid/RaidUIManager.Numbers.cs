namespace Everwick.Game;

// The part of the screen that the raid's damage numbers may use: under the top plate, and the ranking while it is
// out, and above the chat's buttons.
partial class RaidUIManager
{
    Widget topPlate = null!;
    Widget chatRow = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        var room = DamageNumberRoom.Current;
        (room.Area, room.Figures, room.UsualViewSize) = (NumberArea, AddFighterCovers, BattleManager.zoomMin);
    }

    protected override void OnDestroyed()
    {
        if (World.Current.TryGet<DamageNumberRoom>() is { } room && room.Area == NumberArea)
        {
            (room.Area, room.Figures, room.UsualViewSize) = (null, null, null);
            room.Buttons.Clear();
        }

        base.OnDestroyed();
    }

    /// <summary>
    /// The fighters' names are for the numbers to step off as off a side button, with as wide a gap beside them, so
    /// that a number never lies on a name nor reads as a part of it. Gathered in the HUD's late step, where the names
    /// are placed over their fighters.
    /// </summary>
    void KeepNumbersOffNames()
    {
        if (World.Current.TryGet<DamageNumberRoom>() is not { Area.Target: RaidUIManager owner } room || owner != this)
            return;

        room.Buttons.Clear();
        foreach (var name in nicknameTexts)
        {
            if (name is { IsShown: true, Size.X: > 1 })
                room.Buttons.Add(new(name.WorldCorners.Min, name.WorldCorners.Max));
        }

        room.FiguresMoved();
    }

    /// <summary>The fighters as drawn, each with its sword and bars: no number lies on one.</summary>
    static void AddFighterCovers(List<Bounds> covers)
    {
        if (RaidBattleManager.Existing is not { } battle || Camera.Main is not { } camera)
            return;

        foreach (var fighter in battle.raidPlayers)
            fighter.AddCovers(camera, covers);
    }

    (Vector2 Min, Vector2 Max) NumberArea()
    {
        var (left, right) = (topPlate.WorldCorners.Min.X, topPlate.WorldCorners.Max.X);
        var top = topPlate.WorldCorners.Min.Y;
        var ranking = damageListRT.WorldCorners;
        if (ranking.Max.X > left)
            top = Math.Min(top, ranking.Min.Y);

        // The chat's buttons stay where they are while the chat slides away, and the skills are lower still.
        return (new(left, chatRow.WorldCorners.Max.Y), new(right, top));
    }

    /// <summary>
    /// Keeps the step notice, the count and the warning in the sky under the top plate, above the party: beside the
    /// ranking where they fit, else across the top under the ranking's button, or under the ranking when it is out.
    /// </summary>
    void PlaceNotices()
    {
        var plate = topPlate.WorldCorners;
        var button = (damageListShowButton.Active ? damageListShowButton : damageListHideButton).WorldCorners;
        var ranking = damageListRT.WorldCorners;
        var isRankingOut = ranking.Max.X > plate.Min.X;
        var besides = Math.Max(button.Max.X, isRankingOut ? ranking.Max.X : plate.Min.X) + Theme.Gap;
        var under = Math.Min(button.Min.Y, isRankingOut ? ranking.Min.Y : button.Min.Y) - Theme.Gap;
        foreach (var notice in (Widget[])[stateCanvasGroup, warningObj])
        {
            var size = notice.Size;
            notice.WorldPosition = plate.Max.X - besides >= size.X
                ? new((besides + plate.Max.X) / 2, plate.Min.Y - Theme.Gap - size.Y / 2)
                : new((plate.Min.X + plate.Max.X) / 2, under - size.Y / 2);
        }
    }
}
