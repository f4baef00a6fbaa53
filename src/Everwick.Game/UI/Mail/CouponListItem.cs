/*
 * Shows one coupon as a card and lays a sheet over it while its open condition is unmet, with
 * Layout assigning the widgets that SetData later fills.
 */
namespace Everwick.Game;

/// <summary>A coupon of the table: what it gives, until when, and what still keeps it closed.</summary>
public sealed class CouponListItem : ListItem<Chart.CouponInfo>
{
    Label titleText = null!;
    Label endDateText = null!;
    CostItem rewardItem = null!;
    Widget lockObj = null!;
    Label unlockText = null!;

    public override void SetData(Chart.CouponInfo data)
    {
        base.SetData(data);
        Name = $"coupon_{data.Coupon_Id}";
        var hub = DataManager.Instance;
        titleText.Text = TextManager.Get(data.Coupon_Text);
        endDateText.Text = data.Coupon_End_Date;
        // The card has one reward cell, so only the first reward of the coupon is shown.
        if (data.GetRewardData() is [var first, ..])
            rewardItem.SetData(first);
        // Set before the text, which reads it back to decide whether a reason is needed. The sheet
        // comes last in the card and covers it, receive button included, so a locked coupon shows
        // its condition on top.
        lockObj.Active = !hub.IsUnlock(data.Open_Type, data.Open_Value);
        unlockText.Text = lockObj.Active ? hub.GetUnlockString(data.Open_Type, data.Open_Value) : "";
    }

    protected override Widget Layout() =>
        Kit.Card(
            Kit.Reward(out rewardItem, 128),
            Kit.Column(Kit.Heading(out titleText).Left(),
                Kit.Row(Kit.Symbol("clock", 32), Kit.Caption(out endDateText).Left()).Spaced(8)).Spaced(4),
            Kit.Button("Mail/Btn/Receive", ClickItem).Wide(220).Named("button_receive"),
            lockObj = Kit.Well(Kit.Symbol("lock"), Kit.Caption(out unlockText).Colored(Theme.Text))
                .Tinted(Theme.LockCover).Spaced(4).Covering().Blocking().Hidden())
            .Gathered(Engine.Anchor.Center);
}
