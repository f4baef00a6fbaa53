/*
 * Carries the battle from one stage to the next and keeps the clock of the fight. GoStage closes
 * the running stage, stores the new one and starts ChangeStage, which fades out and hands over to
 * LoadBackground; that clears the field, creates the map and calls Initialize. OnStart takes the
 * same path without the fade-out, for the player's current road stage. While the fight runs, each
 * late step advances the clock, and the rule given to WatchTime hears of the new seconds.
 */
using R3;

namespace Everwick.Game;

/// <summary>Runs one stage at a time on the main scene's battlefield: a stage of the road, or a dungeon.</summary>
public sealed partial class BattleManager : Singleton<BattleManager>, IBattlefield
{
    const string playerCharacterPath = "Hero";
    const string MapFolder = "Prefabs/Map/";
    const string RoadMusic = "BGM_Main_Common";

    readonly JoyStick joystick = new();
    readonly CharacterSpirit playerSpirit = new();
    readonly IndicatorManager indicatorManager = new();
    FrameTask? backgroundCoroutine;
    IDisposable? timeObserver;
    /// <summary>
    /// The exact sum of the step lengths; the public stage time is this, cut to whole seconds.
    /// </summary>
    double elapsed;

    public BattleManager() => AddRange(
        camController,
        cameraFocus,
        playerSpirit,
        skillIndicator,
        new Canvas(Layers.Scene).With(joystick, indicatorManager));

    public bool IsEnemyDynamicRigidbody { get; private set; }

    public CharacterPlayer? playerCharacter { get; private set; }

    public Background? background { get; private set; }

    public Type type { get; private set; }

    /// <summary>From the moment that a stage is chosen, while the last one may still be fading out.</summary>
    public Chart.StageInfo stageInfo { get; private set; } = new();

    public int currentChapter => stageInfo.Chapter_Info;

    public int currentStage => stageInfo.Idx;

    /// <summary>The kills that the stage asks for; 0 for no limit.</summary>
    public int needEnemyCount { get; private set; }

    /// <summary>The stage's time limit, in seconds.</summary>
    public int needTime { get; private set; }

    public bool isBattle { get; private set; }

    /// <summary>Whole seconds of this stage's fight, without its pauses.</summary>
    public ReactiveProperty<int> currentProgressStageTime { get; } = new();

    public ReactiveProperty<int> currentProgressKill { get; } = new();

    static DataManager Hub => DataManager.Instance;

    public CharacterPlayer? GetPlayerCharacter() => playerCharacter;

    public Character? GetDefenseObj() => background?.defenseObj;

    /// <summary>Stops the fight, and behind a fade sets up another stage.</summary>
    public void GoStage(Type type, int stageId)
    {
        // Looked up first: an unknown stage throws here, while the running one is still untouched.
        var stage = StageOf(type, stageId);
        // Must come before the new type and stage are stored, so that the old stage is still the
        // current one while it is closed.
        Decide(Outcome.Left);
        (this.type, stageInfo) = (type, stage);
        if (type == Type.Normal)
            EnterRoad();
        else
            EnterDungeon();

        RunInOrder(ChangeStage());
    }

    /// <summary>
    /// Takes the whole way through GoStage, so the entry counts for missions go up again.
    /// </summary>
    public void Retry() => GoStage(type, currentStage);

    /// <summary>A stage that has been decided stays stopped.</summary>
    public void PauseBattle(bool isPause) => isBattle = !isPause && outcome == Outcome.Open;

    public void StartBattle() => PauseBattle(false);

    protected override void OnCreate()
    {
        base.OnCreate();
        World.Current.Set<IBattlefield>(this);
        BattleTemplates.Register(World.Current.Templates);
        if (!DataManager.HasInstance)
            return;

        StatusManager.Instance.UpdateBattleScore();
        MissionManager.Instance.Initialize();
    }

    protected override void OnStart()
    {
        if (!DataManager.HasInstance)
            return;

        IsEnemyDynamicRigidbody = Hub.GetConstValue("Enemy_Body_Collision") == 1;
        FirstInitialize();
    }

    protected override void OnStep()
    {
        camController.RaisedBand = UIManager.Existing?.FightBand();
        camController.Least = UIManager.Existing?.LeastView();
        camController.MostY = UIManager.Existing?.MostViewY();
        if (type != Type.IdleRankStage)
            playerCharacter?.StickMove(joystick.GetMoveVector());
    }

