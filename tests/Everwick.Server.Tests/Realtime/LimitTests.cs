/*
 * Measures the limits on realms, chat lines, calls, links and log lines by opening several raw
 * links for one login. Calls are spread over the links in turn, so that an allowance kept per link
 * would let more through than the test accepts. Time matters only where a test advances Clock,
 * which is how an allowance refills. The helpers at the end turn a raw call into a plain result:
 * whether it was answered, a channel's id or its head count.
 */
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Client;

namespace Everwick.Server.Tests;

/// <summary>What one account can do to the live channel, however many links it opens.</summary>
public sealed class LimitTests : RealtimeTest
{
    [Fact]
    public async Task A_realm_that_the_operator_did_not_open_is_refused_and_never_made()
    {
        // The service is replaced before anybody connects. Assigning it to the shared property
        // matters, because Link and Guest take their address from there.
        Service.Dispose();
        Service = Service.StartEmbedded(Options with { HasDevRealms = false }, Logs);
        var ann = Guest("Ann");

        // "1" and "Dev,Test" are forms that .NET's enum parsing accepts, and "live" differs from
        // the valid name only in case; all of them have to be refused.
        foreach (var realm in (string[])["Dev", "Test", "1", "Dev,Test", "live", ""])
        {
            var link = await Link(ann, realm);
            await link.Closed;
            // The link may be seen to close before its notification is recorded, so both are
            // waited for.
            Until(() => !link.Heard.IsEmpty, $"the link to {realm} hears why");
            Assert.Equal(["OnAuthorize(False,bad realm)"], link.Heard);
        }

        Assert.False(File.Exists(RealmStore.PathOf(Options.Folder, Realm.Dev)));
        Assert.False(File.Exists(RealmStore.PathOf(Options.Folder, Realm.Test)));
        // The default realm still takes a link. The call is answered, with false because this link
        // has joined no channel.
        Assert.False(await (await Link(ann)).Connection.InvokeAsync<bool>(Realtime.Calls.IsChatConnected));
    }

    [Fact]
    public async Task Chat_lines_are_counted_for_the_account_across_all_of_its_links()
    {
        var ann = Guest("Ann");
        var bob = InChannel("Bob");
        var links = new[] { await Link(ann), await Link(ann), await Link(ann) };
        var channel = await Channel(links[0]);
        foreach (var link in links)
            Assert.True(await link.Connection.InvokeAsync<bool>(Realtime.Calls.JoinChannel, "chat-0", channel));

        // Four lines from each of three links, at once: the account's five go, as they would from one link.
        var answers = new List<ChatError>();
        for (var i = 0; i < 12; i++)
            answers.Add(await links[i % 3].Connection.InvokeAsync<ChatError>(Realtime.Calls.SendChat, $"line {i}"));
        Assert.Equal(5, answers.Count(answer => answer.IsSuccess));
        Assert.All(answers.Skip(5), answer => Assert.Equal(429, answer.Detail));

        // Nothing refused was stored or heard; somebody else still talks, and Ann again a second later.
        var said = new List<ChatError>();
        bob.Live.SendChat("hello", said.Add);
        // Ann's five accepted lines and Bob's own make six, so his line got through while her
        // allowance was spent.
        Until(() => said.Count == 1 && bob.Lines.Count == 6, "Bob hears his own line");
        Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.True((await links[2].Connection.InvokeAsync<ChatError>(Realtime.Calls.SendChat, "again")).IsSuccess);
        Until(() => bob.Lines.Count == 7, "Bob hears Ann's line");
        Assert.True(said[0].IsSuccess);
        Assert.Equal(
            ["line 0", "line 1", "line 2", "line 3", "line 4", "hello", "again"],
            bob.Lines.Select(line => ChatText.FromWire(line.Message).Line));
        // Carol's history holds the five lines, "hello" and "again"; the seven refused lines were
        // not stored.
        Assert.Equal(7, InChannel("Carol").History[0].Count);
    }

