using Everwick.Backend;

namespace Everwick.Game;

public sealed partial class BackendManager
{
    /// <summary>A raid partner's profile, fetched without covering the fight; null when it can't be had.</summary>
    public void GetRaidProfile(string nickname, Action<User.PlayerData?> callback) =>
        Client.Enqueue(new Api.FindPlayer(nickname), result =>
        {
            if (result.IsSuccess)
                GetUserData(result.ReadJson().GetProperty("row").GetProperty("inDate").ToString(), callback);
            else
                callback(null);
        });
}
