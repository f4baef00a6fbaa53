/*
 * Shows one notice as a pressable card with its title, first content text, optional reward and a
 * badge, with Layout creating the widgets that SetData fills.
 */
namespace Everwick.Game;

/// <summary>A notice; one with a reward is marked until the reward is taken.</summary>
public sealed class NoticeListItem : ListItem<BackendCustom.NoticeData>
{
    Label titleText = null!;
    Label contentText = null!;
    CostItem rewardItem = null!;
    Badge alert = null!;

    public override void SetData(BackendCustom.NoticeData data)
    {
        base.SetData(data);
        // A missing title is looked up as an empty key instead of passing null on.
        titleText.Text = TextManager.Get(data.title.S ?? "");
        contentText.Text = data.GetContent1();
        var reward = data.GetRewardData();
        // One flag, looked up by the notice's inDate, drives both the claimed mark on the reward
        // and the badge.
        var isTaken = DataManager.Instance.IsRewardedNotice(data.inDate.S ?? "");
        rewardItem.Active = reward is not null;
        if (reward is not null)
            rewardItem.SetData(reward);
        // Written on every call, true or false, so a row that is given another notice doesn't keep
        // the earlier mark.
        rewardItem.Claimed = reward is not null && isTaken;
        alert.Active = !isTaken;
    }

    protected override Widget Layout() =>
        Kit.Pressable(ClickItem, Kit.Card(
                Kit.Reward(out rewardItem, 112),
                Kit.Column(Kit.Heading(out titleText).Left(), Kit.Caption(out contentText).Wrapped().Left())
                    .Spaced(4),
                Kit.Symbol("chevron_right", 56))
            .Gathered(Engine.Anchor.Center).With(Kit.Badge(out alert)));
}
