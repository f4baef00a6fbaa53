/*
 * Checks mail, the idle board's prizes and purchase receipts against a running service whose clock
 * the tests move. Goods are handed over in two steps: a call receives a post or validates a
 * receipt, and a later SaveRows names its id as delivered. Until that save the goods are still
 * owed, so a new login finds the post again and a receipt reads as undelivered. Guests log in anew
 * wherever a test needs a fresh session.
 */
using System.Globalization;
using System.Text.Json;

namespace Everwick.Server.Tests;

public sealed class RewardTests : ServiceTest
{
    [Fact]
    public void A_post_pays_once_and_returns_only_if_its_goods_were_never_saved()
    {
        var (ann, bob) = (Guest("Ann"), Guest("Bob"));
        // Without a named recipient the mail reaches both guests, and each has a claim of their
        // own.
        Operator.SendMail(null, "Gift", "", ["Gem=100"]);
        var id = Posts(ann, Api.PostKind.Admin).Single().GetProperty("inDate").ToString();
        var receive = new Api.ReceivePost(Api.PostKind.Admin, id);

        Ok(ann.Call(receive));
        Assert.Equal("404", ann.Call(receive).StatusCode);

        // Ann logs in again without having saved, so the post is back and the same id can be
        // received a second time.
        ann = Guest("Ann");
        Ok(ann.Call(receive));
        // The save writes no rows; its second argument alone settles the post, which then stays
        // away from the next login.
        Ok(ann.Call(new Api.SaveRows([], new([id], []))));
        Assert.Empty(Posts(Guest("Ann"), Api.PostKind.Admin));

        Assert.Single(Posts(bob, Api.PostKind.Admin));
        // Bob never claimed his post, so nothing holds it past its expiry.
        Clock.Advance(TimeSpan.FromDays(7));
        Assert.Equal("404", bob.Call(receive).StatusCode);
    }

    [Fact]
    public void A_post_that_was_claimed_in_time_outlasts_its_expiry_until_its_goods_are_saved()
    {
        var ann = Guest("Ann");
        Operator.SendMail(null, "Gift", "", ["Gem=100"], days: 1);
        Ok(ann.Call(new Api.ReceiveAllPosts(Api.PostKind.Admin)));

        // The post lasted one day and two have passed. It is still listed because Ann claimed it
        // in time and no save has named it as delivered.
        Clock.Advance(TimeSpan.FromDays(2));

        Assert.Single(Posts(Guest("Ann"), Api.PostKind.Admin));
    }

    [Fact]
    public void A_post_to_one_player_is_out_of_anothers_reach()
    {
        var (ann, bob) = (Guest("Ann"), Guest("Bob"));
        Operator.SendMail("Ann", "Gift", "", ["Gem=100"]);
        var id = Posts(ann, Api.PostKind.Admin).Single().GetProperty("inDate").ToString();

        Assert.Equal("404", bob.Call(new Api.ReceivePost(Api.PostKind.Admin, id)).StatusCode);
        // Goods are checked when the mail is sent: Gem is accepted above, while Gems throws.
        Assert.Throws<ArgumentException>(() => Operator.SendMail("Ann", "Gift", "", ["Gems=100"]));
    }

    /// <summary>
    /// The clock starts on Wednesday noon in UTC+9. Twelve hours lead to the coming midnight, where
    /// the Test board ends; four days more lead to the midnight that begins Monday, where the Live
    /// board ends.
    /// </summary>
    [Theory]
    [InlineData(Realm.Live, 4 * 24 + 12)]
    [InlineData(Realm.Test, 12)]
    public void The_idle_board_ends_at_midnight_in_Korea_and_mails_its_rewards_once(Realm realm, int hoursToGo)
    {
        var board = Boards.IdleRank(0);
        var (ann, bob) = (Guest("Ann", realm), Guest("Bob", realm));
        Ok(ann.Call(new Api.UpdateScore(board, Insert(ann, "RankData", []), 1e30, "Ann")));
        Ok(bob.Call(new Api.UpdateScore(board, Insert(bob, "RankData", []), 2e30, "Bob")));
        // The row was inserted empty, so this value can only come from UpdateScore, which writes
        // the score into the row as well.
        Assert.Equal("1E+30", Stored(ann, "RankData", "IdleRank"));

        // One second before the end the board still ranks Ann second and no prize has been posted.
        Clock.Advance(TimeSpan.FromHours(hoursToGo) - TimeSpan.FromSeconds(1));
        Assert.Contains("\"rank\":{\"N\":\"2\"}", ann.Call(new Api.GetMyRank(board)).Body);
        Assert.Empty(Posts(ann, Api.PostKind.Rank));

        Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal("404", ann.Call(new Api.GetMyRank(board)).StatusCode);
        // Both get the prize for taking part in the total, and one for their bracket: Bob's 2e30
        // is first (1-1), Ann's 1e30 falls into 2-3.
        Assert.Equal(["IdleRank Total", "IdleRank (2-3)"], Titles(ann));
        Assert.Equal(["IdleRank Total", "IdleRank (1-1)"], Titles(bob));

        static IEnumerable<string> Titles(BackendClient client) =>
            Posts(client, Api.PostKind.Rank).Select(post => post.GetProperty("title").ToString());
    }

