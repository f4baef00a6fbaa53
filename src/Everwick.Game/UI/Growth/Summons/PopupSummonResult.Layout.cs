/*
 * Lays out the window of a summon result: the rewards, then the space shared by the three buy
 * buttons and the tap area that skips the reveal, then the balance, the advert button and the
 * repeat switch. Layout assigns the fields as it builds, so SetData and the button timing can use
 * them only once it has run.
 */
namespace Everwick.Game;

partial class PopupSummonResult
{
    Label titleText = null!;
    /// <summary>
    /// Lit while the best revealed grade is exactly 5; a higher grade lights mythicHalo instead.
    /// </summary>
    Widget legendaryHalo = null!;
    Widget mythicHalo = null!;
    GachaRewardList rewardList = null!;
    /// <summary>
    /// Takes turns with buttonobj: a tap either skips the reveal or buys.
    /// </summary>
    ClickArea touchObj = null!;
    Widget buttonobj = null!;
    SummonButton summonButton1 = null!;
    SummonButton summonButton2 = null!;
    SummonButton summonButton3 = null!;
    SummonButton freeButton = null!;
    CostItem costItem = null!;
    /// <summary>
    /// Has no callback of its own; it is read when the buttons appear.
    /// </summary>
    ToggleButton check = null!;

    // The repeat switch stays in reach during a reveal: while it is on, the buttons show for a moment only.
    protected override Widget Layout() =>
        Kit.Dialog(out titleText, Close,
            Kit.Column(
                Kit.Well(rewardList = new()).Padded(0),
                Kit.Stack(
                    buttonobj = Kit.Row(
                        summonButton1 = new(ClickSummon1, Theme.Sky),
                        summonButton2 = new(ClickSummon2, Theme.Gold),
                        summonButton3 = new(ClickSummon3, Theme.Magic))).Sized(Length.Fill, 120),
                touchObj = new ClickArea(ClickSkip).Covering().Named("skip").With(
                    Kit.Text("Popup/Gacha/Result/Btn/Skip").Dim().At(Engine.Anchor.Bottom, y: 40)
                        .With(ObjectTweener.Blink())))
                .Spaced(24),
            Kit.Grid(3,
                Kit.Balance(out costItem),
                Kit.Stack(freeButton = new SummonButton(ClickFree, Theme.Confirm, isFree: true).Named("button_free"))
                    .Sized(Length.Fill, 120),
                Kit.Row(Kit.Text("Popup/Gacha/Result/Btn/Auto"), Kit.Toggle(out check, null).Named("toggle_auto"))))
        .Backlit(legendaryHalo = Kit.Halo(Theme.Grade(5), 2000), mythicHalo = Kit.Halo(Theme.Grade(6), 2000));
}
