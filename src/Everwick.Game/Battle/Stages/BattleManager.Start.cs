/*
 * Initialize resets the outcome, hero, field and counters, then runs one coroutine picked by stage
 * type. Each coroutine calls StartBattle once its opening is over. The default and defense starts
 * then create groups from the stage's rows, while the idle rank start fights the boss that the map
 * already holds. Groups stay in currentBattleGroup until the next ClearField puts them back in the
 * pool.
 */
namespace Everwick.Game;

// Setting a stage up on its freshly loaded map, and the three ways in which a fight begins.
public sealed partial class BattleManager
{
    readonly List<BattleGroup> currentBattleGroup = [];

    /// <summary>The enemies that this stage has spawned so far.</summary>
    public int spawnEnemyCount { get; set; }

    /// <summary>The boss that the stage began with, if any.</summary>
    public CharacterEnemy? boss { get; private set; }

    /// <summary>
    /// A need of zero or less means no limit. The test is made per group, not per enemy: with a
    /// need of 10 and 8 spawned, a group of 5 still comes whole and brings the count to 13.
    /// </summary>
    public bool HasSpawnBudget => needEnemyCount <= 0 || spawnEnemyCount < needEnemyCount;

    public bool IsSpawnAvailable() => isBattle && HasSpawnBudget;

    void Initialize()
    {
        var map = background!;
        // Goes before the outcome reopens and the time returns to 0, so that the last stage's
        // check cannot judge the new one.
        timeObserver?.Dispose();
        (outcome, boss) = (Outcome.Open, null);
        // Uses the first two numbers of PC_Location; with fewer, the map's own start position
        // serves.
        var hero =
            PrepareHero(stageInfo.PC_Location is [var x, var y, ..] ? map.GetPosition(x, y) : map.playerStartPosition);
        ClearField();
        (elapsed, currentProgressStageTime.Value, currentProgressKill.Value) = (0, 0, 0);
        // Zero lifts the spawn limit for these types. Elsewhere an Enemy_Count of 30 stops further
        // groups once 30 enemies have been counted.
        needEnemyCount = type is Type.Normal or Type.DefenseStage or Type.IdleRankStage ? 0 : stageInfo.Enemy_Count;
        (needTime, spawnEnemyCount) = (stageInfo.Stage_Limit_time, 0);
        // The road picks its check later, in DelayStartBattle, when it is known whether a boss has
        // spawned.
        if (type != Type.Normal)
            WatchTime(CheckDungeonClear);

        ResetCamera(hero);
        RunInOrder(type switch
        {
            Type.IdleRankStage => IdleRankIntro(map, hero),
            Type.DefenseStage => DefenseIntro(map),
            _ => DelayStartBattle(),
        });

        UpdateSpirit();
        playerSpirit.SetCharacter(hero);
        ShowNewStage();
        CheckOpenAttendance();
    }

    CharacterPlayer PrepareHero(Vector2 start)
    {
        var hero = EnsureHero();
        (hero.IsAuto, hero.Active) = (GameManager.Instance.isAuto, true);
        hero.SetPosition(start);
        hero.Right();
        Hub.ChangeOptionPreset(type);
        UpdatePlayerCharacterStat();
        hero.UpdateSkin();
        hero.Init();
        if (type == Type.Normal)
            hero.SkillCoolAll();
        else
            hero.SkillCoolDownAll();

        return hero;
    }

    /// <summary>
    /// Emptying a group also stops its alarm, so a pooled group cannot respawn. The loop over
    /// enemies then takes the last one until none is left, which ends only because PutCharacter
    /// removes the unit from that list.
    /// </summary>
    void ClearField()
    {
        foreach (var group in currentBattleGroup)
        {
            group.RemoveCharacter();
            group.Active = false;
            battleGroupPooler.Put(group);
        }

        // The dying have left their groups already.
        while (enemies is [.., var last])
            PutCharacter(last);

        currentBattleGroup.Clear();
        indicatorManager.RemoveAll();
        skillIndicator.Hide();
        ResetSkill();
    }

    void CreateGroups()
    {
        foreach (var row in stageInfo.GetEnemyGroups())
        {
            var group = battleGroupPooler.Get("battle_group", this);
            currentBattleGroup.Add(group);
            // May spawn at once, so earlier rows use up the budget first: with a need of 5 and two
            // undelayed rows of 5, only the first appears.
            group.SetData(row);
        }
    }

    IEnumerator<Wait> DelayStartBattle()
    {
        yield return Wait.EndOfFrame;
        StartBattle();
        // Must follow StartBattle, since undelayed groups try to spawn inside SetData and are
        // refused while isBattle is false.
        CreateGroups();
        // Sees only enemies that have already spawned, so a boss row with a start delay leaves
        // this null and the stage runs as one without a boss.
        boss = currentBattleGroup.Select(group => group.GetBossCharacter()).FirstOrDefault(unit => unit is not null);
        if (boss is not null)
            SoundManager.Instance.PlayEffect("SFX_Boss_Appear");

        if (type != Type.Normal)
        {
            ShowBars(needEnemyCount, needTime);
            yield break;
        }

        // Without a boss the clock drives the timed challenges; with one, it ends the stage as
        // TimedOut when needTime is reached.
        WatchTime(boss is null ? CheckStageMission : CheckNormalBossClear);
        ShowBars(boss is null ? 0 : 1, boss is null ? 0 : needTime);
        // Comes last because it can claim rewards and, under auto move, go straight to another
        // stage.
        UpdateNormalStageMission();
    }

    IEnumerator<Wait> DefenseIntro(Background map)
    {
        map.SetDefenseData(stageInfo.Defense_Hp);
        yield return Wait.EndOfFrame;

        ShowBars(needEnemyCount, needTime);
        camController.isPause = true;
        yield return map.StartTask(map.DefenseIntro(camController));
        yield return FadeOut();

        // Moves the camera between the fades, while the screen is dark, so the jump is not seen.
        camController.Snap();
        yield return FadeIn();

        camController.isPause = false;
        StartBattle();
        CreateGroups();
    }

    IEnumerator<Wait> IdleRankIntro(Background map, CharacterPlayer hero)
    {
        boss = map.boss!;
        // Only the first enemy of the first group is used, so the stage's table needs at least one
        // of each or the indexing throws.
        map.SetBossData(stageInfo.GetEnemyGroups()[0].enemyDatas[0]);
        // This boss comes from no BattleGroup, so it has to be registered here.
        AddEnemy(boss);
        ShowBars(needEnemyCount, needTime);
        yield return Wait.EndOfFrame;

        camController.Zoom(4.5f, 0.25f, cameraFocus);
        yield return Wait.Seconds(0.5f);

        // Asked again each step, since a skill cast on the way ends the walk.
        while (Vector2.Distance(hero.Position, map.playerTargetPosition) > 0.01f)
        {
            hero.Move(map.playerTargetPosition, null);
            yield return Wait.NextFrame;
        }

        camController.Zoom(9, 0.8f, Vector2.Zero, () => ShakeCam(0.8f));
        yield return map.StartTask(map.StartIntro());
        // No groups are created: the map's boss is the opponent, and the damage it has taken
        // becomes the record when time runs out.
        StartBattle();
    }
}
