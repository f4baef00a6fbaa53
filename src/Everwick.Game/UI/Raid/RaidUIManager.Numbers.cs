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
        DamageNumberRoom.Current.Area = NumberArea;
    }

    protected override void OnDestroyed()
    {
        if (World.Current.TryGet<DamageNumberRoom>() is { } room && room.Area == NumberArea)
            room.Area = null;

        base.OnDestroyed();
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
}
