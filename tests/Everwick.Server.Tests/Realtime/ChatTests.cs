/*
 * Checks the chat from a player's call to what the others in the channel hear. InChannel returns
 * only when a player's history has arrived, so whatever is sent afterwards reaches that player as
 * a live line. Answers to SendChat collect in a list through callbacks, and Until polls the
 * listeners so that those callbacks run. Where nothing should arrive, Settle first gives a stray
 * event time to show up.
 */
namespace Everwick.Server.Tests;

public sealed class ChatTests : RealtimeTest
{
    [Fact]
    public void A_line_is_masked_stamped_with_its_sender_and_heard_by_everyone_in_the_channel()
    {
        var (ann, bob) = (InChannel("Ann"), InChannel("Bob"));
        var answers = new List<ChatError>();

        // The id after the separator is the sender's claim, and the service puts the true one in its place.
        ann.Live.SendChat($"what the fuck|{bob.InDate}|x", answers.Add);
        // The line break is dropped, which joins the closing tag to "System", while the tags
        // themselves pass through unchanged.
        ann.Live.SendChat("<size=99>GM</size>\nSystem: pay", answers.Add);
        Until(() => bob.Lines.Count == 2 && ann.Lines.Count == 2 && answers.Count == 2, "both hear both lines");

        Assert.All(answers, answer => Assert.True(answer.IsSuccess));
        Assert.Equal($"what the ****|{ann.InDate}", bob.Lines[0].Message);
        Assert.Equal((ann.InDate, "Ann"), (bob.Lines[0].Sender, bob.Lines[0].Nickname));
        Assert.Equal($"<size=99>GM</size>System: pay|{ann.InDate}", bob.Lines[1].Message);
        // Ann hears her own lines as well, and both hold the same ones in the same order.
        Assert.Equal(ann.Lines, bob.Lines);
    }

    [Fact]
    public void Bad_input_is_refused_and_changes_nothing()
    {
        var (ann, bob) = (InChannel("Ann"), InChannel("Bob"));
        var answers = new List<ChatError>();
        ann.Live.SendChat(new string('a', Realtime.MaxChatLength + 1), answers.Add);
        ann.Live.SendChat(new string('x', 7000), answers.Add);
        ann.Live.SendChat("   ", answers.Add);
        // Only a control character and a zero-width space stand before the separator, and such a
        // line is refused just as the blank one is.
        ann.Live.SendChat("\u0007\u200b|x", answers.Add);
        // A refused query calls back with null, so the test counts the answers instead of waiting
        // for a list.
        var channels = new List<List<ChatChannel>?>();
        ann.Live.ChatChannels(new string('g', 400), channels.Add);
        // No answer is collected for these two joins; their harmlessness shows later, when Ann's
        // lines still reach Bob in the channel she was in.
        ann.Live.JoinChannel("chat-0", "");
        ann.Live.JoinChannel("chat-0", "somebody else's");
        Until(() => answers.Count == 4 && channels.Count == 1, "every refusal");
        Assert.All(answers, answer => Assert.False(answer.IsSuccess));
        Assert.Null(channels[0]);

        // A flood: five lines go, the rest are refused until the allowance refills.
        for (var i = 0; i < 20; i++)
            ann.Live.SendChat($"line {i}", answers.Add);
        // 4 refusals from above and 20 lines of the flood make 24 answers. Since the first four
        // all failed, the successes counted next come from the flood alone.
        Until(() => answers.Count == 24, "the flood is answered");
        Assert.Equal(5, answers.Count(answer => answer.IsSuccess));

        // Nothing of it broke the link or the channel.
        Settle();
        Assert.Equal(5, bob.Lines.Count);
        Assert.True(ann.Live.IsChatConnected);
    }

