namespace Everwick.Game;

partial class PopupManager
{
    /// <summary>Above the popups and under the message box: for displays that must show over any dialog.</summary>
    public Widget Overlays { get; } = Kit.Stack().Fill();

    readonly Widget popupTransform = Kit.Stack().Fill();
    readonly FocusFrame focusFrame = new();
    readonly PopupMessage messageObj = new();
    readonly Loading loading1 = new();
    readonly Loading loading2 = new();
    readonly Widget simpleMessageParent = Kit.Stack().Fill();
    readonly NoticeBanner systemMessageObj = new();
    readonly Box fadeImage = new(Theme.Ink);

    /// <summary>The name of a held reward, over the dialogs and the guide's pointer alike.</summary>
    Canvas TooltipLayout() => new Canvas(Layers.Tooltip).With(costTooltip.Hidden());

    Canvas Layout() =>
        new Canvas(Layers.Popups).With(
            popupTransform,
            Overlays,
            focusFrame.Hidden(),
            systemMessageObj,
            fadeImage.Fill().Blocking().Hidden(),
            messageObj.Hidden(),
            loading2.Hidden(),
            loading1.Hidden(),
            simpleMessageParent);
}
