/*
 * Each press starts the Hold task, which alone invokes the callback. Releasing only clears
 * isPress; Hold notices this when it next wakes and either fires once, if the press was short, or
 * stops repeating. Leaving the button counts as a release.
 */
namespace Everwick.Game;

/// <summary>A stepper's button: fires once for a short press, or again and again after a long one.</summary>
[RepaintsOnChange]
public sealed class ContinuePressButton : Widget
{
    const float continueStartTime = 1;
    const float continueTick = 0.1f;

    readonly Action callback;
    readonly ButtonTweener tweener;
    FrameTask? hold;
    bool isPress;

    public ContinuePressButton(string symbol, Action callback)
    {
        (this.callback, TakesPointer) = (callback, true);
        tweener = this.Sized(88).With(Kit.Symbol(symbol, 48)).Add(new ButtonTweener());
    }

    public void Press()
    {
        isPress = true;
        tweener.TweenDown();
        ButtonsSound.PlaySound();
        // An older task still waiting would see isPress set again and run alongside the new one.
        hold?.Stop();
        hold = StartTask(Hold());
    }

    public void PressUp()
    {
        isPress = false;
        tweener.TweenUp();
    }

    protected override void OnPointerDown(Vector2 point) => Press();

    protected override void OnPointerUp(Vector2 point) => PressUp();

    protected override void OnPointerExit() => PressUp();

    protected override void Draw(Painter painter) => Faces.Raised(painter, Area, Theme.Edge);

    IEnumerator<Wait> Hold()
    {
        for (var held = 0f; held < continueStartTime; held += Time.Delta)
        {
            yield return Yielders.EndOfFrame;
            if (isPress)
                continue;

            callback();
            yield break;
        }

        // The first repeat comes one tick after the threshold, about 1.1 seconds into the press.
        // Checking isPress after each wait keeps a repeat from following the release.
        while (true)
        {
            yield return Yielders.Get(continueTick);
            if (!isPress)
                yield break;

            callback();
        }
    }
}
