using SkiaSharp;

namespace Everwick.Game;

/// <summary>The window of a dialog: a double-edged column under a ribbon with its title.</summary>
[RepaintsOnChange]
public sealed class DialogFrame : Box
{
    public DialogFrame(Label title) : base(Theme.Panel, Theme.DialogCorner)
    {
        (BorderColor, BorderWidth, TakesPointer) = (Theme.Ink, Theme.InkWidth, true);
        (Flow, Gap, Padding, Width) = (Flow.Column, 24, new(40, 96, 40, 44), 984);
        Add(new Ribbon(title).Pinned(Engine.Anchor.Top, y: -48));
    }

    /// <summary>
    /// While the banner of a dialog in front stands about where this one's does, this one's banner and close button
    /// step out of sight: they would show only as slivers in the notches and along the edge of the other. Higher up
    /// they stay, dimmed, so that the two read as a stack; lower down the window in front covers them.
    /// </summary>
    protected override void OnLateStep()
    {
        var alpha = IsCrowded() ? 0 : 1;
        foreach (var child in Children)
        {
            if (child is Widget top && (top is Ribbon || top.Name == "close") && top.Alpha != alpha)
                top.Alpha = alpha;
        }
    }

    bool IsCrowded()
    {
        if (Find<Ribbon>() is not { } ribbon)
            return false;

        var (low, high) = ribbon.WorldCorners;
        // Whatever is later among the children of this dialog's ancestors is drawn over it, up to the popups' own
        // canvas.
        for (Node node = this; node.Parent is { } parent && node is not Canvas; node = parent)
        {
            var siblings = parent.Children;
            for (var i = node.SiblingIndex + 1; i < siblings.Length; i++)
            {
                if (!siblings[i].Active || siblings[i].Find<DialogFrame>() is not { IsShown: true } front
                    || front.Find<Ribbon>() is not { } banner)
                    continue;

                var (frontLow, frontHigh) = banner.WorldCorners;
                var overlaps = low.X < frontHigh.X && frontLow.X < high.X;
                if (overlaps && high.Y < frontHigh.Y + (frontHigh.Y - frontLow.Y) / 2
                    && high.Y > front.WorldCorners.Max.Y)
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
