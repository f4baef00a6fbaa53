using Everwick.Backend;

namespace Everwick.Game;

public sealed partial class BackendChatManager
{
    const int maxChat = Realtime.HistoryLength;

    /// <summary>Senders' profiles by their ids; an empty entry is a fetch under way, or one that brought nothing.</summary>
    readonly Dictionary<string, User.PlayerData?> sessionList = [];

    /// <summary>The history, the first line at the top of the chat.</summary>
    public List<ChatList.Data> currentChatDatas { get; } = [];

    /// <summary>
    /// Sends a line. It shows when the service sends it back, as every other player's does; one that finds the chat
    /// away waits for its return.
    /// </summary>
    public void SendChat(string text)
    {
        if (text == "")
            return;

        if (!Live.IsChatConnected)
        {
            Hold(text);
            return;
        }

        Live.SendChat(ChatText.ToWire(text, OwnInDate), error =>
        {
            if (!error.IsSuccess)
                Refused(text, error);
        });
    }

    /// <summary>What one nickname said, in the order of the history.</summary>
    public List<string> GetChatLog(string nickname) =>
        [.. currentChatDatas.Where(line => line.nickName == nickname).Select(line => line.msg)];

    void OnRecentChatLogs(IReadOnlyList<ChatLine> newestFirst)
    {
        foreach (var line in newestFirst)
            AddChatData(line, isRecent: true);
        LoadChatDataComplete();
    }

    void LoadChatDataComplete()
    {
        if (currentChatDatas.Count == 0)
            UIManager.Existing?.UpdateChatText(TextManager.Get("Chat/Main/None_Chatting"));
        else if (currentChatDatas[^1] is var last && !isBlock(last.nickName))
            ShowOnBar(last.nickName, last.msg);
        PopupManager.Instance.UpdatePopup<PopupChat>();
    }

    void OnChat(ChatLine line)
    {
        if (AddChatData(line, isRecent: false) is not { } added)
            return;

        if (!isBlock(added.nickName))
            ShowOnBar(added.nickName, added.msg);
        PopupManager.Instance.UpdatePopup<PopupChat>();
        if (line.Sender == OwnInDate && PopupManager.Instance.GetCurrentPopup<PopupChat>() is { } chat)
            chat.GotoBottom();
    }

    /// <summary>
    /// Adds a line as the service stamped it. Its text is checked again here, so that a line that slipped past the
    /// service's rules still can't break or forge one. Null for a line that is already shown.
    /// </summary>
    ChatList.Data? AddChatData(ChatLine received, bool isRecent)
    {
        if (received.Id != 0 && currentChatDatas.Exists(line => line.id == received.Id))
            return null;

        var (text, _) = ChatText.FromWire(received.Message);
        var line = new ChatList.Data(
            GetSessionData(received.Sender),
            ChatText.Cut(ChatText.Clean(received.Nickname), NameLength),
            ChatText.Cut(ChatText.Clean(text), Realtime.MaxChatLength),
            received.Sender)
        { id = received.Id };
        AddChat(line, isRecent);
        return line;
    }

    void AddChat(ChatList.Data line, bool isRecent)
    {
        if (!isBlock(line.nickName))
        {
            if (isRecent)
                currentChatDatas.Insert(0, line);
            else
                currentChatDatas.Add(line);
        }

        if (currentChatDatas.Count > maxChat)
            currentChatDatas.RemoveAt(0);
    }

    /// <summary>The sender's profile when it is here; otherwise fetches it once and gives none for now.</summary>
    User.PlayerData? GetSessionData(string inDate)
    {
        if (inDate == "")
            return null;
        if (sessionList.TryGetValue(inDate, out var known))
            return known;

        sessionList[inDate] = null;
        BackendManager.Instance.GetUserData(inDate, profile =>
        {
            // A profile that isn't the sender's named in the line would lend it another player's look and rank.
            sessionList[inDate] = profile;
            foreach (var line in currentChatDatas.Where(line => line.inDate == inDate))
                line.SetPlayerData(profile?.nickname == line.nickName ? profile : null);
        });
        return null;
    }

    /// <summary>Only the game speaks as the system, so its name is read in the player's language.</summary>
    static void ShowOnBar(string nickname, string text) => UIManager.Existing?.UpdateChatText(string.Format(
        ChatFormat,
        nickname == ChatNames.System ? TextManager.Get("Chat/Main/System/Name") : RichText.Literal(nickname),
        RichText.Literal(text)));

    const int NameLength = 20;

    static string OwnInDate => World.Current.Get<BackendClient>().Session?.InDate ?? "";
}
