namespace Everwick.Game;

/// <summary>A toast: one short line that stays a moment and fades.</summary>
public sealed class SimpleMessage : View
{
    const float showTime = 1.8f;
    const float hideDuration = 0.4f;
    const float UsualInset = 48;

    Label messageText = null!;
    Widget pill = null!;
    Action<SimpleMessage>? hideCallback;
    FrameTask? hideCoroutine;

    public string GetMessage() => messageText.Text;

    public void SetMessage(string message)
    {
        (messageText.Text, Alpha) = (message, 1);
        hideCoroutine?.Stop();
        hideCoroutine = StartTask(Hide());
    }

    /// <summary>The height of the toast itself, without the screen above it.</summary>
    public float PillHeight => pill.Size.Y;

    /// <summary>
    /// Stands the toast on the foot of the stack, from where the older ones have risen. It follows the foot as dialogs
    /// and panels come and go under it, and goes at once rather than rise into a dialog's frame.
    /// </summary>
    public void FollowFoot()
    {
        var popups = PopupManager.Instance;
        var (foot, ceiling) = popups.ToastPlace(PillHeight);
        // Where it stands now, risen over the newer ones: between the buttons beside it.
        var side = popups.ToastInset(foot - PillHeight - Position.Y, foot - Position.Y, UsualInset);
        pill.Margin = new(side, foot - PillHeight, side, 0);
        // Only a toast that has risen can reach the frame; one at the foot, whose new text may not be measured yet,
        // stays.
        if (Position.Y > 0 && foot - PillHeight - Position.Y < ceiling)
            HideComplete();
    }

    protected override void OnLateStep() => FollowFoot();

    public void SetHideCallback(Action<SimpleMessage>? callback) => hideCallback = callback;

    public void HideComplete() => hideCallback?.Invoke(this);

    public void CancelHide()
    {
        hideCoroutine?.Stop();
        hideCallback = null;
    }

    protected override Widget Layout() =>
        pill = Kit.Pill(Kit.Paragraph(out messageText).Snug()).Tinted(Theme.Ink).Rounded(48).Edged(Theme.Edge, 4)
            .Padded(48, 26).At(Engine.Anchor.Top);

    IEnumerator<Wait> Hide()
    {
        yield return Wait.RealSeconds(showTime);
        for (; Alpha > 0; Alpha -= Time.RealDelta / hideDuration)
            yield return Wait.NextFrame;

        HideComplete();
    }
}
