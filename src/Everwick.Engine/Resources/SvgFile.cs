using System.Globalization;
using System.Xml.Linq;
using Svg.Skia;

namespace Everwick.Engine;

/// <summary>Turns an SVG file, or one element of it, into a recorded drawing.</summary>
sealed class SvgFile
{
    /// <summary>A figure's parts may reach past the view box, so they are recorded on a far larger sheet.</summary>
    static readonly SKRect Sheet = new(-4096, -4096, 4096, 4096);

    readonly string fileName;
    readonly Lazy<(XElement Root, SKRect ViewBox)> content;

    public SvgFile(string fileName)
    {
        this.fileName = fileName;
        content = new(Read);
    }

    public XElement Root => content.Value.Root;

    public SKRect ViewBox => content.Value.ViewBox;

    public SKPicture Record(string? id)
    {
        var area = id is null ? ViewBox : Sheet;
        var root = id is null ? new XElement(Root) : Isolate(id);
        root.SetAttributeValue(
            "viewBox", FormattableString.Invariant($"{area.Left} {area.Top} {area.Width} {area.Height}"));
        root.SetAttributeValue("width", area.Width);
        root.SetAttributeValue("height", area.Height);

        var svg = Reader;
        using var recorder = new SKPictureRecorder();

        // With a search tree, the recording's bounds shrink to what was really drawn.
        var canvas = recorder.BeginRecording(area, useRTree: true);
        canvas.Translate(area.Left, area.Top);
        // Read straight from the tree: written out as text first, a large file was copied twice more on the way.
        using (var reader = root.CreateReader())
            svg.Load(reader)?.Playback(canvas);

        return recorder.EndRecording();
    }

    /// <summary>
    /// The reader of this thread. Made afresh for each picture, a reader cost some 10 KB of setting up every time;
    /// what it read last is dropped when it reads the next, so it holds one picture at most.
    /// </summary>
    static SKSvg Reader => reader ??= new SKSvg();

    [ThreadStatic]
    static SKSvg? reader;

    /// <summary>A document with only this element, inside copies of the groups that style and place it.</summary>
    XElement Isolate(string id)
    {
        var element = Root.Descendants().FirstOrDefault(candidate => (string?)candidate.Attribute("id") == id) ??
            throw new InvalidDataException($"{fileName} has no element \"{id}\".");

        var branch = new XElement(element);
        foreach (var ancestor in element.Ancestors().Where(ancestor => ancestor.Name.LocalName != "defs"))
            branch = new XElement(ancestor.Name, ancestor.Attributes(), branch);

        // Alternative parts may be switched off in the file, so that it previews well.
        foreach (var wrapper in branch.DescendantsAndSelf().Take(element.Ancestors().Count() + 1))
            wrapper.SetAttributeValue("display", null);

        branch.AddFirst(Root.Elements().Where(child => child.Name.LocalName is "defs" or "style"));
        return branch;
    }

    (XElement, SKRect) Read()
    {
        var root = XElement.Load(fileName);
        var box = ((string?)root.Attribute("viewBox") ?? throw new InvalidDataException($"{fileName} has no view box."))
            .Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(number => float.Parse(number, CultureInfo.InvariantCulture))
            .ToArray();
        return (root, SKRect.Create(box[0], box[1], box[2], box[3]));
    }
}
