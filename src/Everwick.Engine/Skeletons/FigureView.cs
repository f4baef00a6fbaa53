/*
 * Steps a skeleton's track and draws the figure as large as fits the widget without distortion.
 * Subject picks the box to fit, the portrait or the whole frame, and both the content size and the
 * drawing scale follow from it. The constructor and Show start the idle clip if the figure has
 * one.
 */
namespace Everwick.Engine;

/// <summary>An animated figure fitted into a widget. It plays "idle" until told otherwise.</summary>
public class FigureView : Widget, IShowsSkeleton
{
    public FigureView(string path)
    {
        Skeleton = new Skeleton(SkeletonData.Load(path));
        PlayIdle();
    }

    public Skeleton Skeleton { get; }

    public Track Track => Skeleton.Track;

    /// <summary>Shows only the face, cut off at the widget's edges.</summary>
    public bool IsPortrait { get; init; }

    /// <summary>Rounds the corners of a portrait.</summary>
    public float PortraitRadius { get; init; }

    SKRect Subject => IsPortrait ? Skeleton.Data.Portrait : Skeleton.Data.Frame;

    /// <summary>Changes to another figure.</summary>
    public void Show(SkeletonData data)
    {
        // New data empties the track, so idle has to start after it; the new figure's box may also
        // change the widget's size.
        Skeleton.Data = data;
        PlayIdle();
        InvalidateLayout();
    }

    protected override void OnStep() => Track.Step(Time.Delta);

    protected override void OnHidden() => Track.ForgetPose();

    /// <summary>
    /// A fixed height sets the width by proportion: a 300 by 400 subject at height 200 is 150 wide.
    /// </summary>
    protected override float ContentWidth() =>
        Height.Pixels is { } height ? height * Subject.Width / Subject.Height : Subject.Width;

    protected override float ContentHeight(float width) => width * Subject.Height / Subject.Width;

    protected override void Draw(Painter painter)
    {
        if (!IsPortrait)
        {
            DrawFitted(painter);
            return;
        }

        using var clip = painter.Clip(Area, PortraitRadius);
        DrawFitted(painter);
    }

    void DrawFitted(Painter painter)
    {
        var (subject, outer) = (Subject, painter.Transform);
        var scale = Math.Min(Area.Width / subject.Width, Area.Height / subject.Height);
        // The subject's middle goes to the origin before scaling, so it stays centred there at any
        // scale.
        painter.Transform = Matrix3x2.CreateTranslation(-subject.MidX, -subject.MidY)
            * Matrix3x2.CreateScale(scale) * outer;
        Skeleton.Draw(painter);
        painter.Transform = outer;
    }

    void PlayIdle()
    {
        if (Skeleton.Data.FindClip("idle") is not null)
            Track.Set("idle", loop: true);
    }
}
