/*
 * Checks the art folder and adds a Problem to the Inspection for each fault. Check takes every SVG
 * file through Faults, which reads the markup and then draws a small trial picture, and takes the
 * parts of skeletons and scenery through CheckParts, which only looks at their bounds. Unreadable
 * data becomes a problem too, so one bad picture does not hide the others.
 */
using System.Xml;
using SkiaSharp;

namespace Everwick.Tools;

/// <summary>Every picture draws something, and looks the same on every machine.</summary>
static class ArtRules
{
    const int Thumbnail = 32;

    public static void Check(Inspection content)
    {
        var folder = ContentFolder.PathOf("art");
        foreach (var file in Directory.EnumerateFiles(folder, "*.svg", SearchOption.AllDirectories).Order())
        {
            // The name has no extension and uses forward slashes on every system, so it is also
            // the same in the report.
            var path = Path.ChangeExtension(Path.GetRelativePath(folder, file), null).Replace('\\', '/');
            content.Problems.AddRange(Faults(Sprite.TryLoad(path)!)
                .Select(fault => new Problem($"content/art/{path}.svg", 0, "", fault)));
        }

        foreach (var path in SkeletonData.All)
            CheckParts(content, $"{path}.figure", () => SkeletonData.Load(path).Pictures);
        foreach (var path in Scenery.All)
            CheckParts(content, $"{path}.map", () => Scenery.Load(path).Pictures);
    }

    /// <summary>
    /// Loading is passed in as a function so that it runs inside the try, where its
    /// InvalidDataException can be reported against the file.
    /// </summary>
    static void CheckParts(Inspection content, string file, Func<IEnumerable<Sprite>> load)
    {
        try
        {
            foreach (var part in load().Where(part => part.Bounds.IsEmpty))
                content.Problems.Add(new($"content/art/{file}", 0, "", $"{part} draws nothing"));
        }
        catch (InvalidDataException error)
        {
            content.Problems.Add(new($"content/art/{file}", 0, "", error.Message));
        }
    }

    static List<string> Faults(Sprite sprite)
    {
        var faults = new List<string>();
        try
        {
            foreach (var element in sprite.Markup.Descendants())
            {
                if (element.Name.LocalName == "text")
                    faults.Add("<text> depends on the fonts of the player's machine");
                if (element.Attribute("d") is { } data && !IsPath(data.Value))
                    faults.Add($"the path \"{data.Value}\" is broken, and would silently draw nothing");
            }

            if (!Draws(sprite))
                faults.Add("it draws nothing");
        }
        catch (Exception error) when (error is XmlException or InvalidDataException)
        {
            faults.Add(error.Message);
        }

        return faults;
    }

    /// <summary>
    /// Skia returns null for data it cannot parse, and the pattern rejects that together with an
    /// empty path.
    /// </summary>
    static bool IsPath(string data)
    {
        using var path = SKPath.ParseSvgPathData(data);
        return path is { IsEmpty: false };
    }

    static bool Draws(Sprite sprite)
    {
        using var bitmap = new SKBitmap(Thumbnail, Thumbnail);
        using var canvas = new SKCanvas(bitmap);
        // The bitmap starts fully transparent, all bytes zero, so any other byte at the end proves
        // that something was painted.
        canvas.Clear();
        // The translation, though called later, applies to the points first: the bounds move to
        // the origin, then are scaled to the thumbnail.
        canvas.Scale(Thumbnail / sprite.Size.X, Thumbnail / sprite.Size.Y);
        canvas.Translate(-sprite.Bounds.Left, -sprite.Bounds.Top);
        canvas.DrawPicture(sprite.Picture);
        return bitmap.GetPixelSpan().ContainsAnyExcept((byte)0);
    }
}
