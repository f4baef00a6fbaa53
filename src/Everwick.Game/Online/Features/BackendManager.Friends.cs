using Everwick.Backend;
using Category = Everwick.Game.FriendList.Category;

namespace Everwick.Game;

// The friend cache: everybody the social screens deal with, each in one category.
public sealed partial class BackendManager
{
    public const int MaxFriendCount = 30;
    public const int MaxFriendRecommendCount = 10;
    public const int RandomRefreshDuration = 60;
    const int FriendSlots = 40;

    readonly List<FriendList.Data?> currentFriendDatas = [.. new FriendList.Data?[FriendSlots]];

    /// <summary>The player's own account id, as others know it.</summary>
    public string gamerInDate => Client.Session?.InDate ?? "";

    /// <summary>The live channel that the main screen's online parts were started on.</summary>
    RealtimeClient? startedRealtime;

    public bool isInitRealtime => startedRealtime is not null;

    public bool isFriendInit { get; private set; }

    public bool isCheckFriendConnected { get; private set; }

    /// <summary>
    /// Starts what the main screen needs of other players, once in a run, and again on another server's live channel
    /// after the console's ranker tool has moved the game there.
    /// </summary>
    public void InitializeRealtime()
    {
        if (startedRealtime == Client.Realtime)
            return;

        startedRealtime = Client.Realtime;
        startedRealtime.Start();
        BackendNotificationManager.Instance.Initialize();
        BackendMatchManager.Instance.Initialize();
        GetAllFriends();
    }

    /// <summary>Loads friends, then both kinds of requests, then the gifts.</summary>
    public void GetAllFriends()
    {
        if (!isNickName)
            return;

        GetFriendMessageList();
        LoadFriends(new Api.ListFriends(), Category.FriendList, loaded =>
        {
            if (loaded)
            {
                isFriendInit = true;
                CheckFriendIsConnect();
            }

            LoadFriends(new Api.ListReceivedRequests(), Category.Received, _ =>
                LoadFriends(new Api.ListSentRequests(), Category.Sent, _ => { }));
        });
    }

    /// <summary>Loads the friends; the callback, when there is one, gets every cached friend.</summary>
    public void GetFriendList(Action<FriendList.Data[]>? callback = null) =>
        LoadTab(new Api.ListFriends(), Category.FriendList, callback);

    public void GetFriendSendRequestList(Action<FriendList.Data[]> callback) =>
        LoadTab(new Api.ListSentRequests(), Category.Sent, callback);

    public void GetFriendReceiveRequestList(Action<FriendList.Data[]> callback) =>
        LoadTab(new Api.ListReceivedRequests(), Category.Received, callback);

    /// <summary>Asks, once in a run, which friends are online.</summary>
    public void CheckFriendIsConnect()
    {
        if (!isFriendInit || isCheckFriendConnected || BackendNotificationManager.Existing is not { isConnect: true } live)
            return;

        isCheckFriendConnected = true;
        foreach (var friend in GetFriendDatas(Category.FriendList))
            live.CheckConnectUser(friend.Id);
    }

    /// <summary>Merges an entry: one already cached takes the new times and category and keeps the rest.</summary>
    public void AddFriendData(FriendList.Data friendData)
    {
        if (GetFriendData(friendData.Id) is { } cached)
        {
            (cached.lastLogin, cached.createdAt, cached.category) =
                (friendData.lastLogin, friendData.createdAt, friendData.category);
            if (cached.nickname.S is null or "")
                cached.nickname = friendData.nickname;
            if (friendData.category == Category.FriendList)
                AskIsConnect(friendData.Id);
            return;
        }

        var free = currentFriendDatas.IndexOf(null);
        // Viewed profiles and recommendations fill the cache too, but a friend or a request always gets a place.
        if (free < 0 && IsKept(friendData.category))
        {
            free = currentFriendDatas.FindIndex(entry => !IsKept(entry!.category));
            if (free < 0)
                currentFriendDatas.Add(null);
            free = free < 0 ? currentFriendDatas.Count - 1 : free;
        }

        if (free >= 0)
            currentFriendDatas[free] = friendData;
    }