    [Fact]
    public async Task Calls_are_counted_for_the_account_and_a_new_link_does_not_refill_them()
    {
        var ann = Guest("Ann");
        var links = new[] { await Link(ann), await Link(ann), await Link(ann) };

        var answered = 0;
        // Each link makes 30 of the 90 calls, so an allowance of 60 per link would answer them
        // all. Exactly 60 answers means that the three share one.
        for (var i = 0; i < 90; i++)
            answered += await Answers(links[i % 3]) ? 1 : 0;
        Assert.Equal(60, answered);

        // Hanging up and coming back gives nothing back; waiting does, and nobody else was held up meanwhile.
        foreach (var link in links)
            await link.Connection.StopAsync();
        var again = await Link(ann);
        // The new link itself opens, but its first call is refused, since the allowance belongs to
        // the account.
        Assert.False(await Answers(again));
        Assert.True(await Answers(await Link(Guest("Bob"))));
        Clock.Advance(TimeSpan.FromSeconds(1));
        // The same link is used again, which shows that a refused call does not close it.
        Assert.True(await Answers(again));
    }

    [Fact]
    public async Task Past_three_links_the_oldest_goes_and_the_game_coming_back_gets_in()
    {
        // The watcher belongs to Bob, so it takes none of Ann's places and can read the head count
        // throughout.
        var (ann, watcher) = (Guest("Ann"), await Link(Guest("Bob")));
        var oldest = await Link(ann);
        // The oldest link joins a channel so that its removal shows in the head count, which goes
        // from 1 back to 0.
        Assert.True(await oldest.Connection.InvokeAsync<bool>(
            Realtime.Calls.JoinChannel, "chat-0", await Channel(watcher)));
        var others = new[] { await Link(ann), await Link(ann) };
        Assert.Equal(1, await Joined(watcher));

        // The game's own link comes in on top of three.
        var game = new Listener(ann);
        game.Live.Start();
        // This listener was not made by Online, so Until does not poll it and the condition has
        // to.
        Until(() => { game.Live.Poll(); return game.IsUp; }, "the game's link is up");

        await oldest.Closed;
        Until(() => !oldest.Heard.IsEmpty, "the oldest link hears why");
        Assert.Equal([$"OnAuthorize(False,{RealtimeStore.Replaced})"], oldest.Heard);
        Assert.Equal(0, await Joined(watcher));
        foreach (var link in others)
            Assert.True(await Answers(link));
    }

    [Fact]
    public async Task A_flood_of_refused_calls_costs_one_short_line_for_each_kind()
    {
        // Records what the web framework itself logs, to show that refused calls don't spill over
        // into that log.
        var framework = new LogRecorder();
        Service.HostLogging.AddProvider(framework);
        var mallory = (await Link(Guest("Mallory"))).Connection;

        // The clock stands still, so the allowance runs out partway. Later rounds still throw a
        // HubException, but for speed, which gives the third and last kind of log line.
        for (var i = 0; i < 200; i++)
        {
            await Assert.ThrowsAsync<HubException>(() => mallory.InvokeAsync<string>("DropTables"));
            await Assert.ThrowsAsync<HubException>(() => mallory.InvokeAsync<ChatError>(Realtime.Calls.SendChat, ""));
        }

        Assert.Equal(
            [CallScreen.UnknownMethod, "The line is empty.", "calls too fast"],
            Logs.Lines.Select(line => line[(line.IndexOf(": ", StringComparison.Ordinal) + 2)..]));
        Assert.All(Logs.Lines, line => Assert.DoesNotContain('\n', line));
        Assert.Empty(framework.Lines);
    }

    /// <summary>
    /// Only whether the call gets through counts, so its value is dropped. A HubException means
    /// refused; another exception, such as one from a closed link, is not caught and fails the
    /// test.
    /// </summary>
    async Task<bool> Answers(RawLink link)
    {
        try
        {
            await link.Connection.InvokeAsync<bool>(Realtime.Calls.IsChatConnected);
            return true;
        }
        catch (HubException)
        {
            return false;
        }
    }

    async Task<string> Channel(RawLink via) =>
        (await via.Connection.InvokeAsync<List<ChatChannel>>(Realtime.Calls.ChatChannels, "chat-0"))[0].InDate;

    /// <summary>
    /// The call is charged to the account behind the given link, so a test that counts calls should
    /// ask through another player.
    /// </summary>
    async Task<int> Joined(RawLink via) =>
        (await via.Connection.InvokeAsync<List<ChatChannel>>(Realtime.Calls.ChatChannels, "chat-0"))[0].JoinedUserCount;
}
