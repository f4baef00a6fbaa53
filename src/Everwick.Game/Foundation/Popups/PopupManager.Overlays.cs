namespace Everwick.Game;

partial class PopupManager
{
    const float fadeDuration = 0.3f;

    FrameTask? blockTask;

    public bool isFade { get; private set; }

    /// <summary>Covers the game, and leaves it covered.</summary>
    public void FadeOut(Action? completeAction)
    {
        (fadeImage.Active, fadeImage.Alpha) = (true, 0);
        Fade(1, 0, completeAction);
    }

    public void FadeIn(Action? completeAction, float delay = 0) => Fade(0, delay, () =>
    {
        completeAction?.Invoke();

        // The action may have begun the next fade.
        fadeImage.Active = isFade;
    });

    /// <summary>Scrolls a notice from the operators across the screen.</summary>
    public void SystemMessage(string title, string message) => systemMessageObj.Show(title, message);

    public void CloseSystemMessage() => systemMessageObj.Close();

    /// <summary>From the end of this step, lets the player press nothing but <paramref name="rect"/>.</summary>
    public void BlockRaycast(Widget rect)
    {
        if (!isContentsLock)
            return;

        blockTask?.Stop();
        blockTask = StartTask(BlockAtEndOfFrame(rect));
    }

    public void HideBlockRaycast()
    {
        blockTask?.Stop();
        focusFrame.Active = false;
    }

    void Fade(float alpha, float delay, Action? completeAction)
    {
        isFade = true;
        fadeImage.FadeTo(alpha, fadeDuration).Delay(delay).Unscaled().OnComplete(() =>
        {
            isFade = false;
            completeAction?.Invoke();
        });
    }

    IEnumerator<Wait> BlockAtEndOfFrame(Widget rect)
    {
        yield return Yielders.EndOfFrame;
        focusFrame.Surround(messageObj.Active || GetCurrentPopup() is { noBlock: true } ? null : rect);
    }
}
