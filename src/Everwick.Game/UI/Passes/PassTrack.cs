using SkiaSharp;

namespace Everwick.Game;

/// <summary>
/// One step's piece of the track that runs down the left of a pass: the half above its goal, the goal's mark and the
/// half below it. Stacked row on row, the pieces make one line from the first goal that is filled to where the
/// player stands.
/// </summary>
[RepaintsOnChange]
public sealed class PassTrack : Widget
{
    /// <summary>How far each half reaches past the row, through its padding and half the gap to the next row.</summary>
    public const float Reach = 8 + 6;

    const float Thickness = 14, Mark = 34;

    public bool ShowsAbove { get; set => Restyle(ref field, value); }

    public float Above { get; set => Restyle(ref field, value); }

    public float Below { get; set => Restyle(ref field, value); }

    public bool Reached { get; set => Restyle(ref field, value); }

    /// <summary>
    /// The share of each half that is filled. A step's fill is shared with its neighbour: a reached step holds the
    /// way to the next goal from 0.5 to 1, the next step holds the rest from 0 to 0.5, so each half shows its own
    /// half of the way.
    /// </summary>
    public static (bool showsAbove, float above, float below) Fill(PassList.Data step) => step.complete
        ? (step.idx != 0, 1f, Math.Clamp(2 * step.progress - 1, 0, 1))
        : (step.idx != 0, Math.Clamp(2 * step.progress, 0, 1), 0f);

    public void Show(PassList.Data step)
    {
        (ShowsAbove, Above, Below) = Fill(step);
        Reached = step.complete;
    }

    protected override void Draw(Painter painter)
    {
        var (x, middle) = (Area.MidX, Area.MidY);
        if (ShowsAbove)
            Half(painter, SKRect.Create(x - Thickness / 2, Area.Top - Reach, Thickness, middle - Area.Top + Reach), Above);
        Half(painter, SKRect.Create(x - Thickness / 2, middle, Thickness, Area.Bottom + Reach - middle), Below);

        var mark = SKRect.Create(x - Mark / 2, middle - Mark / 2, Mark, Mark);
        painter.Oval(mark, Theme.Ink);
        mark.Inflate(-5, -5);
        painter.Oval(mark, Reached ? Theme.Accent : Theme.Well);
        if (Reached)
        {
            mark.Inflate(-7, -7);
            painter.Oval(mark, Color.White.Faded(0.85f));
        }
    }

    static void Half(Painter painter, SKRect area, float share)
    {
        painter.Rect(area, Theme.Ink);
        var well = SKRect.Inflate(area, -3, 0);
        painter.Rect(well, Theme.Well);
        if (share <= 0)
            return;

        painter.Rect(well with { Bottom = well.Top + well.Height * share }, Theme.Accent);
    }
}