    public void UpdateFriendRecentAccess(List<FriendList.Data> friendList) => friendList.ForEach(AddFriendData);

    public FriendList.Data? GetFriendData(string inDate) =>
        currentFriendDatas.Find(entry => entry is not null && entry.Id == inDate);

    public void UpdateFriendConnect(string inDate, bool isConnect) => GetFriendData(inDate)?.isConnect = isConnect;

    public void UpdateCurrentFriendCategory(string gamerIndate, Category category)
    {
        GetFriendData(gamerIndate)?.category = category;
        if (category == Category.FriendList)
            AskIsConnect(gamerIndate);
    }

    public void RemoveRecommendFriend()
    {
        for (var i = 0; i < currentFriendDatas.Count; i++)
            if (currentFriendDatas[i]?.category == Category.Recommend)
                currentFriendDatas[i] = null;
    }

    public FriendList.Data[] GetFriendDatas(Category category) =>
        [.. currentFriendDatas.Where(entry => entry?.category == category).Select(entry => entry!)];

    public FriendList.Data[] GetOnlineFriends() =>
        [.. GetFriendDatas(Category.FriendList).Where(entry => entry.isConnect)];

    public bool IsFriend(string gamerIndate) => GetFriendData(gamerIndate)?.category == Category.FriendList;

    public bool IsWaitingFriend(string gamerIndate) =>
        GetFriendData(gamerIndate)?.category is Category.Received or Category.Sent;

    public bool HasFriendRequest() => currentFriendDatas.Exists(entry => entry?.category == Category.Received);

    public string GetFriendRecentAccess(string inDate) => GetFriendData(inDate)?.lastLogin.S ?? "";

    public string GetFriendRequestTime(string inDate) => GetFriendData(inDate)?.createdAt.S ?? "";

    static bool IsKept(Category category) => category is Category.FriendList or Category.Received or Category.Sent;

    static void AskIsConnect(string gamerIndate) => BackendNotificationManager.Existing?.CheckConnectUser(gamerIndate);

    /// <summary>Notes the time of a viewed player's last save, which is when they were last seen.</summary>
    void NoteSeen(string inDate, string updatedAt)
    {
        if (GetFriendData(inDate) is { } cached)
            cached.lastLogin = new() { S = updatedAt };
        else
            AddFriendData(new(inDate) { category = Category.Recommend, lastLogin = new() { S = updatedAt } });
    }

    void LoadTab(Request list, Category category, Action<FriendList.Data[]>? callback)
    {
        Dialogs.Busy();
        LoadFriends(list, category, loaded =>
        {
            Dialogs.Done();
            if (!loaded)
                return;

            BackendNotificationManager.Existing?.ClearFriendAlert(category);
            callback?.Invoke(GetFriendDatas(category));
        });
    }

    /// <summary>
    /// Reads one list into the cache. The reply is the whole of its category, so whoever it leaves out has left it:
    /// an ended friendship, or a request that was answered or withdrawn on the other side.
    /// </summary>
    void LoadFriends(Request list, Category category, Action<bool> loaded) => Client.Enqueue(list, result =>
    {
        if (!result.IsSuccess)
        {
            PopupManager.Instance.Toast("Popup/SystemMsg/Network_Error/Desc");
            loaded(false);
            return;
        }

        var table = result.Read<FriendList.Table>();
        table.category = category;
        var listed = table.rows.Select(row => row.Id).ToHashSet();
        for (var i = 0; i < currentFriendDatas.Count; i++)
            if (currentFriendDatas[i] is { } entry && entry.category == category && !listed.Contains(entry.Id))
                currentFriendDatas[i] = null;

        foreach (var row in table.rows)
            AddFriendData(row);
        loaded(true);
    });
}
