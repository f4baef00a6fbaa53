using Everwick.Backend;

namespace Everwick.Game;

/// <summary>
/// The public chat channel: joining it, its history, sending, the block list, reports, rank colours and the
/// operators' notices. Everything arrives through the live channel's poll, on the game's thread.
/// </summary>
public sealed partial class BackendChatManager : Singleton<BackendChatManager>
{
    /// <summary>The chat bar's line: the sender's nickname, then the line, both drawn as they were typed.</summary>
    public const string ChatFormat = "<color=#dcbe9e>[{0}]</color> {1}";

    const int FullChannel = Realtime.FullChannel - 1;
    const ushort NoChannelPort = 50000;

    /// <summary>The chat said it is open; a later join need not ask again.</summary>
    public bool isConnect;

    public List<string> gmNicknames = [.. ChatNames.Operators];

    bool isInitEvent;
    RealtimeClient? hooked;

    /// <summary>A join is under way; another waits for its answer.</summary>
    public bool isConnecting;

    public string currentChannelIndate = "";

    protected override bool OutlivesScene => true;

    /// <summary>The last join failed, or one started by <see cref="InitChat"/> hasn't succeeded yet.</summary>
    public bool failConnect { get; set; }

    /// <summary>The chat group of the player's server; null without a server entry.</summary>
    public string? GroupName => BackendManager.Instance.GetServerInfo(DataManager.Instance.CurrentServer())?.chat;

    static RealtimeClient Live => World.Current.Get<BackendClient>().Realtime;

    public void InitChat()
    {
        Initialize();
        failConnect = true;
        if (!BackendManager.Instance.isNickName)
        {
            UIManager.Existing?.UpdateChatText(TextManager.Get("Popup/Notice/Chat/NoNickname"));
            return;
        }

        if (Live.IsChatConnected)
            ResetConnect();
        else
            Join();
    }

    public void Join()
    {
        UIManager.Existing?.UpdateChatText(TextManager.Get("Popup/Notice/Chat/Server/Connecting"));
        if (isConnecting)
            return;

        // Asked without the link, the status would fail at once, and that answer is handed out after the link's
        // return, which then finds this join under way and drops its own: the chat would wait forever. The link's
        // return joins instead.
        if (!Live.IsConnected)
        {
            Initialize();
            return;
        }

        DataManager.Instance.UpdatePlayerData(true);
        isConnecting = true;
        Live.ChatStatus(status =>
        {
            if (status is null)
            {
                isConnecting = false;
                BackendManager.Instance.FBLog(BackendResult.NoAnswer("No chat status."), "Chat.GetChatStatus");
            }
            else if (status == "y")
            {
                isConnect = true;
                JoinChannel();
            }
            else
            {
                // A closed chat is no reason to stay stuck on "Connecting" for the rest of the run.
                isConnecting = false;
                Fail();
            }
        });
    }

    /// <summary>Whether the player is in the channel now.</summary>
    public bool IsConnected => Live.IsChatConnected;

    /// <summary>Leaves the channel, after which the own leave joins it again; out of it, joins.</summary>
    public void ResetConnect()
    {
        Initialize();
        if (Live.IsChatConnected)
            Live.ResetChat();
        else
            Join();
    }

    /// <summary>Rewrites the system line and the bar in the new language.</summary>
    public void UpdateStateText()
    {
        if (failConnect)
        {
            // A player without a nickname never tried to join: the bar goes on asking for one.
            UIManager.Existing?.UpdateChatText(TextManager.Get(BackendManager.Instance.isNickName
                ? "Popup/Notice/Chat/Server/Enter_Fail"
                : "Popup/Notice/Chat/NoNickname"));
            return;
        }

        if (currentChatDatas.Find(line => line.isLog) is { } system)
        {
            system.msg = TextManager.Get("Chat/Main/System/Message/Server_Enter");
            Log.Debug($"UpdateChatText {system}");
        }

        if (currentChatDatas is [.., var last] && !isBlock(last.nickName))
            ShowOnBar(last.nickName, last.msg);
    }

    public bool IsGM(string nickname) => gmNicknames.Contains(nickname);

    protected override void OnDestroyed() => Unhook();

    void Unhook()
    {
        if (hooked is not { } live)
            return;

        hooked = null;

        live.ChatJoined -= OnJoinChannel;
        live.ChatHistory -= OnRecentChatLogs;
        live.ChatLineReceived -= OnChat;
        live.ChatLeft -= OnLeaveChannel;
        live.ChatNotice -= OnNotice;
        live.Connected -= OnLinkBack;
    }

    /// <summary>Hooks the live channel of the current server; after a change of server, the new one's.</summary>
    void Initialize()
    {
        if (isInitEvent && hooked == Live)
            return;

        // What was under way on the former channel will never be answered.
        Unhook();
        isConnecting = false;
        isInitEvent = true;
        var live = hooked = Live;
        live.ChatJoined += OnJoinChannel;
        live.ChatHistory += OnRecentChatLogs;
        live.ChatLineReceived += OnChat;
        live.ChatLeft += OnLeaveChannel;
        live.ChatNotice += OnNotice;
        live.Connected += OnLinkBack;
        live.Start();
    }

    void JoinChannel()
    {
        var group = GroupName ?? "";
        Live.ChatChannels(group, channels =>
        {
            if (channels is null)
            {
                BackendManager.Instance.FBLog(BackendResult.NoAnswer("No channel list."), "Chat.GetGroupChannelList");
                isConnecting = false;
                Fail();
                return;
            }

            var chosen = channels.Find(channel => channel.JoinedUserCount <= FullChannel);
            var (address, port, id) = chosen is null
                ? ("", NoChannelPort, "")
                : (chosen.ServerAddress, (ushort)chosen.ServerPort, chosen.InDate);
            Log.Debug($"Joining the chat channel {id} at {address}:{port}");
            currentChannelIndate = id;
            Live.JoinChannel(group, id);
        });
    }

    void OnJoinChannel(ChatPresence presence)
    {
        isConnecting = false;
        if (!presence.Error.IsSuccess)
        {
            Fail();
            Log.Debug($"입장 도중 에러가 발생했습니다 : {presence.Error.Reason} | {presence.Error.Category} | {presence.Error.Detail}");
            return;
        }

        if (presence.IsOther)
            return;

        currentChatDatas.Clear();
        currentChatDatas.Add(new()
        {
            isLog = true,
            nickName = ChatNames.System,
            msg = TextManager.Get("Chat/Main/System/Message/Server_Enter"),
            inDateTick = World.Current.Clock.GetUtcNow().DateTime.ToTick(),
        });
        failConnect = false;
        SendHeld();
    }

    void OnLeaveChannel(ChatPresence presence)
    {
        Log.Debug($"OnLeaveChannel   {presence.IsOther}");
        if (!presence.IsOther)
            Join();
    }

    /// <summary>After a drop or a restart of the service, a player who was in chat goes back in.</summary>
    void OnLinkBack()
    {
        if (BackendManager.Instance.isNickName)
            Join();
    }

    void Fail()
    {
        failConnect = true;
        UIManager.Existing?.UpdateChatText(TextManager.Get("Popup/Notice/Chat/Server/Enter_Fail"));
    }
}