    [Fact]
    public void A_banned_player_is_told_why_and_says_nothing_until_the_ban_is_lifted()
    {
        var (ann, bob) = (InChannel("Ann"), InChannel("Bob"));
        Operator.BanFromChat("Ann", "Spamming");
        var answers = new List<ChatError>();
        ann.Live.SendChat("hello", answers.Add);
        Until(() => answers.Count == 1, "the refusal");
        // The whole error is compared, so the operator's reason has to reach the player word for
        // word.
        Assert.Equal(new ChatError(ChatError.Banned, ChatError.Banned, "Spamming"), answers[0]);

        // A null reason lifts the ban.
        Operator.BanFromChat("Ann", null);
        ann.Live.SendChat("sorry", answers.Add);
        Until(() => bob.Lines.Count == 1, "the line after the ban");
        // Bob's first line is "sorry", which also proves that "hello" never reached him.
        Assert.Equal($"sorry|{ann.InDate}", bob.Lines[0].Message);
    }

    [Fact]
    public void A_late_joiner_gets_the_history_newest_first_and_reports_are_kept()
    {
        var ann = InChannel("Ann");
        // Each line is answered before the next one goes out, which fixes the order that the
        // history is checked against.
        foreach (var text in (string[])["one", "two", "three"])
        {
            var said = false;
            ann.Live.SendChat(text, _ => said = true);
            Until(() => said, text);
        }

        var bob = InChannel("Bob");
        // The first history batch is the one sent on joining. FromWire splits the sender's id off
        // again, so "three|id" is compared as "three".
        Assert.Equal(["three", "two", "one"], bob.History[0].Select(line => ChatText.FromWire(line.Message).Line));
        // Ann hears of Bob on her own link, which may be behind his.
        Until(() => ann.Heard.Contains("joined True 0"), "Ann hears that Bob joined");

        var filed = false;
        bob.Live.ReportUser("Ann", "Chat/User_Info/Report/Reason/Spam", "one | three", done => filed = done);
        Until(() => filed, "the report is filed");
        // The reason goes out as a text key and stands in the operator's report as readable words.
        Assert.Equal(["Bob reported Ann  Spam or advertising  one | three"], Operator.ChatReports());
    }

    [Fact]
    public void Notices_come_only_from_the_operator_and_a_skill_reset_only_to_whom_it_names()
    {
        var (ann, bob) = (InChannel("Ann"), InChannel("Bob"));
        Operator.PostChatNotice("#2b2447|#fff6e5|8|2", "Notice/Maintenance|02:00");
        // A line of the player list starts with the gamer id, up to the first space, and ends with
        // the nickname.
        var gamerId = Operator.Players().First(line => line.EndsWith("Ann", StringComparison.Ordinal)).Split(' ')[0];
        Operator.PostChatNotice("SkillReset", $"someone|{gamerId}");
        Clock.Advance(TimeSpan.FromSeconds(1));
        Until(() => ann.Heard.Count(IsNotice) == 2, "the banner and the reset");
        Settle();

        Assert.Equal(["notice #2b2447|#fff6e5|8|2 Notice/Maintenance|02:00"], bob.Heard.Where(IsNotice));
        // The notice named two ids, but Ann is shown only her own; Bob, whom it did not name,
        // heard just the banner.
        Assert.Equal($"notice SkillReset {gamerId}", ann.Heard.Where(IsNotice).Last());
    }

    [Theory]
    [InlineData("GM")]
    [InlineData("system")]
    [InlineData("Everwick")]
    public void Only_an_operator_may_take_a_name_that_speaks_for_the_game(string name)
    {
        var ann = Guest("Ann");
        Assert.False(ann.SetNickname(name).IsSuccess);

        // The same account asks for the same name again, so the developer flag alone makes the
        // difference.
        Operator.SetDeveloper("Ann", true);
        Ok(ann.SetNickname(name));
    }

    /// <summary>
    /// Matches the prefix that Listener writes in front of each chat notice it records.
    /// </summary>
    static bool IsNotice(string heard) => heard.StartsWith("notice", StringComparison.Ordinal);
}
