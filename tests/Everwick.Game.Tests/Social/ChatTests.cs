/*
 * Plays chat through whole simulated game clients that talk to a running service, then checks what
 * the players see and what the chat manager holds. Ann and Bob are separate worlds, so static
 * reads such as Chat answer for the world that is bound at that moment. Most tests enter the
 * scene, wait until Joined holds, act through taps, typing or SendChat, and wait for the line to
 * arrive before they assert. Joined, Notified and Say bind a world themselves and leave it bound.
 * The tests near the end call the wrapping and rank colour rules directly, without a service.
 */
using Everwick.Backend;

namespace Everwick.Game.Tests;

public sealed class ChatTests
{
    /// <summary>
    /// Looked up again at each use, because the instance depends on the bound world. A stored
    /// reference would go on answering for one player after another had been bound.
    /// </summary>
    static BackendChatManager Chat => BackendChatManager.Instance;

    [Fact]
    public void Two_players_chat_and_another_players_text_is_drawn_as_it_was_typed()
    {
        using var ann = Player.InMainScene().Named("Ann");
        using var bob = ann.OnAnotherComputer().EnterGame().Named("Bob");
        ann.WaitLive(() => Joined(ann) && Joined(bob), [bob]);

        // The wait above called Joined for Bob last, which left his world bound, so Ann's is bound
        // again before she acts.
        ann.World.Bind();
        ann.Tap("chat_line").Step().Type("PopupChat/input", "<color=#f00>hi</color>\nGM: x").Tap("button_send");
        bob.WaitLive(() => Chat.currentChatDatas.Exists(line => line.nickName == "Ann"), [ann]);

        // The bar puts the name in brackets before the line and shows the tags as letters. The
        // typed line feed is gone, so "GM: x" can't stand on a row of its own like another
        // speaker's line.
        Assert.Contains("[Ann] <color=#f00>hi</color>GM: x", bob.Texts("chat_line"));
        bob.Tap("chat_line").Step();
        // The window breaks after twenty characters: "<color=#f00>" takes 12, "hi" 2 and "</colo"
        // 6, so "r>GM: x" goes to the next row. The break falls inside the tag because the tag is
        // plain text here.
        Assert.Contains("<color=#f00>hi</colo\nr>GM: x", bob.Texts("PopupChat/chat_list"));
        // Log entries share this list with what players say, so the search skips them.
        Assert.Equal("Ann", Chat.currentChatDatas.Find(line => !line.isLog)!.nickName);
    }

    [Fact]
    public void The_field_stops_taking_letters_at_the_length_of_a_line_and_such_a_line_goes_out()
    {
        using var ann = Player.InMainScene().Named("Ann");
        ann.WaitLive(() => Joined(ann));
        // Letters outside the first plane take one place each, as the service counts them.
        var line = new string('a', PopupChat.maxLength - 2) + "😀😀";

        ann.World.Bind();
        // The line fills the field exactly: maxLength - 2 letters and two emoji make maxLength
        // places, though the string holds two more UTF-16 units than that. So "bc" must find no
        // room, while a count by units would already have cut into the emoji.
        ann.Tap("chat_line").Step().Type("PopupChat/input", line + "bc");
        Assert.Equal(line, ann.Get<TextField>("PopupChat/input").Text);
        ann.Press(Key.Enter);
        ann.WaitLive(() => Chat.currentChatDatas.Exists(sent => sent.msg == line));

        // A full line passes without the length warning, and the emptied field shows that it was
        // taken, so field and sending agree on the count.
        Assert.DoesNotContain(TextManager.Get("Chat_Length_Warning"), ann.Popups.Toasts);
        Assert.Equal("", ann.Get<TextField>("PopupChat/input").Text);
    }

