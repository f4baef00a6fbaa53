/*
 * Plays the friends window through simulated clients on one service, and checks lists, gifts,
 * badges and how rows describe people. Traveller makes a named player, OpenTab moves about the
 * window, and Befriend or AskLive brings two players together: Befriend has the request found in
 * the received tab, while AskLive waits for the live channel to announce it. Ids are taken from
 * each player's own backend and looked up in the other's cached list. Other tests fill that cache
 * by hand or show a single row, to pin its limit and the wording of times. The last ones check how
 * names are made fit to draw.
 */
using Everwick.Backend;
using Category = Everwick.Game.FriendList.Category;

namespace Everwick.Game.Tests;

public sealed class FriendScreenTests
{
    const string Friends = nameof(PopupFriend);

    /// <summary>A new player who names themselves, in the main scene with friends open.</summary>
    static Player Traveller(string name, Player? host = null, int level = 20)
    {
        // A second player must come from the first one's host to share its service; without a host
        // the player starts at the title on its own.
        var player = host?.OnAnotherComputer() ?? Player.AtTitle().SkipFormalities();
        player.LoadAccount().WaitUntil(() => player.Sees("create/bt_ok"));
        player.Type("InputField", name).Tap("bt_ok");
        // The level is set while entering, before the scene is up. The default of 20 has friends
        // open, and a test that needs them closed passes 1.
        return player.EnterGame(data => data.PlayerRecord.PlayerLevelup(level)).WithoutPopups();
    }

    /// <summary>
    /// Taps the menu button when the window isn't showing, so it can be called again to change
    /// tabs. The two steps let the tab fill before the caller looks at it.
    /// </summary>
    static Player OpenTab(Player player, int tab)
    {
        if (!player.Sees(Friends))
            player.Tap("button_friend");
        player.Tap($"{Friends}/tab_{tab}").Step(2);
        return player;
    }

    static double Points(Player player) => player.Data.GetCurrentCost(Chart.CostType.FriendPoint);

    [Fact]
    public void Two_travellers_befriend_each_other_and_gift_once_a_day()
    {
        using var ann = Traveller("Ann");
        using var bob = Traveller("Bob", ann);

        Befriend(ann, bob);
        // Bob's side is checked as well, since he accepted and Ann asked.
        Assert.Equal(["Ann"], bob.Backend.GetFriendDatas(Category.FriendList).Select(f => f.nickname.S));

        OpenTab(ann, PopupFriend.FriendTab).WaitUntil(() => ann.CanTap($"{Friends}/button_send_point"));
        // Read just before the gift, so the difference below comes from the gift alone.
        var points = Points(ann);
        ann.Tap($"{Friends}/button_send_point").Step(2);
        // Closing and reopening the window must not make the gift available again.
        ann.WithoutPopups();
        OpenTab(ann, PopupFriend.FriendTab).Tap($"{Friends}/button_send_point").Step(2);
        // Two taps, one message sent: the second tap on the same day doesn't reach the service.
        Assert.Equal(1, ann.Network.Count<Api.SendFriendMessage>());
        // The giver earns 10 points, and for one gift, not two. Bob gets his 10 when he collects
        // the message.
        Assert.Equal(points + 10, Points(ann));

        points = Points(bob);
        OpenTab(bob, PopupFriend.MessageTab).WaitUntil(() => bob.CanTap($"{Friends}/button_receive"));
        bob.Tap($"{Friends}/button_receive").Step(2);
        Assert.Equal(points + 10, Points(bob));
        Assert.Equal(0, bob.Backend.currentFriendMessageCount);
    }

    [Fact]
    public void A_new_friend_shows_online_and_a_request_lights_the_badge_at_once()
    {
        using var ann = Traveller("Ann");
        using var bob = Traveller("Bob", ann);
        // Kept before the wait at the end, whose condition looks Bob up in Ann's list by this id.
        var bobId = bob.Backend.gamerInDate;
        AskLive(ann, bob);
        // AskLive ends by waiting on Bob, so the interface asked here is his.
        Assert.True(UIManager.Instance.friendAlert.Active);

        OpenTab(bob, PopupFriend.ReceivedTab).WaitUntil(() => bob.CanTap($"{Friends}/button_accept"));
        // Opening the received tab is enough to clear the mark, before the request is accepted.
        Assert.False(BackendNotificationManager.Instance.IsFriendRequestReceived);
        bob.Tap($"{Friends}/button_accept").Step(2);

        // Both parts must hold: Bob has moved to Ann's friends, and he shows as connected without
        // her reloading the list.
        ann.WaitLive(
            () => ann.Backend.GetFriendData(bobId) is { category: Category.FriendList, isConnect: true }, [bob], 30);
    }

