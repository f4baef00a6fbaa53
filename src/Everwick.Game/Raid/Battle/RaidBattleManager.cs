namespace Everwick.Game;

/// <summary>
/// Runs the Raid scene: up to six fighters against the chapter's boss, step after step, until the last step is
/// cleared or the fight fails. Every client keeps its own copy of the fight and changes it only as the relay's
/// messages arrive; the host alone counts the damage and decides.
/// </summary>
public sealed partial class RaidBattleManager : Singleton<RaidBattleManager>, IBattlefield
{
    const string Music = "BGM_Raid_Knight";
    const string MapPath = "Prefabs/Map/RaidArena";

    /// <summary>The boss's skin for each chapter; chapter 0 is none.</summary>
    static readonly string[] skinNames = ["", "rust", "frost", "gloom"];

    static readonly Vector2 bossInitPostion = new(6, 0.2f);
    static readonly Vector2 bossStartPosition = new(2.6f, 0.2f);

    /// <summary>
    /// The fighters' home spots: three files of two facing the boss, each name clear of the fighter above it. The
    /// back files keep under the ranking and all keep above the open chat; the front file stands out of the
    /// ranking's way, a little higher.
    /// </summary>
    static readonly Vector2[] homeSpots =
    [
        new(0, 1.35f), new(0, -0.75f), new(-1.65f, 1), new(-1.65f, -1.1f), new(-3.3f, 1), new(-3.3f, -1.1f),
    ];

    static readonly List<Character> noEnemies = [];

    readonly List<BackendMatchManager.HPInfo> hpInfos = [];

    public RaidBattleManager()
    {
        Add(camController);
        boss = Add(RaidTemplates.Boss());
        for (var i = 0; i < raidPlayers.Length; i++)
            raidPlayers[i] = Add(RaidTemplates.Fighter(homeSpots[i]));
    }

    public GameState state { get; private set; }

    /// <summary>The step being fought, from 1.</summary>
    public int currentStep { get; private set; } = 1;

    /// <summary>The last step cleared; 0 before the first.</summary>
    public int clearStep { get; private set; }

    /// <summary>Whole seconds since the scene began.</summary>
    public int currentSceneTime { get; private set; }

    public int remainTime { get; private set; }

    public double topScore { get; private set; }

    public bool isInit { get; private set; }

    /// <summary>The step's outcome has been applied; a second one is not.</summary>
    public bool isDecided { get; private set; }

    public Chart.RaidStageInfo raidStageInfo { get; private set; } = new();

    /// <summary>
    /// The health of the boss of the step whose title shows. The next step's row is taken as soon as a step clears,
    /// but the bar keeps to the cleared boss until the next one is placed.
    /// </summary>
    double shownEnemyHp;

    public RaidDamageList.Data[] damageDatas { get; } = NewRows();

    public CharacterRaidBoss boss { get; }

    public CharacterRaidPlayer[] raidPlayers { get; } = new CharacterRaidPlayer[BackendMatchManager.RaidSlots];

    public CameraController camController { get; } = new();

    public Camera cam => camController.cam;

    public bool isBattle => state == GameState.Battle;

    public Background? background { get; private set; }

    /// <summary>This client has been paid for this raid; it never is twice.</summary>
    public bool isRewarded { get; set; }

    public bool IsEnemyDynamicRigidbody => false;

    public Character RaidBoss => boss;

    /// <summary>A Ready counts before the step's fight, or once its outcome has been applied.</summary>
    public bool AcceptsReady => state is GameState.Init or GameState.Ready || state == GameState.Clear && isDecided;

    /// <summary>The host may have stored its own decision before it comes back.</summary>
    public bool AcceptsOutcome => !isDecided && state is GameState.Battle or GameState.Clear or GameState.Fail;

    static BackendMatchManager Match => BackendMatchManager.Instance;

    static int Chapter => GameManager.Instance.CurrentSelectRaidChapter;

    public Camera GetMainCam() => cam;

    public Character GetEnemy() => boss;

    public CharacterPlayer? GetPlayerCharacter() => Array.Find(raidPlayers, fighter => fighter.isMine);

    public CharacterSkill? GetPlayerSkill(int id) => GetPlayerCharacter()?.GetSkill(id);

    public Character? GetDefenseObj() => null;

    public List<Character> GetEnemies() => noEnemies;

    public void EnemyDead(CharacterEnemy enemy)
    {
    }

    /// <summary>A dissolved fighter or boss stays where it is, hidden, until the next step places it.</summary>
    public void PutCharacter(Character character)
    {
    }

    public bool HoldsAttack(CharacterPlayer hero) => false;

    public void CompleteSkill()
    {
    }

    public void UpdatePlayerCharacterStat() => (GetPlayerCharacter() as CharacterRaidPlayer)?.UpdateStat();

    public void UpdatePassiveSkill(List<SkillList.Data> running) => RaidUIManager.Existing?.UpdatePassiveSkill(running);

    public void Light()
    {
    }

    public bool IsSkillCoolReset => raidStageInfo.Skill_Cool_Reset;

    public bool HasHPData(string nickname) => hpInfos.Exists(info => info.nickname == nickname);

    protected override void OnCreate()
    {
        base.OnCreate();
        World.Current.Set<IBattlefield>(this);
        BattleTemplates.Register(World.Current.Templates);
        if (World.Current.Templates.Load(MapPath) is not null)
            background = Add(World.Current.Templates.Create<Background>(MapPath));

        // Missions are counted by a manager of the scene; the raid's clear counts as much as the road's kills.
        if (DataManager.HasInstance)
            MissionManager.Instance.Initialize();
    }

    protected override void OnStart()
    {
        SoundManager.Instance.PlayBGM(Music);
        isInit = true;
        camController.SetSize(8);
        camController.Target(this, new(-0.5f, 1.4f));
        camController.Snap();
        currentStep = 1;
        raidStageInfo = RowOf(currentStep) ?? new();
        shownEnemyHp = raidStageInfo.Enemy_Hp;
        if (Chapter > 0 && Chapter < skinNames.Length)
            boss.SetSkeletonSkin(skinNames[Chapter]);

        boss.Init();
        boss.Position = bossInitPostion;
        boss.Left();
        boss.Move(bossStartPosition, null);
        StartTask(SceneClock());
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (IBattlefield.Current == this)
            World.Current.Set<IBattlefield>(null);
    }

    static RaidDamageList.Data[] NewRows()
    {
        var rows = new RaidDamageList.Data[BackendMatchManager.RaidSlots];
        for (var i = 0; i < rows.Length; i++)
            rows[i] = new() { idx = i };
        return rows;
    }

    static Chart.RaidStageInfo? RowOf(int step) => Array.Find(
        DataManager.Instance.Rows<Chart.RaidStageInfo>(Chart.TableName.RaidStage),
        row => row.Chapter_Info == Chapter && row.Step == step);

    static int LastStep()
    {
        var last = 0;
        foreach (var row in DataManager.Instance.Rows<Chart.RaidStageInfo>(Chart.TableName.RaidStage))
        {
            if (row.Chapter_Info == Chapter)
                last = Math.Max(last, row.Step);
        }

        return last;
    }

    IEnumerator<Wait> SceneClock()
    {
        while (true)
        {
            yield return Wait.Seconds(1);
            currentSceneTime++;
        }
    }
}
