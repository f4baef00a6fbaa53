/*
 * Drives the fight from state to state. SetState runs a state's entry action: Init and Clear start
 * the tasks that place a step and then send Ready, Battle starts the countdown, and Fail closes
 * the fight. Outcomes come from Decide, which only the host gets past; it stores and sends them,
 * and SetState applies them. isDecided marks an applied outcome, while currentStep, clearStep and
 * raidStageInfo carry the progress between steps. When the host changes, ChangeNowSuperGamer
 * resumes the host's duties from the current state.
 */
namespace Everwick.Game;

// The game states and the tasks that lead from one to the next.
public sealed partial class RaidBattleManager
{
    const float readyDuration = 1.5f;
    const float clearShowTime = 1;
    const bool isShowCount = true;

    /// <summary>
    /// Held so that a new fight, a cleared step or the result can stop the clock that still runs;
    /// two clocks would both lower remainTime.
    /// </summary>
    FrameTask? countdown;

    /// <summary>
    /// SetState has an entry action for Init, Battle, Clear and Fail; None, Ready and Result are
    /// merely stored.
    /// </summary>
    public enum GameState
    {
        None = 0,
        Init = 1,
        Ready = 2,
        Battle = 3,
        Clear = 4,
        Fail = 5,
        Result = 6,
    }

    /// <summary>Runs the state's entry action, then stores it.</summary>
    public void SetState(GameState state)
    {
        switch (state)
        {
            case GameState.Init:
                StartTask(PrepareFirstStep());
                break;
            case GameState.Battle:
                StartBattle();
                break;
            case GameState.Clear:
                ClearStep();
                break;
            case GameState.Fail:
                isDecided = true;
                // Stored ahead of the shared assignment below, so that the state already reads
                // Fail while MatchResult runs.
                this.state = GameState.Fail;
                if (Match.isSuperGamer)
                    Match.MatchResult();
                break;
        }

        this.state = state;
    }

    /// <summary>Closes every popup, and a second later shows what the raid paid.</summary>
    public void Result()
    {
        countdown?.Stop();
        StartTask(ShowResult());
    }

    /// <summary>This client has just become the host. It takes up the boss, the AI fighters and every decision.</summary>
    public void ChangeNowSuperGamer()
    {
        foreach (var fighter in raidPlayers)
        {
            if (fighter is { isAI: true, IsShown: true })
                fighter.UpdateRandomStat();
        }

        // PrepareFirstStep waits on every client until the initial data is in, so a new host must
        // send it if the last one had not.
        if (state == GameState.Init && !Match.IsReceiveInitData)
            Match.SendInitializeData();

        if (state == GameState.Battle)
        {
            boss.RaidBossAttack();
            foreach (var fighter in raidPlayers)
            {
                if (fighter is { isAI: true, IsShown: true })
                    fighter.RaidInit();
            }

            // What the last host may have missed as it went.
            if (TotalDamage() >= raidStageInfo.Enemy_Hp)
                Decide(GameState.Clear);
            else if (!IsAnyoneAlive() || remainTime <= 0)
                Decide(GameState.Fail);
        }
        else if (isDecided && (state == GameState.Fail || state == GameState.Clear && clearStep >= LastStep()))
        {
            // The fight is over, but the last host may have gone before it reported the result. A
            // cleared step short of the last needs no report, since the next step is already being
            // prepared.
            Match.MatchResult();
        }
    }

    void StartBattle()
    {
        // Reopens the step for an outcome; AcceptsOutcome refuses one as long as this is true.
        isDecided = false;
        countdown?.Stop();
        countdown = StartTask(CountDown());
        (GetPlayerCharacter() as CharacterRaidPlayer)?.RaidInit();
        if (!Match.isSuperGamer)
            return;

        // From here on it is the host's work: the boss and the AI fighters are started by one
        // client only, while each client starts its own fighter above.
        boss.RaidBossAttack();
        foreach (var fighter in raidPlayers)
        {
            if (fighter is { isAI: true, IsShown: true })
                fighter.RaidInit();
        }
    }

