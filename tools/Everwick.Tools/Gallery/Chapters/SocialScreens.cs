namespace Everwick.Tools;

/// <summary>Friends, profiles and the boards: empty for a newcomer, full for someone with many friends.</summary>
sealed class SocialScreens : IGalleryChapter
{
    // The widest Latin name there is, and the other scripts that nicknames take.
    static readonly string[] Names =
        ["WWWWWWWWWW", "등불기사단의단장님들", "ひかりのきしさまです", "燈火騎士團長之劍與盾", "Marlow", "Wren", "Zoe"];

    public void Shoot(Album album)
    {
        using (var newcomer = Traveller("Newcomer", null, 120))
        {
            album.Take(Friends(newcomer, 0), "friends-empty");
            album.Take(Friends(newcomer, 1), "received-empty");
            album.Take(Friends(newcomer, 2), "sent-empty");
            album.Take(Friends(newcomer, 3), "recommend-empty");
            album.Take(Friends(newcomer, 4), "gifts-empty");
            album.Take(newcomer.WithoutPopups().Tap("button_ranking").Step(4), "ranking-alone");
        }

        using var host = Traveller("Ann", null, 500);
        var others = Names.Select((name, i) => Traveller(name, host, 1_000 * (i + 1))).ToList();
        var hostId = host.Backend.gamerInDate;
        var ids = others.Select(other => other.Backend.gamerInDate).ToList();
        foreach (var other in others)
        {
            other.Backend.SetRandomUserData();
            other.Backend.RequestFriend(hostId, "3");
            other.Step(3);
        }

        // Before anyone looks at another's profile, which the game then keeps for a minute.
        Refresh([host, .. others]);

        // The first four become friends and send a gift; the rest wait among the requests.
        Friends(host, 1);
        foreach (var id in ids.Take(4))
        {
            host.Backend.AcceptFriend(id);
            host.Step(3);
        }

        foreach (var other in others.Take(4))
        {
            other.Backend.GetFriendList();
            other.Step(3);
            other.Backend.SendPointFriend(hostId);
            other.Step(3);
        }

        // Strangers, who are neither friends nor asked, are whom the search tab recommends.
        var strangers = ((string[])["Quill", "Bramble"]).Select(name => Traveller(name, host, 10)).ToList();
        strangers.ForEach(stranger => stranger.Backend.SetRandomUserData());
        strangers.ForEach(stranger => stranger.Step(4));

        host.WithoutPopups();
        album.Take(Friends(host, 0), "friends-full");
        album.Take(Friends(host, 1), "received");
        album.Take(Friends(host, 4), "gifts");
        album.Take(Friends(others[5], 2), "sent");
        host.Clock.Advance(TimeSpan.FromMinutes(2));
        album.Take(Friends(host.WithoutPopups(), 3), "recommend");
        album.Take(host.Tap("PopupFriend/button_profile"), "profile-friend");

        host.WithoutPopups().Tap("button_ranking").Step(4);
        album.Take(host, "ranking-battle-score");
        album.Take(host.Tap("PopupRank/podium_1").Step(3), "profile-ranker");
        album.Take(host.WithoutPopups().Tap("button_ranking").Tap("PopupRank/tab_1").Step(4), "ranking-idle");
        // A profile row is written by its owner's game, so its name may hold what nicknames may not.
        host.WithoutPopups().Popups.Open<PopupChatProfile>(popup => popup.SetData(new()
        {
            nickname = "<color=red>Zoë Åsa",
            BattleScore = 1.5e12,
            BattleScoreRank = 12_345,
        }));
        album.Take(host.Step(2), "profile-accents");

        host.WithoutPopups();
        UIManager.Instance.ClickCharacter();
        album.Take(host.Step(2), "profile-own");
        album.Take(host.Tap("PopupProfile/tab_2").Step(2), "profile-own-stats");
        others.Concat(strangers).ToList().ForEach(other => other.Dispose());
    }

    static Player Friends(Player player, int tab)
    {
        if (!player.Sees("PopupFriend"))
            player.WithoutPopups().Tap("button_friend");
        player.Tap($"PopupFriend/tab_{tab}").Step(4);
        return player;
    }

    static Player Traveller(string name, Player? host, double power)
    {
        var player = host?.OnAnotherComputer() ?? Player.AtTitle().SkipFormalities();
        player.LoadAccount().WaitUntil(() => player.Sees("create/bt_ok"));
        player.Type("InputField", name).Tap("bt_ok");
        player.EnterGame(data => data.PlayerRecord.PlayerLevelup(25)).WithoutPopups();
        Grow(player.Data, power);
        player.Data.RankRecord.UpdateScore(StatusManager.Instance.BattleScore.Value);
        player.Step(3);
        player.Data.UpdatePlayerData(saveData: true);
        player.Step(3);
        return player;
    }

    /// <summary>Raises the stats until the knight's power, which is what the board and the profile show, is near.</summary>
    static void Grow(DataManager data, double power)
    {
        for (var step = 0; StatusManager.Instance.BattleScore.Value < power && step < 1000; step++)
        {
            foreach (var row in data.GetGrowthLevelupDatas().Where(row => row.level < row.info.Max_Stat_Level_Count))
                data.GrowthLevelLevelup(row.info.Passive_Skill, 1);

            StatusManager.Instance.UpdateBattleScore();
        }
    }

    /// <summary>Has every player read its place on the board again, as the game does now and then, and show it.</summary>
    static void Refresh(IEnumerable<Player> players)
    {
        foreach (var player in players)
        {
            player.Backend.GetMyRank(BackendCustom.RankUUID.Type.BattleScore);
            player.Step(3);
            player.Data.UpdatePlayerData(saveData: true);
            player.Step(3);
        }
    }
}
