using Everwick.Backend;

namespace Everwick.Game;

public sealed partial class BackendManager
{
    const int MaxLoadedPlayers = 140;

    /// <summary>
    /// How long a profile that was read stands for its player. Others grow all the while and publish their build as
    /// they go, so an older one is read again.
    /// </summary>
    static readonly TimeSpan ProfileLifetime = TimeSpan.FromMinutes(1);

    readonly Dictionary<string, (User.PlayerData Profile, DateTimeOffset Read)> loadedPlayerData = [];

    /// <summary>
    /// Another player's profile, or null: the one read in the last minute, unless forced. For the player's own id the
    /// callback is never called.
    /// </summary>
    public void GetUserData(string inDate, Action<User.PlayerData?> callback, bool force = false)
    {
        if (inDate == Client.Session?.InDate)
            return;

        if (!force && GetPlayerData(inDate) is { } cached)
        {
            callback(cached);
            return;
        }

        Client.Enqueue(
            new Api.GetRowsOf(User.TableName.Player, inDate),
            result => callback(Succeeded(result, "GameData.Get") ? ReadProfile(inDate, result) : null));
    }

    public void GetUserDataByNickname(string nickname, Action<User.PlayerData?> callback, bool force = false)
    {
        Dialogs.Busy();
        Client.Enqueue(new Api.FindPlayer(nickname), result =>
        {
            Dialogs.Done();
            if (result.IsSuccess)
                GetUserData(result.ReadJson().GetProperty("row").GetProperty("inDate").ToString(), callback, force);
            else
                callback(null);
        });
    }

    /// <summary>The profile of that id read in the last minute, or null.</summary>
    public User.PlayerData? GetPlayerData(string inDate) =>
        loadedPlayerData.TryGetValue(inDate, out var kept) && Now - kept.Read < ProfileLifetime ? kept.Profile : null;

    /// <summary>Keeps a profile for a while, unless too many players are kept already.</summary>
    public void AddPlayerData(User.PlayerData playerData)
    {
        if (loadedPlayerData.Count < MaxLoadedPlayers || loadedPlayerData.ContainsKey(playerData.inDate))
            loadedPlayerData[playerData.inDate] = (playerData, Now);
    }

    static DateTimeOffset Now => World.Current.Clock.GetUtcNow();

    User.PlayerData? ReadProfile(string inDate, BackendResult result)
    {
        if (result.ReadJson().GetProperty("rows") is var rows && rows.GetArrayLength() == 0)
            return null;

        try
        {
            var row = TypedRow.Parse(User.TableName.Player, rows[0].GetRawText());
            var profile = new User.PlayerData(row) { inDate = inDate };
            AddPlayerData(profile);
            NoteSeen(inDate, rows[0].TryGetProperty("updatedAt", out var stamp) ? stamp.GetProperty("S").ToString() : "");
            return profile;
        }
        catch (RowFormatException error)
        {
            Log.Warning($"The profile of {inDate} can't be read", error);
            return null;
        }
    }
}
