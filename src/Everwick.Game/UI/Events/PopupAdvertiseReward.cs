namespace Everwick.Game;

/// <summary>
/// Offers to double a reward for watching an advert. It answers exactly once: however it is closed without a yes,
/// that counts as a no.
/// </summary>
public sealed class PopupAdvertiseReward : Popup
{
    Image rewardIcon = null!;
    Label amountText = null!;
    CostItem.Data reward = null!;
    Action<bool>? advertiseCallback;
    bool isAsking;
    bool isSettled = true;

    public void SetData(CostItem.Data newReward) => SetData(newReward, null);

    public void SetData(CostItem.Data newReward, Action<bool>? callback)
    {
        (reward, advertiseCallback, isAsking, isSettled) = (newReward, callback, false, false);
        rewardIcon.Show(newReward.GetIconPath());
        amountText.Text = $"{newReward.amount.ToCurrencyString()}  >  {(newReward.amount * 2).ToCurrencyString()}";
    }

    public void ClickReward()
    {
        if (isAsking || isSettled)
            return;

        // The offer stays up until the advert has answered, so that nothing is owed by a popup that is gone.
        isAsking = true;
        ADManager.Instance.ShowRewardVideo(result =>
        {
            Settle(result == ADManager.Result.SUCCESS);
            if (Active)
                base.Close();
        });
    }

    public void ClickCancel() => Close();

    public override void Close()
    {
        if (!isAsking)
            Settle(false);
        base.Close();
    }

    protected override void OnHidden()
    {
        // Swept away with the other popups, it still owes its answer.
        Settle(false);
        base.OnHidden();
    }

    protected override Widget Layout() =>
        Kit.Dialog("Popup/Advertise/Reward/Title", Close,
            Kit.Well(
                Kit.Tile(rewardIcon = new Image().Sized(128), 160).Tinted(Theme.Card),
                Kit.Row(Kit.Heading(out amountText).Colored(Theme.Gold)).Gathered(Engine.Anchor.Center))
                .Padded(32).Spaced(12),
            Kit.Paragraph("Popup/Advertise/Reward/Desc").Dim(),
            Kit.Row(
                Kit.Button("Popup/Advertise/Reward/Btn/Cancel", ClickCancel, Theme.Edge).FillX().Named("button_cancel"),
                Kit.Button("Popup/Advertise/Reward/Btn/Watch", ClickReward, Theme.Sky).FillX()
                    .With(Kit.Symbol("ad", 48)).Named("button_watch")));

    static void Grant(CostItem.Data item)
    {
        DataManager.Instance.ChargeCost([item]);
        DataManager.ShowRewards([item]);
    }

    void Settle(bool watched)
    {
        if (isSettled)
            return;

        isSettled = true;
        if (advertiseCallback is { } callback)
            callback(watched);
        else
            Grant(watched ? reward.Times(2) : reward);
    }
}
