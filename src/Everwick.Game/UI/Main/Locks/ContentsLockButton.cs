namespace Everwick.Game;

/// <summary>
/// A cover over a button that opens at the level or guide mission named by a constant. A click says which.
/// </summary>
public sealed class ContentsLockButton : View
{
    const string DungeonReason = "can not enter in dungeon";

    Label text = null!;
    string constKey;
    bool isGuideMissionUnlock;
    bool isDungeon;

    public ContentsLockButton(string constKey, bool isGuideMission) =>
        (this.constKey, isGuideMissionUnlock) = (constKey, isGuideMission);

    /// <summary>Also covers its button during every dungeon.</summary>
    public bool isOnlyNormalStageType { get; init; }

    static DataManager Hub => DataManager.Instance;

    int unlockVal => (int)Hub.GetConstValue(constKey);

    bool IsClosedByDungeon =>
        isOnlyNormalStageType && DataManager.RunningBattle is not (null or BattleManager.Type.Normal);

    Chart.ContentsLockType Rule => isGuideMissionUnlock ? Chart.ContentsLockType.Guide : Chart.ContentsLockType.Level;

    string Reason => IsClosedByDungeon ? DungeonReason : Hub.GetUnlockString(Rule, unlockVal);

    public void SetData(string newConstKey, bool isGuideMission)
    {
        (isDungeon, constKey, isGuideMissionUnlock) = (false, newConstKey, isGuideMission);
        CheckLock();
    }

    /// <summary>Waits for the guide mission that opens the dungeons, and then for this dungeon's own level.</summary>
    public void SetDungeonLock(BattleManager.Type dungeonType)
    {
        (isDungeon, constKey, isGuideMissionUnlock) = (true, "Gate_Unlock_GuideMission", true);
        CheckLock();
        if (Active || Hub.GetDungeonInfo(dungeonType) is not { } dungeon)
            return;

        Active = Hub.GetPlayerLevel() < dungeon.Unlock_Level;
        text.Text = TextManager.Format(dungeon.Unlock_Desc, dungeon.Unlock_Level);
    }

    public void CheckLock()
    {
        text.Text = Reason;
        Active = PopupManager.Instance.isContentsLock && (IsClosedByDungeon || !Hub.IsUnlock(Rule, unlockVal));
    }

    public void Click() => PopupManager.Instance.SimpleMessage(Reason);

    protected override void OnShown()
    {
        if (!isDungeon)
            CheckLock();
    }

    protected override Widget Layout() => Kit.Pressable(Click, Kit.LockFace(Kit.Text(out text))).Covering();
}
