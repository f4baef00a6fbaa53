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

    protected override void Draw(Painter painter)
    {
        base.Draw(painter);
        painter.Outline(SKRect.Inflate(Area, -14, -14), Theme.Edge, 3, Theme.DialogCorner - 12);
    }
}