    [Fact]
    public void A_request_to_a_newcomer_waits_and_lights_the_badge_when_friends_opens()
    {
        using var ann = Traveller("Ann");
        using var bob = Traveller("Bob", ann, level: 1);
        AskLive(ann, bob);
        // AskLive returned, so the request is already marked as received. It is Bob's level of 1
        // that keeps the badge dark.
        Assert.False(UIManager.Instance.friendAlert.Active);

        // No second request is sent; the waiting one must light the badge once the level is
        // reached.
        bob.Data.PlayerRecord.PlayerLevelup(20);
        bob.Step(2);
        Assert.True(UIManager.Instance.friendAlert.Active);
    }

    [Fact]
    public void A_friendship_ended_elsewhere_leaves_the_list_and_one_that_the_service_kept_stays()
    {
        using var ann = Traveller("Ann");
        using var bob = Traveller("Bob", ann);
        var (annId, bobId) = (ann.Backend.gamerInDate, bob.Backend.gamerInDate);
        Befriend(ann, bob);
        OpenTab(ann, PopupFriend.FriendTab).WaitUntil(() => ann.CanTap($"{Friends}/button_delete"));

        // Ann's call to end the friendship gets no answer, so her list must keep Bob and a toast
        // must tell her about the network.
        ann.Network.LoseAnswers(nameof(Api.BreakFriend));
        ann.Tap($"{Friends}/button_delete").Tap("Button_yes").Step(2);
        Assert.True(ann.Backend.IsFriend(bobId));
        Assert.Contains(TextManager.Get("Popup/SystemMsg/Network_Error/Desc"), ann.Popups.Toasts);

        ann.Network.Mend();
        // With the network mended, Bob ends it from his side, which Ann's client has to learn from
        // the service.
        bob.Backend.BreakFriend(annId);
        bob.Tap("Button_yes").Step(2);
        // Leaves the friend tab and comes back to it, after which the friendship that Bob ended
        // must be gone from her list.
        OpenTab(ann, PopupFriend.SentTab);
        OpenTab(ann, PopupFriend.FriendTab);
        Assert.Empty(ann.Backend.GetFriendDatas(Category.FriendList));
        Assert.False(ann.CanTap($"{Friends}/button_delete"));
    }

    [Fact]
    public void A_late_profile_is_not_drawn_into_a_row_that_shows_someone_else_now()
    {
        using var ann = Traveller("Ann");
        using var bob = Traveller("Bob", ann);
        using var cat = Traveller("Cat", ann);
        var (bobId, catId) = (bob.Backend.gamerInDate, cat.Backend.gamerInDate);
        // Bob and Cat save their profiles first, so the service has something to answer with when
        // Ann asks.
        bob.Data.UpdatePlayerData(saveData: true);
        bob.Step(2);
        cat.Data.UpdatePlayerData(saveData: true);
        cat.Step(2);
        // Fetched ahead, so that Cat's profile is at hand when the row asks for it.
        ann.Backend.GetUserData(catId, _ => { });
        ann.Step(2);

        // Cat's profile is at hand at once; Bob's, asked for first, arrives after it.
        var row = ann.Show(new FriendListItem());
        row.SetData(new(bobId) { category = Category.Recommend });
        row.SetData(new(catId) { category = Category.Recommend });
        // Steps enough for Bob's answer to arrive, after the row has been given to Cat.
        ann.Step(3);

        // Intersect keeps the names found on screen, so the result shows at once that Cat is drawn
        // and Bob is not.
        Assert.Equal(["Cat"], ann.Texts().Intersect(["Bob", "Cat"]));
    }

    [Fact]
    public void Friends_and_requests_find_a_place_in_a_cache_full_of_viewed_players()
    {
        using var player = Player.InMainScene();
        var backend = player.Backend;
        for (var i = 0; i < 40; i++)
            backend.AddFriendData(new($"viewed {i}") { category = Category.Recommend });

        // The friend and the request each take the place of a viewed player, which leaves 40 - 2 =
        // 38. A further viewed player finds no room and is not stored, so GetFriendData gives null
        // for it.
        backend.AddFriendData(new("friend") { category = Category.FriendList });
        backend.AddFriendData(new("asked") { category = Category.Received });
        backend.AddFriendData(new("one more viewed") { category = Category.Recommend });

        Assert.True(backend.IsFriend("friend"));
        Assert.True(backend.HasFriendRequest());
        Assert.Null(backend.GetFriendData("one more viewed"));
        Assert.Equal(38, backend.GetFriendDatas(Category.Recommend).Length);
    }

