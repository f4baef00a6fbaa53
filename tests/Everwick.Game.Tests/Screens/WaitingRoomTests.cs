using static Everwick.Game.Chart;

namespace Everwick.Game.Tests;

public sealed class WaitingRoomTests
{
    const string Lobby = nameof(PopupRaid);

    [Fact]
    public void A_friend_is_invited_joins_leaves_and_is_sent_out_by_the_owner()
    {
        using var owner = Raider();
        using var guest = Guest(owner);
        var (ownerName, guestName) = (Name(owner), Name(guest));

        owner.Tap("button_raid");
        Until(() => Match(owner).isConnect, owner, guest);
        owner.Tap("bt_room");
        Until(() => Match(owner).isJoinWaitingRoom, owner, guest);
        Assert.Equal(ownerName, Places(owner)[0].nickName);

        Invite(owner, 1, guestName);
        Until(() => guest.Popups.IsMessageOpen, owner, guest);
        Assert.Contains(ownerName, guest.Message);
        guest.Tap("Button_yes");
        Until(() => Places(owner)[1] is { isWaiting: false } place && place.nickName == guestName
            && guest.Sees($"{Lobby}/joined"), owner, guest);
        Assert.Equal([ownerName, guestName], Places(guest).Take(2).Select(place => place.nickName));
        Assert.False(Match(guest).isWaitingRoomHost);

        guest.Tap($"{Lobby}/bt_match");
        Assert.Contains(TextManager.Get("Popup/RaidKnight/Match/OnlyHost"), guest.Popups.Toasts);
        guest.Tap($"{Lobby}/button_leave");
        Until(() => Places(owner)[1].IsFree && !Match(guest).isJoinWaitingRoom, owner, guest);
        Assert.Contains(TextManager.Format("Popup/RaidKnight/LeaveWaitRoom", guestName), owner.Popups.Toasts);
        Assert.Contains(TextManager.Get("Popup/RaidKnight/LeaveWaitRoom/Mine"), guest.Popups.Toasts);
        Assert.DoesNotContain(TextManager.Format("Popup/RaidKnight/LeaveWaitRoom", guestName), guest.Popups.Toasts);

        Invite(owner, 2, guestName);
        Until(() => guest.Popups.IsMessageOpen, owner, guest);
        guest.Tap("Button_yes");
        Until(() => Places(owner)[2].nickName == guestName && !Places(owner)[2].isWaiting, owner, guest);
        Until(() => owner.Sees($"{Lobby}/place_list/2/button_kick"), owner, guest);
        owner.Tap($"{Lobby}/place_list/2/button_kick");
        Until(() => owner.Popups.IsMessageOpen, owner, guest);
        owner.Tap("Button_yes");
        Until(() => !Match(guest).isJoinWaitingRoom && Places(owner)[2].IsFree, owner, guest);
        Assert.True(Match(owner).isJoinWaitingRoom);

        // Alone again, the owner may still go and look for a match.
        owner.Tap($"{Lobby}/bt_match");
        Until(() => owner.Popups.IsLoading || !owner.IsInMainScene, owner, guest);
    }

