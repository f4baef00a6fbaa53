namespace Everwick.Game;

/// <summary>A box that takes the pointer and reports clicks, with no feedback of its own.</summary>
public sealed class ClickArea : Box
{
    readonly Action? onClick;

    public ClickArea(Action? onClick) => (this.onClick, TakesPointer) = (onClick, true);

    protected override void OnClick() => onClick?.Invoke();
}