    [Fact]
    public void A_friend_was_last_seen_at_the_last_login_not_when_the_friendship_began()
    {
        using var player = Player.InMainScene();
        var now = ACManager.Instance.utcNow;
        // The two times differ widely on purpose of the check: a row that read createdAt would
        // speak of five minutes instead of three days.
        var friend = new FriendList.Data("friend")
        {
            category = Category.FriendList,
            lastLogin = new() { S = Wire.Stamp(now.AddDays(-3)) },
            createdAt = new() { S = Wire.Stamp(now.AddMinutes(-5)) },
        };
        player.Backend.AddFriendData(friend);

        player.Show(new FriendListItem()).SetData(friend);
        player.Step();

        Assert.Contains(TextManager.Format("Friend/FriendList/Desc/Days", 3), player.Texts());
    }

    /// <summary>
    /// The time is cut down to whole units, not rounded: 59 seconds is still "now", 90 seconds is 1
    /// minute, and 7205 seconds is 2 hours.
    /// </summary>
    [Theory]
    [InlineData(Category.Received, 20, "Friend/Received/Desc/Now", 0)]
    [InlineData(Category.Sent, 90, "Friend/Sent/Desc/Minute", 1)]
    [InlineData(Category.Recommend, 59, "Friend/Recommend/Desc/Now", 0)]
    [InlineData(Category.FriendList, 2 * 3600 + 5, "Friend/FriendList/Desc/Hour", 2)]
    public void What_happened_under_a_minute_ago_happened_just_now(
        Category category, int secondsAgo, string key, int number)
    {
        using var player = Player.InMainScene();
        // Both times get the same value, so the case holds whichever of them its category reads.
        var then = new BackendCustom.Data { S = Wire.Stamp(ACManager.Instance.utcNow.AddSeconds(-secondsAgo)) };
        var row = new FriendList.Data("someone") { category = category, lastLogin = then, createdAt = then };
        player.Backend.AddFriendData(row);

        player.Show(new FriendListItem()).SetData(row);
        player.Step();

        Assert.Contains(TextManager.Format(key, number), player.Texts());
    }

    [Fact]
    public void A_request_left_open_on_screen_grows_older()
    {
        using var player = Player.InMainScene();
        // Starts at 50 seconds, still under a minute. The 16 seconds waited below make 66, which
        // reads as 1 minute.
        var then = new BackendCustom.Data { S = Wire.Stamp(ACManager.Instance.utcNow.AddSeconds(-50)) };
        var row = new FriendList.Data("someone") { category = Category.Sent, createdAt = then };
        player.Backend.AddFriendData(row);
        // SetData is called once, so the change of text later must come from the row itself.
        player.Show(new FriendListItem()).SetData(row);
        player.Step();
        Assert.Contains(TextManager.Get("Friend/Sent/Desc/Now"), player.Texts());

        // The game's clock runs with the steps.
        player.Wait(16);
        Assert.Contains(TextManager.Format("Friend/Sent/Desc/Minute", 1), player.Texts());
    }

    [Fact]
    public void A_player_found_by_name_while_playing_reads_as_online()
    {
        using var ann = Traveller("Ann");
        using var bob = Traveller("Bob", ann);
        // The live channel takes the network's time, not the game's.
        ann.WaitLive(() => BackendNotificationManager.Instance.isConnect, [bob], 30);
        bob.WaitLive(() => BackendNotificationManager.Instance.isConnect, [ann], 30);

        // Both live channels are up by now, so Bob already counts as connected when Ann searches
        // for him.
        OpenTab(ann, PopupFriend.RecommendTab).Type("search_nickname", "Bob").Tap("button_search");
        ann.WaitLive(() => ann.Texts(Friends).Contains(TextManager.Get("Friend/FriendList/Desc/Online")), [bob], 30);
    }

