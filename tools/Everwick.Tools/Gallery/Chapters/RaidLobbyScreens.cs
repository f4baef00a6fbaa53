/*
 * Shoots the raid lobby in three passes: a newcomer, a waiting room shared by two players, and a
 * veteran with a stock of knight parts. Ready and GrowOld prepare the players' data. The waiting
 * room has two game worlds alive at once, so Until steps both in turn, and Match binds the right
 * world before the match manager is read. Most veteran pictures close all popups and walk in again
 * from the raid button, so that each starts from a known screen.
 */
using static Everwick.Game.Chart;

namespace Everwick.Tools;

/// <summary>The raid lobby and the knight parts, for a knight who has just reached it and for a veteran.</summary>
sealed class RaidLobbyScreens : IGalleryChapter
{
    public void Shoot(Album album)
    {
        using (var newcomer = Player.InMainScene(guide: 61, prepare: data => data.GrowUntilStage(52)))
        {
            album.Take(newcomer.WithoutPopups().Tap("button_raid"), "new-match");
            album.Take(newcomer.Tap("PopupRaid/tab_2"), "new-parts");
            album.Take(newcomer.Tap("button_collection"), "new-collection");
            album.Take(newcomer.Tap("KnightParts_Type_Helmet/0"), "new-info");
            album.Take(newcomer.WithoutPopups().Tap("button_raid").Tap("PopupRaid/tab_3"), "new-shop", 4);
            album.Take(newcomer.Tap("tab_material"), "new-shop-steel");
        }

        ShootRoom(album);
        using var player = Player.InMainScene(guide: 61, prepare: GrowOld);
        album.Take(player.WithoutPopups().Tap("button_raid"), "late-match");
        album.Take(player.Tap("PopupRaid/button_reward"), "rewards");
        album.Take(player.WithoutPopups().Tap("button_raid").Tap("PopupRaid/info_button"), "rules");
        album.Take(player.WithoutPopups().Tap("button_raid").Tap("PopupRaid/tab_2"), "late-parts");
        album.Take(player.WithoutPopups().Tap("button_raid").Tap("PopupRaid/tab_2").Tap("parts_list/0"), "box-opened", 2);
        album.Take(player.WithoutPopups().Tap("button_raid").Tap("PopupRaid/tab_2").Tap("parts_list/3"), "late-selected");
        // The fourth part is picked from the list while the list is still on screen, and its level
        // is raised directly to its own row's maximum. The list is then closed and opened again,
        // so that the picture is drawn from the new level.
        var topped = player.Get<Widget>("parts_list").FindAll<KnightPartsListItem>()[3].data;
        topped.level = topped.Row.Max_Level;
        album.Take(player.WithoutPopups().Tap("button_raid").Tap("PopupRaid/tab_2").Tap("parts_list/3"), "late-top-level");
        album.Take(player.Tap("button_poten"), "poten");
        album.Take(player.Tap("poten_list/0").Tap("PopupKnightPartsPoten/button_set"), "poten-rolled");
        album.Take(player.Tap("PopupKnightPartsPoten/button_rate"), "poten-rate");
        album.Take(player.WithoutPopups().Tap("button_raid").Tap("PopupRaid/tab_2").Tap("tab_guntlet"), "gauntlets");
        album.Take(player.Tap("button_break_all"), "break-all");
        album.Take(player.WithoutPopups().Tap("button_raid").Tap("PopupRaid/tab_2").Tap("button_collection"),
            "late-collection");
        album.Take(player.WithoutPopups().Tap("button_raid").Tap("PopupRaid/tab_3").Tap("tab_material"), "late-shop", 4);
        album.Take(player.Tap("product_5001/button_purchase"), "shop-buy");
    }

