/*
 * Paints a world onto an offscreen surface and hands the caller an image to save and dispose.
 */
namespace Everwick.Engine;

/// <summary>Draws worlds to pictures, with no window.</summary>
public static class Snapshot
{
    public static SKImage Take(Painter painter, World world, float scale = 0.5f)
    {
        // The casts drop fractions; the default scale gives 540 by 960.
        var (width, height) = ((int)(Screen.Width * scale), (int)(Screen.Height * scale));
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        painter.Paint(world, surface.Canvas, width, height);
        return surface.Snapshot();
    }

    public static void SavePng(this SKImage image, string path)
    {
        // Made full first, as a bare file name has an empty directory part, which CreateDirectory
        // rejects.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.AsSpan());
    }
}
