namespace Everwick.Game;

/// <summary>The message boxes, toasts and overlays of the boot and the online features, by text key.</summary>
static class Dialogs
{
    const string NetworkTitle = "Popup/SystemMsg/Network_Error/Title";
    const string NetworkText = "Popup/SystemMsg/Network_Error/Desc";

    public static void Tell(string titleKey, string text, Action? closed = null) =>
        PopupManager.Instance.Message(TextManager.Get(titleKey), text, false, _ => closed?.Invoke());

    public static void Ask(string titleKey, string textKey, Action yes, Action? no = null) =>
        AskText(titleKey, TextManager.Get(textKey), yes, no);

    public static void AskText(string titleKey, string text, Action yes, Action? no = null) =>
        PopupManager.Instance.Message(TextManager.Get(titleKey), text, true, isYes => (isYes ? yes : no)?.Invoke());

    public static void NetworkError(Action? closed = null, string textKey = NetworkText) =>
        Tell(NetworkTitle, TextManager.Get(textKey), closed);

    /// <summary>The network error with its one button labelled "Retry".</summary>
    public static void Retry(Action retry)
    {
        NetworkError(retry);
        PopupManager.Instance.MessageButtonText(TextManager.Get("Popup/SystemMsg/Network_Error/Btn/Retry"), "", "");
    }

    /// <summary>Covers the screen while a request is under way, for two seconds at most.</summary>
    public static void Busy() => PopupManager.Instance.Loading();

    public static void Done() => PopupManager.Instance.CloseLoading();
}
