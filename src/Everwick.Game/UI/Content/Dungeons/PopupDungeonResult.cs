namespace Everwick.Game;

/// <summary>How a dungeon fight ended. From here the player retries, goes on, or returns to the road.</summary>
public sealed partial class PopupDungeonResult : Popup
{
    const int autoNextStageTime = 5;

    BattleManager.Type type;
    int stage;
    int idleRank;
    BackendCustom.RankRewardListData? rankRewardData;

    public override bool noBlock => true;

    static DataManager Hub => DataManager.Instance;

    Chart.CostType Ticket => Hub.GetDungeonEnterCostType(type);

    bool HasNext => Hub.GetDungeonStageData(type, stage + 1) is not null;

    /// <summary>The idle-rank dungeon is closed while its ranking is settled; a toast then says so.</summary>
    public static bool RefusesDuringSettlement(BattleManager.Type type)
    {
        var isClosed = type == BattleManager.Type.IdleRankStage && ACManager.Instance.dateTime.IsRankingResetTime();
        if (isClosed)
            PopupManager.Instance.Toast("Popup/Notice/Dungeon/IdleRankStage/Reset/Enter_Impossible");

        return isClosed;
    }

    public override void Init()
    {
        base.Init();
        this.Watch(IdleRankPeriod.RemainSeconds, seconds =>
        {
            remainTimeText.Text = Util.GetTimeDaySecString(Math.Max(0, seconds));
            if (seconds < 0 && type == BattleManager.Type.IdleRankStage
                && PopupManager.Instance.GetCurrentPopup<PopupDungeonResult>() == this)
                Close();
        });
    }

    public override void Open()
    {
        base.Open();
        PopupManager.Instance.GetCurrentPopup<PopupDungeonExit>()?.Close();
    }

    /// <param name="reward">What has been granted already.</param>
    public void SetData(bool success, Chart.DungeonInfo info, StageSelectList.Data data, List<CostItem.Data>? reward)
    {
        (type, stage) = (info.Reference_Data, data.stage);
        var isIdleRank = type == BattleManager.Type.IdleRankStage;
        var name = TextManager.Get(info.Dungeon_Name);
        titleText.Text = isIdleRank ? name : TextManager.Get("Dungeon/Result/Title");
        stageText.Active = !isIdleRank;
        var outcome = TextManager.Get(success ? "Dungeon/Result/Desc/Success" : "Dungeon/Result/Desc/Fail");
        stageText.Text = isIdleRank ? "" : $"{name}\n{stage}\n{outcome}";
        (successObj.Active, failObj.Active, idleRankObj.Active) = (success, !success && !isIdleRank, isIdleRank);
        if (isIdleRank)
        {
            stage = 1;
            (idleRank, rankRewardData) = (Hub.PlayerRecord.IdleRank, BackendManager.Instance.IsOnline
                ? BackendManager.Instance.GetRankRewardListData()
                : null);
            myRankText.Text = TextManager.Get("Dungeon/IdleRankStage/Desc/Rank/Updating");
            UpdateIdleRankReward();

            // A run of the idle rank always ends on time, and every run counts, so it sounds like a win.
            SoundManager.Instance.PlayEffect("SFX_Success");
        }

        rewardList.UpdateList(reward?.Summary());

        // A trial or a gate that has been won can't be played again, for it would pay again at no price.
        (retryButton.Active, nextButton.Active) = (!success || Ticket != Chart.CostType.None, success);
        Offer(retryButton, true);
        Offer(nextButton, HasNext);
        ShowStageScore(isIdleRank ? null : Hub.GetDungeonStageData(type, success ? stage + 1 : stage));
        autoNextText.Active = success && type == BattleManager.Type.GateStage;
        if (autoNextText.Active)
            StartTask(GoOnByItself());
    }

    public void SetIdleRankDamage(double current, double record)
    {
        (damageText.Text, recordText.Text) = (current.ToCurrencyString(), Math.Max(current, record).ToCurrencyString());

        // A new record is uploaded first, and its answer asks for the rank.
        if (current <= record && BackendManager.Instance.IsOnline)
            BackendManager.Instance.GetMyRank(BackendCustom.RankUUID.Type.IdleRank);
    }

    public void SetIdleRankMyRank(int rank)
    {
        idleRank = rank;
        UpdateIdleRankReward();
    }

    public void SetRankRewardList(BackendCustom.RankRewardListData table)
    {
        rankRewardData = table;
        UpdateIdleRankReward();
    }

    public void ClickRetry()
    {
        if (!RefusesDuringSettlement(type))
            Enter(stage);
    }

    public void ClickNext()
    {
        if (HasNext)
            Enter(stage + 1);
        else
            PopupManager.Instance.Toast("Popup/Notice/Dungeon/GateStage/Enter/Impossible/Max_Stage");
    }

    void UpdateIdleRankReward()
    {
        Log.Debug($"Result.UpdateIdleRankReward   rank : {idleRank} | {rankRewardData?.rows.Length}");
        var reward = IdleRankPeriod.RewardOf(rankRewardData, idleRank);
        var isRanked = idleRank != 0 && rankRewardData is not null;
        myRankText.Text = isRanked
            ? $"{idleRank}"
            : TextManager.Get("Dungeon/IdleRankStage/Ranking/Desc/My_Rank/None_Record");
        rankRewardItem.Active = reward is not null;
        if (reward is not null)
            rankRewardItem.SetData(reward);
        noRankRewardObj.Active = !isRanked;
    }

    public override void Close()
    {
        base.Close();
        BattleManager.Instance.GoStage(BattleManager.Type.Normal, Hub.GetNormalStageIdx());
    }

    void Enter(int target)
    {
        if (Ticket != Chart.CostType.None && Hub.GetCurrentCost(Ticket) <= 0)
        {
            PopupManager.Instance.Toast("Popup/Notice/Shop/Product/Purchase/Coin_Empty");
            return;
        }

        BattleManager.Instance.GoStage(type, target);
        base.Close();
    }

    void Offer(ButtonUtil button, bool isPossible)
    {
        var held = Hub.GetCurrentCost(Ticket);
        button.cost!.Active = Ticket != Chart.CostType.None;
        if (button.cost.Active)
            button.cost.Show($"Graphic/Cost/{Ticket}", $"{held.ToCurrencyString()} / 1");

        button.SetEnable(isPossible && (!button.cost.Active || held > 0));
    }

    /// <summary>
    /// The score recommended for the stage that Next leads to, or for the one lost, as the stage list shows it, so
    /// that a player can tell whether it can be won.
    /// </summary>
    void ShowStageScore(StageSelectList.Data? row)
    {
        stageScoreObj.Active = row is { battleScore: > 0 };
        if (row is null)
            return;

        stageScoreCaption.Text = TextManager.Format("Dungeon/Result/Desc/Stage_BattleScore", row.stage);
        stageScoreText.Text = row.battleScore.ToCurrencyString();
        stageScoreText.Color = row.battleScore > StatusManager.Instance.BattleScore.Value ? Theme.Short : Theme.Text;
    }

    IEnumerator<Wait> GoOnByItself()
    {
        yield return StartTask(autoNextText.CountDown("GateStage/Clear/CountDown/Next_Stage", autoNextStageTime));
        ClickNext();
    }
}
