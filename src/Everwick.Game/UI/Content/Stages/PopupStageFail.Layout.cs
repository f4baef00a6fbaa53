/*
 * Lays out the defeat popup: five shortcuts to other menus, the countdown text, and the buttons to
 * go back or retry. The handlers and the countdown that writes to countText are in the rest of the
 * class.
 */
namespace Everwick.Game;

partial class PopupStageFail
{
    Label countText = null!;

    protected override Widget Layout() =>
        Kit.Dialog("Stage_Fail/Title", Close,
            Kit.Emblem("skull"),
            Kit.Paragraph("Stage_Fail/Desc"),
            Kit.Row(
                Shortcut("growth", ClickButton1),
                Shortcut("gear", ClickButton2),
                Shortcut("skill", ClickButton3),
                Shortcut("summon", ClickButton4),
                Shortcut("buff", ClickButton5, "buff")),
            Kit.Text(out countText).Dim(),
            Kit.Row(
                Kit.Button("Stage_Fail/Btn/Back", GoPreStage, Theme.Edge).FillX().Named("button_back"),
                Kit.Button("Stage_Fail/Btn/Retry", GoRetry, Theme.Accent).FillX().Named("button_again")));

    /// <summary>
    /// One menu word yields three names: "gear" gives the symbol menu_gear, the text key
    /// Main/Menu/gear and the widget name button_gear. A given symbol replaces just the first.
    /// </summary>
    static ButtonUtil Shortcut(string menu, Action onClick, string? symbol = null) =>
        Kit.Pressable(onClick,
            Kit.Card(Kit.Symbol(symbol ?? $"menu_{menu}", 104), Kit.Text($"Main/Menu/{menu}"))
                .Flowing(Flow.Column).Spaced(4))
            .Named($"button_{menu}");
}
