namespace Everwick.Game;

/// <summary>
/// A dialog with its scrim. While a shorter dialog lies in front of it, its banner and close button step out of sight,
/// as they would otherwise show above the banner of the one in front; the rest of it stays, dimmed, so that the player
/// knows it is still open and comes back once the one in front closes.
/// </summary>
public sealed class DialogLayer : Widget
{
    readonly Widget frame;

    public DialogLayer(Widget frame)
    {
        this.frame = frame;
        this.Fill();
    }

    /// <summary>Whether a shown dialog in front of this one leaves this one's banner above its own.</summary>
    public bool IsOvertopped
    {
        get
        {
            // Whatever is later among the children of this layer's ancestors is drawn over it, up to the popups'
            // own canvas. Dialogs stand in the middle of the screen, so the shorter has the lower banner.
            for (Node node = this; node.Parent is { } parent && node is not Canvas; node = parent)
            {
                var siblings = parent.Children;
                for (var i = node.SiblingIndex + 1; i < siblings.Length; i++)
                {
                    if (siblings[i].Active && siblings[i].Find<DialogLayer>() is { } front
                        && front.frame.Size.Y < frame.Size.Y)
                        return true;
                }
            }

            return false;
        }
    }

    protected override void OnLateStep()
    {
        var alpha = IsOvertopped ? 0 : 1;
        foreach (var child in frame.Children)
        {
            if (child is Widget top && (top is Ribbon || top.Name == "close") && top.Alpha != alpha)
                top.Alpha = alpha;
        }
    }
}