    [Fact]
    public void Near_the_end_of_a_line_the_field_counts_its_letters_up_to_the_length()
    {
        using var ann = Player.InMainScene().Named("Ann");
        ann.WaitLive(() => Joined(ann));
        ann.World.Bind();
        ann.Tap("chat_line").Step();

        // Eleven short of the limit is the last length without a counter. One more letter makes
        // maxLength - 10, where the counter appears.
        var start = new string('a', PopupChat.maxLength - 11);
        ann.Type("PopupChat/input", start);
        Assert.False(ann.Sees("PopupChat/length"));
        // A letter outside the first plane counts once, as the service counts it.
        ann.Type("PopupChat/input", start + "😀");
        Assert.Equal([$"{PopupChat.maxLength - 10}/{PopupChat.maxLength}"], ann.Texts("PopupChat/length"));
        // This is maxLength - 11 + 20, nine letters over the limit, so the count stops at the
        // maximum.
        ann.Type("PopupChat/input", start + new string('c', 20));
        Assert.Equal([$"{PopupChat.maxLength}/{PopupChat.maxLength}"], ann.Texts("PopupChat/length"));
        // The letters left out nudge the count, which says why they didn't appear.
        Assert.True(ann.World.IsTweening(ann.Get<Widget>("PopupChat/length")));

        ann.Press(Key.Enter);
        ann.WaitLive(() => Chat.currentChatDatas.Exists(sent => sent.nickName == "Ann"));
        // Sending empties the field, and the counter goes with it.
        Assert.False(ann.Sees("PopupChat/length"));
    }

    [Fact]
    public void Lines_typed_while_the_service_is_away_go_out_in_order_once_it_is_back()
    {
        using var ann = Player.InMainScene().Named("Ann");
        using var bob = ann.OnAnotherComputer().EnterGame().Named("Bob");
        ann.WaitLive(() => Joined(ann) && Joined(bob), [bob]);
        // One text more than can be held: typed[..^1] fills the store, and typed[^1] is the one
        // that is refused.
        string[] typed = [.. Enumerable.Range(1, BackendChatManager.MaxHeldLines + 1).Select(n => $"line {n}")];

        ann.Tap("chat_line").Step();
        ann.RestartService(() =>
        {
            // Ann's client must have noticed the loss first. Lines typed earlier would still be
            // sent over a link it takes to be up, instead of being held.
            ann.WaitLive(() => !Joined(ann));
            foreach (var text in typed[..^1])
                ann.Type("PopupChat/input", text).Press(Key.Enter);
            Assert.Equal("", ann.Get<TextField>("PopupChat/input").Text);
            Assert.Contains(TextManager.Get("Chat/Main/Desc/Held"), ann.Popups.Toasts);
            // One line more than is kept is refused at once, and the player hears so.
            ann.Type("PopupChat/input", typed[^1]).Press(Key.Enter);
            Assert.Contains(TextManager.Get("Chat/Main/Desc/Unsent"), ann.Popups.Toasts);
        });
        bob.WaitLive(() => Chat.currentChatDatas.Count(line => line.nickName == "Ann") == typed.Length - 1, [ann], 30);

        // Comparing the whole sequence checks the order, that nothing is doubled, and that the
        // refused line never went out.
        Assert.Equal(typed[..^1], Chat.currentChatDatas.Where(line => line.nickName == "Ann").Select(line => line.msg));
        // Chat answered for Bob until here; the held lines are Ann's.
        ann.World.Bind();
        Assert.Empty(Chat.HeldLines);
        // What the player was told goes by itself, as every toast does.
        ann.Wait(5);
        Assert.Empty(ann.Popups.Toasts);
    }

