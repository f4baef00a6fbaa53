/*
 * SetData opens the overlay and, for a positive wait, starts a task that counts up to it. A press
 * on cancel and the end of that wait both go through ClickLoadingCancel, which runs the callback
 * and closes; Close alone drops the callback unrun.
 */
namespace Everwick.Game;

/// <summary>Blocks input while a request runs. It shows itself only once the wait is long enough to notice.</summary>
public sealed class Loading : View
{
    const float QuietSeconds = 0.3f;

    Label loadingText = null!;
    Label timeText = null!;
    Widget loadingCancelObj = null!;
    Action? loadingCancelCallback;
    FrameTask? loadingCoroutine;

    public void SetData(string message, bool showCancel, float waitTime, Action? cancelCallback)
    {
        (Active, loadingCancelCallback) = (true, cancelCallback);
        loadingText.Text = string.IsNullOrEmpty(message) ? "Loading..." : message;
        (loadingCancelObj.Active, timeText.Active) = (showCancel, showCancel && waitTime > 0);
        // The earlier countdown must stop first, or it would cancel this request at its own
        // deadline. A wait of 0 or less starts none.
        loadingCoroutine?.Stop();
        if (waitTime > 0)
            loadingCoroutine = StartTask(TimeOut(waitTime));
    }

    public void ClickLoadingCancel()
    {
        loadingCancelCallback?.Invoke();
        Close();
    }

    public void Close() => (Active, loadingCancelCallback) = (false, null);

    /// <summary>
    /// Alpha starts at -1.2 and gains 4 a second, so it passes 0 after 0.3 s and reaches 1 at 0.55
    /// s.
    /// </summary>
    protected override void OnShown() => Alpha = -QuietSeconds * 4;

    protected override void OnStep() => Alpha = Math.Min(1, Alpha + Time.RealDelta * 4);

    protected override Widget Layout() =>
        Kit.Scrim(onClick: null,
            Kit.Column(
                Kit.Stack(Kit.Halo(Theme.Gold, 360), Kit.Symbol("lantern", 160).With(ObjectTweener.Pulse())).Sized(280),
                Kit.Heading(out loadingText).Outlined(),
                Kit.Text(out timeText).Dim(),
                Kit.Button("MainTitle/LoginFail/Btn/Cancel", ClickLoadingCancel, Theme.Edge).Named("cancel")
                    .Out<Widget>(out loadingCancelObj)));

    IEnumerator<Wait> TimeOut(float waitTime)
    {
        for (var elapsed = 0f; waitTime > elapsed; elapsed += Time.Delta)
        {
            if (timeText.Active)
                timeText.Text = Util.GetTimeString((int)elapsed);

            yield return Wait.NextFrame;
        }

        // Running out of time invokes the cancel callback even when no cancel button was shown.
        ClickLoadingCancel();
    }
}
