namespace Everwick.Game;

// Kills, taps and every screen ask for the guide, so it is refreshed once, when the step's changes are all made.
partial class UIManager
{
    bool isGuideStale = true;
    bool wasInputHeld;

    public GuideMissionItem guideMissionItem { get; } = new();

    public void UpdateGuideMission() => isGuideStale = true;

    /// <summary>The knight's body on the field as last drawn, as canvas corners, which the guide's hand keeps off.</summary>
    public static Bounds? KnightCover() => Existing?.HeroBody;

    /// <summary>Refreshes the guide bar, unless the guide is finished.</summary>
    public void UpdateRemainingGuide() => isGuideStale |= !Hub.IsCompleteGuideMission();

    void RefreshStaleGuide()
    {
        // Whatever the player did may have brought up the pointer's next target.
        if (wasInputHeld && !Input.AnyHeld)
            UpdateRemainingGuide();

        wasInputHeld = Input.AnyHeld;
        // A toast standing on the bar is read over its words, which fade under it and come back as it goes.
        guideMissionItem.SetUnderToast(isToastOnGuide && PopupManager.Existing?.Toasts.Any() == true);
        if (!isGuideStale)
            return;

        isGuideStale = false;
        guideMissionItem.UpdateData();
    }
}
