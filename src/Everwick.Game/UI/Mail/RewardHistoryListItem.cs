/*
 * Draws one row of the reward history: title, date and a single reward icon, with Layout creating
 * the widgets that SetData fills.
 */
namespace Everwick.Game;

/// <summary>What a coupon or a purchase once gave, and when.</summary>
public sealed class RewardHistoryListItem : ListItem<User.RewardHistoryInfo>
{
    Label titleText = null!;
    Label rewardDateText = null!;
    CostItem rewardItem = null!;

    public override void SetData(User.RewardHistoryInfo data)
    {
        base.SetData(data);
        titleText.Text = TextManager.Get(data.title);
        rewardDateText.Text = data.date;
        // Only the first reward is shown. When the list is null or empty, the entry's own fields
        // stand in: id 3 with amount 50 shows 50 of the cost type numbered 3.
        rewardItem.SetData(data.rewardDatas is [var first, ..]
            ? first
            : new() { type = data.type, costType = (Chart.CostType)data.id, amount = data.amount });
    }

    protected override Widget Layout() =>
        Kit.Card(
            Kit.Reward(out rewardItem, 112),
            Kit.Column(Kit.Heading(out titleText).Left(), Kit.Caption(out rewardDateText).Left()).Spaced(4))
            .Gathered(Engine.Anchor.Center);
}