    [Fact]
    public void The_idle_board_posts_its_prizes_at_the_hour_by_itself_and_a_restart_posts_them_not_twice()
    {
        var board = Boards.IdleRank(0);
        var ann = Guest("Ann", Realm.Test);
        Ok(ann.Call(new Api.UpdateScore(board, Insert(ann, "RankData", []), 5, "Ann")));
        // Date drops the time and the offset, so the offset is given again. From 12:00 in UTC+9
        // this gives the midnight 12 hours ahead, whatever the time zone of the machine.
        var midnight = new DateTimeOffset(Clock.GetUtcNow().ToOffset(TimeSpan.FromHours(9)).Date, TimeSpan.FromHours(9))
            .AddDays(1);

        // Nobody calls the service across midnight, so only its own timer can post within these
        // two minutes. Prizes posted as late as the restart or the next login would be dated five
        // hours on and fail the range check.
        Clock.Advance(midnight - Clock.GetUtcNow() + TimeSpan.FromMinutes(2));
        Clock.Advance(TimeSpan.FromHours(5));
        Service.Dispose();
        Service = Service.StartEmbedded(Options);
        var posts = Posts(Guest("Ann", Realm.Test), Api.PostKind.Rank);

        // One total and one bracket prize; a restart that posted again would make four.
        Assert.Equal(2, posts.Count);
        Assert.All(posts, post => Assert.InRange(
            DateTimeOffset.Parse(post.GetProperty("sentDate").ToString(), CultureInfo.InvariantCulture),
            midnight, midnight.AddMinutes(2)));
    }

    [Fact]
    public void A_receipt_holds_only_for_its_own_account_and_product_and_only_unaltered()
    {
        var (ann, bob) = (Guest("Ann"), Guest("Bob"));
        var products = Options.Content.Current.Products.Take(2).ToArray();
        var receipt = Ok(ann.Call(new Api.PlaceOrder(products[0]))).GetProperty("receipts")[0].ToString();
        var signed = Receipt.Parse(receipt);
        // Only the text changes; the rest of the signed receipt is copied as it was and no longer
        // matches.
        var forged = (signed with { Json = signed.Json.Replace("everwick", "other") }).ToText();

        Assert.True(bob.Call(new Api.ValidateReceipt(receipt, products[0])).IsRefusal);
        Assert.True(ann.Call(new Api.ValidateReceipt(receipt, products[1])).IsRefusal);
        Assert.True(ann.Call(new Api.ValidateReceipt(forged, products[0])).IsRefusal);
        Assert.True(ann.Call(new Api.ValidateReceipt("[]", products[0])).IsRefusal);
        // Validating a receipt doesn't mark it as delivered, however often it is done.
        Assert.False(IsDelivered());

        Ok(ann.Call(new Api.SaveRows([], new([], [signed.ReadPurchase().OrderId]))));
        Assert.True(IsDelivered());

        // Validation must still succeed after delivery, as Ok demands; only the flag changes.
        bool IsDelivered() =>
            Ok(ann.Call(new Api.ValidateReceipt(receipt, products[0]))).GetProperty("isDelivered").GetBoolean();
    }

    /// <summary>
    /// Ok fails the test if the listing is refused, so an empty list does mean that there are no
    /// posts.
    /// </summary>
    static List<JsonElement> Posts(BackendClient client, Api.PostKind kind) =>
        [.. Ok(client.Call(new Api.ListPosts(kind, 10))).GetProperty("postList").EnumerateArray()];
}
