using System.Runtime.InteropServices;

namespace Everwick.Engine;

/// <summary>
/// Breaks a text into lines, fits it into a rectangle and draws it. It does nothing twice for one text.
/// </summary>
sealed class TextLayout : IDisposable
{
    const float LineHeight = 1.25f;

    /// <summary>How far down its line the baseline lies, so that capitals look centred.</summary>
    const float Baseline = 0.79f;

    const float OutlineShare = 0.125f;

    readonly List<TextGlyph> glyphs = [];
    readonly List<Line> lines = [];
    readonly List<(SKTextBlob Blob, Color? Color)> runs = [];
    const int Ellipsis = '\u2026';

    string text = "";
    float fontSize;
    bool atSpacesOnly;
    bool evenFigures;
    (Vector2, bool, Anchor, float)? fittedTo;
    bool isCut;
    SKRect inked;

    public float NaturalWidth { get; private set; }

    /// <summary>The widest stretch of the text that no line may break.</summary>
    float widestWord;

    /// <summary>What each line holds, as fitted last.</summary>
    internal IEnumerable<string> LineTexts => lines.Select(line =>
        string.Concat(glyphs[line.Start..line.End].Select(glyph => char.ConvertFromUtf32(glyph.CodePoint))).Trim());

    /// <summary>1, or the factor by which the text had to shrink.</summary>
    public float Shrink { get; private set; } = 1;

    /// <param name="breaksAtSpacesOnly">Keeps Chinese and Japanese phrases whole, as Korean is.</param>
    /// <param name="hasEvenFigures">Gives every digit one width, so that a changing number keeps its width.</param>
    public TextLayout Set(
        string newText, float newFontSize, bool breaksAtSpacesOnly = false, bool hasEvenFigures = false)
    {
        if (newText == text && newFontSize == fontSize && breaksAtSpacesOnly == atSpacesOnly
            && hasEvenFigures == evenFigures)
            return this;

        (text, fontSize, atSpacesOnly, evenFigures, fittedTo) =
            (newText, newFontSize, breaksAtSpacesOnly, hasEvenFigures, null);
        Parse();
        NaturalWidth = MathF.Ceiling(Break(float.PositiveInfinity).X);
        widestWord = WidestWord();
        return this;
    }

    /// <param name="leastShrink">The smallest that a word too wide for the width may shrink the text.</param>
    public float HeightAt(float width, float leastShrink = 0)
    {
        var shrink = WordShrink(width, leastShrink);
        return MathF.Ceiling(Break(width / shrink).Y * shrink);
    }

    /// <param name="leastShrink">
    /// Above 0, a single line never shrinks below this: what would not fit then is cut, and ends in an ellipsis. In
    /// wrapped text, a word too wide for the room shrinks the text no further: it breaks instead.
    /// </param>
    public void Fit(Vector2 room, bool wraps, Anchor alignment, float leastShrink = 0)
    {
        if (fittedTo == (room, wraps, alignment, leastShrink))
            return;

        fittedTo = (room, wraps, alignment, leastShrink);
        Dispose();
        Shrink = 1;
        if (isCut)
            Parse();
        if (wraps)
            Shrink = WordShrink(room.X, leastShrink);
        var needed = Break(wraps ? room.X / Shrink : float.PositiveInfinity);
        if (!wraps && leastShrink > 0 && glyphs.Count > 0 && (room.X + 0.5f) / needed.X < leastShrink)
            needed = Cut((room.X + 0.5f) / leastShrink);

        // A single line may use the air above and below its letters.
        var height = room.Y + (lines.Count == 1 ? fontSize * (LineHeight - 1) : 0.5f);
        while (wraps && needed.Y * Shrink > height && Shrink > 0.3f)
        {
            Shrink -= 1 / 32f;
            needed = Break(room.X / Shrink);
        }

        if (wraps)
            needed = KeepLastWordCompany(room.X / Shrink, needed);
        if (glyphs.Count > 0)
            Shrink = Math.Clamp(Math.Min((room.X + 0.5f) / needed.X, height / needed.Y), 0, Shrink);

        Place(room, needed.Y * Shrink, alignment);
    }

    public void Draw(Painter painter, Vector2 origin, Color color, Color outline, object owner)
    {
        if (painter.DrawnTexts is not null && glyphs.Count > 0)
            Note(painter, origin, owner);

        if (runs.Count == 0 && Shrink > 0)
            BuildRuns();

        for (var i = 0; outline.A > 0 && i < runs.Count; i++)
            painter.Glyphs(runs[i].Blob, origin, outline, Math.Max(4, fontSize * Shrink * OutlineShare));

        foreach (var run in runs)
            painter.Glyphs(run.Blob, origin, run.Color ?? color, 0);
    }

