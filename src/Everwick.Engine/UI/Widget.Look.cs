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

    /// <summary>Goes up whenever something in this branch may look different.</summary>
    internal int Looks { get; private set; }

    /// <summary>Call when something that this widget draws changed, other than its size or its children.</summary>
    public void Repaint()
    {
        for (var widget = this; widget is not null; widget = widget.Parent as Widget)
            widget.Looks++;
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
    internal bool NoteChanges(in Matrix3x2 widgetToDevice, ref SKRect reach)
    {
        var own = Painter.ToSkia(widgetToDevice).MapRect(SKRect.Inflate(Area, Overhang, Overhang));
        reach = reach.IsEmpty ? own : SKRect.Union(reach, own);
        var telling = TellsItsChanges(GetType());
        foreach (var node in Children)
        {
            if (!node.Active || node is not Widget child)
                continue;

            var matrix = child.PlacedMatrix;
            if (matrix != child.shownMatrix || child.Alpha != child.shownAlpha)
            {
                (child.shownMatrix, child.shownAlpha) = (matrix, child.Alpha);
                child.Repaint();
            }

            telling &= child.NoteChanges(matrix * widgetToDevice, ref reach);
        }

        return telling;
    }

    static bool TellsItsChanges(Type type) => TellingTypes.GetOrAdd(type, static type =>
        Telling(type, nameof(Draw)) && Telling(type, nameof(DrawOver)));

    static bool Telling(Type type, string method)
    {
        var declaring = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, [typeof(Painter)])!
            .DeclaringType!;
        return declaring == typeof(Widget) || declaring.IsDefined(typeof(RepaintsOnChangeAttribute), inherit: false);
    }
}
