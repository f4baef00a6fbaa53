namespace Everwick.Engine;

/// <summary>The root of a tree of widgets, as large as the screen. All canvases lie over the field.</summary>
public class Canvas : Widget
{
    /// <param name="order">Higher lies in front.</param>
    public Canvas(int order = 0) => (Order, Width, Height) = (order, Screen.Width, Screen.Height);

    public int Order { get; }

    protected override void OnShown()
    {
        var canvases = World.Current.Canvases;
        canvases.Insert(canvases.FindLastIndex(other => other.Order <= Order) + 1, this);
    }

    protected override void OnHidden() => World.Current.Canvases.Remove(this);
}
