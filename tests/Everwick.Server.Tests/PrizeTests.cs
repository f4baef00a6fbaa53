/*
 * Checks the limits on what players can win or buy: the size of a draw, the scores a board
 * accepts, the pay for a ranking period and the delivery of an order. Most tests call the service
 * as a guest and then read the stored rows or lists back, to show that a refusal changed nothing.
 * The weekly limit is tested directly on ProductLimit, with no service call.
 */
using System.Net;
using System.Text.Json;

namespace Everwick.Server.Tests;

public sealed class PrizeTests : ServiceTest
{
    [Fact]
    public void A_draw_is_of_a_card_that_exists_and_at_most_as_large_as_the_largest_summon()
    {
        var ann = Guest("Ann");
        var card = Ok(ann.Call(new Api.ListCards())).GetProperty("rows")[0]
            .GetProperty("selectedProbabilityFileId").GetProperty("N").ToString();

        // The counts 100, 101 and 0 stand on either side of the allowed range. The unknown card is
        // asked for a single draw, so that its 404 cannot come from the count.
        Assert.Equal(100, Ok(ann.Call(new Api.Draw(card, 100))).GetProperty("elements").GetArrayLength());
        Assert.Equal("400", ann.Call(new Api.Draw(card, 101)).StatusCode);
        Assert.Equal("400", ann.Call(new Api.Draw(card, 0)).StatusCode);
        Assert.Equal("404", ann.Call(new Api.Draw("12345", 1)).StatusCode);
    }

    [Theory]
    [InlineData("-1")]
    [InlineData("\"NaN\"")]
    [InlineData("\"Infinity\"")]
    [InlineData("1e999")]
    public async Task A_board_takes_only_finite_scores_of_0_or_more(string score)
    {
        var ann = Guest("Ann");
        var rank = Insert(ann, "RankData", new() { { "IdleRank", 5 } });

        // The body is written by hand because a double in the client could not produce these
        // texts: 1e999, for one, is beyond the range of the type.
        var response = await Post("UpdateScore", $$"""
            {"board":"{{Boards.IdleRank(0)}}","inDate":"{{rank}}","score":{{score}},"guestNickname":"Ann"}
            """, ann);

        Assert.Equal(HttpStatusCode.BadRequest, response.StatusCode);
        // A score update names a row as well as a board, so both must be untouched: the row keeps
        // its 5 and Ann has no rank.
        Assert.Equal("5", Stored(ann, "RankData", "IdleRank"));
        Assert.Equal("404", ann.Call(new Api.GetMyRank(Boards.IdleRank(0))).StatusCode);
    }

    [Fact]
    public void An_account_is_on_one_board_of_a_kind_and_paid_once_for_a_period()
    {
        var (ann, bob) = (Guest("Ann"), Guest("Bob"));
        var rank = Insert(ann, "RankData", []);
        Ok(bob.Call(new Api.UpdateScore(Boards.IdleRank(1), Insert(bob, "RankData", []), 1, "Bob")));
        // Ann reports the largest possible score to each server's board in turn. Each report must
        // take her off the board before, so she ends on the last one.
        foreach (var server in Enumerable.Range(0, Boards.ServerCount))
            Ok(ann.Call(new Api.UpdateScore(Boards.IdleRank(server), rank, double.MaxValue, "Ann")));
        // A board of another kind must not take her off the IdleRank board.
        Ok(ann.Call(new Api.UpdateScore(Boards.BattleScore(0), rank, 1, "Ann")));

        Assert.Equal("404", ann.Call(new Api.GetMyRank(Boards.IdleRank(1))).StatusCode);
        // Bob's score is 1, so he can be first here only if Ann's entry is gone.
        Assert.Contains("\"rank\":{\"N\":\"1\"}", bob.Call(new Api.GetMyRank(Boards.IdleRank(1))).Body);
        Clock.Advance(TimeSpan.FromDays(7));

        var posts = Ok(ann.Call(new Api.ListPosts(Api.PostKind.Rank, 100))).GetProperty("postList").EnumerateArray();
        // The whole list is compared: one post for the total and one for a single server's board,
        // however many boards Ann passed through.
        Assert.Equal(["IdleRank Total", "IdleRank (1-1)"], posts.Select(post => post.GetProperty("title").ToString()));
    }

    [Fact]
    public void A_product_is_sold_no_more_often_than_its_limit_and_an_order_is_delivered_once()
    {
        var ann = Guest("Ann");
        var coins = Insert(ann, "CoinData", new() { { "Gem", 0 } });
        // The order id is read out of the receipt, as a save must name it to take delivery.
        var order = Receipt.Parse(Ok(ann.Call(new Api.PlaceOrder("everwick.1100"))).GetProperty("receipts")[0]
            .ToString()).ReadPurchase().OrderId;
        // The first order counts against the limit before it is delivered.
        Assert.Equal("409", ann.Call(new Api.PlaceOrder("everwick.1100")).StatusCode);

        // The same session may say it again, when it never heard the answer: the save is the same, with the same goods.
        var delivery = new Api.SaveRows([Write("CoinData", coins, new() { { "Gem", 3000 } })], new([], [order]));
        Ok(ann.Call(delivery));
        Ok(ann.Call(delivery));

        // Signing in again gives Ann a new session, for which the same order is no longer a repeat
        // but a second delivery.
        ann = Guest("Ann");
        var again = ann.Call(new Api.SaveRows([Write("CoinData", coins, new() { { "Gem", 6000 } })], new([], [order])));
        Assert.Equal("409", again.StatusCode);
        // The save is refused as a whole: the 6000 sent along with the spent order is not written.
        Assert.Equal("3000", Stored(ann, "CoinData", "Gem"));
        // The delivered order stays on the list.
        Assert.Equal(1, Ok(ann.Call(new Api.ListOrders(false))).GetProperty("receipts").GetArrayLength());
    }

    [Theory]
    [InlineData("2026-03-15T09:59:59Z", false)]
    [InlineData("2026-03-15T10:00:00Z", true)]
    public void A_weekly_limit_holds_until_the_week_is_over_in_any_zone(string now, bool allows)
    {
        // One purchase a week: with one already placed, the next is refused until the turn of the
        // week and allowed from that very second.
        var weekly = new ProductLimit(ProductLimit.Period.Weekly, 1);
        // Monday noon in London is Monday in every zone; the week is over first at UTC+14, on Sunday at 10:00 here.
        var placed = DateTimeOffset.Parse("2026-03-09T12:00:00Z");

        Assert.Equal(allows, weekly.Allows([placed], DateTimeOffset.Parse(now)));
    }
}
