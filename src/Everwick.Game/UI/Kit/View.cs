namespace Everwick.Game;

/// <summary>
/// A widget whose tree is written as one expression in <see cref="Layout"/>. That runs while the view is being
/// constructed: it sees field initialisers and primary-constructor parameters, but nothing set later.
/// </summary>
public abstract class View : Widget
{
    protected View()
    {
        // The view takes its root's place in the layout around it.
        var root = Layout();
        (Width, Height, Margin, Anchor, Floating) = (root.Width, root.Height, root.Margin, root.Anchor, root.Floating);
        (root.Margin, root.Floating) = (0, false);
        Add(root.Fill());
    }

    protected abstract Widget Layout();
}