    public void Dispose()
    {
        foreach (var run in runs)
            run.Blob.Dispose();

        runs.Clear();
    }

    void Parse()
    {
        glyphs.Clear();
        RichText.Parse(text, fontSize, glyphs);
        isCut = false;
        if (!evenFigures)
            return;

        var all = CollectionsMarshal.AsSpan(glyphs);
        for (var i = 0; i < all.Length; i++)
        {
            if (all[i].CodePoint is >= '0' and <= '9')
                all[i] = all[i] with { Cell = Typefaces.FigureAdvance };
        }
    }

    /// <summary>
    /// A word wider than the room shrinks the whole text rather than break across lines, unless the text would have
    /// to shrink below the least, as for a long run of letters that a player typed.
    /// </summary>
    float WordShrink(float width, float least) =>
        width > 0 && widestWord > width + 0.5f && width / widestWord >= least ? width / widestWord : 1;

    float WidestWord()
    {
        var all = CollectionsMarshal.AsSpan(glyphs);
        var (widest, word) = (0f, 0f);
        for (var i = 0; i < all.Length; i++)
        {
            // A space at the end of a line takes no room; one in a span that no line break parts never ends a line.
            if (all[i].CodePoint is not (' ' or '\n') || all[i].IsJoined)
                word += all[i].Advance;

            widest = Math.Max(widest, word);
            if (all[i].CodePoint == '\n' || i + 1 < all.Length && TextGlyph.BreaksBetween(all[i], all[i + 1], atSpacesOnly))
                word = 0;
        }

        return widest;
    }

    /// <summary>Keeps the glyphs that fit into the width with an ellipsis behind them, and breaks the rest off.</summary>
    Vector2 Cut(float width)
    {
        var last = glyphs[^1];
        var ellipsis = new TextGlyph(Ellipsis, last.Size, last.Color);
        var (kept, used) = (0, ellipsis.Advance);
        while (kept < glyphs.Count && used + glyphs[kept].Advance <= width)
            used += glyphs[kept++].Advance;

        // A space before the ellipsis would only push it away from the text.
        while (kept > 0 && glyphs[kept - 1].CodePoint == ' ')
            kept--;

        glyphs.RemoveRange(kept, glyphs.Count - kept);
        glyphs.Add(ellipsis);
        isCut = true;
        return Break(float.PositiveInfinity);
    }

    void Note(Painter painter, Vector2 origin, object owner)
    {
        var (smallest, unshipped) = (float.MaxValue, 0);
        foreach (var glyph in glyphs)
        {
            smallest = Math.Min(smallest, glyph.Size);
            if (unshipped == 0 && !glyph.Shape.IsShipped)
                unshipped = glyph.CodePoint;
        }

        // The letters leave the air of the line above and below them.
        var (area, air) = (inked, fontSize * Shrink * (LineHeight - 1) / 2);
        area.Offset(origin.X, origin.Y);
        area.Inflate(0, -air);
        painter.NoteText(owner, text, area, smallest * Shrink, unshipped);
    }

    /// <summary>Fills <see cref="lines"/> and returns the size that they take.</summary>
    Vector2 Break(float width)
    {
        lines.Clear();
        var all = CollectionsMarshal.AsSpan(glyphs);
        var extent = Vector2.Zero;
        var start = 0;
        do
        {
            var end = EndOfLine(all, start, width + 0.5f, atSpacesOnly);
            var (lineWidth, size) = (0f, start == end ? fontSize : 0);
            for (var i = start; i < end; i++)
            {
                var hangs = i == end - 1 && end < all.Length && all[i].CodePoint == ' ';
                (lineWidth, size) = (lineWidth + (hangs ? 0 : all[i].Advance), Math.Max(size, all[i].Size));
            }

            lines.Add(new(start, end, lineWidth, size * LineHeight));
            extent = new(Math.Max(extent.X, lineWidth), extent.Y + size * LineHeight);
            start = end;
        }
        while (start < all.Length);

        return extent;
    }

    /// <summary>
    /// Where the last of several lines would hold one short word alone, as "더." under a caption, breaks every line as
    /// narrow as it can be without taking a line more, so that the lines run about as long and the last word keeps
    /// company. The text keeps its lines, and so its height.
    /// </summary>
    Vector2 KeepLastWordCompany(float width, Vector2 needed)
    {
        if (lines.Count < 2 || !EndsOnLoneShortWord(width))
            return needed;

        var (count, narrow, wide) = (lines.Count, widestWord, width);
        for (var tries = 0; tries < 10 && wide - narrow > 1; tries++)
        {
            var middle = (narrow + wide) / 2;
            if (Break(middle).Y > needed.Y + 0.5f || lines.Count > count)
                narrow = middle;
            else
                wide = middle;
        }

        return Break(wide);
    }