    [Fact]
    public void A_blocked_player_is_heard_no_more_and_a_report_reaches_the_operator()
    {
        using var ann = Player.InMainScene().Named("Ann");
        using var bob = ann.OnAnotherComputer().EnterGame().Named("Bob");
        ann.WaitLive(() => Joined(ann) && Joined(bob), [bob]);
        // Say returns once Bob has heard the line, which fixes the order of the rows used below.
        Say(ann, "first", bob);
        Say(ann, "second", bob);

        bob.World.Bind();
        // Row 0 of the window is the system line, so row 1 is Ann's "first".
        bob.Tap("chat_line").Step().Tap("PopupChat/chat_list/ChatListItem_1").Step();
        // The first button_report opens the report window from the player's window, and the second
        // sends the report. The rows there start with Ann's own lines, so row 1 is "second", the
        // text the operator receives.
        bob.Tap("button_report").Step()
            .Tap("PopupChatReport/log_list/ChatReportListItem_1").Tap("button_report").Step();
        bob.WaitLive(() => bob.Operator.ChatReports().Any(), [ann]);
        Assert.Equal(["Bob reported Ann  Abuse or insults  second"], bob.Operator.ChatReports());

        bob.Tap("PopupChatUser/button_block").Step();
        // Ann listens for her own line, since Bob must not hear it and a wait on him would never
        // end. The half second that follows gives the line time to reach him if the block failed.
        Say(ann, "third", ann);
        bob.Linger(0.5, [ann]);
        Assert.DoesNotContain(Chat.currentChatDatas, line => line.nickName == "Ann");
        Assert.Equal(["Ann"], Chat.GetBlockList());

        // What they said before goes at once, from the window and from the bar.
        bob.WithoutPopups().Tap("chat_line").Step();
        Assert.DoesNotContain(bob.Texts("PopupChat/chat_list"), text => text.Contains("first") || text.Contains("second"));
        Assert.DoesNotContain(bob.Texts("chat_line"), text => text.Contains("second"));
    }

    /// <summary>
    /// Both links of both players, chat and notifications, must return without any action by the
    /// player, and the lines from before and after the restart must each be there once.
    /// </summary>
    [Fact]
    public void After_the_service_restarts_both_come_back_by_themselves_with_every_acknowledged_line()
    {
        using var ann = Player.InMainScene().Named("Ann");
        using var bob = ann.OnAnotherComputer().EnterGame().Named("Bob");
        ann.WaitLive(() => Joined(ann) && Joined(bob) && Notified(ann) && Notified(bob), [bob]);
        Say(ann, "before", bob);

        // Waits until both have lost the chat. If Bob still counted as joined, the next wait could
        // pass on his old link.
        ann.RestartService(() => ann.WaitLive(() => !Joined(ann) && !Joined(bob), [bob]));
        ann.WaitLive(() => Joined(ann) && Joined(bob) && Notified(ann) && Notified(bob), [bob], seconds: 20);
        Say(bob, "after", ann);

        foreach (var player in new[] { ann, bob })
        {
            player.World.Bind();
            // A line delivered again on rejoining would show up here as a second "before".
            Assert.Equal(["before", "after"], Chat.currentChatDatas.Where(line => !line.isLog).Select(line => line.msg));
            // Coming back by itself must leave no message for the player to answer.
            Assert.Null(player.Message);
        }
    }

    [Fact]
    public void Lines_with_fullwidth_and_cjk_punctuation_are_heard_as_typed()
    {
        using var ann = Player.InMainScene().Named("Ann");
        using var bob = ann.OnAnotherComputer().EnterGame().Named("Bob");
        ann.WaitLive(() => Joined(ann) && Joined(bob), [bob]);
        string[] typed = ["こんにちは！元気ですか，", "「ありがとう」、またね。", "你好！你吃饭了吗？（笑）", "안녕하세요！반가워요～：）"];

        ann.World.Bind();
        ann.Tap("chat_line").Step();
        foreach (var text in typed)
            ann.Type("PopupChat/input", text).Press(Key.Enter);
        bob.WaitLive(() => Chat.currentChatDatas.Count(line => line.nickName == "Ann") == typed.Length, [ann]);

        Assert.Equal(typed, Chat.currentChatDatas.Where(line => line.nickName == "Ann").Select(line => line.msg));
        // The bar is checked for the newest line, the last one typed.
        Assert.Contains($"[Ann] {typed[^1]}", bob.Texts("chat_line"));
        bob.Tap("chat_line").Step();
        // The rows are joined and their breaks removed, so the search doesn't depend on where a
        // line was wrapped.
        var drawn = string.Join("", bob.Texts("PopupChat/chat_list")).Replace("\n", "");
        Assert.All(typed, text => Assert.Contains(text, drawn));
        ann.World.Bind();
        // A refused or held line would have left a toast, so an empty list means that all four
        // were simply sent.
        Assert.Empty(ann.Popups.Toasts);
    }

