namespace Everwick.Game;

partial class PopupAutoStageMove
{
    CustomList<CostItem.Data> rewardList = null!;
    Widget noRewards = null!;
    Widget adsButtonObj = null!;
    ButtonUtil adsButton = null!;
    Label adsTimeText = null!;
    Widget adsActivateObj = null!;
    Label adsRemainTimeText = null!;
    Widget purchaseButtonObj = null!;
    ButtonUtil okButtonObj = null!;
    Label autoStageMinText = null!;
    Label autoStageMaxText = null!;
    Label autoStageCountText = null!;

    protected override Widget Layout() =>
        Kit.Dialog("Popup/StageMoveAuto/Title", Close,
            Kit.Paragraph("Popup/StageMoveAuto/Desc"),
            Kit.Well(
                Kit.Row(Stat("Popup/StageMoveAuto/Desc/Min", out autoStageMinText),
                    Stat("Popup/StageMoveAuto/Desc/Max", out autoStageMaxText),
                    Stat("Popup/StageMoveAuto/Desc/Count", out autoStageCountText)),
                Kit.Stack(Kit.Rewards(out rewardList, RewardSize, columns: 5),
                    noRewards = Kit.Paragraph("Popup/StageMoveAuto/Desc/No_Reward").Dim().Hidden())
                    .FillX().High(RewardSize))
                .Padded(24),
            // One of these shows at a time, in a room of one size, so that the frame and its close button stay put
            // while the popup turns from the running clock to what was gathered.
            Kit.Stack(
                adsButtonObj = Kit.Column(
                    Kit.Caption(out adsTimeText).Colored(Theme.Text),
                    Kit.PriceButton(out adsButton, "Popup/StageMoveAuto/Btn/Activate", ClickAdsButton, Theme.Sky)
                        .Wide(440).Named("button_ads")).Spaced(8).Hidden(),
                adsActivateObj = Kit.Pill(
                    Kit.Symbol("hourglass", 48), Kit.Caption("Popup/StageMoveAuto/Desc/Running"),
                    Kit.Heading(out adsRemainTimeText).Colored(Theme.Gold)).Hidden(),
                purchaseButtonObj = Kit.Button("Popup/StageMoveAuto/Btn/Purchase", ClickPurchaseButton, Theme.Gold)
                    .Wide(440).Named("button_purchase").Hidden(),
                Kit.Button("MainTitle/LoginFail/Btn/Confirm", ClickRewardButton).Wide(440).Named("button_ok")
                    .Out(out okButtonObj).Hidden()).FillX().High(ActionRoom));

    /// <summary>The gathered rewards are the challenges' three kinds, so one line of them always fits.</summary>
    const float RewardSize = 128;

    /// <summary>The tallest of the four: the switch with its line over it.</summary>
    const float ActionRoom = 160;

    static Widget Stat(string key, out Label value) =>
        Kit.Column(Kit.Caption(key), Kit.Heading(out value).Colored(Theme.Gold)).Spaced(4);
}