    bool EndsOnLoneShortWord(float width)
    {
        // A last paragraph of one line stands alone by the writer's wish.
        var last = lines[^1];
        var all = CollectionsMarshal.AsSpan(glyphs);
        if (last.Width >= width / 3 || all[last.Start - 1].CodePoint == '\n')
            return false;

        for (var i = last.Start; i + 1 < last.End; i++)
        {
            if (TextGlyph.BreaksBetween(all[i], all[i + 1], atSpacesOnly))
                return false;
        }

        return true;
    }

    internal static int EndOfLine(ReadOnlySpan<TextGlyph> all, int start, float width, bool atSpacesOnly)
    {
        var (room, lastBreak, breakBefore) = (width, start, start);
        for (var i = start; i < all.Length; i++)
        {
            if (all[i].CodePoint == '\n')
                return i + 1;

            width -= all[i].Advance;
            if (width < 0 && i > start && all[i].CodePoint != ' ')
            {
                if (lastBreak == start)
                    return i;

                return !atSpacesOnly && breakBefore > start && LeavesOneAlone(all, lastBreak, atSpacesOnly) &&
                    WidthOfParagraph(all, breakBefore) <= room
                        ? breakBefore
                        : lastBreak;
            }

            if (i + 1 < all.Length && TextGlyph.BreaksBetween(all[i], all[i + 1], atSpacesOnly))
                (breakBefore, lastBreak) = (lastBreak, i + 1);
        }

        return all.Length;
    }

    /// <summary>
    /// Whether a Chinese or Japanese paragraph would end on a line of one character and the marks that close it: a
    /// line so short reads as left behind, so the one before gives it a character of its own.
    /// </summary>
    static bool LeavesOneAlone(ReadOnlySpan<TextGlyph> all, int from, bool atSpacesOnly)
    {
        if (!LineBreaks.IsChineseOrJapanese(all[from].CodePoint))
            return false;

        for (var i = from; i + 1 < all.Length && all[i + 1].CodePoint != '\n'; i++)
        {
            if (TextGlyph.BreaksBetween(all[i], all[i + 1], atSpacesOnly))
                return false;
        }

        return true;
    }

    static float WidthOfParagraph(ReadOnlySpan<TextGlyph> all, int from)
    {
        var width = 0f;
        for (var i = from; i < all.Length && all[i].CodePoint != '\n'; i++)
            width += all[i].Advance;

        return width;
    }

    void Place(Vector2 room, float height, Anchor alignment)
    {
        var all = CollectionsMarshal.AsSpan(glyphs);
        var top = (room.Y - height) * alignment.ShareY;
        inked = SKRect.Create(room.X, top, -room.X, height);
        foreach (var line in lines)
        {
            var x = (room.X - line.Width * Shrink) * alignment.ShareX;
            (inked.Left, inked.Right) = (Math.Min(inked.Left, x), Math.Max(inked.Right, x + line.Width * Shrink));
            for (var i = line.Start; i < line.End; i++)
            {
                all[i].Position = new(x + all[i].Inset * Shrink, top + line.Height * Shrink * Baseline);
                x += all[i].Advance * Shrink;
            }

            top += line.Height * Shrink;
        }
    }

    void BuildRuns()
    {
        var all = CollectionsMarshal.AsSpan(glyphs);
        var (font, builder) = RunTools;
        for (int start = 0, end = 0; start < all.Length; start = end)
        {
            while (end < all.Length && all[end].SharesRunWith(all[start]))
                end++;

            (font.Typeface, font.Size) = (all[start].Shape.Typeface, all[start].Size * Shrink);
            var run = builder.AllocateRawPositionedRun(font, end - start);
            for (var i = start; i < end; i++)
                (run.Glyphs[i - start], run.Positions[i - start]) = (all[i].Shape.Id, all[i].Position);

            runs.Add((builder.Build()!, all[start].Color));
        }
    }

    /// <summary>
    /// The font and builder that make runs on this thread. A run copies the font as it is, and building empties the
    /// builder, so one of each serves every text: a new number of damage would otherwise make both, and they are
    /// among the few things that a fight makes for every hit.
    /// </summary>
    static (SKFont Font, SKTextBlobBuilder Builder) RunTools =>
        runTools ??= (Typefaces.CreateFont(SKTypeface.Default, 12), new SKTextBlobBuilder());

    [ThreadStatic]
    static (SKFont Font, SKTextBlobBuilder Builder)? runTools;

    readonly record struct Line(int Start, int End, float Width, float Height);
}
