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
                Kit.Stack(Kit.Rewards(out rewardList, 128, columns: 5),
                    noRewards = Kit.Paragraph("Popup/StageMoveAuto/Desc/No_Reward").Dim().Hidden()).FillX())
                .Padded(24),
            adsButtonObj = Kit.Column(
                Kit.Caption(out adsTimeText).Colored(Theme.Text),
                Kit.PriceButton(out adsButton, "Popup/StageMoveAuto/Btn/Activate", ClickAdsButton, Theme.Sky)
                    .Wide(440).Named("button_ads")).Spaced(8).Hidden(),
            adsActivateObj = Kit.Pill(Kit.Symbol("hourglass", 48), Kit.Caption("Popup/StageMoveAuto/Desc/Running"),
                Kit.Heading(out adsRemainTimeText).Colored(Theme.Gold)).Hidden(),
            purchaseButtonObj = Kit.Button("Popup/StageMoveAuto/Btn/Purchase", ClickPurchaseButton, Theme.Gold)
                .Wide(440).Named("button_purchase").Hidden(),
            Kit.Button("MainTitle/LoginFail/Btn/Confirm", ClickRewardButton).Wide(440).Named("button_ok")
                .Out(out okButtonObj).Hidden());

    static Widget Stat(string key, out Label value) =>
        Kit.Column(Kit.Caption(key), Kit.Heading(out value).Colored(Theme.Gold)).Spaced(4);
}
