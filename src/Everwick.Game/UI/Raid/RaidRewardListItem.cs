/*
 * Shows one step of a raid chapter, its number beside a grid of rewards five wide. Layout creates
 * the label and the inner list, which SetData refills for each step.
 */
namespace Everwick.Game;

public sealed class RaidRewardListItem : ListItem<RaidRewardList.Data>
{
    Label stepText = null!;
    CustomList<CostItem.Data> rewardList = null!;

    public override void SetData(RaidRewardList.Data data)
    {
        base.SetData(data);
        stepText.Text = TextManager.Format("RaidKnight/RewardInfo/Step", data.step);
        rewardList.UpdateList(data.rewards);
    }

    protected override Widget Layout() =>
        Kit.Card(Kit.Heading(out stepText).Wide(200), Kit.Rewards(out rewardList, 112, columns: 5)).Spaced(16)
            .Padded(16);
}