    [Fact]
    public void A_line_that_the_service_refuses_is_not_held_and_the_player_is_told()
    {
        using var ann = Player.InMainScene().Named("Ann");
        ann.WaitLive(() => Joined(ann));

        // The separator alone becomes a space on the wire, which leaves the service nothing to say.
        ann.Tap("chat_line").Step().Type("PopupChat/input", "|").Press(Key.Enter);
        var (refused, held) = (TextManager.Get("Chat/Ban_Process"), TextManager.Get("Chat/Main/Desc/Held"));
        // Waiting for either toast lets a line that was wrongly held fail at the next assertion,
        // with the wrong text shown, instead of running out of time.
        ann.WaitLive(() => ann.Popups.Toasts.Any(toast => toast == refused || toast == held));

        // Held, it would wait for a return of the chat that never comes, as the player is still in it.
        Assert.Equal([refused], ann.Popups.Toasts);
        Assert.Empty(Chat.HeldLines);
        Assert.True(Joined(ann));
    }

    [Fact]
    public void A_line_that_waited_too_long_for_the_chat_is_dropped_and_the_player_told()
    {
        using var ann = Player.InMainScene().Named("Ann");
        ann.WaitLive(() => Joined(ann));

        ann.RestartService(() =>
        {
            ann.WaitLive(() => !Joined(ann));
            Chat.SendChat("too late");
            // One second past the holding time, so the line has expired while the service is still
            // away.
            ann.Wait(BackendChatManager.HoldSeconds + 1);
            Assert.Contains(TextManager.Get("Chat/Main/Desc/Unsent"), ann.Popups.Toasts);
        });
        ann.WaitLive(() => Joined(ann), seconds: 20);
        // A moment after rejoining in which the dropped line could still go out. Without it, its
        // absence below would prove little.
        ann.Linger(0.5);

        Assert.DoesNotContain(Chat.currentChatDatas, line => line.msg == "too late");
    }

    [Fact]
    public void A_join_asked_for_while_the_link_is_down_goes_through_when_the_link_comes_back_before_the_next_step()
    {
        using var ann = Player.InMainScene().Named("Ann");
        ann.WaitLive(() => Joined(ann));
        ann.RestartService(() => ann.WaitLive(() => !Joined(ann)));

        ann.World.Bind();
        // Kept in a variable so that the link can be watched below without stepping the game.
        var live = ann.World.Get<BackendClient>().Realtime;
        // The test means nothing unless the join is asked for while the link is down.
        Assert.False(live.IsConnected);
        Chat.ResetConnect();
        // The link comes back on its own while the game isn't stepping, and its return is queued a moment after it
        // is up: the next step hands out both the return and the join's answer.
        SpinWait.SpinUntil(() => live.IsConnected, TimeSpan.FromSeconds(15));
        Thread.Sleep(100);
        ann.Step();

        ann.WaitLive(() => Joined(ann), seconds: 5);
    }

    [Fact]
    public void A_sender_opened_from_a_line_of_long_ago_shows_the_build_it_has_now()
    {
        using var ann = Player.InMainScene().Named("Ann");
        using var bob = ann.OnAnotherComputer().EnterGame().Named("Bob");
        ann.WaitLive(() => Joined(ann) && Joined(bob), [bob]);
        Say(ann, "hi", bob);
        // The profile is waited for separately, because playerData may still be null when the line
        // itself is there.
        bob.WaitLive(() => Chat.currentChatDatas.Exists(line => line.playerData?.nickname == "Ann"), [ann]);
        // The score that came with the line, kept to prove later that the window doesn't show this
        // old copy.
        var then = Chat.currentChatDatas.Find(line => line.nickName == "Ann")!.playerData!.BattleScore;

        ann.World.Bind();
        CheatManager.ClickMaxLevelAll();
        // Recomputed after the cheat, then saved and given two steps to go out, so that Bob can
        // fetch it.
        var now = StatusManager.Instance.UpdateBattleScore();
        ann.Data.UpdatePlayerData(saveData: true);
        ann.Step(2);
        bob.Wait(61);

        bob.Tap("chat_line").Step().Tap("PopupChat/chat_list/ChatListItem_1").Step();
        bob.Tap("PopupChatUser/button_profile").Step(2);
        // Both checks are needed: the new score must be drawn, and the one carried by the line
        // must not be.
        Assert.Contains(now.ToCurrencyString(), bob.Texts(nameof(PopupChatProfile)));
        Assert.DoesNotContain(then.ToCurrencyString(), bob.Texts(nameof(PopupChatProfile)));
    }

