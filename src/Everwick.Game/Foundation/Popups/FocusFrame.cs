namespace Everwick.Game;

/// <summary>Four shades that cover the screen except for one widget, and follow it when it moves.</summary>
public sealed class FocusFrame : Widget
{
    readonly Box blockRaycastTop = Shade(Engine.Anchor.Top);
    readonly Box blockRaycastBottom = Shade(Engine.Anchor.Bottom);
    readonly Box blockRaycastLeft = Shade(Engine.Anchor.BottomLeft);
    readonly Box blockRaycastRight = Shade(Engine.Anchor.BottomRight);
    Widget? target;

    public FocusFrame() => this.Fill().With(blockRaycastTop, blockRaycastBottom, blockRaycastLeft, blockRaycastRight);

    public void Surround(Widget? widget)
    {
        target = widget;
        OnLateStep();
    }

    protected override void OnLateStep()
    {
        // A frame around something that is gone would lock the player out.
        Active = target is { IsShown: true };
        if (!Active)
            return;

        var (min, max) = target!.WorldCorners;
        min = Vector2.Clamp(min + Screen.Size / 2, Vector2.Zero, Screen.Size);
        max = Vector2.Clamp(max + Screen.Size / 2, Vector2.Zero, Screen.Size);
        blockRaycastTop.Sized(Screen.Width, Screen.Height - max.Y);
        blockRaycastBottom.Sized(Screen.Width, min.Y);
        blockRaycastLeft.Sized(min.X, max.Y - min.Y).Inset(bottom: min.Y);
        blockRaycastRight.Sized(Screen.Width - max.X, max.Y - min.Y).Inset(bottom: min.Y);
    }

    static Box Shade(Anchor anchor) => new Box(Theme.Ink.Faded(0.45f)).At(anchor).Blocking();
}
