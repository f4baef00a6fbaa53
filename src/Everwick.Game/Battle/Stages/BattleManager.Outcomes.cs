namespace Everwick.Game;

// What ends a stage, what that pays, and where the battle goes next. A stage is decided once.
public sealed partial class BattleManager
{
    const int FirstFreeGuideMission = 2;

    public enum Outcome
    {
        /// <summary>The stage is starting, running or paused.</summary>
        Open = 0,

        // These three are the "result" of the analytics events.
        Cleared = 1,
        Defeated = 2,
        TimedOut = 3,

        /// <summary>Another stage was chosen first.</summary>
        Left = 4,
    }

    /// <summary>How the stage on the field has ended. It stays until the next one is set up.</summary>
    public Outcome outcome { get; private set; } = Outcome.Left;

    bool IsInTime => currentProgressStageTime.Value < needTime;

    public void EnemyKill(CharacterEnemy enemy)
    {
        currentProgressKill.Value++;
        if (type == Type.Normal)
            CheckStageMission();
        else if (type != Type.EquipmentStage)
            CheckDungeonClear();
        else if (enemy.enemyType == Chart.EnemyType.Boss && IsInTime)
            ClearDungeon();

        playerCharacter?.EnemyKill();
        Hub.AddMonsterKill(1);
    }

    /// <summary>Pays for a boss of the road and moves on. No other boss's drops are granted.</summary>
    public void BossKill(List<CostItem.Data> reward)
    {
        if (type != Type.Normal || playerCharacter is not { IsAlive: true } || !Decide(Outcome.Cleared))
            return;

        var paid = reward.ConvertAll(drop => drop.Copy());
        var log = Util.GetFBRewardLog(paid);
        Hub.ClearNormalBossStage(currentStage);

        // A beaten boss whose next chapter asks for more score sends the knight back. The player is told why once
        // the rewards are put away: a word that came and went under them would pass unread.
        var next = Hub.GetNormalStageIdx();
        Action? explain = null;
        if (next < currentStage && Hub.GetStageData(Type.Normal, currentStage + 1) is { } locked)
            explain = () => Tell("Battle/Notice/Score_Needed", Title(locked.Idx),
                locked.Unlock_Battle_Score.ToCurrencyString(), Title(next));
        DataManager.ShowRewards(paid, explain, cameByItself: true);
        AnalyticsManager.Instance.Log(
            "log_map_boss", [("idx", currentStage), ("result", (int)outcome), .. log.ToParams()]);
        GoStage(Type.Normal, next);
    }

    /// <summary>Stops the fight for good. False when the stage had been decided already.</summary>
    bool Decide(Outcome result)
    {
        if (outcome != Outcome.Open)
            return false;

        (outcome, isBattle, areMissionsOpen) = (result, false, false);
        if (result == Outcome.Cleared)
            SoundManager.Instance.PlayEffect("SFX_Success");

        return true;
    }

    void CheckNormalBossClear()
    {
        if (IsInTime || !Decide(Outcome.TimedOut))
            return;

        SoundManager.Instance.PlayEffect("SFX_Fail");
        LogBoss();
        FallBack(Hub.GetStageIdx(Type.Normal));
    }

    void CheckDungeonClear()
    {
        if (!isBattle || type == Type.Normal)
            return;

        if (IsInTime)
        {
            if (type is not (Type.EquipmentStage or Type.IdleRankStage or Type.DefenseStage) &&
                currentProgressKill.Value >= needEnemyCount)
                ClearDungeon();
        }
        else if (type == Type.DefenseStage)
            ClearDungeon();
        else if (type == Type.IdleRankStage)
            TakeIdleRankRecord();
        else
            FailDungeon(Outcome.TimedOut);
    }

