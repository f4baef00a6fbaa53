namespace Everwick.Game;

/// <summary>Checks the locks again after any progress, and announces what has opened, one content at a time.</summary>
public sealed partial class ContentLockManager : Singleton<ContentLockManager>
{
    readonly List<ChartContentsLock> waitUnlockContents = [];
    FrameTask? stillWait;

    public bool isOpenUnlockPopup { get; set; }

    /// <summary>An announcement is up, or one waits for the player's hand to be still.</summary>
    public bool IsAnnouncing => isOpenUnlockPopup || waitUnlockContents.Count > 0;

    public void UpdateContents()
    {
        if (UIManager.Existing is not { } hud)
            return;

        hud.CheckLocks();
        hud.RefreshPopup();
        PopupManager.Instance.UpdateAllPopup();
        hud.CheckTopMenu();
        hud.CheckEvent();
        hud.UpdateTimeEventObj();
        hud.UpdateSkillSet();
        hud.UpdateAlert();
        DataManager.Instance.CheckOverEquipment();
        hud.UpdateAutoStageMove();
        OfferRecommendedProducts();
    }

    public void AddUnlockContents(ChartContentsLock widget)
    {
        if (!waitUnlockContents.Contains(widget))
            waitUnlockContents.Add(widget);

        CheckUnlockContents();
    }

    /// <summary>
    /// Announces the next content once no popup is up and the player's hand has been still a moment: the tap that
    /// closed the last popup, or opened the content, is often followed by another on its way to something else.
    /// </summary>
    public void CheckUnlockContents()
    {
        if (CanAnnounce())
            Unbidden.WhenStill(this, ref stillWait, CanAnnounce, AnnounceNext);
    }

    bool CanAnnounce() => !PopupManager.Instance.isOpen && !isOpenUnlockPopup && waitUnlockContents.Count > 0;

    void AnnounceNext()
    {
        var next = waitUnlockContents[0];
        waitUnlockContents.RemoveAt(0);
        isOpenUnlockPopup = true;
        PopupManager.Instance.Open<PopupContentsUnlock>(popup =>
        {
            Unbidden.Mark(popup);
            popup.SetData(next);
        });
    }
}
