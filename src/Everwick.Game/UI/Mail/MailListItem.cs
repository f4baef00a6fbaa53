/*
 * Shows one post of the mailbox as a card with its reward, wording and remaining time. Layout
 * creates the widgets, and SetData fills them from the post each time it is called. Wording picks
 * the texts, treating ranking rewards apart from other posts, and SecondsUntil turns an expiry
 * date into a countdown.
 */
namespace Everwick.Game;

/// <summary>A post: from the operators, a ranking's reward, or a purchase that waits to be taken.</summary>
public sealed class MailListItem : ListItem<MailList.Data>
{
    CostItem rewardItem = null!;
    Label titleText = null!;
    Label contentText = null!;
    Widget remainTimeObj = null!;
    Label remainTimeText = null!;

    public override void SetData(MailList.Data data)
    {
        base.SetData(data);
        (titleText.Text, contentText.Text) = Wording(data);
        // A post may carry no reward; its cell is then switched off rather than filled.
        var reward = data.GetRewardData();
        rewardItem.Active = reward is not null;
        if (reward is not null)
            rewardItem.SetData(reward);

        remainTimeObj.Active = data.expirationDate != "";
        // This text stays when the date is present but can't be parsed. With an empty date the
        // whole row is hidden, so it isn't seen.
        remainTimeText.Text = "No Limit";
        if (data.expirationDate != "" && DateTime.TryParse(data.expirationDate, out var expires))
            remainTimeText.Text = Util.GetTimeDayString(SecondsUntil(expires));
    }

    /// <summary>
    /// Both times are brought to UTC before they are subtracted. A time already past counts as 0,
    /// and clamping before the cast keeps a far date within int.
    /// </summary>
    static int SecondsUntil(DateTime time) =>
        (int)Math.Clamp((time.ToUniversalTime() - ACManager.Instance.dateTime.ToUniversalTime()).TotalSeconds, 0,
            int.MaxValue);

    static (string Title, string Body) Wording(MailList.Data data)
    {
        // An ordinary title is a text key, and so is the content unless it is empty, which skips
        // the lookup.
        if (!data.title.Contains("IdleRank"))
            return (TextManager.Get(data.title), data.content == "" ? "" : TextManager.Get(data.content));

        var parts = data.title.Split('-');
        // Without a hyphen there is no rank to read, so the total ranking's texts are used.
        if (parts.Length < 2)
        {
            return (TextManager.Get("Mail/IdleRankStage/RankingReward/Name/Total_Ranking"),
                TextManager.Get("Mail/IdleRankStage/RankingReward/Desc/Total_Ranking"));
        }

        // Only the digits of the second part count: "IdleRank-No12-x" gives "No12" and so the rank
        // "12".
        var rank = string.Concat(parts[1].Where(char.IsAsciiDigit));
        return (TextManager.Get("Mail/IdleRankStage/RankingReward/Name/User_Ranking"),
            TextManager.Format("Mail/IdleRankStage/RankingReward/Desc/User_Ranking", rank));
    }

    protected override Widget Layout() =>
        Kit.Card(
            Kit.Reward(out rewardItem, 128),
            Kit.Column(
                Kit.Heading(out titleText).Left(),
                Kit.Caption(out contentText).Wrapped().Left(),
                remainTimeObj = Kit.Row(Kit.Symbol("clock", 32), Kit.Caption(out remainTimeText).Left()).Spaced(8))
                .Spaced(4),
            Kit.Button("Mail/Btn/Receive", ClickItem).Wide(220).Named("button_receive"))
            .Gathered(Engine.Anchor.Center);
}
