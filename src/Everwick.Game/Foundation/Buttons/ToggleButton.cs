namespace Everwick.Game;

/// <summary>Shows one of two looks, and flips between them on a click.</summary>
public sealed class ToggleButton : Widget
{
    readonly Widget onObj;
    readonly Widget offObj;
    readonly ButtonTweener tweener;
    Action<bool>? onOffCallback;

    public ToggleButton(Widget onObj, Widget offObj, Action<bool>? onChange = null)
    {
        (this.onObj, this.offObj, onOffCallback, TakesPointer) = (Add(onObj.Hidden()), Add(offObj), onChange, true);
        tweener = Add(new ButtonTweener());
    }

    /// <summary>The state alone; <see cref="SetOn"/> also redraws.</summary>
    public bool isOn { get; set; }

    /// <summary>Sets and shows the state, and tells nobody.</summary>
    public void SetOn(bool on) => (isOn, onObj.Active, offObj.Active) = (on, on, !on);

    public void AddEvent(Action<bool> action) => onOffCallback += action;

    protected override void OnPointerDown(Vector2 point) => tweener.TweenDown();

    protected override void OnPointerExit() => tweener.TweenUp();

    protected override void OnClick()
    {
        tweener.TweenUp();
        ButtonsSound.PlaySound();
        SetOn(!isOn);
        onOffCallback?.Invoke(isOn);
    }
}
