using System.Collections.Concurrent;
using System.Reflection;

namespace Everwick.Engine;

// What a kept picture of a widget's branch needs: a count of the changes to each look, and whether every widget in the
// branch tells of its changes at all. Moves and fades are noticed by comparing with the last frame, since a node
// sets them without telling.
partial class Widget
{
    static readonly ConcurrentDictionary<Type, bool> TellingTypes = new();

    Matrix3x2 shownMatrix;
    float shownAlpha = float.NaN;

    /// <summary>
    /// Keeps a picture of this widget and all under it, drawn again only when something in it changes. Worth it for
    /// a panel that stays still for many frames; a branch that changes every frame pays for an extra copy.
    /// </summary>
    public bool KeepsPicture { get; set; }

    /// <summary>
    /// Painted afresh in every frame, in its place among the pictures that a branch around it keeps of what lies
    /// under and over it: for a small part that changes often, such as a clock or a filling bar, whose changes would
    /// otherwise paint the whole picture again. Its own changes reach no further up than itself.
    /// </summary>
    public bool IsLive
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            (Parent as Widget)?.Repaint();
        }
    }

    /// <summary>Goes up whenever something in this branch may look different.</summary>
    internal int Looks { get; private set; }

    /// <summary>Call when something that this widget draws changed, other than its size or its children.</summary>
    public void Repaint()
    {
        for (var widget = this; widget is not null; widget = widget.Parent as Widget)
        {
            widget.Looks++;
            if (widget.IsLive)
                break;
        }
    }

    /// <summary>Sets a property that only drawing depends on.</summary>
    protected void Restyle<T>(ref T property, T value)
    {
        if (EqualityComparer<T>.Default.Equals(property, value))
            return;

        property = value;
        Repaint();
    }

    /// <summary>
    /// Notes the moves and fades in this branch since the last look, widens <paramref name="reach"/> to take in the
    /// device pixels that the branch may paint, and tells whether every widget in it draws only what it tells of.
    /// </summary>
    /// <remarks>
    /// The live widgets in the branch are gathered into <paramref name="live"/> in the order of painting, with where
    /// and how faded they are now. None may lie under a widget that clips, since it is painted outside the picture.
    /// </remarks>
    internal bool NoteChanges(
        in Matrix3x2 widgetToDevice, float alpha, ref SKRect reach, List<LivePart> live, bool clipped = false)
    {
        var own = Painter.ToSkia(widgetToDevice).MapRect(SKRect.Inflate(Area, Overhang, Overhang));
        reach = reach.IsEmpty ? own : SKRect.Union(reach, own);
        var telling = TellsItsChanges(GetType());
        clipped |= ClipsChildren;
        foreach (var node in Children)
        {
            if (!node.Active || node is not Widget child)
                continue;

            var matrix = child.PlacedMatrix;
            if (child.IsLive)
            {
                live.Add(new(child, matrix * widgetToDevice, alpha * child.Alpha));
                telling &= !clipped;
                continue;
            }

            if (matrix != child.shownMatrix || child.Alpha != child.shownAlpha)
            {
                (child.shownMatrix, child.shownAlpha) = (matrix, child.Alpha);
                child.Repaint();
            }

            telling &= child.NoteChanges(matrix * widgetToDevice, alpha * child.Alpha, ref reach, live, clipped);
        }

        return telling;
    }

    /// <summary>A live widget in a kept branch, with its place on the target and its opacity in this frame.</summary>
    internal readonly record struct LivePart(Widget Widget, Matrix3x2 Matrix, float Alpha);

    static bool TellsItsChanges(Type type) => TellingTypes.GetOrAdd(type, static type =>
        Telling(type, nameof(Draw)) && Telling(type, nameof(DrawOver)));

    static bool Telling(Type type, string method)
    {
        var declaring = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, [typeof(Painter)])!
            .DeclaringType!;
        return declaring == typeof(Widget) || declaring.IsDefined(typeof(RepaintsOnChangeAttribute), inherit: false);
    }
}
