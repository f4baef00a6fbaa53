namespace Everwick.Game;

/// <summary>
/// A dialog with its scrim. While another dialog lies in front of it, it steps out of sight, so that a shorter
/// dialog in front shows alone rather than under the banner of the one behind it.
/// </summary>
public sealed class DialogLayer : Widget
{
    public DialogLayer() => this.Fill();

    /// <summary>Whether a dialog that is shown lies in front of this one.</summary>
    public bool IsCovered
    {
        get
        {
            // Whatever is later among the children of this layer's ancestors is drawn over it. The popups' own
            // canvas is as far as that goes: the canvases above it are not dialogs.
            for (Node node = this; node.Parent is { } parent && node is not Canvas; node = parent)
            {
                var siblings = parent.Children;
                for (var i = siblings.IndexOf(node) + 1; i < siblings.Length; i++)
                {
                    if (siblings[i].Active && siblings[i].Find<DialogLayer>() is not null)
                        return true;
                }
            }

            return false;
        }
    }

    protected override void OnLateStep()
    {
        var alpha = IsCovered ? 0 : 1;
        if (Alpha != alpha)
            Alpha = alpha;
    }
}
