/*
 * Keeps the last aim it was given and paints it whenever it is drawn. ShowIndicator stores the aim
 * and places the mark, which is a child node; Draw then picks the cone, the range or the arrow by
 * Showing. Field angles turn the opposite way to the painter's, so the drawing methods negate
 * them.
 */
using SkiaSharp;

namespace Everwick.Game;

/// <summary>Draws the aim of a dragged skill over the field: an arrow, a cone, or a range with a mark in it.</summary>
public sealed class BattleSkillIndicator : Visual
{
    const float TipLength = 0.4f;

    static readonly Color Glow = Color.Hex(0xffe48a);

    readonly Figure pointTargetTr;
    float angle;
    float distance;
    float range;

    public BattleSkillIndicator()
    {
        SortOrder = FieldOrder.Effects;
        pointTargetTr = Add(new Figure("Effects/aim_mark") { SortOrder = FieldOrder.Effects });
        pointTargetTr.Track.Set("loop", loop: true);
        Hide();
    }

    /// <summary>The kind of aim that shows now.</summary>
    public CharacterSkill.DragType Showing { get; private set; }

    public void ShowIndicator(CharacterSkill skill, float angle, float distance, Vector2 position)
    {
        (Showing, Position, this.angle, this.distance) = (skill.dragType, position, angle, distance);
        // Degrees of the cone's width for an Angle skill, but a reach in world units for the
        // others; ShowAngle and the Point branch of Draw each rely on their own meaning.
        range = Showing == CharacterSkill.DragType.Angle ? skill.angleRange : skill.maxRange;
        Active = Showing != CharacterSkill.DragType.None;
        (pointTargetTr.Active, pointTargetTr.Position) =
            (Showing == CharacterSkill.DragType.Point, angle.AngleToPosition(distance));
    }

    public void Hide() => (Active, Showing) = (false, CharacterSkill.DragType.None);

    protected override void Draw(Painter painter)
    {
        if (Showing == CharacterSkill.DragType.Angle)
            ShowAngle(painter);
        else if (Sprite.Load("Effects/aim") is { } art)
        {
            if (Showing == CharacterSkill.DragType.Point)
                painter.Sprite(art.Group("range"), Matrix3x2.CreateScale(range));
            else
                ShowArrow(painter, art);
        }
    }

    void ShowArrow(Painter painter, Sprite art)
    {
        var turn = Matrix3x2.CreateRotation(-float.DegreesToRadians(angle));
        // The tip takes up the last 0.4 units, so a distance of 3 gives a shaft of 2.6 with the
        // tip set at its end. Below 0.4 the shaft stays at zero length instead of turning
        // negative.
        var shaft = Math.Max(0, distance - TipLength);
        painter.Sprite(art.Group("shaft"), Matrix3x2.CreateScale(shaft, 1) * turn);
        painter.Sprite(art.Group("tip"), Matrix3x2.CreateTranslation(shaft * PixelsPerUnit, 0) * turn);
    }

    void ShowAngle(Painter painter)
    {
        var radius = distance * PixelsPerUnit;
        var circle = new SKRect(-radius, -radius, radius, radius);
        // The sweep starts half the width before the aim: angle 30 and range 80 run from -70 to
        // 10, the same two angles at which the edge lines below are drawn.
        painter.Sector(circle, -angle - range / 2, range, Glow.Faded(0.3f));
        painter.Arc(circle, -angle - range / 2, range, Glow, 10);
        foreach (var edge in (ReadOnlySpan<float>)[-range / 2, range / 2])
            painter.Line(Vector2.Zero, (edge - angle).AngleToPosition(radius), Glow.Faded(0.6f), 6);
    }
}
