using static Everwick.Game.Chart;

namespace Everwick.Game.Tests;

/// <summary>
/// A player claims row after row, tapping where the next Claim was. Lists that sort claimed rows last move the rest up
/// under that tap; lists that keep their order don't.
/// </summary>
public sealed class ListTapTests
{
    const string EventMissions = "event pass missions";
    const string DailyMissions = "daily missions";
    const string LevelPass = "level pass";

    static DataManager Hub => DataManager.Instance;

    [Theory]
    [InlineData(EventMissions, 0.6)]
    [InlineData(EventMissions, 0.9)]
    [InlineData(DailyMissions, 0.6)]
    [InlineData(DailyMissions, 0.9)]
    public void A_quick_tap_where_the_next_claim_was_does_nothing_till_the_player_has_seen_what_moved_there(
        string list, double after)
    {
        using var player = Open(list);
        var rows = Rows(player, list);
        var (claimed, next) = (rows[0], rows[1]);
        var aimed = Child(next, "button_claim").WorldPosition;
        var aimedAt = DataOf(next);

        player.Tap(Child(claimed, "button_claim")).Wait(1).Tap("PopupReward/button_ok").Wait(after);
        var met = InputQueue.HitTest(aimed);
        Press(player, aimed);
        player.Wait(0.5);

        // Another row rose into the next Claim's place, and its button would have acted for it.
        Assert.True(met?.Name.StartsWith("button_") == true && RowOf(met) is { } row && DataOf(row) != aimedAt,
            $"The tap met {met}.");
        Assert.False(HasActed(player, list), $"The tap on {met} led to {player.Popups.GetCurrentPopup()}.");

        // Once the player has had a moment to see it, the row does what it shows.
        player.Wait(1);
        Press(player, aimed);
        player.Wait(1);
        Assert.True(HasActed(player, list), $"The tap on {InputQueue.HitTest(aimed)} did nothing.");
    }

    [Fact]
    public void A_pass_keeps_its_steps_in_place_so_a_quick_tap_on_the_next_step_claims_it()
    {
        using var player = Open(LevelPass);
        var steps = Rows(player, LevelPass);
        var next = Child(steps[1], "reward_free").WorldPosition;

        player.Tap(Child(steps[0], "reward_free")).Wait(1).Tap("PopupReward/button_ok").Wait(0.6);
        var met = InputQueue.HitTest(next);
        Press(player, next);
        player.Wait(1);

        Assert.True(player.Sees(nameof(PopupReward)), $"The tap on {met} did nothing.");
        Assert.True(Hub.GetPassListData(PassType.Level, 1)[1].isRewardFree);
    }

    [Fact]
    public void Another_tab_is_a_new_page_and_not_rows_that_moved_so_a_quick_tap_on_it_claims()
    {
        using var player = Open(DailyMissions);
        var weekly = Hub.Rows<MissionInfo>(TableName.Mission)
            .First(row => row.Category == MissionCategory.Weekly && row.Mission_Type != MissionType.Mission_Clear);
        Hub.UpdateMissionCount(weekly, weekly.Mission_Value, sum: false);

        player.Tap("tab_2").Wait(0.3);
        var claim = Child(Rows(player, DailyMissions)[0], "button_claim").WorldPosition;
        Press(player, claim);
        player.Wait(1);

        Assert.True(player.Sees(nameof(PopupReward)), $"The tap on {InputQueue.HitTest(claim)} did nothing.");
    }

    static Player Open(string list)
    {
        // The panel settles from its opening before the player reads where its buttons are.
        var player = OpenAt(list);
        player.Wait(1);
        return player;
    }

    static Player OpenAt(string list) => list switch
    {
        EventMissions => EventMissionsWithTwoReached(),
        DailyMissions => DailyMissionsWithTwoReached(),
        _ => LevelPassAtLevel12(),
    };

    /// <summary>Claimed rows sort last, and the first of the missions on their way rises into the second row.</summary>
    static Player EventMissionsWithTwoReached()
    {
        var player = Player.InMainScene(guide: 61).WithoutFighting().WithoutPopups();
        var id = Hub.GetActivateEventId();
        var record = Hub.Record<User.EventData>(Hub.GetEventTableName(id));
        foreach (var mission in Hub.GetEventMissionDatas(id).Where(row => !row.isReceive))
            record.UpdateCount(mission.id, 0, sum: false);
        foreach (var mission in Hub.GetEventMissionDatas(id)
                     .Where(row => row.info.EventMission_Type == EventMissionType.Normal).Take(2))
            record.UpdateCount(mission.id, mission.info.Mission_Value, sum: false);

        player.OpenEvent(PopupEvent.PassTab).Tap("pass_tabs/tab_1");
        return player;
    }

    /// <summary>A claimed row, its advert still to watch, falls behind the row still to claim.</summary>
    static Player DailyMissionsWithTwoReached()
    {
        var player = Player.InMainScene(guide: 23).WithoutFighting().WithoutPopups();
        var daily = Hub.Rows<MissionInfo>(TableName.Mission).Where(row => row.Category == MissionCategory.Daily);
        foreach (var row in daily.Where(row => row.Mission_Type != MissionType.Mission_Clear).Take(2))
            Hub.UpdateMissionCount(row, row.Mission_Value, sum: false);

        return MissionScreenTests.OpenMissions(player);
    }

    static Player LevelPassAtLevel12()
    {
        var player = Player.InMainScene(guide: 23, prepare: data => data.PlayerRecord.Level = 12);
        MissionScreenTests.SideButton(player.WithoutPopups(), "button_pass").Tap("tab_3");
        return player;
    }

    /// <summary>Whether a claim opened its reward, an advert its box, or a Go led out of the list.</summary>
    static bool HasActed(Player player, string list) =>
        player.Sees(nameof(PopupReward)) || player.Sees("PopupMessage")
            || player.Popups.GetCurrentPopup()?.GetType().Name != Screen(list);

    static string Screen(string list) => list switch
    {
        EventMissions => nameof(PopupEvent),
        DailyMissions => nameof(PopupMission),
        _ => nameof(PopupPass),
    };

    /// <summary>The rows in sight, top first.</summary>
    static List<Widget> Rows(Player player, string list)
    {
        IEnumerable<Widget> rows = list switch
        {
            EventMissions => player.Get<Widget>("mission_list").FindAll<EventMissionListItem>(),
            DailyMissions => player.Get<Widget>("mission_list").FindAll<MissionListItem>(),
            _ => player.Get<Widget>("season_steps").FindAll<PassListItem>(),
        };

        return [.. rows.Where(row => row.IsShown).OrderByDescending(row => row.WorldPosition.Y)];
    }

    static Widget? RowOf(Node? node) =>
        node is null ? null : DataOf(node) is not null ? (Widget)node : RowOf(node.Parent);

    /// <summary>The item that a row shows, whatever its kind.</summary>
    static object? DataOf(Node row) => row.GetType().GetProperty("data")?.GetValue(row);

    static Widget Child(Widget row, string name) =>
        row.Find(name) as Widget ?? throw new InvalidOperationException($"{row} shows no {name}.");

    static void Press(Player player, Vector2 point)
    {
        player.World.Input.PointerDown(point);
        player.World.Input.PointerUp(point);
    }
}
