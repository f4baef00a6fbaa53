/*
 * Stops the service under two connected players and starts it again with the same options, to show
 * that clients reconnect by themselves and that the chat history outlives the process. Lines count
 * only once acknowledged, so the test waits for all five answers before the stop. Join runs before
 * and after the restart and returns the channel's id, which has to stay the same.
 */
namespace Everwick.Server.Tests;

public sealed class RestartTests : RealtimeTest
{
    [Fact]
    public void After_a_restart_both_come_back_by_themselves_and_no_acknowledged_line_is_lost()
    {
        var (ann, bob) = (Online("Ann"), Online("Bob"));
        var channel = Join(ann);
        Join(bob);

        var acknowledged = new List<string>();
        for (var i = 0; i < 5; i++)
        {
            var text = $"before {i}";
            ann.Live.SendChat(text, answer =>
            {
                if (answer.IsSuccess)
                    acknowledged.Add(text);
            });
        }

        Until(() => acknowledged.Count == 5, "the lines are acknowledged");
        // Read before the stop and used again below, because the clients keep trying the address
        // they were given.
        var port = Service.Address.Port;
        Service.Dispose();
        Until(() => !ann.IsUp && !bob.IsUp, "both notice the drop");
        Assert.Contains("left False", ann.Heard);

        Service = Service.StartEmbedded(Options, port: port);
        Until(() => ann.IsUp && bob.IsUp, "both come back");
        Assert.Equal(channel, Join(bob));
        // The history runs newest first, so i = 0 stands for "before 4" and i = 4 for "before 0".
        Assert.Equal(
            Enumerable.Range(0, 5).Select(i => $"before {4 - i}"),
            bob.History[^1].Select(line => ChatText.FromWire(line.Message).Line));
    }

    string Join(Listener player)
    {
        List<ChatChannel>? channels = null;
        player.Live.ChatChannels("chat-0", list => channels = list);
        Until(() => channels is not null, "the channels");
        // A listener keeps its earlier histories, so a join is recognised by the count growing,
        // not by there being one.
        var joins = player.History.Count;
        player.Live.JoinChannel("chat-0", channels![0].InDate);
        Until(() => player.History.Count > joins, "the join");
        return channels[0].InDate;
    }
}
