/*
 * Collects cells as a caption, a frame and a drawing action, and draws nothing until Draw lays
 * them out row by row into one image. AddStrip fills exactly one row when the sheet's last row is
 * full or empty.
 */
using SkiaSharp;

namespace Everwick.Tools;

/// <summary>A grid of captioned pictures, each fitted into its cell.</summary>
sealed class PoseSheet(int columns, int cellWidth, int cellHeight)
{
    const int CaptionHeight = 18;

    readonly List<(string Caption, SKRect Frame, Action<Painter> Draw)> cells = [];

    public void Add(string caption, SKRect frame, Action<Painter> draw) => cells.Add((caption, frame, draw));

    /// <summary>Adds a row of poses spread over a clip.</summary>
    public void AddStrip(SkeletonData data, Clip clip, float margin)
    {
        var frame = SKRect.Inflate(data.Frame, data.Frame.Width * margin, data.Frame.Height * margin);
        for (var i = 0; i < columns; i++)
        {
            // Takes the middle of each equal slice: a clip of 2 seconds in 4 columns gives 0.25,
            // 0.75, 1.25 and 1.75.
            var time = clip.Length * (i + 0.5f) / columns;
            // Each cell needs its own skeleton, because it is drawn later; a shared one would show
            // the last pose everywhere.
            var skeleton = new Skeleton(data);
            skeleton.Track.Set(clip.Name, loop: clip.Name is "idle" or "move" or "loop" or "fly" or "sleep");
            skeleton.Track.Step(time);
            Add(i == 0 ? $"{Path.GetFileName(data.Path)} {clip.Name}" : $"{time:0.00}", frame, skeleton.Draw);
        }
    }

    public SKImage Draw()
    {
        // Rounds the rows up: 9 cells in 4 columns make (9 + 3) / 4 = 3 rows.
        var (rows, pitch) = ((cells.Count + columns - 1) / columns, cellHeight + CaptionHeight);
        using var surface = SKSurface.Create(new SKImageInfo(columns * cellWidth, rows * pitch));
        using var painter = new Painter();
        using var font = new SKFont(SKTypeface.Default, 13);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        surface.Canvas.Clear(Color.Hex(0x3d7a68));
        foreach (var (index, (caption, frame, draw)) in cells.Index())
        {
            var cell = SKRect.Create(index % columns * cellWidth, index / columns * pitch, cellWidth, cellHeight);
            painter.Begin(surface.Canvas);
            // Cuts the caption to what fits, with 4 pixels free on either side.
            var fitting = caption[..font.BreakText(caption, cellWidth - 8)];
            surface.Canvas.DrawText(fitting, cell.Left + 4, cell.Bottom + 13, SKTextAlign.Left, font, ink);

            using var clip = painter.Clip(cell);
            // Centres the frame on the origin, scales it by the tighter side and moves it to the
            // cell's middle. A 200 by 100 frame in a 100 by 100 cell is halved to 100 by 50.
            painter.Transform = Matrix3x2.CreateTranslation(-frame.MidX, -frame.MidY)
                * Matrix3x2.CreateScale(Math.Min(cellWidth / frame.Width, cellHeight / frame.Height))
                * Matrix3x2.CreateTranslation(cell.MidX, cell.MidY);
            draw(painter);
        }

        return surface.Snapshot();
    }
}
