using Everwick.Backend;

namespace Everwick.Game;

// Lines typed while the chat is away wait here and go out once the player is back in the channel.
public sealed partial class BackendChatManager
{
    /// <summary>Most lines kept for the chat's return; what is typed beyond them is refused at once.</summary>
    public const int MaxHeldLines = 5;

    /// <summary>How long a held line waits for the chat before the player is told that it was not sent.</summary>
    public const float HoldSeconds = 120;

    const int NoLink = 503, NotInChannel = 404, TooFast = 429;

    readonly List<string> heldLines = [];
    FrameTask? holdTimer;

    /// <summary>Lines that wait for the chat to come back, oldest first.</summary>
    public IReadOnlyList<string> HeldLines => heldLines;

    /// <summary>A line that found no chat: held for its return, unless too many already wait.</summary>
    void Hold(string text)
    {
        if (heldLines.Count >= MaxHeldLines)
        {
            PopupManager.Instance.Toast("Chat/Main/Desc/Unsent");
            return;
        }

        heldLines.Add(text);
        PopupManager.Instance.Toast("Chat/Main/Desc/Held");
        holdTimer ??= StartTask(GiveUpOnHeld());
    }

    /// <summary>Sends what waited, in the order typed, now that the player is in the channel again.</summary>
    void SendHeld()
    {
        holdTimer?.Stop();
        holdTimer = null;
        string[] waiting = [.. heldLines];
        heldLines.Clear();
        foreach (var text in waiting)
            SendChat(text);
    }

    IEnumerator<Wait> GiveUpOnHeld()
    {
        yield return Wait.RealSeconds(HoldSeconds);
        holdTimer = null;
        if (heldLines.Count == 0)
            yield break;

        heldLines.Clear();
        PopupManager.Instance.Toast("Chat/Main/Desc/Unsent");
    }

    /// <summary>What the player hears of a line that the service didn't take.</summary>
    void Refused(string text, ChatError error)
    {
        if (error.Category == ChatError.Banned && error.Detail == ChatError.Banned)
            PopupManager.Instance.SimpleMessage(error.Reason);
        else if (error.Category == ChatError.Refused && error.Detail is NoLink or NotInChannel)
            Hold(text);
        else if (error.Detail == TooFast)
            PopupManager.Instance.Toast("Chat/Main/Desc/Too_Fast");
        else
            PopupManager.Instance.Toast("Chat/Ban_Process");
    }
}