    void ClearDungeon()
    {
        if (!Decide(Outcome.Cleared))
            return;

        // Without a ticket nothing is paid, but the result still offers the way out.
        var rewards = Hub.ClearDungeon(type, currentStage, 1);
        ShowDungeonResult(rewards);
        if (rewards is null)
            return;

        if (type == Type.EquipmentStage)
        {
            Hub.UpdateMissionCount(Chart.MissionType.Dungeon_Open, currentStage + 1, (int)type, sum: false);
            Hub.UpdateMissionCount(Chart.MissionType.Dungeon_Any_Open, currentStage + 1, (int)type, sum: true);
        }

        BackendManager.Instance.TransactionTable(false);
    }

    void FailDungeon(Outcome result)
    {
        if (!Decide(result))
            return;

        SoundManager.Instance.PlayEffect("SFX_Fail");
        ShowDungeonResult(null);
        AnalyticsManager.Instance.Log(
            "log_dg_result", ("idx", Hub.GetDungeonTableId(type)), ("stage", currentStage), ("result", (int)result));
    }

    void TakeIdleRankRecord()
    {
        Decide(Outcome.TimedOut);
        var now = ACManager.Instance.dateTime;
        if (now.IsRankingResetTime() && !now.IsRankingResetPrepareTime())
        {
            PopupManager.Instance.Message(
                TextManager.Get("Popup/Notice/Dungeon/IdleRankStage/Reset/Enter_Impossible"),
                _ => GoStage(Type.Normal, Hub.GetNormalStageIdx()));
            return;
        }

        var (record, best) = (-boss!.hp.currentHP, Hub.RankRecord.GetCurrentIdleRankScore());
        if (best < record)
            Hub.RankRecord.UpdateScoreIdleRank(record);

        ShowDungeonResult(null, (record, best));
        AnalyticsManager.Instance.Log(
            "log_dg_result",
            ("idx", Hub.GetDungeonTableId(type)),
            ("result", (int)Outcome.Cleared),
            ("rec_now", record.ToCurrencyString()),
            ("rec_season", best.ToCurrencyString()));
        Hub.UpdateMissionCount(Chart.MissionType.Dungeon_Clear, currentStage, (int)type, sum: false);
        BackendManager.Instance.TransactionTable(false);
    }

    /// <summary>The hero has dissolved, or what he guarded has fallen.</summary>
    void Defeat()
    {
        if (type != Type.Normal)
        {
            FailDungeon(Outcome.Defeated);
            return;
        }

        if (!Decide(Outcome.Defeated))
            return;

        if (stageInfo.Stage_Type == Chart.StageType.Normal)
            AnalyticsManager.Instance.Log("log_map_defeat", ("idx", currentStage));
        else
            LogBoss();

        if (IsPlayerBusy() || Hub.GetGuideIdx() < FirstFreeGuideMission)
        {
            // Without the defeat dialog, a word says why the knight is on an earlier stage.
            var before = StageBefore();
            if (before != currentStage)
                Tell("Battle/Notice/Fell_Back", Title(currentStage), Title(before));
            FallBack(before);
        }
        else if (CustomSceneManager.Existing is not { isLoadingScene: true })
            ShowStageFail();
    }

    /// <summary>
    /// Sends the knight to a stage of the road that the battle chose for it. That is where it now plays, so that a
    /// dungeon or a restart comes back there and not to a stage it could not hold.
    /// </summary>
    public void FallBack(int stage)
    {
        Hub.StageRecord.SelectNormalStage(stage);
        GoStage(Type.Normal, stage);
    }

    /// <summary>The nearest earlier stage that is no boss's.</summary>
    public int StageBefore()
    {
        var stage = Math.Max(1, currentStage - 1);
        return StageOf(Type.Normal, stage).Stage_Type == Chart.StageType.Boss ? stage - 1 : stage;
    }

    static string Title(int stage) => Hub.GetStageTitle(Type.Normal, stage);

    static void Tell(string key, params object[] values)
    {
        if (PopupManager.Existing is { } popups)
            popups.SimpleMessage(TextManager.Format(key, values));
    }

    void LogBoss() => AnalyticsManager.Instance.Log("log_map_boss", ("idx", currentStage), ("result", (int)outcome));
}
