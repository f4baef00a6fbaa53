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

    /// <summary>
    /// The battle-score board's top places by nickname, read without covering the screen, and whether they are the
    /// whole board; null when it can't be read.
    /// </summary>
    public void GetBoardRanks(Action<(Dictionary<string, int> Ranks, bool IsWhole)?> callback) =>
        Client.Enqueue(new Api.GetRanks(GetRankUUID(BackendCustom.RankUUID.Type.BattleScore), TopRankerCount), result =>
        {
            if (!result.IsSuccess)
            {
                callback(null);
                return;
            }

            var board = result.Read<BackendCustom.RankListData>();
            var ranks = new Dictionary<string, int>(StringComparer.Ordinal);
            foreach (var row in board.rows)
            {
                if ((row.nickname?.S ?? row.GuestNickname.S) is { Length: > 0 } name
                    && int.TryParse(row.rank.N, System.Globalization.CultureInfo.InvariantCulture, out var rank))
                    ranks.TryAdd(name, rank);
            }

            callback((ranks, board.rows.Length < TopRankerCount));
        });
}
