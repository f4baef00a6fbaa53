using System.Text.RegularExpressions;

namespace Everwick.Tools;

/// <summary>Finds what a player would see as broken on the screen as it is now.</summary>
public static partial class ScreenCheck
{
    /// <summary>A line of text may use the air around its letters.</summary>
    const float Tolerance = 6;

    /// <summary>In device pixels of a picture at half size: the soft edge of a letter may touch a clip.</summary>
    const float CutTolerance = 2;

    /// <summary>Draws the screen, to see its texts as they come out, and checks it.</summary>
    public static IEnumerable<string> FaultsOf(World world)
    {
        using var painter = new Painter { DrawnTexts = [] };
        Snapshot.Take(painter, world).Dispose();
        return FaultsOf(world, painter.DrawnTexts);
    }

    /// <param name="drawn">The texts of the screen as it was last drawn.</param>
    public static IEnumerable<string> FaultsOf(World world, IReadOnlyList<DrawnText> drawn) =>
        TextFaults(world, drawn).Concat(NoticeFaults(world)).Concat(NumberFaults(world));

    static IEnumerable<string> TextFaults(World world, IReadOnlyList<DrawnText> drawn)
    {
        foreach (var widget in world.Root.FindAll<Widget>())
        {
            if (ReachesOutOfParent(widget))
                yield return $"{widget} ({widget.Size}) doesn't fit its parent";

            if (widget is Label label && label.Parent is not TextField
                && RawKey().Match(RichText.Plain(label.Text)) is { Success: true } key)
                yield return $"raw text \"{key}\" in {label}";
        }

        foreach (var text in drawn)
        {
            // A notice that pops in or out passes through smaller sizes; the floor is for text at rest.
            if (text.Size < Label.SmallestReadable - 0.5f && !IsMoving(world, text.Owner))
                yield return $"\"{Plain(text)}\" is drawn at {text.Size:0.#}, under {Label.SmallestReadable}";

            // A number on the field that goes behind a panel is hidden, not cut.
            if (text.Owner is Label && text.IsCut(CutTolerance) && !IsScrolled(text.Owner))
                yield return $"\"{Plain(text)}\" is cut off by the edge of what holds it, in {text.Owner}";

            // What players type may need the system's faces; the game's own texts never do.
            if (text.Unshipped != 0 && (!IsTyped(text.Owner) || IsShippedWhole(text.Unshipped)))
                yield return $"\"{Plain(text)}\" has {char.ConvertFromUtf32(text.Unshipped)} "
                    + $"(U+{text.Unshipped:X4}), which none of the game's faces draws";
        }
    }

    static bool IsMoving(World world, object owner)
    {
        for (var node = owner as Node; node is not null; node = node.Parent)
        {
            if (world.IsTweening(node))
                return true;
        }

        return false;
    }

    static string Plain(DrawnText text) => RichText.Plain(text.Text).ReplaceLineEndings(" ");

    /// <summary>A row of a list that is scrolled half out of view is cut on purpose.</summary>
    static bool IsScrolled(object owner)
    {
        for (var node = (owner as Node)?.Parent; node is not null; node = node.Parent)
        {
            if (node is ScrollView)
                return true;
        }

        return false;
    }

    /// <summary>
    /// Hangul and kana come whole with the game, so that what players type in them draws on any computer. Typed text
    /// in other scripts, and rarer Han characters, may come from the system's fonts.
    /// </summary>
    static bool IsShippedWhole(int letter) => letter is >= 0xAC00 and <= 0xD7A3 or >= 0x3131 and <= 0x318E
        or >= 0x3041 and <= 0x3096 or >= 0x30A1 and <= 0x30FA;

    static bool IsTyped(object owner) => owner is Label { Parent: TextField } or Label { IsPeerText: true };

    /// <summary>A passing notice (the level-up banner, the score pill, a toast) lying on a dialog's title.</summary>
    static IEnumerable<string> NoticeFaults(World world)
    {
        var titles = world.Root.FindAll<Ribbon>().Where(Seen).ToList();
        if (titles.Count == 0)
            return [];

        var notices = world.Root.FindAll<Widget>()
            .Where(widget => widget is Popup { isPassing: true } or BattleScoreChange or SimpleMessage)
            .SelectMany(notice => notice.FindAll<Widget>().Where(part => part is Box or Label).Where(Seen).Take(1));
        return
            from notice in notices
            from title in titles
            where Meet(notice.WorldCorners, title.WorldCorners)
            select $"a passing notice {notice} lies on the title {title}";
    }

    /// <summary>Damage numbers that run into each other, or reach past the part of the screen that they may use.</summary>
    static IEnumerable<string> NumberFaults(World world)
    {
        if (world.TryGet<DamageNumberRoom>() is not { Count: > 0 } room)
            yield break;

        var (min, max) = room.Area?.Invoke() ?? (-Screen.Size / 2, Screen.Size / 2);
        var numbers = room.Footprints.ToList();
        foreach (var (i, number) in numbers.Index())
        {
            if (Vector2.Min(number.Min, min) != min || Vector2.Max(number.Max, max) != max)
                yield return $"a damage number at {number.Min}-{number.Max} leaves its room {min}-{max}";

            if (numbers.Take(i).Any(older => Meet(older, number)))
                yield return $"a damage number at {number.Min}-{number.Max} runs into another";

            // The knight, the fighters and what flies over the field.
            if (room.Covers.FindIndex(cover => Meet(number, (cover.Min, cover.Max))) is >= 0 and var covered)
                yield return $"a damage number at {number.Min}-{number.Max} lies on {room.Covers[covered]}";
        }
    }

    static bool Seen(Widget widget)
    {
        var alpha = 1f;
        for (Node? node = widget; node is not null; node = node.Parent)
            alpha *= node is Widget { Alpha: var own } ? own : 1;

        return widget.IsShown && alpha > 0.05f && widget.Size.X > 1;
    }

    static bool Meet((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    static bool ReachesOutOfParent(Widget widget)
    {
        if (widget is not { Floating: false, Parent: Widget { ClipsChildren: false } parent })
            return false;

        var placed = parent.ToLocal(widget.WorldPosition) - widget.Position;
        var over = Vector2.Abs(placed) + widget.Size / 2 - parent.Size / 2;
        var margin = widget.Margin;
        var allowed = -Math.Min(0, Math.Min(Math.Min(margin.Left, margin.Right), Math.Min(margin.Top, margin.Bottom)));

        // A column that wraps sets its later columns beside itself, on purpose.
        return (parent.Flow == Flow.Columns ? over.Y : Math.Max(over.X, over.Y)) > Tolerance + allowed;
    }

    /// <summary>A slash-separated or underscored key, or a placeholder that nothing filled.</summary>
    [GeneratedRegex(@"[A-Za-z]{2,}\w*(/[A-Za-z]\w*){2,}|[A-Za-z]{2,}_\w+|\{\d+(:[^}]*)?\}")]
    private static partial Regex RawKey();
}