    [Fact]
    public void Every_member_sees_the_room_in_one_order_and_nobody_ranked_first_who_is_not()
    {
        using var ann = Raider();
        using var bob = Guest(ann);
        using var cat = Guest(ann, "Cat", seed: 3);
        Player[] all = [ann, bob, cat];
        foreach (var player in all)
        {
            // Each was first on the board once, when it last looked.
            player.World.Bind();
            DataManager.Instance.PlayerRecord.BattleScoreRank = 1;
            DataManager.Instance.UpdatePlayerData(saveData: true);
        }

        OpenRoom(ann, bob, cat);
        Invite(ann, 2, "Bob");
        Invite(ann, 1, "Cat");
        Until(() => bob.Popups.IsMessageOpen && cat.Popups.IsMessageOpen, all);
        bob.Tap("Button_yes");
        Until(() => Places(ann)[2] is { nickName: "Bob", isWaiting: false }, all);
        cat.Tap("Button_yes");
        Until(() => all.All(player => Places(player).Select(place => place.nickName).SequenceEqual(["Ann", "Cat", "Bob"])
            && !Places(player).Any(place => place.isWaiting)), all);

        Settle(all);
        Assert.All(all, player =>
        {
            string[] ranks = [.. player.Texts($"{Lobby}/place_list").Where(text => text.StartsWith('#')).Select(text => text.Split(' ')[0])];
            Assert.Equal(ranks.Distinct(), ranks);
        });
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_member_who_presses_another_tab_goes_there_and_out_of_the_room_only_when_it_agrees(bool agrees)
    {
        using var owner = Raider();
        using var guest = Guest(owner);
        OpenRoom(owner, guest);
        Invite(owner, 1, "Bob");
        Until(() => guest.Popups.IsMessageOpen, owner, guest);
        guest.Tap("Button_yes");
        Until(() => guest.Sees($"{Lobby}/joined") && Places(owner)[1] is { isWaiting: false, nickName: "Bob" }, owner, guest);

        guest.Tap($"{Lobby}/tabs/tab_{PopupRaid.EquipmentTab}");
        Assert.Equal(TextManager.Get("Popup/Message/AskLeaveWaitRoom"), guest.Message);
        guest.Tap(agrees ? "Button_yes" : "Button_no");
        Settle(owner, guest);

        guest.World.Bind();
        var lobby = PopupManager.Instance.GetCurrentPopup<PopupRaid>()!;
        Assert.Equal(
            (agrees ? PopupRaid.EquipmentTab : PopupRaid.MatchTab, !agrees, !agrees),
            (lobby.currentTab, Match(guest).isJoinWaitingRoom, Places(owner)[1].nickName == "Bob"));
        Assert.Equal(agrees, guest.Sees($"{Lobby}/button_sort"));
    }

    [Fact]
    public void An_owner_who_turns_an_invitation_down_keeps_its_room_and_a_refusal_frees_only_its_own_place()
    {
        using var ann = Raider();
        using var cat = Guest(ann, "Cat", seed: 3);
        using var bob = Guest(ann, "Bob");
        OpenRoom(ann, cat, bob);
        OpenRoom(cat, ann, bob);

        Invite(cat, 1, "Ann");
        Until(() => ann.Popups.IsMessageOpen, ann, cat, bob);
        ann.Tap("Button_no");
        Settle(ann, cat, bob);
        Assert.True(Match(ann) is { isJoinWaitingRoom: true, isWaitingRoomHost: true });

        Invite(ann, 1, "Zed");
        Invite(ann, 2, "Bob");
        Until(() => Places(ann)[1].IsFree && bob.Popups.IsMessageOpen, ann, cat, bob);
        Assert.Equal(("Bob", true), (Places(ann)[2].nickName, Places(ann)[2].isWaiting));
        Assert.Contains(TextManager.Format("RaidKnight/Invite/NotFoundGamer", "Zed"), ann.Popups.Toasts);
    }

    [Fact]
    public void A_friend_who_answers_late_takes_a_pending_place_and_an_answer_to_a_closed_room_changes_nothing()
    {
        using var ann = Raider();
        using var bob = Guest(ann, "Bob");
        using var cat = Guest(ann, "Cat", seed: 3);
        OpenRoom(ann, bob, cat);
        Invite(ann, 1, "Bob");
        Invite(ann, 2, "Cat");
        Until(() => bob.Popups.IsMessageOpen && cat.Popups.IsMessageOpen, ann, bob, cat);

        // The owner gave Bob's place up and offered it to somebody who has not answered either.
        ann.Tap($"{Lobby}/place_list/1/button_cancel");
        Match(ann).AddWaitRoomInvited(new() { idx = 1, nickName = "Dan", isWaiting = true });
        bob.Tap("Button_yes");
        Until(() => Places(ann).Any(place => place is { nickName: "Bob", isWaiting: false }), ann, bob, cat);
        Assert.Single(Places(ann), place => place.isWaiting);

        ann.Tap($"{Lobby}/button_leave");
        Until(() => !Match(ann).isJoinWaitingRoom && !Match(bob).isJoinWaitingRoom, ann, bob, cat);
        cat.Tap("Button_yes");
        Until(() => cat.Popups.Toasts.Contains(TextManager.Get("Popup/RaidKnight/Room/Fail")), ann, bob, cat);
        Assert.False(Match(cat).isJoinWaitingRoom);
        Assert.False(cat.Popups.IsLoading);
    }

    [Fact]
    public void A_player_without_a_name_stays_off_the_match_server_and_a_refusal_is_not_retried_at_once()
    {
        using var player = Player.InMainScene(guide: 61, prepare: data => data.GrowUntilStage(52)).WithoutPopups();
        var joins = 0;
        player.World.Get<Everwick.Backend.BackendClient>().Realtime.Match += match =>
            joins += match.Kind == Everwick.Backend.MatchKinds.ServerJoined ? 1 : 0;
        player.Tap("button_raid");
        Settle(player);
        Assert.Equal(0, joins);
        Assert.Contains(TextManager.Get("RaidKnight/Room/NeedNickname"), player.Texts(Lobby));

        // Each opening of the lobby asks for the match server; while it refuses, the asking keeps its pace.
        player.World.Bind();
        var start = player.Clock.GetUtcNow();
        BackendManager.Instance.UpdateNickName("Ann");
        for (var i = 0; i < 5; i++)
        {
            player.WithoutPopups().Tap("button_raid");
            Settle(player);
        }

        var pauses = (int)((player.Clock.GetUtcNow() - start).TotalSeconds / 10);
        Assert.InRange(joins, 1, 1 + pauses);
    }

    [Fact]
    public void The_room_shows_each_member_at_the_battle_score_of_today()
    {
        using var ann = Raider();
        using var bob = Guest(ann);

        // Each has looked the other up before growing: what it keeps of the other is out of date.
        LookUp(ann, "Bob");
        LookUp(bob, "Ann");
        Settle(ann, bob);
        var (annScore, bobScore) = (Grown(ann), Grown(bob));
        Assert.NotEqual(Published(ann), annScore);

        OpenRoom(ann, bob);
        Invite(ann, 1, "Bob");
        Until(() => bob.Popups.IsMessageOpen, ann, bob);
        bob.Tap("Button_yes");
        Until(() => Places(ann)[1] is { isWaiting: false, nickName: "Bob" }, ann, bob);
        Until(() => ann.Texts(Lobby).Contains(bobScore) && bob.Texts(Lobby).Contains(annScore), ann, bob);
        Assert.Contains(annScore, ann.Texts(Lobby));
    }

    [Fact]
    public void The_owner_s_place_reads_the_score_grown_while_the_room_stood_open()
    {
        using var ann = Raider();
        using var bob = Guest(ann);
        OpenRoom(ann, bob);
        var annScore = Grown(ann);

        Invite(ann, 1, "Bob");
        Until(() => bob.Popups.IsMessageOpen, ann, bob);
        bob.Tap("Button_yes");
        Until(() => Places(ann)[1] is { isWaiting: false, nickName: "Bob" }, ann, bob);
        Settle(ann, bob);
        Assert.Contains(annScore, ann.Texts(Lobby));
        Assert.Equal(annScore, Published(ann));
    }

    [Fact]
    public void A_friend_offered_for_the_room_is_shown_with_its_knight_once_its_profile_is_in()
    {
        using var ann = Raider();
        using var bob = Guest(ann);
        bob.World.Bind();
        var bobId = BackendManager.Instance.gamerInDate;
        Settle(ann, bob);
        ann.World.Bind();
        var row = ann.Show(new RaidInviteListItem());
        var figure = row.FindAll<FigureView>(includeHidden: true).Single();
        row.SetData(new(bobId) { nickname = new() { S = "Bob" } });
        Assert.False(figure.IsShown);

        Settle(ann, bob);
        Assert.True(figure.IsShown);
        Assert.Contains("Bob", ann.Texts());
    }

    /// <summary>The knight grown on the road since the game loaded, as the console grows it.</summary>
    static string Grown(Player player)
    {
        player.World.Bind();
        CheatManager.ClickMaxLevelAll();
        player.Step();
        player.World.Bind();
        return StatusManager.Instance.UpdateBattleScore().ToCurrencyString();
    }

    static void LookUp(Player player, string nickname)
    {
        player.World.Bind();
        BackendManager.Instance.GetUserDataByNickname(nickname, _ => { });
    }

    static string Published(Player player)
    {
        player.World.Bind();
        return DataManager.Instance.PlayerRecord.BattleScore.ToCurrencyString();
    }

    static void OpenRoom(Player owner, params Player[] others)
    {
        owner.WithoutPopups().Tap("button_raid");
        Until(() => Match(owner).isConnect, [owner, .. others]);
        owner.Tap("bt_room");
        Until(() => Match(owner).isJoinWaitingRoom, [owner, .. others]);
    }

    static Player Raider(string name = "Ann") =>
        Player.InMainScene(guide: 61, prepare: data => Ready(data, name)).WithoutPopups();

    static Player Guest(Player owner, string name = "Bob", int seed = 2)
    {
        var guest = owner.OnAnotherComputer(seed).EnterGame(data => Ready(data, name));
        guest.WithoutPopups();
        return guest;
    }

    static void Ready(DataManager data, string name)
    {
        BackendManager.Instance.UpdateNickName(name);
        data.UpdatePlayerData(saveData: true);
        data.GrowUntilStage(52);
        data.ChargeCost(CostType.RaidKnightStageTicket, 2);
    }

    static void Invite(Player owner, int place, string nickname)
    {
        owner.Tap($"{Lobby}/place_list/{place}/button_invite");
        owner.World.Bind();
        PopupManager.Instance.GetCurrentPopup<PopupRaid>()!.InviteFriend(new()
        {
            nickname = new() { S = nickname },
        });
    }

    static string Name(Player player)
    {
        player.World.Bind();
        return BackendManager.Instance.nickName;
    }

    static BackendMatchManager Match(Player player)
    {
        player.World.Bind();
        return BackendMatchManager.Instance;
    }

    static IReadOnlyList<RaidUserList.Data> Places(Player player) => Match(player).GetWaitingRoomUsers();

    /// <summary>Gives the service time to answer what was last sent.</summary>
    static void Settle(params Player[] players)
    {
        for (var deadline = DateTime.UtcNow.AddSeconds(1); DateTime.UtcNow < deadline; Thread.Sleep(5))
        {
            foreach (var player in players)
                player.Step();
        }
    }

    /// <summary>Steps every game in turn, at about the pace of the service, until the condition holds.</summary>
    static void Until(Func<bool> condition, params Player[] players)
    {
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (DateTime.UtcNow < deadline)
        {
            foreach (var player in players)
                player.Step();
            if (condition())
                return;
            Thread.Sleep(5);
        }

        throw new TimeoutException("The game rooms never got there: " + string.Join(" / ", players.Select(p => $"{Match(p).isInit} {Match(p).isConnect} {p.World.Get<Everwick.Backend.BackendClient>().Realtime.IsConnected} {Name(p)} {string.Join(",", p.Popups.Toasts)}")));
    }
}
