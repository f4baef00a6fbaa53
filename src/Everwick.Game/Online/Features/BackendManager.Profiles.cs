using Everwick.Backend;

namespace Everwick.Game;

public sealed partial class BackendManager
{
    const int MaxLoadedPlayers = 140;

    readonly Dictionary<string, User.PlayerData> loadedPlayerData = [];

    /// <summary>Another player's profile, or null. For the player's own id the callback is never called.</summary>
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

    public User.PlayerData? GetPlayerData(string inDate) => loadedPlayerData.GetValueOrDefault(inDate);

    /// <summary>Keeps a profile for later, unless too many are kept already.</summary>
    public void AddPlayerData(User.PlayerData playerData)
    {
        if (loadedPlayerData.Count < MaxLoadedPlayers || loadedPlayerData.ContainsKey(playerData.inDate))
            loadedPlayerData[playerData.inDate] = playerData;
    }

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
