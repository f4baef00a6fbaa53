namespace Everwick.Game;

/// <summary>Shows either a button or its lock, as the "ContentsLock" row of a content says.</summary>
public sealed class ChartContentsLock : Widget
{
    const float unlockParticleDelay = 2;

    readonly Widget? button;
    readonly Widget lockObj;

    /// <param name="button">The real button; none for a cover that only lies over something else.</param>
    /// <param name="lockFace">What is seen while it is locked. A click on it says why.</param>
    public ChartContentsLock(
        Chart.ContentsCategory category, Chart.ContentsSubCategory subCategory, Widget? button, Widget lockFace)
    {
        (this.category, this.subCategory, this.button) = (category, subCategory, button);
        if (button is not null)
            this.Sized(button.Width, button.Height).Add(button.Fill());

        lockObj = Add(Kit.Pressable(Click, lockFace.Fill()).Named("lock").Hidden());
    }

    public Chart.ContentsCategory category { get; private set; }

    public Chart.ContentsSubCategory subCategory { get; private set; }

    public Chart.ContentsLockInfo? info { get; private set; }

    /// <summary>Shows the reason, if the lock face has room for it.</summary>
    public Label? text { get; init; }

    /// <summary>The icon to announce; the button's first picture when there is none.</summary>
    public Sprite? sprite { get; set; }

    /// <summary>Gives the reason in a word or two.</summary>
    public bool isSimpleMessage { get; init; }

    /// <summary>Shows the lock even for a content that the table hides until it opens.</summary>
    public bool ignoreLockShow { get; set; }

    public bool noUnlockPopup { get; set; }

    /// <summary>Bursts into sparks where it is when it opens.</summary>
    public bool hasUnlockEffect { get; init; }

    /// <summary>Locked by progress, as last checked. A dungeon or the table's own switch doesn't count.</summary>
    public bool isLock { get; private set; }

    public bool IsCovered => lockObj.Active;

    public void SetData(Chart.ContentsCategory newCategory, Chart.ContentsSubCategory newSubCategory)
    {
        category = newCategory;
        SetSubCategory(newSubCategory);
    }

    public void SetSubCategory(Chart.ContentsSubCategory newSubCategory)
    {
        // A reused row that now stands for an open content has not just opened.
        isLock &= newSubCategory == subCategory;
        subCategory = newSubCategory;
        CheckLock();
    }

    public void CheckLock()
    {
        if (!PopupManager.Instance.isContentsLock)
        {
            Show(open: true);
            isLock = false;
            return;
        }

        info = DataManager.Instance.GetContentsLockInfo(category, subCategory);
        if (info is null || info.Lock_Type)
        {
            Show(open: info is null);
        }
        else if (DataManager.IsClosedByDungeon(info))
        {
            ShowButton(false);
            ShowLock();
            text?.Text = TextManager.Get("Popup/Notice/Menu/Unlcok/Desc/DungeonLock");
        }
        else
        {
            var open = DataManager.Instance.IsUnlock(info.Open_Type, info.Open_Value);
            Show(open);
            CheckUnlock(!open);
            text?.Text = isSimpleMessage
                ? ShortReason(info)
                : DataManager.Instance.GetUnlockString(info.Open_Type, info.Open_Value);
        }
    }

    public void Click()
    {
        if (info is null)
            return;

        var hasOwnText = info.Lock_Type ||
            (!DataManager.IsClosedByDungeon(info) && info.Open_Type == Chart.ContentsLockType.ChapterClear);
        PopupManager.Instance.SimpleMessage(hasOwnText
            ? TextManager.Get(info.ContentsLockTable_Desc)
            : DataManager.Instance.GetChartUnlockString(category, subCategory));
    }

    /// <summary>Whether this content takes a place in a menu, open or not.</summary>
    public bool IsActive() => info is { Lock_Show: true } || !isLock;

    public void ShowLock() => lockObj.Active = true;

    public void ShowButton(bool show) => button?.Active = show;

    public Sprite? GetSprite() => sprite ?? button?.FindAll<Image>().Find(image => image.Sprite is not null)?.Sprite;

    public void PlaySelfUnlock()
    {
        var sparks = Add(new Sparkles(Theme.Gold, 12));
        Tween.After(sparks, unlockParticleDelay, sparks.Destroy);
    }

    static string ShortReason(Chart.ContentsLockInfo row) => TextManager.Format(
        row.Open_Type switch
        {
            Chart.ContentsLockType.Level => "Main/Skill_Slot/Unlock/Desc/Account_Level",
            Chart.ContentsLockType.Guide => "Main/Skill_Slot/Unlock/Desc/GuideMission",
            Chart.ContentsLockType.Stage => "Main/Skill_Slot/Unlock/Desc/Stage",
            Chart.ContentsLockType.ChapterClear => "Main/Skill_Slot/Unlock/Desc/ChapterClear",
            _ => "",
        },
        row.Open_Type == Chart.ContentsLockType.Stage
            ? (object)DataManager.Instance.GetStageNumber(row.Open_Value)
            : row.Open_Value);

    void Show(bool open)
    {
        ShowButton(open);
        lockObj.Active = !open && (info!.Lock_Show || ignoreLockShow);
    }

    void CheckUnlock(bool locked)
    {
        var hasJustOpened = isLock && !locked && button is not null;
        isLock = locked;
        if (hasJustOpened && info!.Unlock_Popup && !noUnlockPopup)
            ContentLockManager.Instance.AddUnlockContents(this);
        if (hasJustOpened && hasUnlockEffect)
            PlaySelfUnlock();
    }
}
