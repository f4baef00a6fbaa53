namespace Everwick.Game;

/// <summary>Hands the service's answers about the idle rank to whichever of its screens are open.</summary>
static class IdleRankScreens
{
    static PopupManager Popups => PopupManager.Instance;

    public static void ShowMyRank(int rank, double score)
    {
        Popups.GetCurrentPopup<PopupDungeonIdleRankReward>()?.SetMyRank(rank);
        Popups.GetCurrentPopup<PopupDungeonDetailIdleRank>()?.SetMyRank(rank, score);
        Popups.GetCurrentPopup<PopupDungeonResult>()?.SetIdleRankMyRank(rank);
    }

    public static void ShowBands(BackendCustom.RankRewardListData table)
    {
        Popups.GetCurrentPopup<PopupDungeonIdleRankReward>()?.SetRankRewardList(table);
        Popups.GetCurrentPopup<PopupDungeonResult>()?.SetRankRewardList(table);
    }

    /// <param name="mails">None once they have all been taken.</param>
    public static void ShowMails(List<MailList.Data>? mails)
    {
        Popups.GetCurrentPopup<PopupDungeonDetailIdleRank>()?.SetRewardMail(mails);
        if (mails is null)
            Popups.GetCurrentPopup<PopupDungeonMailReward>()?.SetRewardMail(null);
    }
}