    [Fact]
    public void A_banned_line_shows_the_reason_and_never_reaches_the_bar()
    {
        using var ann = Player.InMainScene().Named("Ann");
        ann.WaitLive(() => Joined(ann));
        ann.Operator.BanFromChat("Ann", "Too many insults");

        Chat.SendChat("hello");
        // The reason on screen marks that the refusal has come back, so the check of the bar below
        // isn't made too early.
        ann.WaitLive(() => ann.Texts().Contains("Too many insults"));
        Assert.DoesNotContain(ann.Texts("chat_line"), text => text.Contains("hello", StringComparison.Ordinal));
    }

    [Fact]
    public void The_system_line_opens_nothing_and_a_sender_without_a_profile_cannot_be_befriended()
    {
        using var ann = Player.InMainScene().Named("Ann");
        ann.WaitLive(() => Joined(ann));
        // Row 0 is the system line, which has no sender to open.
        ann.Tap("chat_line").Step().Tap("PopupChat/chat_list/ChatListItem_0").Step();
        // A window that is queued but not yet drawn counts as well, so a late opening can't slip
        // by.
        Assert.False(ann.Popups.IsOpenOrPending<PopupChatUser>());

        ann.Popups.Open<PopupChatUser>(popup => popup.SetData("Nobody"));
        ann.Step();
        // Hidden buttons are included, so the button is found however the window presents it, and
        // its enabled state is what gets tested.
        var friend = ann.Get<PopupChatUser>(nameof(PopupChatUser)).FindAll<ButtonUtil>(includeHidden: true)
            .Single(button => button.Name == "button_friend");
        Assert.False(friend.enable);
    }

    [Fact]
    public void The_player_s_own_lines_show_the_knight_in_the_costume_it_wears_now()
    {
        const int Pitchfork = 40011;
        // The costume is given before the scene is entered, so it is owned but not worn when the
        // chat is joined.
        using var ann = Player.InMainScene(prepare: data => data.Give(CostItem.Type.COSTUME, 1, Pitchfork)).Named("Ann");
        ann.WaitLive(() => Joined(ann));
        // Dressed after the chat was joined, so the service still knows the plain knight.
        ann.World.Bind();
        DataManager.Instance.EquipCostume(Pitchfork, Chart.CostumeParts.Weapon);
        ann.Tap("chat_line").Step().Type("PopupChat/input", "hello").Tap("button_send");
        ann.WaitLive(() => Chat.currentChatDatas.Exists(line => line.mine));
        ann.Step(2);

        var line = ann.Get<Widget>("PopupChat/chat_list").FindAll<ChatListItem>().Single(row => row.data.mine);
        var figure = line.FindAll<FigureView>().Single();
        // The expected skin is composed from what is worn now, on the skeleton data of the figure
        // in the row, so the two sets of pictures can be compared directly.
        var worn = Outfit.OfLocalPlayer().Compose(figure.Skeleton.Data, "ui");
        // Guards the next check: had the costume not been put on, both sides would show the plain
        // knight and still be equal.
        Assert.Equal(1, Outfit.OfLocalPlayer().WeaponSet);
        Assert.Equal(worn.Pictures, figure.Skeleton.Skin?.Pictures);
    }

