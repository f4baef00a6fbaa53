namespace Everwick.Game;

/// <summary>A toast: one short line that stays a moment and fades.</summary>
public sealed class SimpleMessage : View
{
    const float showTime = 1.8f;
    const float hideDuration = 0.4f;

    Label messageText = null!;
    Action<SimpleMessage>? hideCallback;
    FrameTask? hideCoroutine;

    public string GetMessage() => messageText.Text;

    public void SetMessage(string message)
    {
        (messageText.Text, Alpha) = (message, 1);
        hideCoroutine?.Stop();
        hideCoroutine = StartTask(Hide());
    }

    public void SetHideCallback(Action<SimpleMessage>? callback) => hideCallback = callback;

    public void HideComplete() => hideCallback?.Invoke(this);

    public void CancelHide()
    {
        hideCoroutine?.Stop();
        hideCallback = null;
    }

    protected override Widget Layout() =>
        Kit.Pill(Kit.Paragraph(out messageText).Snug()).Tinted(Theme.Ink.Faded(0.94f)).Rounded(48).Edged(Theme.Edge, 4)
            .Padded(48, 26).Inset(left: 48, right: 48, top: 1400);

    IEnumerator<Wait> Hide()
    {
        yield return Wait.RealSeconds(showTime);
        for (; Alpha > 0; Alpha -= Time.RealDelta / hideDuration)
            yield return Wait.NextFrame;

        HideComplete();
    }
}
