/*
 * Keeps the badges whose answers come from the service: mail, notices and ranking rewards. Each
 * has a pair of fields, one for having asked and one for the last answer. The first check sends
 * the question, a Set method stores the reply and refreshes the badges, and later checks read the
 * stored value. A Reset method must be called after a claim, or the old answer stands.
 */
using Category = Everwick.Game.Chart.ContentsCategory;
using Sub = Everwick.Game.Chart.ContentsSubCategory;

namespace Everwick.Game;

// What only the service knows. A rule asks once and answers "no" meanwhile; the answer then refreshes the badge.
partial class AlertManager
{
    bool checkMail, hasMail;
    bool checkNotice, hasNotice;
    bool checkRankingReward, hasRankingReward;

    public bool IsMailAlert()
    {
        if (!IsOpen(Category.Mail, Sub.Mailbox))
            return false;

        // Waiting purchases are known locally, so they light the badge even while the question is
        // out or the service has said no.
        if (IsFirstAsking(ref checkMail))
            BackendManager.Instance.HasMail(SetHasMail);
        else if (hasMail)
            return true;

        return Hub.ShopRecord.GetMailList().Count > 0;
    }

    public bool IsNoticeAlert()
    {
        if (!IsOpen(Category.Mail, Sub.Notice))
            return false;
        if (!IsFirstAsking(ref checkNotice))
            return hasNotice;

        BackendManager.Instance.HasNoticeReward(SetHasNotice);
        return false;
    }

    /// <summary>
    /// Has no unlock check of its own; IsDungeonAlert tests the dungeon's before it gets here.
    /// </summary>
    public bool IsRankingRewardAlert()
    {
        if (!IsFirstAsking(ref checkRankingReward))
            return hasRankingReward;

        BackendManager.Instance.HasRankReward(SetHasRankingReward);
        return false;
    }

    public void SetHasMail(bool has)
    {
        hasMail = has;
        RefreshMailBadges();
    }

    public void SetHasNotice(bool has)
    {
        hasNotice = has;
        RefreshMailBadges();
    }

    /// <summary>
    /// The same answer shows in three places: the dungeon button, the dungeon menu and the idle
    /// ranking's detail, the last only if it is the current popup.
    /// </summary>
    public void SetHasRankingReward(bool has)
    {
        hasRankingReward = has;
        UIManager.Existing?.UpdateAlertDungeon();
        UIManager.Existing?.RefreshPopup<MainPopupDungeon>();
        PopupManager.Instance.GetCurrentPopup<PopupDungeonDetailIdleRank>()?.UpdateAlert();
    }

    /// <summary>
    /// Covers notices as well as mail. hasNotice keeps its last value until the new answer replaces
    /// it.
    /// </summary>
    public void ResetMailAlert() => checkNotice = hasMail = checkMail = false;

    public void ResetRankingReward() => checkRankingReward = hasRankingReward = false;

    /// <summary>
    /// Sets the flag before the request goes out, so the refresh that follows the answer finds it
    /// set and doesn't ask again without end. Returns true once, then false until a reset.
    /// </summary>
    static bool IsFirstAsking(ref bool asked)
    {
        var isFirst = !asked;
        asked = true;
        return isFirst;
    }
}
