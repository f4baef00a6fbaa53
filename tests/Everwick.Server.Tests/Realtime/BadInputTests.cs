/*
 * Sends bad input to a running service over one hand-made SignalR link while a second player, Ann,
 * stays connected through the game's client. Each refused call comes back as a HubException or a
 * match code and leaves the link fit for the next call, until one oversized message ends it. Ann's
 * channel query then shows that the service still answers. The log is compared last, so the order
 * of the calls fixes the order of the expected lines.
 */
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Client;

namespace Everwick.Server.Tests;

public sealed class BadInputTests : RealtimeTest
{
    [Fact]
    public async Task Unknown_calls_wrong_types_and_huge_messages_are_refused_and_others_talk_on()
    {
        var ann = Online("Ann");
        var mallory = Guest("Mallory");
        var raw = (await Link(mallory)).Connection;

        // Each kind of bad input costs one line of the log, however often it comes.
        for (var i = 0; i < 3; i++)
        {
            // The name differs on each pass, yet the log ends with one UnknownMethod line, so a
            // new name does not count as a new kind.
            await Assert.ThrowsAsync<HubException>(() => raw.InvokeAsync<string>($"DropTables{i}"));
            await Assert.ThrowsAsync<HubException>(() => raw.InvokeAsync<ChatError>(Realtime.Calls.SendChat, 42, 43));
            await Assert.ThrowsAsync<HubException>(() => raw.InvokeAsync<ChatError>(Realtime.Calls.SendChat, ""));
        }

        await Assert.ThrowsAsync<HubException>(() => raw.InvokeAsync<string>("Unbound", "anything"));
        await Assert.ThrowsAsync<HubException>(() => raw.InvokeAsync<int>(Realtime.Calls.KickUser, new { x = 1 }));
        await Assert.ThrowsAsync<HubException>(() => raw.InvokeAsync<bool>(Realtime.Calls.Relay, new byte[5000]));
        // These two are well-formed calls, so they return a code instead of throwing, and they add
        // nothing to the log.
        Assert.Equal(MatchCodes.InvalidRoom, await raw.InvokeAsync<int>(Realtime.Calls.EnterGameRoom, "someone's"));
        Assert.Equal(MatchCodes.NotInRoom, await raw.InvokeAsync<int>(Realtime.Calls.LeaveRoom));

        // A message past the limit is not even read: the connection goes, and the service stays.
        var closed = new TaskCompletionSource();
        raw.Closed += _ =>
        {
            closed.TrySetResult();
            return Task.CompletedTask;
        };
        // Not awaited, because the link drops while the message is on its way; the Closed handler
        // set above is what the test waits for.
        _ = raw.SendAsync(Realtime.Calls.SendChat, new string('x', 3 * Realtime.MaxMessageBytes));
        await closed.Task.WaitAsync(TimeSpan.FromSeconds(10));

        List<ChatChannel>? channels = null;
        ann.Live.ChatChannels("chat-0", list => channels = list);
        Until(() => channels is not null, "the service still answers");
        Assert.Equal(0, channels![0].JoinedUserCount);

        Until(() => Logs.Lines.Any(line => line.Contains("size limit")), "the size is logged");
        Assert.Equal(
            [CallScreen.UnknownMethod, CallScreen.WrongArguments, "The line is empty.",
                "The raid message is missing or too big.", "a message past the size limit"],
            Logs.Lines.Select(line => line[(line.IndexOf(": ", StringComparison.Ordinal) + 2)..]));
    }
}
