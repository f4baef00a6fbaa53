/*
 * Shows the prize mails handed to SetRewardMail and lets the player take them together. The list
 * is split by title into the rank's mail and the one for everyone, either of which may be missing.
 * Receiving only sends the request; the view empties when IdleRankScreens.ShowMails passes null
 * back to SetRewardMail.
 */
namespace Everwick.Game;

/// <summary>The last period's prizes waiting in the mailbox: the rank's, and the one for everyone on the board.</summary>
public sealed partial class PopupDungeonMailReward : Popup
{
    readonly List<MailList.Data> mailDatas = [];

    static DataManager Hub => DataManager.Instance;

    public void SetRewardMail(List<MailList.Data>? postData)
    {
        mailDatas.Clear();
        if (postData is not null)
            mailDatas.AddRange(postData);
        (rewardViewObj.Active, noRewardObj.Active) = (mailDatas.Count > 0, mailDatas.Count == 0);
        // Leaves the old texts in place, as their view is hidden, and spares the code below an
        // empty list.
        if (mailDatas.Count == 0)
            return;

        Log.Debug($"{mailDatas[0].title}");
        // The first match wins: a title with a hyphen is a rank mail, any other is the mail for
        // everyone.
        var rankMail = mailDatas.Find(IdleRankPeriod.IsRankMail);
        var totalMail = mailDatas.Find(mail => !IdleRankPeriod.IsRankMail(mail));
        var rankReward = rankMail?.GetRewardData();
        rankRewardItem.Active = rankReward is not null;
        if (rankReward is not null)
            rankRewardItem.SetData(rankReward);
        outRankObj.Active = rankMail is null;
        preRankingText.Text = rankMail is null
            ? TextManager.Get("Dungeon/IdleRankStage/Ranking/Reward/Out_Rank")
            : IdleRankPeriod.RangeOf(rankMail.title);

        // A list without the mail for everyone shows the rank's alone, and can still be taken.
        var totalReward = totalMail?.GetRewardData();
        totalGroup.Active = totalReward is not null;
        if (totalReward is not null)
            totalRewardItem.SetData(totalReward);
        // One of the two is always found, since the list isn't empty and each mail either passes
        // the title test or fails it. The mail for everyone sets the expiry when both are there.
        var expiry = (totalMail ?? rankMail)!.expirationDate;
        // Worked out once per call; this label doesn't count down.
        remainTimeText.Text = Util.GetTimeDayString(SecondsUntil(expiry));
        preDamageText.Text = Hub.RankRecord.GetPreIdleRankScore().ToCurrencyString();
        receiveAllButton.SetEnable(true);
    }

    public void ClickReceiveAll()
    {
        if (mailDatas.Count == 0)
            return;

        Log.Debug(string.Join(",", mailDatas.Select(mail => mail.title)));
        BackendManager.Instance.ReceiveRankRewardAll();
    }

    /// <summary>
    /// Whole seconds left, with 0 both for a date already past and for text that can't be read as a
    /// date.
    /// </summary>
    static int SecondsUntil(string date)
    {
        try
        {
            return Math.Max(0, (int)(date.ToDateTime() - ACManager.Instance.dateTime).TotalSeconds);
        }
        catch (FormatException)
        {
            return 0;
        }
    }
}
