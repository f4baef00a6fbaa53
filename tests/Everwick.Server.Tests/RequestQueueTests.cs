/*
 * Checks that queued saves go out in the order of queueing and that their callbacks run only when
 * the test's own thread calls Finish or Poll.
 */
namespace Everwick.Server.Tests;

public sealed class RequestQueueTests : ServiceTest
{
    [Fact]
    public void Queued_requests_go_out_in_order_and_are_answered_only_on_the_thread_that_asks()
    {
        var ann = Guest("Ann");
        var id = Insert(ann, "CoinData", []);
        var answers = new List<(int Gems, int Thread)>();
        var tickets = Enumerable.Range(1, 20).Select(gems => ann.Enqueue(
            new Api.SaveRows([Write("CoinData", id, new() { { "Gem", gems } })]),
            _ => answers.Add((gems, Environment.CurrentManagedThreadId)))).ToList();

        // While paused, Poll hands out nothing: the single answer is the one that Finish waited
        // for. The other 19 stay queued until Poll runs unpaused.
        ann.Queue.IsPaused = true;
        ann.Queue.Finish(tickets[^1]);
        ann.Queue.Poll();
        Assert.Single(answers);
        Assert.Equal("20", Stored(ann, "CoinData", "Gem"));

        ann.Queue.IsPaused = false;
        ann.Queue.Poll();
        Assert.Equal([20, .. Enumerable.Range(1, 19)], answers.Select(answer => answer.Gems));
        Assert.All(answers, answer => Assert.Equal(Environment.CurrentManagedThreadId, answer.Thread));
    }
}
