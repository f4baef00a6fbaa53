/*
 * Draws one damage milestone as a row whose look follows from three flags in its data: isAchieve,
 * isRewardable and isReceive. SetData works out caption, lock, claimed mark and button afresh on
 * each call, so a row given another milestone keeps nothing of the last one.
 */
namespace Everwick.Game;

/// <summary>A damage milestone: locked below its damage, then claimable, one after another.</summary>
public sealed class IdleRankDamageRewardListItem : ListItem<IdleRankDamageRewardList.Data>
{
    Label damageText = null!;
    CostItem rewardItem = null!;
    ButtonUtil button = null!;
    Widget lockObj = null!;

    public override void SetData(IdleRankDamageRewardList.Data data)
    {
        base.SetData(data);
        damageText.Text = data.damage.ToCurrencyString();
        rewardItem.SetData(data.rewardData);
        // isRewardable outranks isReceive: a milestone with both set still offers to be received.
        var key = data.isReceive && !data.isRewardable
            ? "Dungeon/IdleRankStage/Damage/Btn/Complete"
            : "Dungeon/IdleRankStage/Damage/Btn/Receive";
        button.SetText(TextManager.Get(key));
        // Caption and lock are exact opposites, so one of them shows. A milestone achieved but not
        // yet rewardable has no lock, only the receive caption on a disabled button.
        button.text!.Active = data.isRewardable || data.isReceive || data.isAchieve;
        lockObj.Active = !data.isRewardable && !data.isReceive && !data.isAchieve;
        rewardItem.Claimed = !data.isRewardable && data.isReceive;
        button.SetEnable(data.isRewardable);
    }

    protected override Widget Layout() =>
        Kit.Card(
            Kit.Symbol("sword", 56),
            Kit.Heading(out damageText).Left(),
            Kit.Reward(out rewardItem, 104),
            Kit.Button(out button, ClickItem).Sized(220, 88).Named("button_claim")
                .With(lockObj = Kit.Symbol("lock", 48).Pinned().Hidden())).Padded(Theme.Gap, 8);
}
