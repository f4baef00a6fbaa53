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
            room.Area = null;

        base.OnDestroyed();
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
