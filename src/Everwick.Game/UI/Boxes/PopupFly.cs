/*
 * Shows one tapped box and trades its reward for a watched advert. SetData, called by whoever
 * opens the popup, keeps the box and fills the widgets that Layout made. The claim button leads to
 * ClickReawrd, which closes the popup, runs the advert, and hands out the reward from the advert's
 * callback. Opening and claiming are logged as separate events.
 */
namespace Everwick.Game;

/// <summary>A tapped surprise box: its reward, taken by watching an advert.</summary>
public sealed class PopupFly : Popup
{
    Label nameText = null!;
    Label descText = null!;
    Image boxImage = null!;
    CostItem rewardItem = null!;
    ButtonUtil claimButton = null!;
    Chart.SurpriseBoxInfo info = null!;

    static DataManager Hub => DataManager.Instance;

    /// <summary>
    /// Sent with both log events: "1" for a player whose adverts are removed, "2" otherwise.
    /// </summary>
    static string SkipFlag => Hub.IsRemoveAdvertise() ? "1" : "2";

    public void SetData(Chart.SurpriseBoxInfo box)
    {
        info = box;
        (nameText.Text, descText.Text) = (TextManager.Get(box.SurpriseBox_Name), TextManager.Get(box.SurpriseBox_Desc));
        boxImage.Show($"Graphic/Cost/{box.Res_Name}");
        var reward = box.GetRewardData();
        rewardItem.SetData(reward);
        AnalyticsManager.Instance.Log("log_popbox_tap",
            ("reward_type", Hub.GetCostIdx(reward.costType)), ("reward_quan", reward.amount.ToInvariant()),
            ("skip_flag", SkipFlag));
    }

    public void ClickReawrd()
    {
        // The callback holds this local rather than the field, so a later SetData can't change
        // which box is paid out.
        var box = info;
        Close();
        ADManager.Instance.ShowRewardVideo(result =>
        {
            // Any other result ends here: no reward, no mission progress, and the box isn't
            // counted.
            if (result != ADManager.Result.SUCCESS)
                return;

            Hub.UpdateMissionCount(Chart.MissionType.Ads_Watch_Count, 1, 11, true);
            var reward = box.GetRewardData();
            DataManager.ShowRewards([reward]);
            Hub.MissionRecord.AddSurpriseBox(box.SurpriseBoxTable_Id, 1);
            var granted = Util.GetFBRewardLog([reward]);
            AnalyticsManager.Instance.Log("log_popbox", [.. granted.ToParams(), ("skip_flag", SkipFlag)]);
        });
    }

    public override void Init()
    {
        base.Init();
        // The button's price is an advert whatever the box, so it is set here rather than in
        // SetData.
        claimButton.SetCost(new() { type = CostItem.Type.ADVERTISE });
    }

    protected override Widget Layout() =>
        Kit.Dialog(out nameText, Close,
            Kit.Stack(Kit.Halo(Theme.Gold, 360), Kit.Icon(out boxImage, 200)).Sized(360),
            Kit.Paragraph(out descText),
            Kit.Well(Kit.Reward(out rewardItem)).Padded(24),
            Kit.PriceButton(out claimButton, "SurpriseBox/Btn/Open", ClickReawrd, Theme.Sky).Wide(400)
                .Named("button_reward"));
}