    void ClearStep()
    {
        isDecided = true;
        RaidUIManager.Existing?.UpdateState(TextManager.Format("RaidKnight/Battle/StepNoti", currentStep + 1), clearShowTime);
        // Taken before currentStep moves on. With three steps, clearing step 1 gives clearStep 1
        // and currentStep 2; clearing step 3 leaves both at 3 and the host reports the result.
        clearStep = currentStep;
        countdown?.Stop();
        PlaceFighters();
        if (clearStep < LastStep())
        {
            currentStep++;
            // A missing row keeps the previous step's values. shownEnemyHp is left alone until
            // PlaceStep.
            raidStageInfo = RowOf(currentStep) ?? raidStageInfo;
            StartTask(PrepareLaterStep());
        }
        else if (Match.isSuperGamer)
        {
            Match.MatchResult();
        }

        DataManager.Instance.AddMonsterKill(1);
    }

    /// <summary>The host stores its decision before it sends it, so that nothing decides the step twice.</summary>
    void Decide(GameState outcome)
    {
        if (!Match.isSuperGamer || state != GameState.Battle)
            return;

        // Only the state changes here. isDecided stays false, so AcceptsOutcome still lets the
        // host's own message through and SetState can run the entry action.
        state = outcome;
        Match.SendData(outcome);
    }

    IEnumerator<Wait> PrepareFirstStep()
    {
        raidStageInfo = RowOf(currentStep) ?? raidStageInfo;
        while (!Match.IsReceiveInitData)
            yield return Wait.EndOfFrame;

        PlaceStep();
        yield return Wait.Seconds(readyDuration);
        Match.SendData(GameState.Ready);
    }

    IEnumerator<Wait> PrepareLaterStep()
    {
        // The state stays Clear for this second, and becomes Ready just before the next step is
        // placed.
        yield return Wait.Seconds(clearShowTime);
        state = GameState.Ready;
        PlaceStep();
        yield return Wait.Seconds(readyDuration);
        if (isShowCount)
        {
            yield return Wait.Seconds(1);
            boss.SetData(raidStageInfo);
            // Shows 3, 2, 1 and 0 with a second after each but the last, so Ready goes out as 0
            // appears. From the clear to that point the waits add up to 1 + 1.5 + 1 + 3 = 6.5
            // seconds.
            for (var count = 3; count >= 0; count--)
            {
                RaidUIManager.Existing?.UpdateState(count.ToString(System.Globalization.CultureInfo.InvariantCulture), 1);
                if (count > 0)
                    yield return Wait.Seconds(1);
            }
        }

        Match.SendData(GameState.Ready);
    }

    void PlaceStep()
    {
        // Must come before PlaceFighters, which ends by refreshing the damage list with this
        // value.
        shownEnemyHp = raidStageInfo.Enemy_Hp;
        PlaceFighters();
        RaidUIManager.Existing?.SetStageText(TextManager.Format(
            $"RaidKnight/Battle/Step/Boss{raidStageInfo.Chapter_Info}", currentStep));
        RaidUIManager.Existing?.ResetDamage(raidStageInfo.Enemy_Hp);
        boss.Init();
        boss.SetData(raidStageInfo);

        // The first step is placed while the boss is still on its way in.
        if (boss.Position != bossStartPosition)
            boss.Move(bossStartPosition, null);
    }

    IEnumerator<Wait> CountDown()
    {
        remainTime = raidStageInfo.Stage_Limit_Time;
        UpdateRemainTime(remainTime);
        while (remainTime > 0)
        {
            yield return Wait.Seconds(1);
            // UpdateRemainTime also writes the field that the loop tests, so a limit of 60 ends
            // after 60 waits.
            UpdateRemainTime(remainTime - 1);
        }

        Log.Debug($"CheckRemainTime finish {remainTime} | {Match.isSuperGamer} | {state}");
        // Has no effect on a client that is not the host, or once the state has left Battle.
        Decide(GameState.Fail);
    }

    IEnumerator<Wait> ShowResult()
    {
        PopupManager.Instance.CloseAll();
        yield return Wait.Seconds(1);
        PopupManager.Instance.Open<PopupRaidResult>(popup => popup.SetData(damageDatas, clearStep));
    }
}
