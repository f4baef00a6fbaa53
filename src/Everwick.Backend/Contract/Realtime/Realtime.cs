namespace Everwick.Backend;

/// <summary>
/// The live half of the wire: one hub that carries chat, notifications and the raid's rooms over one socket.
/// </summary>
public static class Realtime
{
    /// <summary>Where the hub is, beside the plain requests. The realm and the access token ride in the query.</summary>
    public const string Path = "/realtime";

    /// <summary>Anything bigger is refused before it is read, so nobody can make the service buffer for them.</summary>
    public const int MaxMessageBytes = 8 * 1024;

    /// <summary>A relayed raid message. Attacks are small; this leaves room for the start of a raid.</summary>
    public const int MaxRelayBytes = 4 * 1024;

    /// <summary>The longest chat line, in characters as a reader counts them.</summary>
    public const int MaxChatLength = 40;

    /// <summary>Lines a channel keeps for those who join later.</summary>
    public const int HistoryLength = 100;

    /// <summary>A channel with this many players is full; the list always offers one that isn't.</summary>
    public const int FullChannel = 190;

    /// <summary>The names of the hub's methods, as the game calls them.</summary>
    public static class Calls
    {
        public const string ChatStatus = nameof(ChatStatus);
        public const string ChatChannels = nameof(ChatChannels);
        public const string JoinChannel = nameof(JoinChannel);
        public const string LeaveChannel = nameof(LeaveChannel);
        public const string IsChatConnected = nameof(IsChatConnected);
        public const string SendChat = nameof(SendChat);
        public const string ReportUser = nameof(ReportUser);

        public const string ConnectNotification = nameof(ConnectNotification);
        public const string DisconnectNotification = nameof(DisconnectNotification);
        public const string IsConnectUser = nameof(IsConnectUser);

        public const string JoinMatchServer = nameof(JoinMatchServer);
        public const string LeaveMatchServer = nameof(LeaveMatchServer);
        public const string CreateRoom = nameof(CreateRoom);
        public const string InviteUser = nameof(InviteUser);
        public const string AnswerInvite = nameof(AnswerInvite);
        public const string LeaveRoom = nameof(LeaveRoom);
        public const string KickUser = nameof(KickUser);
        public const string RequestMatch = nameof(RequestMatch);
        public const string CancelMatch = nameof(CancelMatch);
        public const string JoinGameServer = nameof(JoinGameServer);
        public const string EnterGameRoom = nameof(EnterGameRoom);
        public const string LeaveGameServer = nameof(LeaveGameServer);
        public const string Relay = nameof(Relay);
        public const string RoomChat = nameof(RoomChat);
        public const string IsCleanText = nameof(IsCleanText);
        public const string MatchResult = nameof(MatchResult);
        public const string Flush = nameof(Flush);
    }

    /// <summary>The names of the events that the hub sends.</summary>
    public static class Events
    {
        public const string ChatJoined = nameof(ChatJoined);
        public const string ChatLeft = nameof(ChatLeft);
        public const string ChatHistory = nameof(ChatHistory);
        public const string ChatLine = nameof(ChatLine);
        public const string ChatNotice = nameof(ChatNotice);

        /// <summary>A notification: its kind (<see cref="Kinds"/>) and its arguments as JSON values.</summary>
        public const string Notify = nameof(Notify);

        /// <summary>A match-service event: its kind (<see cref="MatchKinds"/>) and one JSON record.</summary>
        public const string Match = nameof(Match);

        /// <summary>A relayed raid message, on its own because there are hundreds a second.</summary>
        public const string Relayed = nameof(Relayed);

        /// <summary>The answer to a flush, with its number, behind everything sent to the caller before it.</summary>
        public const string Flushed = nameof(Flushed);
    }

    /// <summary>
    /// The kinds of notification. Plain requests send the friend and mail kinds through the service's notifier.
    /// </summary>
    public static class Kinds
    {
        /// <summary>(bool result, text reason).</summary>
        public const string Authorize = "OnAuthorize";

        /// <summary>(text reason).</summary>
        public const string Disconnect = "OnDisConnect";

        /// <summary>(text gamer inDate, text nickname).</summary>
        public const string FriendConnected = "OnFriendConnected";

        /// <summary>(text gamer inDate, text nickname).</summary>
        public const string FriendDisconnected = "OnFriendDisconnected";

        /// <summary>(text gamer inDate, text nickname) of the sender; the friend screens reload what they show.</summary>
        public const string FriendRequestReceived = "OnReceivedFriendRequest";

        /// <summary>(text gamer inDate, text nickname) of the new friend; the friend list is reloaded.</summary>
        public const string FriendRequestAccepted = "OnAcceptedFriendRequest";

        /// <summary>(text gamer inDate, text nickname) of a friend who sent a message, such as a point gift.</summary>
        public const string FriendMessageReceived = "OnReceivedFriendMessage";

        /// <summary>(text status kind): maintenance or a new version.</summary>
        public const string ServerStatusChanged = "OnServerStatusChanged";

        /// <summary>(text repeat kind, text title, text content, text author).</summary>
        public const string NewPostCreated = "OnNewPostCreated";

        /// <summary>(bool connected, text nickname, text gamer inDate).</summary>
        public const string IsConnectUser = "OnIsConnectUser";
    }
}
