/*
 * Holds the cheat switches that PopupManager passes on, and handles the panel's buttons for the
 * fight, the clock and the ranker. Each switch handler flips its state, then redraws all captions
 * through ShowSwitches; those that affect a running fight or the content locks also notify the
 * object concerned. Opening the console picks the ranker from the ranking popup, and
 * ClickGetRankerData later hands that pick to the backend and leaves for the title.
 */
namespace Everwick.Game;

/// <summary>The developer console, on the servers that allow it: its switches, the clock and the fight.</summary>
public sealed partial class CheatManager : View
{
    public CheatManager()
    {
        guideInput.EditEnded += ChangedGuideMissionInput;
        cheatObj.Watch(() => ACManager.Instance.dateTime, now => dateTimeText.Text = now.ToAll());
    }

    public bool isContentsLock { get; private set; }

    public bool isInvinciblePlayer { get; private set; }

    /// <summary>Every hit takes all that its target has left.</summary>
    public bool isMaxAttackPlayer { get; private set; }

    public bool isCheatSkill { get; private set; }

    /// <summary>
    /// Empty or unreadable text counts as 0, which lets the die roll.
    /// </summary>
    public int Dice1 => dice1.Whole ?? 0;

    public int Dice2 => dice2.Whole ?? 0;

    static DataManager Hub => DataManager.Instance;

    /// <summary>
    /// PopupManager calls this again on a console it already has. The content lock then goes back
    /// on, while the other switches keep their state.
    /// </summary>
    public void InitCheat()
    {
        isContentsLock = true;
        ShowSwitches();
    }

    /// <summary>The place on a board that was last clicked when the console opened.</summary>
    public BackendCustom.RankData? rankData { get; private set; }

    public string GetRankerIndate() => rankData?.gamerIndate.S ?? "";

    public void ClickCheatToggle()
    {
        cheatObj.Active = !cheatObj.Active;
        // The ranker is picked only on opening, so closing the console keeps the last choice. With
        // no ranking popup open, the pick becomes null.
        if (cheatObj.Active)
            PickRanker(PopupManager.Instance.GetCurrentPopup<PopupRank>()?.rankData);
        // The mission table may be absent, in which case the guide input keeps its text.
        if (Hub.GetTable<User.MissionData>(User.TableName.Mission) is { } missions)
            guideInput.Text = missions.GuideIdx.ToInvariant();
        ShowSwitches();
    }

    public void ClickContentsLock()
    {
        isContentsLock = !isContentsLock;
        ShowSwitches();
        UpdateLocks();
    }

    public void ClickSkillCheat()
    {
        isCheatSkill = !isCheatSkill;
        ShowSwitches();
        BattleManager.Existing?.UpdatePlayerCharacterAttack();
    }

    public void ClickInvinvible()
    {
        isInvinciblePlayer = !isInvinciblePlayer;
        ShowSwitches();
        // The flag is also pushed to the character already in the fight. Without a fight or a
        // character only the switch changes.
        BattleManager.Existing?.playerCharacter?.IsInvincible = isInvinciblePlayer;
    }

    public void ClickMaxAttack()
    {
        isMaxAttackPlayer = !isMaxAttackPlayer;
        ShowSwitches();
    }

    public void ClickPauseBattle()
    {
        // Passing isBattle makes this a toggle: a running fight passes true and is paused, a
        // paused one passes false. The argument isn't evaluated when there is no fight, so
        // Instance isn't touched then.
        BattleManager.Existing?.PauseBattle(BattleManager.Instance.isBattle);
        ShowSwitches();
    }

    public static void ClickCheatTime(int minutes)
    {
        ACManager.Instance.CheatDateTime(minutes);
        UIManager.Existing?.UpdateHotTime();
    }

    public static void ClickTestHottime()
    {
        var (current, next) = (Hub.GetCurrentHottime()?.HotTimeTable_ID, Hub.GetNextHottime()?.HotTimeTable_ID);
        Log.Debug($"ClickTestHottime   {ACManager.Instance.dateTime} | {current} | {next}");
    }

    /// <summary>Leaves for the title, where the boot reads the ranker's tables and copies them into Dev.</summary>
    public void ClickGetRankerData()
    {
        // A missing row and an empty id both end here, so the title is never loaded without a
        // ranker to read.
        if (GetRankerIndate() is not { Length: > 0 } ranker)
            return;

        StopAllTasks();
        cheatObj.Active = false;
        // The pick has to be in place before the scene changes, because the boot at the title acts
        // on it.
        BackendManager.Instance.PickRanker(ranker);
        CustomSceneManager.Instance.GoScene(CustomSceneManager.Scene.Title);
    }

    static void UpdateLocks() => ContentLockManager.Existing?.UpdateContents();

    /// <summary>
    /// Keeps the row, its caption and the copy button in step: the button is there only with a row.
    /// A ranker without a nickname is shown by the guest nickname.
    /// </summary>
    void PickRanker(BackendCustom.RankData? row)
    {
        rankData = row;
        rankerText.Text = row is null ? "Open the console over a ranking to pick a ranker" : PeerText.Literal(
            row.nickname?.S ?? row.GuestNickname.S);
        rankerButton.Active = row is not null;
    }

    void ShowSwitches()
    {
        Show(contentsLockButton, "Contents Lock\n", isContentsLock);
        Show(skillCheatButton, "skill cheat\n", isCheatSkill);
        Show(invincibleButton, "Player No Damage : ", isInvinciblePlayer);
        Show(maxAttackButton, "Player Max Attack : ", isMaxAttackPlayer);
        // With no fight the pattern fails, so the switch shows False and not a pause.
        Show(pauseButton, "Battle Pause : ", BattleManager.Existing is { isBattle: false });

        static void Show(ButtonUtil button, string caption, bool on)
        {
            button.SetText(caption + on);
            button.Face = on ? Theme.Accent : Theme.Edge;
        }
    }
}
