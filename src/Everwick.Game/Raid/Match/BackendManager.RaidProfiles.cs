using Everwick.Backend;

namespace Everwick.Game;

public sealed partial class BackendManager
{
    /// <summary>
    /// A raid partner's profile, fetched without covering the fight; null when it can't be had. It is always read
    /// anew: the partner published its build on entering the room, and fights with its skills of today.
    /// </summary>
    public void GetRaidProfile(string nickname, Action<User.PlayerData?> callback) =>
        Client.Enqueue(new Api.FindPlayer(nickname), result =>
        {
            if (result.IsSuccess)
                GetUserData(result.ReadJson().GetProperty("row").GetProperty("inDate").ToString(), callback, force: true);
            else
                callback(null);
        });
}