    /// <summary>
    /// A break comes before the character that follows twenty, not after the twentieth: 20 letters
    /// stay whole, 21 give rows of 20 and 1, and 41 give 20, 20 and 1.
    /// </summary>
    [Theory]
    [InlineData(20, "aaaaaaaaaaaaaaaaaaaa")]
    [InlineData(21, "aaaaaaaaaaaaaaaaaaaa\na")]
    [InlineData(41, "aaaaaaaaaaaaaaaaaaaa\naaaaaaaaaaaaaaaaaaaa\na")]
    public void A_message_breaks_every_twenty_characters(int length, string wrapped) =>
        Assert.Equal(wrapped, ChatListItem.Wrap(new string('a', length)));

    /// <summary>
    /// Spaces that would open a new row are dropped, however many, and a trailing one leaves no
    /// empty row behind. In the last case the space is itself the twentieth character, so it stays
    /// and the break follows it.
    /// </summary>
    [Theory]
    [InlineData("aaaaaaaaaaaaaaaaaaaa bb", "aaaaaaaaaaaaaaaaaaaa\nbb")]
    [InlineData("aaaaaaaaaaaaaaaaaaaa   bb", "aaaaaaaaaaaaaaaaaaaa\nbb")]
    [InlineData("aaaaaaaaaaaaaaaaaaaa ", "aaaaaaaaaaaaaaaaaaaa")]
    [InlineData("aaaaaaaaaaaaaaaaaaa b", "aaaaaaaaaaaaaaaaaaa \nb")]
    public void A_space_where_a_line_breaks_gives_way_to_the_break(string text, string wrapped) =>
        Assert.Equal(wrapped, ChatListItem.Wrap(text));

    [Fact]
    public void A_message_never_breaks_inside_a_character_and_draws_no_markup()
    {
        // The 21 emoji are 42 UTF-16 units, yet the rows must hold 20 and 1 of them, so wrapping
        // counts whole characters and splits no surrogate pair.
        var wrapped = ChatListItem.Wrap(string.Concat(Enumerable.Repeat("😀", 21)));
        Assert.Equal([20, 1], wrapped.Split('\n').Select(ChatText.Length));
        // The text is ten characters long and isn't wrapped. Getting it back whole as plain text
        // shows that it was not read as a size tag.
        Assert.Equal("<size=400>", RichText.Plain(ChatListItem.Wrap("<size=400>")));
    }

    /// <summary>
    /// Ranks 0 and 2 pin the colours of two ranks, and -5 is the case that falls back to the
    /// default.
    /// </summary>
    [Theory]
    [InlineData(0, "#b4a9d6")]
    [InlineData(2, "#ffc247")]
    [InlineData(-5, BackendChatManager.DefaultRankColor)]
    public void A_rank_outside_every_band_gets_the_default_colour(int rank, string color)
    {
        using var driver = Driver.WithTexts();
        Assert.Equal(color, Chat.GetRankColor(rank));
    }

    /// <summary>
    /// Binds the player's world and leaves it bound. After "Joined(ann) &amp;&amp; Joined(bob)"
    /// Chat answers for Bob, or still for Ann if she wasn't joined, so callers bind again before
    /// they read Chat.
    /// </summary>
    static bool Joined(Player player)
    {
        player.World.Bind();
        return Chat is { failConnect: false, IsConnected: true };
    }

    /// <summary>
    /// Asks about the notification link, which is tracked apart from the chat, and leaves the
    /// player's world bound as Joined does.
    /// </summary>
    static bool Notified(Player player)
    {
        player.World.Bind();
        return BackendNotificationManager.Instance.isConnect;
    }

    /// <summary>
    /// Sends as the player and returns when the listener has the line. The wait compares the text
    /// alone, so a text must be new within its test; a repeated one would match the earlier line
    /// and end the wait at once.
    /// </summary>
    static void Say(Player player, string text, Player listener)
    {
        player.World.Bind();
        Chat.SendChat(text);
        listener.WaitLive(() => Chat.currentChatDatas.Exists(line => line.msg == text), [player]);
    }
}
