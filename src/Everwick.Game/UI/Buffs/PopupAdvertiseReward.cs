namespace Everwick.Game;

/// <summary>
/// Offers to double a reward for an advert. With a callback the caller grants, told whether the advert was
/// watched; any close without an answer, the back key too, counts as no, and the callback hears exactly once.
/// </summary>
public sealed class PopupAdvertiseReward : Popup
{
    Image rewardIcon = null!;
    Label amountText = null!;
    Label doubledText = null!;
    CostItem.Data reward = null!;
    Action<bool>? advertiseCallback;
    bool isAnswered;

    public void SetData(CostItem.Data reward) => SetData(reward, null);

    public void SetData(CostItem.Data reward, Action<bool>? advertiseCallback)
    {
        (this.reward, this.advertiseCallback, isAnswered) = (reward, advertiseCallback, false);
        rewardIcon.Show(reward.GetIconPath());
        // The amount, then twice the amount the larger, with the arrow that every other box draws between two figures.
        amountText.Text = reward.amount.ToCurrencyString();
        doubledText.Text = (reward.amount * 2).ToCurrencyString();
    }

    public void ClickReward()
    {
        if (isAnswered)
            return;

        isAnswered = true;
        base.Close();
        ADManager.Instance.ShowRewardVideo(result => Settle(result == ADManager.Result.SUCCESS));
    }

    public void ClickCancel() => Close();

    public override void Close()
    {
        if (isAnswered)
            return;

        isAnswered = true;
        base.Close();
        Settle(false);
    }

    protected override void OnHidden()
    {
        // Swept away with the other popups, it still owes its answer.
        if (!isAnswered)
        {
            isAnswered = true;
            Settle(false);
        }

        base.OnHidden();
    }

    void Settle(bool isWatched)
    {
        if (advertiseCallback is { } callback)
        {
            advertiseCallback = null;
            callback(isWatched);
            return;
        }

        var granted = isWatched ? reward.Times(2) : reward;
        DataManager.Instance.ChargeCost([granted]);
        DataManager.ShowRewards([granted]);
    }

    protected override Widget Layout() =>
        Kit.Dialog("Popup/Advertise/Reward/Title", ClickCancel,
            Kit.Row(
                Kit.Tile(Kit.Icon(out rewardIcon, 112), 144),
                Kit.Row(
                    Kit.Heading(out amountText).Colored(Theme.Gold).Named("amount"),
                    Kit.Symbol("caret_right", 28),
                    Kit.Title(out doubledText).Colored(Theme.Gold).Named("doubled")).Spaced(12).Snug()).Snug(),
            Kit.Row(
                Kit.Button("Popup/Advertise/Reward/Btn/Cancel", ClickCancel, Theme.Edge).FillX().Named("button_cancel"),
                Kit.Button("Popup/Advertise/Reward/Btn/Double", ClickReward, Theme.Sky).FillX().Named("button_reward")));
}
