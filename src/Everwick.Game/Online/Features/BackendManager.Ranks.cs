using System.Globalization;
using Everwick.Backend;

namespace Everwick.Game;

public sealed partial class BackendManager
{
    public const int TopRankerCount = 100;

    /// <summary>How long a score that found no service waits before it is sent again.</summary>
    public const float ScoreRetrySeconds = 5;

    BackendCustom.RankRewardListData? rankRewardListData;

    /// <summary>The newest score asked for on each board.</summary>
    readonly Dictionary<BackendCustom.RankUUID.Type, double> newestScores = [];

    /// <summary>The boards whose newest score has yet to reach them, because the service was out of reach.</summary>
    readonly HashSet<BackendCustom.RankUUID.Type> unsentScores = [];
    FrameTask? scoreRetry;
    bool isScoreUnreachable;

    public string GetRankUUID(BackendCustom.RankUUID.Type type)
    {
        var server = GetServerInfo(DataManager.Instance.CurrentServer());
        return (type == BackendCustom.RankUUID.Type.BattleScore ? server?.battleScoreRank : server?.idleRank) ?? "";
    }

    /// <summary>Loads the top of a board.</summary>
    public void GetRank(BackendCustom.RankUUID.Type type, Action<BackendCustom.RankListData> loaded)
    {
        Dialogs.Busy();
        Client.Enqueue(new Api.GetRanks(GetRankUUID(type), TopRankerCount), result =>
        {
            Dialogs.Done();
            if (Succeeded(result, "GetRankList"))
                loaded(result.Read<BackendCustom.RankListData>());
        });
    }

    /// <summary>Reads the player's place into the profile, and hands it on; null when the player has none.</summary>
    public void GetMyRank(BackendCustom.RankUUID.Type type, Action<BackendCustom.RankListData?>? answered = null) =>
        Client.Enqueue(new Api.GetMyRank(GetRankUUID(type)), result =>
        {
            // "404" only means that the player is not on the board yet.
            var reply = result.StatusCode != "404" && Succeeded(result, "GetMyRank")
                ? result.Read<BackendCustom.RankListData>()
                : null;
            var (rank, score) = reply?.rows is [var own, ..] ? TakeOwnRank(type, own) : (0, 0.0);
            if (type == BackendCustom.RankUUID.Type.IdleRank)
                IdleRankScreens.ShowMyRank(rank, score);
            answered?.Invoke(reply);
        });

    /// <summary>
    /// Uploads a score. The player's "RankData" row must have been saved first; while that save, or the upload, finds
    /// no service, the newest score is sent again until the board has it.
    /// </summary>
    public void UpdateRank(BackendCustom.RankUUID.Type type, double score)
    {
        newestScores[type] = score;
        unsentScores.Remove(type);
        if (CheckWhiteList())
            return;

        if (score is not > 0)
        {
            if (tableIndates.ContainsKey(User.TableName.Rank))
                GetMyRank(type);
            return;
        }

        if (tableIndates.GetValueOrDefault(User.TableName.Rank) is not { Length: > 0 } inDate)
        {
            SendScoreLater(type);
            return;
        }

        Client.Enqueue(new Api.UpdateScore(GetRankUUID(type), inDate, score, nickName), result =>
        {
            if (!result.IsSuccess && !result.IsAnswered)
            {
                // Only the first of a run of failures is reported, as for saves.
                if (!isScoreUnreachable)
                    FBLog(result, "UpdateUserScore");
                isScoreUnreachable = true;
                SendScoreLater(type);
                return;
            }

            isScoreUnreachable = false;
            if (Succeeded(result, "UpdateUserScore"))
                GetMyRank(type);
        });
    }

    /// <summary>Sends the board's newest score again in a while; one sent meanwhile outranks the one that failed.</summary>
    void SendScoreLater(BackendCustom.RankUUID.Type type)
    {
        unsentScores.Add(type);
        scoreRetry ??= StartTask(SendUnsentScores());
    }

    IEnumerator<Wait> SendUnsentScores()
    {
        yield return Wait.RealSeconds(ScoreRetrySeconds);
        scoreRetry = null;
        foreach (var type in unsentScores.ToArray())
            UpdateRank(type, newestScores[type]);
    }

    /// <summary>The idle-rank reward bands; null, and a request for them, until they have arrived.</summary>
    public BackendCustom.RankRewardListData? GetRankRewardListData()
    {
        if (rankRewardListData is null)
            GetRankRewardList(BackendCustom.RankUUID.Type.IdleRank);
        return rankRewardListData;
    }

    public void GetRankRewardList(BackendCustom.RankUUID.Type type) =>
        Client.Enqueue(new Api.GetRankRewards(GetRankUUID(type)), result =>
        {
            if (Succeeded(result, "GetRankRewardList"))
                IdleRankScreens.ShowBands(rankRewardListData = result.Read<BackendCustom.RankRewardListData>());
        });

    static (int Rank, double Score) TakeOwnRank(BackendCustom.RankUUID.Type type, BackendCustom.RankData own)
    {
        var profile = DataManager.Instance.PlayerRecord;
        var rank = int.Parse(own.rank.N ?? "0", CultureInfo.InvariantCulture);
        var score = double.Parse(own.score.N ?? "0", CultureInfo.InvariantCulture);
        if (type == BackendCustom.RankUUID.Type.BattleScore)
            profile.BattleScoreRank = rank;
        else
            (profile.IdleRank, profile.IdleRankDamage) = (rank, score);
        return (rank, score);
    }
}
