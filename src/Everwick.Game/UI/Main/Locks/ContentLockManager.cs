namespace Everwick.Game;

/// <summary>Checks the locks again after any progress, and announces what has opened, one content at a time.</summary>
public sealed partial class ContentLockManager : Singleton<ContentLockManager>
{
    readonly List<ChartContentsLock> waitUnlockContents = [];

    public bool isOpenUnlockPopup { get; set; }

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
        hud.UpdateAutoStageMove();
        OfferRecommendedProducts();
    }

    public void AddUnlockContents(ChartContentsLock widget)
    {
        if (!waitUnlockContents.Contains(widget))
            waitUnlockContents.Add(widget);

        CheckUnlockContents();
    }

    public void CheckUnlockContents()
    {
        if (PopupManager.Instance.isOpen || isOpenUnlockPopup || waitUnlockContents is not [var next, ..])
            return;

        waitUnlockContents.RemoveAt(0);
        isOpenUnlockPopup = true;
        PopupManager.Instance.Open<PopupContentsUnlock>(popup => popup.SetData(next));
    }
}
