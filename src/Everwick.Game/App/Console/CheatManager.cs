namespace Everwick.Game;

/// <summary>The developer console, on the servers that allow it: its switches, the clock and the fight.</summary>
public sealed partial class CheatManager : View
{
    // TODO: load a ranked player's data from here, once the game has the rankings screen.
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

    public int Dice1 => dice1.Whole ?? 0;

    public int Dice2 => dice2.Whole ?? 0;

    static DataManager Hub => DataManager.Instance;

    public void InitCheat()
    {
        isContentsLock = true;
        ShowSwitches();
    }

    public void ClickCheatToggle()
    {
        cheatObj.Active = !cheatObj.Active;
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
        BattleManager.Existing?.playerCharacter?.IsInvincible = isInvinciblePlayer;
    }

    public void ClickMaxAttack()
    {
        isMaxAttackPlayer = !isMaxAttackPlayer;
        ShowSwitches();
    }

    public void ClickPauseBattle()
    {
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

    static void UpdateLocks() => ContentLockManager.Existing?.UpdateContents();

    void ShowSwitches()
    {
        Show(contentsLockButton, "Contents Lock\n", isContentsLock);
        Show(skillCheatButton, "skill cheat\n", isCheatSkill);
        Show(invincibleButton, "Player No Damage : ", isInvinciblePlayer);
        Show(maxAttackButton, "Player Max Attack : ", isMaxAttackPlayer);
        Show(pauseButton, "Battle Pause : ", BattleManager.Existing is { isBattle: false });

        static void Show(ButtonUtil button, string caption, bool on)
        {
            button.SetText(caption + on);
            button.Face = on ? Theme.Accent : Theme.Edge;
        }
    }
}
