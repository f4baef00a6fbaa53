using Board = Everwick.Game.BackendCustom.RankUUID.Type;
using Category = Everwick.Game.Chart.ContentsCategory;
using Sub = Everwick.Game.Chart.ContentsSubCategory;

namespace Everwick.Game;

/// <summary>The two boards of the player's server: battle score, and the idle rank with its countdown to the reset.</summary>
public sealed partial class PopupRank : Popup
{
    public const int BattleScoreTab = 0, IdleRankTab = 1;

    bool initDefault;
    FrameTask? remainCoroutine;

    public int currentTab { get; private set; }

    /// <summary>The place last clicked; the developer console reads whose it is.</summary>
    public BackendCustom.RankData? rankData { get; private set; }

    static Board BoardOf(int tab) => tab == IdleRankTab ? Board.IdleRank : Board.BattleScore;

    public override void Open()
    {
        if (!initDefault)
        {
            initDefault = true;
            currentTab = DataManager.Instance.GetDefaultContent(Category.Ranking) == Sub.IdleRankStage
                ? IdleRankTab
                : BattleScoreTab;
            rankingList.SetEvent(ClickListItem);
            foreach (var place in Podium)
                place.SetEvent(ClickListItem);
        }

        base.Open();
        tab.Click(currentTab);
    }

    public void ClickTab(int id) => tab.Click(id);

    public override void UpdatePopup()
    {
        base.UpdatePopup();
        var shown = currentTab;
        battleScoreDescObj.Active = shown == BattleScoreTab;
        remainObj.Active = shown == IdleRankTab;
        remainCoroutine?.Stop();
        if (shown == IdleRankTab)
            remainCoroutine = StartTask(CountDown());

        if (shown == BattleScoreTab)
            SendNewerScore();

        var backend = BackendManager.Instance;
        backend.GetRank(BoardOf(shown), reply =>
        {
            if (currentTab == shown)
                SetRankingData(reply);
        });
        backend.GetMyRank(BoardOf(shown), reply =>
        {
            if (currentTab == shown)
                SetMyData(reply);
        });
    }

    /// <summary>
    /// The board holds the score last sent, which goes out once a change has finished showing; the header may have
    /// grown past it since. Sent first, the board's reads that follow it in the queue hold the score of now.
    /// </summary>
    static void SendNewerScore()
    {
        var (record, now) = (DataManager.Instance.RankRecord, StatusManager.Instance.BattleScore.Value);
        if (now > 0 && now != record.BattleScore)
            record.UpdateScore(now);
    }

    public void SetRankingData(BackendCustom.RankListData? reply)
    {
        if (reply is null)
            return;

        var rows = reply.rows.ToList();
        for (var i = 0; i < Podium.Length; i++)
        {
            var rank = (i + 1).ToInvariant();
            if (rows.Find(row => row.rank.N == rank) is { } top)
            {
                rows.Remove(top);
                Podium[i].SetData(top);
            }
            else
            {
                Podium[i].SetEmpty(i + 1);
            }
        }

        podiumObj.Active = Podium.Any(place => place.data is not null);
        rankingList.UpdateList(rows);
        noRankObj.Active = reply.rows.Length == 0;
        listObj.Active = rows.Count > 0 || noRankObj.Active;

        // With no list under it, the podium takes the board's whole room.
        podiumObj.Height = listObj.Active ? Length.Fit : Length.Fill;
    }

    public void SetMyData(BackendCustom.RankListData? reply)
    {
        if (reply?.rows is [var own, ..])
            myRankItem.SetData(own);
        else
            myRankItem.SetNoRank();
    }

    /// <summary>Opens the place's profile; nothing opens for the player's own place or a profile that can't be had.</summary>
    public void ClickListItem(BackendCustom.RankData row)
    {
        rankData = row;
        if (row.playerData is { } known)
        {
            PopupManager.Instance.Open<PopupChatProfile>(popup => popup.SetData(known, row.nickname?.S));
            return;
        }

        BackendManager.Instance.GetUserData(row.gamerIndate.S ?? "", profile =>
        {
            if (profile is null)
                return;

            row.playerData = profile;
            PopupManager.Instance.Open<PopupChatProfile>(popup => popup.SetData(profile, row.nickname?.S));
        });
    }

    void SelectTab(int id)
    {
        currentTab = id;
        UpdatePopup();
    }

    IEnumerator<Wait> CountDown()
    {
        while (remainObj.IsShown)
        {
            var now = ACManager.Instance.dateTime;
            var left = ExtensionMethods.IsLiveServer ? now.GetRemainTimeNextWeekKST() : now.GetRemainTimeNextDayKST();
            remainText.Text = Util.GetTimeDaySecString(left);
            yield return Wait.RealSeconds(1);
        }
    }
}