    /// <summary>A waiting room that a friend is invited into, and then joins.</summary>
    static void ShootRoom(Album album)
    {
        // The friend is made from the owner's side as another computer, which lets the two meet.
        // Both get the same stage and tickets and differ only in name.
        using var owner = Player.InMainScene(guide: 61, prepare: data => Ready(data, "Marlow")).WithoutPopups();
        using var friend = owner.OnAnotherComputer().EnterGame(data => Ready(data, "Wren"));
        friend.WithoutPopups();
        owner.Tap("button_raid");
        // Both players are stepped in each of these waits, even where only the owner's state is
        // asked about, so that neither world stands still while the other waits for it.
        Until(() => Match(owner).isConnect, owner, friend);
        owner.Tap("bt_room");
        Until(() => Match(owner).isJoinWaitingRoom, owner, friend);
        album.Take(owner, "room-open");

        album.Take(owner.Tap("PopupRaid/place_list/1/button_invite"), "room-friends");
        // The wait and pictures before this may leave either world bound; the popup is reached
        // through a static instance, so the owner's world is bound first. The nickname in the
        // invitation has to match the one Ready gave the friend.
        owner.World.Bind();
        PopupManager.Instance.GetCurrentPopup<PopupRaid>()!.InviteFriend(new() { nickname = new() { S = "Wren" } });
        Until(() => friend.Popups.IsMessageOpen, owner, friend);
        album.Take(owner, "room-invited");
        album.Take(friend, "room-invitation");

        friend.Tap("Button_yes");
        // A kick button at place 1 on the owner's screen is the sign that the friend has taken
        // that place.
        Until(() => owner.Sees("PopupRaid/place_list/1/button_kick"), owner, friend);
        album.Take(owner, "room-joined");
        album.Take(friend, "room-guest");
    }

    static void Ready(DataManager data, string name)
    {
        BackendManager.Instance.UpdateNickName(name);
        data.UpdatePlayerData(saveData: true);
        data.GrowUntilStage(52);
        data.ChargeCost(CostType.RaidKnightStageTicket, 2);
    }

    /// <summary>
    /// Until steps the friend last, so its world would still be the bound one when a condition is
    /// tested. Binding here makes the static instance the given player's.
    /// </summary>
    static BackendMatchManager Match(Player player)
    {
        player.World.Bind();
        return BackendMatchManager.Instance;
    }

    /// <summary>
    /// Steps each player once per round and only then tests the condition, so at least one step is
    /// made even if it already holds. The limit is 20 seconds of real time, not game time; past it
    /// the chapter fails with an exception rather than shooting a wrong screen.
    /// </summary>
    static void Until(Func<bool> condition, params Player[] players)
    {
        for (var deadline = DateTime.UtcNow.AddSeconds(20); DateTime.UtcNow < deadline; Thread.Sleep(5))
        {
            foreach (var player in players)
                player.Step();
            if (condition())
                return;
        }

        throw new TimeoutException("The waiting room never got there.");
    }

    static void GrowOld(DataManager data)
    {
        // On the stage before the boss of 12-10, whom the knight could not yet beat: a fall-back there would tell so
        // in a toast over every picture shot in the next two seconds.
        data.GrowUntilStage(119);
        data.ChargeCost(CostType.RaidKnightStageTicket, 3);
        data.ChargeCost(CostType.KnightPartsPotenMTL, 500);
        data.ChargeCost(CostType.KnightPartsMTL, 5000);
        data.ChargeCost(CostType.EquipMTL, 50_000);
        // Each type of part is charged with 12 and opened 9 times, so boxes remain beside the
        // opened parts for the picture of a box being opened. The first part found of each type is
        // then equipped, which relies on the opening having yielded one.
        var record = data.KnightPartsRecord;
        foreach (var type in User.KnightPartsData.Types)
        {
            record.Charge(type, 12);
            for (var i = 0; i < 9; i++)
                record.OpenBox(type);
            record.Equip(record.GetDatas().Find(part => part.info!.Parts_Type == type)!);
        }

        // Locks the second part in the record's order, so the list has a locked part to show; the
        // loop above must have run first.
        record.LockData(record.GetDatas()[1]);
    }
}
