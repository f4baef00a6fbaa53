namespace Everwick.Game;

// Which menus, tabs and dungeons are open, and why the others are not.
public sealed partial class DataManager
{
    Dictionary<(Chart.ContentsCategory, Chart.ContentsSubCategory), Chart.ContentsLockInfo>? contentLocks;

    /// <summary>The type of the running battle; null where there is no battlefield.</summary>
    internal static BattleManager.Type? RunningBattle => BattleManager.Existing?.type;

    public Chart.ContentsLockInfo? GetContentsLockInfo(
        Chart.ContentsCategory category, Chart.ContentsSubCategory subCategory) =>
        Index(ref contentLocks, Chart.TableName.ContentsLock, row => (row.Category, row.Sub_Category))
            .GetValueOrDefault((category, subCategory));

    /// <summary>The tab on which a menu first opens.</summary>
    public Chart.ContentsSubCategory? GetDefaultContent(Chart.ContentsCategory category) => Array.Find(
        Rows<Chart.ContentsLockInfo>(Chart.TableName.ContentsLock),
        row => row.Category == category && row.Default)?.Sub_Category;

    /// <summary>Whether a content is open. One without a row always is.</summary>
    public bool CheckUnlock(Chart.ContentsCategory category, Chart.ContentsSubCategory subCategory) =>
        !PopupManager.Instance.isContentsLock
        || GetContentsLockInfo(category, subCategory) is not { } row
        || (!IsClosedByDungeon(row) && MeetsRule(row));

    /// <summary>Whether a content is open; if it is not, a toast tells the player why.</summary>
    public bool IsUnlockContents(Chart.ContentsCategory category, Chart.ContentsSubCategory subCategory)
    {
        if (CheckUnlock(category, subCategory))
            return true;

        PopupManager.Instance.SimpleMessage(GetChartUnlockString(category, subCategory));
        return false;
    }

    /// <summary>Whether a content's entry is shown, which it may be while still locked.</summary>
    public bool IsActiveContents(Chart.ContentsCategory category, Chart.ContentsSubCategory subCategory) =>
        GetContentsLockInfo(category, subCategory) is not { } row
        || (!IsClosedByDungeon(row) && (row.Lock_Show || MeetsRule(row)));

    /// <summary>The text that explains a content's lock, whether or not it is locked now.</summary>
    public string GetChartUnlockString(Chart.ContentsCategory category, Chart.ContentsSubCategory subCategory) =>
        GetContentsLockInfo(category, subCategory) switch
        {
            null => "",
            var row when IsClosedByDungeon(row) => TextManager.Get("Popup/Notice/Menu/Unlcok/Desc/DungeonLock"),
            var row when HasRule(row) => GetUnlockString(row.Open_Type, row.Open_Value),
            var row => TextManager.Get(row.ContentsLockTable_Desc),
        };

    /// <summary>Whether the player meets an open rule. Without a rule, everything is open.</summary>
    public bool IsUnlock(Chart.ContentsLockType openType, double openVal) => openType switch
    {
        Chart.ContentsLockType.Level => GetPlayerLevel() >= openVal,
        Chart.ContentsLockType.Guide => GetGuideIdx() > openVal,
        Chart.ContentsLockType.Stage => GetStageIdx(BattleManager.Type.Normal) >= openVal,
        Chart.ContentsLockType.ChapterClear => StageMissionRecord.IsChapterClearAll((int)openVal),
        _ => true,
    };

    public string GetUnlockString(Chart.ContentsLockType openType, double openVal) => openType switch
    {
        Chart.ContentsLockType.Level =>
            TextManager.Format("Popup/Notice/Menu/Unlcok/Desc/Account_Level", openVal),
        Chart.ContentsLockType.Guide =>
            TextManager.Format("Popup/Notice/Menu/Unlcok/Desc/GuideMission", openVal),
        Chart.ContentsLockType.Stage =>
            TextManager.Format("Popup/Notice/Menu/Unlcok/Desc/Stage", GetStageNumber((int)openVal)),
        Chart.ContentsLockType.ChapterClear =>
            TextManager.Format("Popup/Notice/Menu/Unlcok/Desc/ChapterClear", openVal),
        _ => "",
    };

    static bool HasRule(Chart.ContentsLockInfo row) =>
        row.Open_Type is >= Chart.ContentsLockType.Level and <= Chart.ContentsLockType.ChapterClear;

    internal static bool IsClosedByDungeon(Chart.ContentsLockInfo row) =>
        row.Dungeon_Lock && RunningBattle is not (null or BattleManager.Type.Normal);

    bool MeetsRule(Chart.ContentsLockInfo row) =>
        HasRule(row) ? IsUnlock(row.Open_Type, row.Open_Value) : !row.Lock_Type;
}
