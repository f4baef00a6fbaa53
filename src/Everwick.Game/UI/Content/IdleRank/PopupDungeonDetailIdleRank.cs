/*
 * Shows the player's standing in the current idle-rank period and leads to its prizes, boards,
 * preset and battle. UpdatePopup fills in what is known locally and asks BackendManager for the
 * rank and the prize mails. The answers come back later through IdleRankScreens, into SetMyRank
 * and SetRewardMail. Until the mails have come the prize box stays disabled, and once settlement
 * begins the dialog closes itself.
 */
namespace Everwick.Game;

/// <summary>The idle-rank dungeon: the player's place and score this period, its countdown, and the prize box.</summary>
public sealed partial class PopupDungeonDetailIdleRank : Popup
{
    /// <summary>
    /// Holds the mails of the latest answer. UpdatePopup doesn't clear it, and relies on the
    /// disabled box to keep old mails out of reach until the next answer.
    /// </summary>
    readonly List<MailList.Data> mailDatas = [];

    /// <summary>
    /// Tells the two meanings of a disabled box apart: false while the answer is awaited, true once
    /// it came with nothing to take.
    /// </summary>
    public bool isLoadedReward { get; private set; }

    static DataManager Hub => DataManager.Instance;

    static string NoRecord => TextManager.Get("Dungeon/IdleRankStage/Ranking/Desc/My_Rank/None_Record");

    public override void Init()
    {
        base.Init();
        // RemainSeconds gives -1 or less throughout settlement, so the test below can't miss it,
        // while the label stops at 0. The dialog closes only if it is the one PopupManager names
        // as current.
        this.Watch(IdleRankPeriod.RemainSeconds, seconds =>
        {
            remainTimeText.Text = Util.GetTimeDaySecString(Math.Max(0, seconds));
            if (seconds < 0 && PopupManager.Instance.GetCurrentPopup<PopupDungeonDetailIdleRank>() == this)
                Close();
        });
    }

    public override void Open()
    {
        base.Open();
        UpdatePopup();
    }

    public override void UpdatePopup()
    {
        base.UpdatePopup();
        // Stands until SetMyRank brings the rank, even when a local score is shown below it. It is
        // set before the request so that it can't overwrite the answer.
        rankText.Text = NoRecord;
        var score = Hub.RankRecord.GetCurrentIdleRankScore();
        damageText.Text = score > 0 ? score.ToCurrencyString() : NoRecord;
        var backend = BackendManager.Instance;
        backend.GetMyRank(BackendCustom.RankUUID.Type.IdleRank);
        (disableBoxObj.Active, isLoadedReward) = (true, false);
        backend.GetRankMailList();
        UpdateAlert();
    }

    public void SetMyRank(int rank, double score)
    {
        rankText.Text = rank > 0
            ? TextManager.Format("Dungeon/IdleRankStage/Ranking/Desc/User_Rank", rank)
            : NoRecord;
        damageText.Text = score > 0 ? score.ToCurrencyString() : NoRecord;
    }

    /// <summary>
    /// Null and an empty list mean the same, nothing to take, and both count as loaded.
    /// </summary>
    public void SetRewardMail(List<MailList.Data>? postData)
    {
        isLoadedReward = true;
        mailDatas.Clear();
        if (postData is not null)
            mailDatas.AddRange(postData);
        disableBoxObj.Active = mailDatas.Count == 0;
        rankingRewardAlert.Active = mailDatas.Count > 0;
    }

    public void UpdateAlert() => rankingRewardAlert.Active = AlertManager.Instance.IsRankingRewardAlert();

    public void ClickDisableBox() => PopupManager.Instance.Toast(isLoadedReward
        ? "Dungeon/IdleRankStage/Ranking/Reward/None_Record"
        : "Popup/Notice/Dungeon/IdleRankStage/Loading/Reward");

    public void ClickBox()
    {
        // A snapshot, so a new answer that refills mailDatas before the callback runs can't change
        // what is handed over.
        List<MailList.Data> mails = [.. mailDatas];
        PopupManager.Instance.Open<PopupDungeonMailReward>(popup => popup.SetRewardMail(mails));
    }

    public void ClickEnter()
    {
        // A refusal leaves the dialog open; only a real entry closes it and the panel.
        if (PopupDungeonResult.RefusesDuringSettlement(BattleManager.Type.IdleRankStage))
            return;

        BattleManager.Instance.GoStage(BattleManager.Type.IdleRankStage, 1);
        Close();
        UIManager.Instance.ClickClosePopup();
    }

    public void ClickPreset() =>
        PopupManager.Instance.Open<PopupPreset>(popup => popup.SetType(BattleManager.Type.IdleRankStage));

    public void ClickRewardList() => PopupManager.Instance.Open<PopupDungeonIdleRankReward>();

    /// <summary>Opens the board of idle-rank damage.</summary>
    public void ClickRank() => PopupManager.Instance.Open<PopupRank>(popup => popup.ClickTab(1));
}
