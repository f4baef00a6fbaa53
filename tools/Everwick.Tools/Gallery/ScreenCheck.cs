using System.Text.RegularExpressions;

namespace Everwick.Tools;

/// <summary>Finds what a player would see as broken on the screen as it is now.</summary>
public static partial class ScreenCheck
{
    /// <summary>A line of text may use the air around its letters.</summary>
    const float Tolerance = 6;

    public static IEnumerable<string> FaultsOf(World world)
    {
        foreach (var widget in world.Root.FindAll<Widget>())
        {
            if (ReachesOutOfParent(widget))
                yield return $"{widget} ({widget.Size}) doesn't fit its parent";

            if (widget is not Label label)
                continue;

            if (label.Spills)
                yield return $"\"{label.Text}\" spills out of {label}";

            if (label.Parent is not TextField && RawKey().Match(RichText.Plain(label.Text)) is { Success: true } key)
                yield return $"raw text \"{key}\" in {label}";
        }
    }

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
