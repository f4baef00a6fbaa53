/*
 * Shows the stages and rewards that auto stage move gathered, and offers the action that fits.
 * UpdatePopup chooses it from the waiting rewards, the time left and the activations left:
 * collect, watch the clock run, activate, or purchase. The click methods change DataManager or
 * BattleManager first, then call UpdatePopup and refresh the switch on the main UI. Time left has
 * three cases throughout: above zero it is running, zero means none, and below zero neither
 * activation by advert nor purchase is open.
 */
namespace Everwick.Game;

/// <summary>
/// What auto stage move gathered since the player last looked, the switch that earns it time, and the permanent one.
/// </summary>
public sealed partial class PopupAutoStageMove : Popup
{
    /// <summary>
    /// Kept so that UpdatePopup can stop the old countdown before starting another; otherwise two
    /// tasks would write to the same label.
    /// </summary>
    FrameTask? countdown;

    static DataManager Hub => DataManager.Instance;

    public override void Init()
    {
        base.Init();
        adsButton.SetCost(new() { type = CostItem.Type.ADVERTISE });
    }

    public override void Open()
    {
        base.Open();
        UpdatePopup();
    }

    public override void UpdatePopup()
    {
        base.UpdatePopup();
        var battle = BattleManager.Existing;
        // Without a battle the popup still opens, with no rewards and stage values of 0.
        var rewards = battle?.GetAutoRewards() ?? [];
        var hasRewards = rewards.Count > 0;
        (rewardList.Active, noRewards.Active) = (hasRewards, !hasRewards);
        rewardList.UpdateList(rewards);
        autoStageMinText.Text = SetStageProgressText(battle?.autoStageMin ?? 0);
        autoStageMaxText.Text = SetStageProgressText(battle?.autoStageMax ?? 0);
        autoStageCountText.Text = (battle?.autoStageCount ?? 0).ToInvariant();

        countdown?.Stop();
        var remain = Hub.RemainAutoStageMoveTime();
        var isRunning = remain > 0;
        // Waiting rewards come before the clock. With 90 left and no rewards the clock shows; with
        // 90 left and rewards, the confirm button takes its place; at -1 the confirm button shows
        // either way, but is enabled only with rewards.
        adsActivateObj.Active = isRunning && !hasRewards;
        okButtonObj.Active = hasRewards || remain < 0;
        okButtonObj.SetEnable(hasRewards);
        // The free first activation counts as one that is left, so the purchase button appears
        // only when both it and the daily ones are used up.
        var hasAds = Hub.RemainAutoStageMoveCount() > 0 || Hub.IsFirstAutoStageMoveReward();
        adsButtonObj.Active = remain == 0 && !hasRewards && hasAds;
        purchaseButtonObj.Active = remain == 0 && !hasRewards && !hasAds;
        if (adsActivateObj.Active)
        {
            // Written here because the countdown waits a second before its first update.
            adsRemainTimeText.Text = Util.GetTimeString(remain);
            countdown = StartTask(CountDown(remain));
        }

        if (!adsButtonObj.Active)
            return;

        adsTimeText.Text = TextManager.Format(
            "Popup/StageMoveAuto/Btn/Ad", Hub.GetConstValue("StageMoveAutoAds_Reward_Time") / 60);
        var isFirst = Hub.IsFirstAutoStageMoveReward();
        adsButton.SetText(isFirst
            ? TextManager.Get("Popup/StageMoveAuto/Btn/Free")
            : $"{Hub.RemainAutoStageMoveCount()} / {Hub.GetConstValue("StageMoveAutoAds_Daily_Count")}");
        // The first activation is free, so its advert cost is hidden. The cost exists because Init
        // has set it.
        adsButton.cost!.Active = !isFirst;
    }

    /// <summary>"chapter-stage" of a normal stage, counted within its chapter as on the HUD, or "-" for none.</summary>
    public static string SetStageProgressText(int stage) => Hub.GetStageNumber(stage);

    public void ClickAdsButton()
    {
        // The free activation is used up first and needs no video.
        if (Hub.IsFirstAutoStageMoveReward())
        {
            Hub.AddAutoStageMoveFree();
            UpdatePopup();
            AnalyticsManager.Instance.Log("log_map_master_auto", ("skip_flag", "0"));
            UIManager.Existing?.UpdateAutoStageMove();
            return;
        }

        // A video starts only with an activation left and the time at exactly zero, so neither a
        // running clock nor a negative time can lead to one.
        if (Hub.RemainAutoStageMoveCount() <= 0 || Hub.RemainAutoStageMoveTime() != 0)
            return;

        ADManager.Instance.ShowRewardVideo(result =>
        {
            if (result == ADManager.Result.SUCCESS)
            {
                Hub.AddAutoStageMoveAds();
                UpdatePopup();
                AnalyticsManager.Instance.Log(
                    "log_map_master_auto", ("skip_flag", Hub.IsRemoveAdvertise() ? "1" : "2"));
            }

            // Outside the success check, so the main UI's switch is refreshed after a failed or
            // cancelled video too.
            UIManager.Existing?.UpdateAutoStageMove();
        });
    }

    public void ClickPurchaseButton()
    {
        if (Hub.RemainAutoStageMoveTime() < 0)
            return;

        var sale = Hub.GetShopInfo(IAPManager.AutoStageMoveSale);
        // A sale with time left goes before the regular product; if neither is found, nothing
        // opens.
        if (sale is not null && Hub.ShopRecord.GetEventRemainTime(sale) > 0)
            PopupManager.Instance.Open<PopupShopSale>(popup => popup.SetData(sale));
        else if (Hub.GetShopInfo(IAPManager.AutoStageMove) is { } regular)
            PopupManager.Instance.Open<PopupShopCheck>(popup => popup.SetData(regular));
    }

    public void ClickRewardButton()
    {
        if (!okButtonObj.enable)
            return;

        // Cleared before the refreshes, which read the rewards again: UpdatePopup then finds none
        // and can move on from the confirm button to the clock, the activation or the purchase.
        BattleManager.Existing?.ClearAutoRewards();
        UIManager.Existing?.UpdateAutoStageMove();
        UpdatePopup();
    }

    public void ClickRefresh() => UpdatePopup();

    IEnumerator<Wait> CountDown(int remain)
    {
        while (remain > 0)
        {
            yield return Wait.RealSeconds(1);
            // Lowers the count before writing it: started at 3, with 3 already on the label, it
            // writes 2, 1 and 0, and then the loop ends.
            adsRemainTimeText.Text = Util.GetTimeString(Math.Max(0, --remain));
        }
    }
}
