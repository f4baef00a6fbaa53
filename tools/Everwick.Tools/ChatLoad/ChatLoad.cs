using System.CommandLine;
using System.Text.Json;

namespace Everwick.Tools;

/// <summary>
/// The <c>chat-load</c> verb: many players in one channel of a service of its own, each also in a pair of friends,
/// and what reached them: lines lost, doubled or out of order, how long they took, and what the service grew by.
/// </summary>
public static class ChatLoad
{
    public static Command Command()
    {
        var clients = new Option<int>("--clients") { Description = "Players in the channel.", DefaultValueFactory = _ => 200 };
        var seconds = new Option<int>("--seconds") { Description = "How long they talk.", DefaultValueFactory = _ => 60 };
        var interval = new Option<double>("--interval")
        {
            Description = "Seconds between two lines of one player.",
            DefaultValueFactory = _ => 3,
        };
        var command = new Command("chat-load", "Puts a service's chat under load, on loopback, and measures it.")
        {
            clients, seconds, interval,
        };
        command.SetAction(parsed =>
        {
            using var run = new ChatLoadRun(parsed.GetValue(clients), parsed.GetValue(interval));
            var outcome = run.Talk(TimeSpan.FromSeconds(parsed.GetValue(seconds)));
            Console.WriteLine(JsonSerializer.Serialize(outcome));
            return 0;
        });
        return command;
    }
}
