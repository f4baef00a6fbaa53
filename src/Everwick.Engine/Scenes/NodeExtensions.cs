using R3;

namespace Everwick.Engine;

/// <summary>One-line set-up of nodes, for layouts and templates.</summary>
public static class NodeExtensions
{
    public static T Named<T>(this T node, string name) where T : Node
    {
        node.Name = name;
        return node;
    }

    /// <summary>Keeps the node in a field while it stays in the middle of a layout expression.</summary>
    public static T Out<T>(this T node, out T field) where T : Node => field = node;

    public static T Hidden<T>(this T node) where T : Node
    {
        node.Active = false;
        return node;
    }

    public static T With<T>(this T node, params ReadOnlySpan<Node> children) where T : Node
    {
        node.AddRange(children);
        return node;
    }

    /// <summary>Follows an observable value until <paramref name="owner"/> is destroyed.</summary>
    public static IDisposable Watch<T>(this Node owner, Observable<T> source, Action<T> onValue) =>
        owner.Own(source.Listen(onValue));

    /// <summary>Follows an observable value until the result is disposed. A failing listener is logged.</summary>
    public static IDisposable Listen<T>(this Observable<T> source, Action<T> onValue) =>
        source.Subscribe(onValue, exception => Log.Error(exception, "A listener failed"), _ => { });

    /// <summary>
    /// Reads a value at once and then once a step while <paramref name="owner"/> is shown, and reports the first
    /// reading and each change, until the result is disposed or the owner destroyed.
    /// </summary>
    public static IDisposable Watch<T>(this Node owner, Func<T> read, Action<T> onValue) =>
        owner.Add(new ValueWatcher<T>(read, onValue));
}