    [Fact]
    public void A_player_found_by_name_stays_to_be_asked_while_the_knight_levels_up()
    {
        using var ann = Traveller("Ann");
        using var bob = Traveller("Bob", ann);

        OpenTab(ann, PopupFriend.RecommendTab).Type("search_nickname", "Bob").Tap("button_search");
        ann.Step(2);
        // A level-up refreshes every open window; the result must not give way to the recommendations.
        ann.Data.PlayerRecord.PlayerLevelup(21);
        ann.Step(2);
        ann.Tap($"{Friends}/button_request").Step(2);

        // The button still belonged to Bob after the refresh: one request went out, and the next
        // check finds his entry among those asked.
        Assert.Equal(1, ann.Network.Count<Api.RequestFriend>());
        Assert.Equal(Category.Sent, ann.Backend.GetFriendData(bob.Backend.gamerInDate)?.category);
        // Asked, the player found stays in the list, waiting to answer, beside the name still in the field.
        Assert.Contains("Bob", ann.Texts(Friends));
        Assert.True(ann.CanTap($"{Friends}/button_cancel"));
    }

    [Fact]
    public void A_recommended_friend_stays_a_friend()
    {
        using var ann = Traveller("Ann");
        using var bob = Traveller("Bob", ann);
        Befriend(ann, bob);
        OpenTab(bob, PopupFriend.RecommendTab);
        // Puts Ann on another tab, so that opening the recommendations after two minutes is a real
        // change of tab.
        OpenTab(ann, PopupFriend.FriendTab);

        ann.Clock.Advance(TimeSpan.FromMinutes(2));
        OpenTab(ann, PopupFriend.RecommendTab);

        // Bob may be offered as a recommendation, but that must not overwrite his entry as a
        // friend or list him a second time.
        Assert.True(ann.Backend.IsFriend(bob.Backend.gamerInDate));
        Assert.DoesNotContain(ann.Backend.GetFriendDatas(Category.Recommend), f => f.Id == bob.Backend.gamerInDate);
    }

    /// <summary>
    /// An opening "&lt;" is swapped for U+E000, so no tag can form, while "&gt;" may stay. The line
    /// feed and the direction override U+202E are dropped. Hangul, kana and accented letters pass
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData("<size=90>GM", "\uE000size=90>GM")]
    [InlineData("Ann\nSystem: you won", "AnnSystem: you won")]
    [InlineData("한글かなの名前", "한글かなの名前")]
    [InlineData("Zoë\u202Eevil", "Zoëevil")]
    public void Other_players_names_are_drawn_as_they_stand(string name, string shown) =>
        Assert.Equal(shown, PeerText.Literal(name));

    [Fact]
    public void A_name_is_cut_between_characters()
    {
        var name = string.Concat(Enumerable.Repeat("😀", 25));
        var shown = PeerText.Literal(name);
        // The 25 emoji are 50 UTF-16 units. The limit counts characters, so the result holds twice
        // MaxNicknameLength in units.
        Assert.Equal(PeerText.MaxNicknameLength * 2, shown.Length);
        // A cut through the last emoji would leave half a surrogate pair at the end.
        Assert.True(char.IsHighSurrogate(shown[^2]) && char.IsLowSurrogate(shown[^1]));
    }

    /// <summary>Ann finds Bob by name and asks him, and the live channel tells Bob.</summary>
    static void AskLive(Player ann, Player bob)
    {
        // The live channel takes the network's time, not the game's.
        ann.WaitLive(() => BackendNotificationManager.Instance.isConnect, [bob], 30);
        // Both channels must be up before the request goes out, as Bob is to hear of it live and
        // not by opening a tab.
        bob.WaitLive(() => BackendNotificationManager.Instance.isConnect, [ann], 30);
        // The name searched for is fixed, so the second player has to be called Bob.
        OpenTab(ann, PopupFriend.RecommendTab).Type("search_nickname", "Bob").Tap("button_search");
        ann.Step(2).Tap($"{Friends}/button_request").Step(2);
        bob.WaitLive(() => BackendNotificationManager.Instance.IsFriendRequestReceived, [ann], 30);
    }

    /// <summary>
    /// Needs no live channel: the other player opens the received tab and waits for the accept
    /// button. It ends with the first player's friend tab open, where the new friendship is to
    /// appear.
    /// </summary>
    static void Befriend(Player one, Player other)
    {
        OpenTab(one, PopupFriend.RecommendTab).Type("search_nickname", other.Backend.nickName).Tap("button_search");
        one.Step(2).Tap($"{Friends}/button_request").Step(2);
        OpenTab(other, PopupFriend.ReceivedTab).WaitUntil(() => other.CanTap($"{Friends}/button_accept"));
        other.Tap($"{Friends}/button_accept").Step(2);
        OpenTab(one, PopupFriend.FriendTab);
    }
}
