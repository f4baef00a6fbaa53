/*
 * Serves the leaderboards: places on a board, the caller's own place, the reward bands, and new
 * scores. Every handler reaches a board through Open, which closes ended periods and refuses an
 * unknown board, so later calls can count on one that exists. Because Open may write, even the
 * listings are registered with ForPlayers and not with Reads, whose connection is read-only. A
 * refusal undoes whatever the transaction had changed.
 */
namespace Everwick.Server;

/// <summary>The leaderboards.</summary>
static class RankOperations
{
    const int MaxListed = 100;
    const int MaxNameLength = 20;

    public static void Map(Router router)
    {
        // The limit is clamped instead of refused: 500 asks for 100 places, and -5 asks for 0.
        router.ForPlayers<Api.GetRanks>((call, _, request) => Listing(call, request.Board,
            Open(call, request.Board).Places(request.Board, Math.Clamp(request.Limit, 0, MaxListed))));
        // Anything but exactly one place, such as an empty list, is answered as not found.
        router.ForPlayers<Api.GetMyRank>((call, account, request) =>
            Open(call, request.Board).Places(request.Board, only: account) is [_] own
                ? Listing(call, request.Board, own)
                : throw Refusal.NotFound("rank"));
        router.ForPlayers<Api.UpdateScore>(UpdateScore);
        router.ForPlayers<Api.GetRankRewards>((call, _, request) => new
        {
            rows = Open(call, request.Board).Bands(request.Board)
                .Select(band => new { startRank = band.First, endRank = band.Last, rewardItemCount = band.Gems }),
        });
    }

    /// <summary>The boards as they stand now, provided that this one is among them.</summary>
    static BoardStore Open(Call call, string board)
    {
        call.Store.Boards.CloseEndedPeriods(call.Store.Mail);
        return call.Store.Boards.ScoreColumn(board) is null ? throw Refusal.NotFound("board") : call.Store.Boards;
    }

    static object Listing(Call call, string board, List<BoardStore.Place> places) => new
    {
        rows = places.Select(place => TypedValue.Row(
            ("gamerIndate", place.InDate),
            ("nickname", place.Nickname),
            ("GuestNickname", place.GuestName),
            ("rank", place.Rank),
            ("score", place.Score))),
        totalCount = call.Store.Boards.Count(board),
    };

    static object UpdateScore(Call call, Account account, Api.UpdateScore request)
    {
        Refusal.Unless(double.IsFinite(request.Score) && request.Score >= 0, "A score is a finite number, 0 or more.");
        Refusal.Unless(
            request.GuestNickname.Length <= MaxNameLength && NameRules.HasNicknameLetters(request.GuestNickname),
            "That name is not allowed.");

        var boards = Open(call, request.Board);
        var columns = new WriteParams
        {
            { boards.ScoreColumn(request.Board)!, request.Score },
            { "GuestNickname", request.GuestNickname },
        };
        // The player's own row is merged first, then the board is set. Both share the transaction,
        // so a row that is missing or grows too large leaves the board unchanged too.
        RowOperations.Merge(
            call, account, RowOperations.OwnRow(call, account, PlayerTables.Rank, request.InDate), columns.ToElement());
        boards.SetScore(request.Board, account, request.Score, request.GuestNickname);
        return Router.Done;
    }
}