    protected override void OnLateStep() => CheckStageTime();

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        timeObserver?.Dispose();
        // Clears the entry only while it is still this one, so that a battlefield registered since
        // then stays in place.
        if (IBattlefield.Current == this)
            World.Current.Set<IBattlefield>(null);
    }

    static Chart.StageInfo StageOf(Type type, int stageId) =>
        Hub.GetStageData(type, stageId) ?? throw new ArgumentException($"There is no stage {stageId} of {type}.");

    void FirstInitialize()
    {
        ACManager.Instance.StartGetOnlineTime();
        SoundManager.Instance.PlayBGM(RoadMusic);
        (type, stageInfo) = (Type.Normal, StageOf(Type.Normal, Hub.GetNormalStageIdx()));
        GuideTooltipManager.Existing?.StartGuideShowTime();
        RunInOrder(LoadBackground());
        Hub.UpdatePlayerLevel();
        UIManager.Existing?.CheckAuto();
        MissionManager.Instance.RegistKillProgress();
    }

    void EnterRoad()
    {
        SoundManager.Instance.PlayBGM(RoadMusic);
        Hub.UpdateMissionCount(Chart.MissionType.Main_Stage_Enter, 1, currentStage, sum: true);
        Hub.SetOnlineTime();
        // The enter count above goes up at each entry, but the log and the new progress record
        // come only when this stage has none yet.
        if (Hub.StageMissionRecord.HasProgress(currentChapter, currentStage))
            return;

        AnalyticsManager.Instance.Log("log_map_enter", ("idx", currentStage));
        Hub.StageMissionRecord.CreateProgress(currentChapter, currentStage);
    }

    void EnterDungeon()
    {
        // The idle rank stage is matched first, whatever its category. A dungeon with another
        // category, or with no info at all, keeps the music that is playing.
        SoundManager.Instance.PlayBGM(Hub.GetDungeonInfo(type)?.Category switch
        {
            _ when type == Type.IdleRankStage => "BGM_IdleRank",
            Chart.DungeonCategory.Normal or Chart.DungeonCategory.Special => "BGM_Dungeon_Normal",
            Chart.DungeonCategory.Boss => "BGM_Dungeon_Boss",
            _ => SoundManager.Instance.currentBgmPath,
        });
        Hub.UpdateMissionCount(Chart.MissionType.Dungeon_Enter, currentStage, (int)type, sum: false);
        Hub.UpdateMissionCount(Chart.MissionType.Dungeon_Any_Enter, 1, 0, sum: true);
    }

    /// <summary>
    /// Fade, map load and intro are one chain of tasks, so that a new stage calls off all of the last one's.
    /// </summary>
    void RunInOrder(IEnumerator<Wait> routine)
    {
        backgroundCoroutine?.Stop();
        backgroundCoroutine = null;
        var task = StartTask(routine);
        // If the routine has already called RunInOrder by the time StartTask returns, the field
        // holds that newer task. A plain assignment would put the outer one back, and the next
        // stage would then stop the wrong task.
        backgroundCoroutine ??= task;
    }

    IEnumerator<Wait> ChangeStage()
    {
        yield return FadeOut();
        // This stops the task that is running this very routine. The fade-in still starts, because
        // no wait stands between; a wait added after this line would not be resumed.
        RunInOrder(LoadBackground());
        FadeIn();
    }

    IEnumerator<Wait> LoadBackground()
    {
        // Ends the projectiles and explosions while the old map still stands.
        ResetSkill();
        background?.Destroy();
        // The map stays null over the frame's wait, so GetDefenseObj gives null instead of an
        // object of the destroyed map.
        background = null;
        yield return Wait.NextFrame;

        background = Add(World.Current.Templates.Create<Background>(MapFolder + stageInfo.Map_Img));
        Initialize();
    }

    void CheckStageTime()
    {
        // The clock stands still during a pause, after the stage is decided, and while there is no
        // living hero.
        if (!isBattle || playerCharacter is not { IsAlive: true })
            return;

        elapsed += Time.Delta;
        // The slack makes up for rounding in the sum: at 2.999995 seconds, adding 0.00001 gives 3,
        // where a plain cut would show 2 for one more step.
        currentProgressStageTime.Value = (int)(elapsed + Alarm.Slack);
    }

    /// <summary>Calls a rule with every new whole second of the fight, in place of any earlier one.</summary>
    void WatchTime(Action check)
    {
        timeObserver?.Dispose();
        // The property hands over its current value on subscribing, and Skip drops that one.
        // Setting an equal value tells nobody, so the rule is not called in every step. A long
        // step can jump a second: from 2.9, a step of 1.5 goes from 2 to 4, so a rule should
        // compare with a limit rather than wait for one exact value.
        timeObserver = currentProgressStageTime.Skip(1).Listen(_ => check());
    }
}
