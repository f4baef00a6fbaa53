/*
 * Draws one step of the bonus track as a pressable tile with its target, reward and alert badge.
 * SetData derives the look from the received, rewardable and last flags, and Layout has to have
 * created the widgets before it.
 */
namespace Everwick.Game;

/// <summary>A step of the bonus track: how many claims it takes, and its reward. The last one stands out.</summary>
public sealed class NewMissionBonusListItem : ListItem<NewMissionBonusList.Data>
{
    Label stepText = null!;
    CostItem rewardItem = null!;
    Badge alert = null!;
    Box frame = null!;

    public override void SetData(NewMissionBonusList.Data data)
    {
        base.SetData(data);
        stepText.Text = $"{data.info.Target_Value}";
        rewardItem.SetData(new(data.info));
        // The reward gives up the pointer so that a press on it counts for the whole tile.
        rewardItem.TakesPointer = false;
        rewardItem.Claimed = data.isReceive;
        alert.Active = !data.isReceive && data.isRewardable;
        // The last step is gold in every state, even when claimable; its badge alone then tells
        // that it is ready.
        frame.BorderColor = data.isLast ? Theme.Gold : !data.isReceive && data.isRewardable ? Theme.Confirm : Color.Clear;
    }

    protected override Widget Layout() =>
        Kit.Pressable(ClickItem,
            frame = Kit.Well(
                Kit.Reward(out rewardItem, 96),
                Kit.Caption(out stepText).Colored(Theme.Text))
            .Spaced(4).Padded(4).Edged(Color.Clear, 5).Sized(116, 160).With(Kit.Badge(out alert))).Naming(rewardItem);
}
