/*
 * Builds the widget tree of the nickname dialog and fills the fields that the rest of the class
 * works through. It holds two footers at once, one for a first name and one for a paid change;
 * SetData shows one and hides the other. The constructor already subscribes to inputField, so this
 * tree has to exist before its body runs.
 */
using Everwick.Backend;

namespace Everwick.Game;

partial class PopupNickname
{
    Label titleText = null!;
    Label errorText = null!;
    TextField inputField = null!;
    Widget createObj = null!;
    Widget changeObj = null!;
    ButtonUtil changeButton = null!;
    CostItem currentCost = null!;
    readonly FigureView portrait = new("Figures/hero") { IsPortrait = true, PortraitRadius = 20 };

    /// <summary>
    /// Both footers share ClickSkip and ClickChangeNick, which tell the two cases apart by
    /// createObj.Active and costData. The error caption is 40 high even when empty.
    /// </summary>
    protected override Widget Layout() =>
        Kit.Dialog(out titleText, onClose: null,
            Kit.Row(
                Kit.Tile(portrait.Sized(152), 168),
                Kit.Column(
                    Kit.Heading("MainTitle/NickName/Desc/Question").Left(),
                    Kit.Caption("MainTitle/NickName/Desc/Rule").Left()).Spaced(8)).Spaced(32),
            Kit.Column(
                Kit.TextInput(out inputField, "MainTitle/NickName/Desc/Placeholder", NameRules.LongestNickname),
                Kit.Caption(out errorText).Colored(Theme.Short).Sized(Length.Fill, 40).Named("error"))
                .Spaced(8).Named("user_name"),
            Kit.Row(
                Kit.Button("MainTitle/NickName/Btn/Skip", ClickSkip, Theme.Edge).FillX().Named("bt_skip"),
                Kit.Button("MainTitle/LoginFail/Btn/Confirm", ClickChangeNick).FillX().Named("bt_ok"))
                .Named("create").Out(out createObj),
            Kit.Column(
                Kit.Balance(out currentCost),
                Kit.Row(
                    Kit.Button("MainTitle/LoginFail/Btn/Cancel", ClickSkip, Theme.Edge).FillX().High(120)
                        .Named("bt_skip"),
                    Kit.PriceButton(out changeButton, "Popup/NicknameChange/Btn/Change", ClickChangeNick).FillX()
                        .Named("bt_ok"))).Spaced(24).Named("change").Out(out changeObj));
}
