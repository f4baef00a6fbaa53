using SkiaSharp;

namespace Everwick.Game;

/// <summary>The window of a dialog: a double-edged column under a ribbon with its title.</summary>
[RepaintsOnChange]
public sealed class DialogFrame : Box
{
    /// <summary>How far the ribbon rises over the frame's top.</summary>
    public const float BannerRise = 48;

    public DialogFrame(Label title) : base(Theme.Panel, Theme.DialogCorner)
    {
        (BorderColor, BorderWidth, TakesPointer) = (Theme.Ink, Theme.InkWidth, true);
        (Flow, Gap, Padding, Width) = (Flow.Column, 24, new(40, 96, 40, 44), 984);
        Add(new Ribbon(title).Pinned(Engine.Anchor.Top, y: -BannerRise));
    }

    /// <summary>
    /// While another dialog stands in front of this one, this one's banner and close button step out of sight, and the
    /// rest of it lies dimmed under the other's scrim: the player sees one title and one close button, those of the
    /// dialog that they answer now, wherever the two banners stand. They come back as soon as the one in front goes.
    /// </summary>
    protected override void OnLateStep()
    {
        var alpha = IsBehindAnother() ? 0 : 1;
        foreach (var child in Children)
        {
            if (child is Widget top && (top is Ribbon || top.Name == "close") && top.Alpha != alpha)
                top.Alpha = alpha;
        }
    }

    bool IsBehindAnother()
    {
        // Whatever is later among the children of this dialog's ancestors is drawn over it, up to the popups' own
        // canvas.
        for (Node node = this; node.Parent is { } parent && node is not Canvas; node = parent)
        {
            var siblings = parent.Children;
            for (var i = node.SiblingIndex + 1; i < siblings.Length; i++)
            {
                if (siblings[i].Active && siblings[i].Find<DialogFrame>() is { IsShown: true })
                    return true;
            }
        }

        return false;
    }

    protected override void Draw(Painter painter)
    {
        base.Draw(painter);
        painter.Outline(SKRect.Inflate(Area, -14, -14), Theme.Edge, 3, Theme.DialogCorner - 12);
    }
}
