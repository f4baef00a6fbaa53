/*
 * Pictures the season event through three players: a newcomer, one whose clock stands close to the
 * event's end, and a veteran. The event is looked up as the active one at run time, and the names
 * of buttons, products and packages are built from its id. Veteran fills the third player's
 * records before the scene opens, so that the calendar, missions, board and shop have progress to
 * show. Offers finds the timed offers on screen for the first and third players.
 */
using Microsoft.Extensions.Time.Testing;

namespace Everwick.Tools;

/// <summary>The season event that runs now: its column on the HUD, its four tabs and its purchases.</summary>
sealed class EventScreens : IGalleryChapter
{
    public void Shoot(Album album)
    {
        using (var newcomer = Player.InMainScene(guide: 24).WithoutFighting())
        {
            album.Take(newcomer.WithoutPopups().Tap("button_event"), "column");
            album.Take(newcomer.Tap($"button_event_{newcomer.Data.GetActivateEventId()}"), "attendance-new");
            album.Take(newcomer.Tap("PopupEvent/tab_1"), "pass-new");
            album.Take(newcomer.Tap("pass_tabs/tab_1"), "missions-new");
            album.Take(newcomer.Tap("PopupEvent/tab_2"), "board-new");
            album.Take(newcomer.Tap("PopupEvent/tab_3"), "shop-new");
            album.Take(newcomer.Tap("button_packages"), "packages-new");
            // The list is read at this moment and must hold at least one shown offer, or the index
            // fails. The veteran below takes the last one instead of the first.
            album.Take(newcomer.WithoutPopups().Tap(Offers(newcomer)[0]), "offer-new");
        }

        // A player who first comes two days before the event ends meets a calendar of two days.
        var lastDays = new FakeTimeProvider(new DateTimeOffset(2027, 3, 30, 1, 0, 0, TimeSpan.Zero));
        using (var late = Player.InMainScene(guide: 61, clock: lastDays, prepare: data => data.GrowUntilStage(97)))
            album.Take(late.WithoutFighting().WithoutPopups().OpenEvent(PopupEvent.AttendanceTab), "attendance-last-days");

        using var player = Player.InMainScene(guide: 61, prepare: Veteran).WithoutFighting();
        // Products and packages are numbered within their event. An event id of 3 gives 300 here,
        // so the names below become product_90301 and package_302.
        var id = player.Data.GetActivateEventId() * 100;
        album.Take(player.WithoutPopups().Tap("button_event"), "column-late");
        album.Take(player.Tap(Offers(player)[^1]), "offer-late");
        album.Take(player.WithoutPopups().OpenEvent(PopupEvent.AttendanceTab), "attendance-late");
        album.Take(player.Tap("PopupEvent/tab_1"), "pass-late");
        album.Take(player.Tap("pass_tabs/tab_1"), "missions-late");
        album.Take(player.Tap("PopupEvent/tab_2"), "board");
        // The roll is given time to play out before the board is pictured again.
        player.Tap("button_roll").Wait(6);
        album.Take(player, "board-rolled");
        album.Take(player.WithoutPopups().OpenEvent(PopupEvent.ShopTab), "shop-late");
        album.Take(player.Tap($"product_list/product_90{id + 1}/button_buy"), "shop-quantity");
        album.Take(player.WithoutPopups().OpenEvent(PopupEvent.ShopTab).Tap("button_packages"), "packages");
        album.Take(player.Tap($"package_list/package_{id + 2}/button_buy"), "package");
        album.Take(player.WithoutPopups().OpenEvent(PopupEvent.PassTab).Tap("button_season_pass"), "season-pass");
        // Opened directly with a made-up reward of 200 gems, and the callback does nothing with
        // the player's answer.
        player.WithoutPopups().Popups.Open<PopupAdvertiseReward>(popup =>
            popup.SetData(CostItem.Data.Cost(Chart.CostType.Gem, 200), _ => { }));
        album.Take(player, "double-reward");
    }

    /// <summary>The timed offers that stand under the column now.</summary>
    static List<TimeEventListItem> Offers(Player player) =>
        player.World.Root.FindAll<TimeEventListItem>().FindAll(offer => offer.Active);

    /// <summary>
    /// Runs on the player's data before the main scene opens. The event's table and its currency
    /// are both looked up by the active id, so they belong to the same event.
    /// </summary>
    static void Veteran(DataManager data)
    {
        data.GrowUntilStage(97);
        var id = data.GetActivateEventId();
        var record = data.Record<User.EventData>(data.GetEventTableName(id));
        (record.AttendanceCount, record.Points) = (10, 1150);
        record.Attendance(8);
        record.ReceiveReward(record.RewardIds[0]);
        // Progress rises from mission to mission: 40, 80, 120 and so on, so the rows differ from
        // one another.
        for (var i = 0; i < record.MissionCounts.Length; i++)
            record.MissionCounts[i] = 40 * (i + 1);
        // Dice for the roll that Shoot makes on the board.
        data.ChargeCost(Chart.CostType.Dice, 12);
        data.ChargeCost(data.GetEventCostType(id), 2400);
    }
}
