/*
 * Shows a help text in a pooled popup: Show has PopupManager open it, and the callback looks up
 * both keys and fills the labels.
 */
namespace Everwick.Game;

/// <summary>The explanation behind a help button.</summary>
public sealed class PopupTip : Popup
{
    Label titleText = null!;
    Label tipText = null!;

    public static void Show(string titleKey, string tipKey) =>
        PopupManager.Instance.Open<PopupTip>(
            popup => popup.SetData(TextManager.Get(titleKey), TextManager.Get(tipKey)));

    public void SetData(string tip) => SetData(TextManager.Get("Tip_Title"), tip);

    /// <summary>
    /// Sets the alignment on every call, so a reused popup doesn't keep that of its last tip.
    /// </summary>
    public void SetData(string title, string tip, Anchor anchor = Engine.Anchor.Top) =>
        (titleText.Text, tipText.Text, tipText.Alignment) = (title, tip, anchor);

    protected override Widget Layout() =>
        Kit.Dialog(out titleText, Close, Kit.Well(Kit.Paragraph(out tipText)).Padded(40));
}
