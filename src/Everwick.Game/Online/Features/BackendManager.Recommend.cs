using Everwick.Backend;
using Category = Everwick.Game.FriendList.Category;

namespace Everwick.Game;

// Players to recommend, drawn at most once a minute, and the search by nickname.
public sealed partial class BackendManager
{
    const string RandomRefreshKey = "RANDOM_FRIEND_REFRESH_TIME";

    string randomFriendUUID = "";

    /// <summary>Puts the player among those that others are recommended, with the battle score.</summary>
    public void SetRandomUserData() => GetRandomSearchTableUUID(table =>
        Client.Enqueue(new Api.SetRandomValue(table, StatusManager.Instance.BattleScore.Value), result =>
            Log.Debug($"SetRandomUserData result : {result.IsSuccess} | {result.Message}")));

    /// <summary>The table of the player's server, else the first there is. Without an answer nothing is called.</summary>
    public void GetRandomSearchTableUUID(Action<string> callback)
    {
        if (randomFriendUUID != "")
        {
            callback(randomFriendUUID);
            return;
        }

        Client.Enqueue(new Api.ListRandomTables(), result =>
        {
            if (!result.IsSuccess)
                return;

            var tables = result.Read<RandomTable>().rows;
            randomFriendUUID = GetServerInfo(DataManager.Instance.CurrentServer())?.randomFriendUUID ?? "";
            if (!tables.Any(table => table.uuid == randomFriendUUID)
                && tables.FirstOrDefault(table => table.randomType == RandomTableInfo.User) is { } first)
                randomFriendUUID = first.uuid;
            if (tables.Any(table => table.uuid == randomFriendUUID))
                callback(randomFriendUUID);
        });
    }

    /// <summary>Whether a new draw may be made; a yes stamps the time.</summary>
    public bool IsRandomRefreshAvailable()
    {
        var now = (int)ACManager.Instance.dateTime.ToTick();
        var prefs = Preferences.Current;
        if (prefs.HasKey(RandomRefreshKey) && now - prefs.GetInt(RandomRefreshKey) < RandomRefreshDuration)
            return false;

        prefs.SetInt(RandomRefreshKey, now);
        return true;
    }

    /// <summary>A fresh draw once a minute, else the players already recommended. Null when the draw failed.</summary>
    public void GetRandomFriendList(Action<List<FriendList.Data>?> callback)
    {
        if (IsRandomRefreshAvailable())
            DrawRandomFriends(callback);
        else
            callback([.. GetFriendDatas(Category.Recommend).Take(MaxFriendRecommendCount)]);
    }

    /// <summary>Drops the players recommended so far and draws new ones. Null when the draw failed.</summary>
    public void DrawRandomFriends(Action<List<FriendList.Data>?> callback)
    {
        RemoveRecommendFriend();
        GetRandomSearchTableUUID(table =>
            Client.Enqueue(new Api.GetRandomPlayers(table, MaxFriendRecommendCount), result =>
            {
                if (!result.IsSuccess)
                {
                    callback(null);
                    return;
                }

                var drawn = new List<FriendList.Data>();
                foreach (var row in result.ReadJson().GetProperty("rows").EnumerateArray())
                {
                    var entry = new FriendList.Data(row.GetProperty("gamerInDate").GetString() ?? "")
                    {
                        category = Category.Recommend,
                    };

                    // A friend or a pending request stays what it is, and is no recommendation.
                    if (IsFriend(entry.Id) || IsWaitingFriend(entry.Id))
                        continue;

                    AddFriendData(entry);
                    drawn.Add(GetFriendData(entry.Id) ?? entry);
                }

                callback(drawn);
            }));
    }

    /// <summary>Finds a player by nickname; the callback gets a search entry, and is not called when nobody has it.</summary>
    public void GetUserInfoByNickname(string nickname, Action<FriendList.Data> callback)
    {
        Dialogs.Busy();
        Client.Enqueue(new Api.FindPlayer(nickname), result =>
        {
            Log.Debug($"GetUserInfoByNickname   {nickname} | {result.IsSuccess} | {result.Message}");
            Dialogs.Done();
            if (!result.IsSuccess)
            {
                PopupManager.Instance.Toast("Popup/Notice/Decs/Friend_Recommended/Not_Found");
                return;
            }

            var row = result.ReadJson().GetProperty("row");
            var found = new FriendList.Data(row.GetProperty("inDate").GetString() ?? "")
            {
                nickname = new() { S = row.GetProperty("nickname").GetString() },
                lastLogin = new() { S = row.GetProperty("lastLogin").GetString() },
                category = Category.Search,
            };
            if (GetFriendData(found.Id) is { } cached)
                cached.lastLogin = found.lastLogin;
            else
                AddFriendData(found);
            callback(found);
        });
    }

    public sealed record RandomTableInfo(string title, string uuid, string randomType)
    {
        public const string User = "user";
    }

    public sealed record RandomTable(RandomTableInfo[] rows);
}
