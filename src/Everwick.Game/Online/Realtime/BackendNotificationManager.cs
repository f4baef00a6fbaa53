using System.Text.Json;
using Everwick.Backend;

namespace Everwick.Game;

/// <summary>
/// Keeps the player's notification connection open and turns its events into what the friend screens and badges
/// read: friends online, requests received and accepted, gifts, new mail and changes of the service's status.
/// </summary>
public sealed class BackendNotificationManager : Singleton<BackendNotificationManager>
{
    /// <summary>How long a refused or lost connection waits before it tries again.</summary>
    const float RetryDelay = 60;

    RealtimeClient? hooked;

    protected override bool OutlivesScene => true;

    public bool isConnect { get; private set; }

    public bool isInit { get; private set; }

    public bool IsFriendAccepted { get; private set; }

    public bool IsFriendRequestReceived { get; private set; }

    public bool IsFriendMessageReceived { get; private set; }

    static RealtimeClient Live => World.Current.Get<BackendClient>().Realtime;

    /// <summary>Hooks the live channel of the current server; after a change of server, the new one's.</summary>
    public void Initialize()
    {
        if (isInit && hooked == Live)
            return;

        Unhook();
        isInit = true;
        isConnect = false;
        hooked = Live;
        hooked.Notified += OnNotified;
        hooked.Connected += Connect;
        hooked.Start();
        Connect();
    }

    public void Connect()
    {
        if (Live.IsConnected && isInit && !isConnect)
            Live.ConnectNotification();
    }

    public void Disconnect()
    {
        if (isConnect)
            Live.DisconnectNotification();
    }

    /// <summary>Asks whether a player is online; the answer arrives as an event. Nothing goes out while offline.</summary>
    public void CheckConnectUser(string inDate)
    {
        if (isConnect)
            Live.IsConnectUser(inDate);
    }

    /// <summary>A tab of the friend screen has shown what its badge stood for, so the badge goes.</summary>
    public void ClearFriendAlert(FriendList.Category category)
    {
        switch (category)
        {
            case FriendList.Category.FriendList:
                IsFriendAccepted = IsFriendMessageReceived = false;
                break;
            case FriendList.Category.Received:
                IsFriendRequestReceived = false;
                break;
        }
    }

    protected override void OnDestroyed() => Unhook();

    void Unhook()
    {
        if (hooked is not { } live)
            return;

        live.Notified -= OnNotified;
        live.Connected -= Connect;
        hooked = null;
    }

    void OnNotified(string kind, IReadOnlyList<JsonElement> arguments)
    {
        switch (kind)
        {
            case Realtime.Kinds.Authorize:
                OnAuthorize(arguments is [{ ValueKind: JsonValueKind.True }, ..], Text(arguments, 1));
                break;
            case Realtime.Kinds.Disconnect:
                Log.Debug($"Notification OnDisConnect : {Text(arguments, 0)}");
                isConnect = false;
                RetryLater();
                break;
            case Realtime.Kinds.FriendConnected or Realtime.Kinds.FriendDisconnected:
                Log.Debug($"{(kind == Realtime.Kinds.FriendConnected ? "OnFriendConnected " : "OnFriendDisconnected ")}"
                    + $"{Text(arguments, 0)} | {Text(arguments, 1)}");
                BackendManager.Instance.UpdateFriendConnect(Text(arguments, 0), kind == Realtime.Kinds.FriendConnected);
                UIManager.Existing?.UpdateAlertFriend();
                break;
            case Realtime.Kinds.FriendRequestReceived:
                Log.Debug("OnReceivedFriendRequest");
                IsFriendRequestReceived = true;
                RefreshFriends();
                break;
            case Realtime.Kinds.FriendRequestAccepted:
                IsFriendAccepted = true;
                PopupManager.Instance.UpdatePopup<PopupFriend>();
                BackendManager.Instance.GetFriendList();
                UIManager.Existing?.UpdateAlertFriend();
                break;
            case Realtime.Kinds.FriendMessageReceived:
                IsFriendMessageReceived = true;
                RefreshFriends();
                break;
            case Realtime.Kinds.ServerStatusChanged:
                BackendManager.Instance.CheckServerStatus();
                break;
            case Realtime.Kinds.NewPostCreated:
                AlertManager.Instance.ResetMailAlert();
                UIManager.Existing?.UpdateAlert();
                break;
            case Realtime.Kinds.IsConnectUser:
                BackendManager.Instance.UpdateFriendConnect(
                    Text(arguments, 2), arguments is [{ ValueKind: JsonValueKind.True }, ..]);
                break;
        }
    }

    void OnAuthorize(bool result, string reason)
    {
        Log.Debug($"Notification OnAuthorize Result : {result} | Reason : {reason}");
        isConnect = result;
        if (result)
            BackendManager.Instance.CheckFriendIsConnect();
        else
            RetryLater();
    }

    /// <summary>
    /// A window on a desktop may never be sent to the background and back, so a lost connection can't wait for
    /// that: it tries again a minute later, as a refused one does.
    /// </summary>
    void RetryLater() => StartTask(Retry());

    IEnumerator<Wait> Retry()
    {
        yield return Wait.Seconds(RetryDelay);
        if (!isConnect)
            Connect();
    }

    static void RefreshFriends()
    {
        PopupManager.Instance.UpdatePopup<PopupFriend>();
        UIManager.Existing?.UpdateAlertFriend();
    }

    static string Text(IReadOnlyList<JsonElement> arguments, int index) =>
        index < arguments.Count ? arguments[index].ToString() : "";
}
