/*
 * Builds the HUD in the constructor, fills it once in Initialize when the object starts, and
 * afterwards changes it through public methods that other code calls with new values. OnLateStep
 * then remeasures the hero, refits the view and refreshes stale alerts on its own. Both cover
 * fades share one image and one helper, and the portrait's poses likewise go through a single
 * method. The battle score is watched rather than pushed in, and each new value also reaches the
 * score popup and the player's character.
 */
namespace Everwick.Game;

/// <summary>
/// The screen around the fight. It holds no rules: it shows what the managers tell it, and passes taps on.
/// </summary>
public sealed partial class UIManager : Singleton<UIManager>
{
    public const float fadeDuration = 0.5f;

    const float lightDuration = 0.1f;
    const string characterWakeupAni = "idle";
    const string characterSleepAni = "sleep";

    /// <summary>
    /// Zero until a positive score has been shown; ShowBattleScore reads it to tell a starting
    /// value from a change.
    /// </summary>
    double preBattleScore;

    public UIManager() => Add(Layout());

    static DataManager Hub => DataManager.Instance;

    /// <summary>
    /// No running battle counts as normal, so CheckTopMenu shows the side column then too.
    /// </summary>
    static bool IsNormalBattle => DataManager.RunningBattle is null or BattleManager.Type.Normal;

    /// <summary>
    /// Escaped so that markup typed into a nickname shows as plain characters; without a backend or
    /// a name the text is empty.
    /// </summary>
    public void UpdateNickname() => nicknameText.Text = RichText.Escape(BackendManager.Existing?.nickName ?? "");

    /// <param name="exp">The share of the level that is done.</param>
    public void UpdatePlayerLevelExp(int level, float exp)
    {
        // The level text is rebuilt only when the number differs from the one last shown, while
        // the bar moves on every call.
        if (level != shownLevel)
            playerLevel.Text = (shownLevel = level).ToLevelString();

        playerExpBar.Amount = exp;
    }

    public void UpdateCharacterSkin() => characterSkeleton.SetSkin();

    public void CharacterWakeup() => PosePortrait(characterWakeupAni);

    public void CharacterSleep() => PosePortrait(characterSleepAni);

    /// <summary>Rewrites what depends on the language.</summary>
    public void UpdateText()
    {
        // Before a stage has begun there is no title to translate, so the old text stays.
        if (BattleManager.Existing is { currentStage: > 0 } battle)
            stageText.Text = Hub.GetStageTitle(battle.type, battle.currentStage);

        UpdateStageMission();
        guideMissionItem.ForgetTexts();
        UpdateGuideMission();
        UpdateSkillSet();
    }

    /// <summary>Covers the field, for a change of stage.</summary>
    public void FadeOut(Action? callback) => Fade(1, callback);

    public void FadeIn(Action? callback) => Fade(0, callback);

    /// <summary>Flashes the field.</summary>
    public void Light()
    {
        if (CustomSceneManager.Existing is { isLoadingScene: true })
            return;

        // A flash that interrupts another starts again from clear, and rises and falls within 0.2
        // seconds, twice lightDuration.
        lightImage.KillTweens();
        lightImage.Alpha = 0;
        lightImage.FadeTo(1, 2 * lightDuration, Ease.ThereAndBack);
    }

    /// <summary>Checks the locks of the HUD's own buttons. A panel checks its own.</summary>
    public void CheckLocks()
    {
        foreach (var lockButton in contentsLockButtons)
            lockButton.CheckLock();
    }

    public void ClickCharacter()
    {
        PopupManager.Instance.Open<PopupProfile>();
        string[] poses = [characterWakeupAni, characterSleepAni, "cheer", "cast", "move"];
        // The draw can land on the clip already playing, in which case PosePortrait leaves it
        // running and the tap changes nothing on the portrait.
        PosePortrait(poses[Rand.Range(0, poses.Length)]);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // The values are discarded: the two managers are read here only for the effect of reaching
        // their instances.
        _ = ContentLockManager.Instance;
        _ = GuideTooltipManager.Instance;
        (DamageNumberRoom.Current.Area, DamageNumberRoom.Current.Figures) = (NumbersRoom, AddHeroCovers);
    }

    protected override void OnStart() => Initialize();

    protected override void OnLateStep()
    {
        MeasureHero();
        FitAroundFight();
        KeepNumbersOffButtons();
        GiveWayToNotices();
        GiveWayToMonsters();
        RefreshStaleAlerts();
        RefreshStaleGuide();
    }

    void Initialize()
    {
        Hub.CheckRefundSkill();
        Hub.CheckOverEquipment();
        Hub.CoinRecord.CheckDailyCharge();
        CheckLocks();
        CheckTopMenu();
        UpdateAlert();
        UpdateHotTime();
        CheckEvent();
        UpdateTimeEventObj();
        UpdateFreeAdvertiseRemainTime();
        goldItem.Set(Chart.CostType.Gold);
        gemItem.Set(Chart.CostType.Gem);
        UpdateNickname();
        UpdateCharacterSkin();
        UpdateBuffList();
        CheckAutoSurprise();
        Hub.CompleteAutoStageMove();
        Hub.UpdateGachaRateUpRemainTime();
        this.Watch(() => StatusManager.Instance.BattleScore.Value, ShowBattleScore);

        InitChatLine();
        BackendManager.Instance.InitializeRealtime();
        UpdateAlertFriend();
    }

    void Fade(float alpha, Action? callback)
    {
        // Stops a fade still under way, so that a FadeIn right after a FadeOut doesn't have two
        // tweens pulling the same alpha.
        fadeImage.KillTweens();
        fadeImage.FadeTo(alpha, fadeDuration).OnComplete(callback);
    }

    void ShowBattleScore(double score)
    {
        battleScoreText.Text = score.ToCurrencyString();
        // With scores of 0, 120 and 150 in turn, the first two go to InitScore, as preBattleScore
        // is still 0 when each arrives, and 150 goes to ChangeScore.
        if (preBattleScore > 0)
            PopupManager.Instance.battleScoreChange.ChangeScore(score);
        else
            PopupManager.Instance.battleScoreChange.InitScore(preBattleScore = score);

        UpdateRemainingGuide();
        BattleManager.Existing?.UpdatePlayerCharacterStat();
    }

    void PosePortrait(string clip)
    {
        // Setting the same clip again would restart its loop, so repeated calls are ignored.
        if (characterSkeleton.Track.Current?.Name != clip)
            characterSkeleton.Track.Set(clip, loop: true);
    }
}
