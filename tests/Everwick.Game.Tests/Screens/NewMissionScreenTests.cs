/*
 * Checks the day-by-day mission event: its claims, locked days and tasks, closing time and badge.
 * Progress is written to the mission record, claims go through the popup or the record, and the
 * results are read back from the list data, the alert manager and the event log. Open asks the UI
 * manager for the popup directly instead of tapping a side button, and steps twice before the
 * popup is used.
 */
using static Everwick.Game.Chart;

namespace Everwick.Game.Tests;

public sealed class NewMissionScreenTests
{
    const int KillsOfDayOne = 103;

    static DataManager Hub => DataManager.Instance;

    static double Parts => Hub.GetCurrentCost(CostType.EquipMTL);

    [Theory]
    [InlineData("mission_list/button_claim")]
    [InlineData("mission_list/row")]
    [InlineData("button_receive_all")]
    public void Every_way_to_claim_pays_once_and_outlasts_a_restart(string way)
    {
        using var player = Player.InMainScene(guide: 23);
        player.WithoutPopups();
        var mission = Hub.Rows<NewMissionInfo>(TableName.NewMission).Single(row => row.NewMissionTable_Id == KillsOfDayOne);
        Hub.MissionRecord.UpdateCountNewMission(KillsOfDayOne, mission.Mission_Value, sum: false);
        var before = Parts;

        Open(player).Tap(way).Wait(1).Tap("PopupReward/button_ok");
        // The second tap comes while the popup is still open and the third after a restart.
        // Neither may pay or log again, which the single log_mission event confirms.
        player.Tap(way).Step(2);
        player.WithoutPopups().Restart().WithoutPopups();
        Open(player).Tap(way).Step(2);

        Assert.Equal(before + mission.Normal_Reward_Value, Parts);
        Assert.True(Hub.GetNewMissionListDatas().Single(row => row.id == KillsOfDayOne).receive);
        Assert.Equal(1, player.Events.Count("log_mission"));
    }

    [Fact]
    public void The_way_to_open_stages_is_the_stage_select_and_a_locked_task_shows_its_lock()
    {
        using var player = Player.InMainScene(guide: 23);
        player.WithoutPopups();
        Open(player);
        var rows = player.Get<Widget>("mission_list").FindAll<NewMissionListItem>();
        var dungeons = rows.Single(item => item.data.info.Mission_Type == MissionType.Dungeon_Any_Clear);
        Assert.True(dungeons.Find("mission_lock") is not null && dungeons.Find("button_go") is null);

        var stages = rows.Single(item => item.data.info.Mission_Type == MissionType.Main_Stage_Open);
        // The button is looked up inside its own row and tapped as an object, since a bare name
        // would not say which row is meant.
        player.Tap((Widget)stages.Find("button_go")!);
        Assert.NotNull(player.Popups.GetCurrentPopup<PopupStageSelect>());
    }

    [Fact]
    public void Days_open_one_a_day_and_a_locked_one_says_so()
    {
        using var player = Player.InMainScene(guide: 23);
        player.WithoutPopups();
        Open(player).Tap("day_list/day_2");
        // On the first day a tap on day 2 leaves the selection on day 1.
        Assert.Equal(1, player.Popups.GetCurrentPopup<PopupNewMission>()!.currentDate);

        player.WithoutPopups().Restart(TimeSpan.FromDays(3)).WithoutPopups();
        Open(player).Tap("day_list/day_2");

        // Three days have gone by, yet the count moves only from 1 to 2: days away do not open
        // several days at once.
        Assert.Equal(2, Hub.MissionRecord.NewMissionDateCount);
        Assert.Equal(2, player.Popups.GetCurrentPopup<PopupNewMission>()!.currentDate);
    }

    [Fact]
    public void The_event_closes_at_its_end_and_its_countdown_stops_at_zero()
    {
        using var player = Player.InMainScene(guide: 23);
        player.WithoutPopups();
        var days = (int)Hub.GetConstValue("NewMission_Progress_Period");
        // Counted from today's midnight, this lands one minute before the period is over. With 7
        // days and a clock at 10:00, the jump is 7 days less 10 hours and 60 seconds, which ends
        // at 23:59:00.
        player.Restart(TimeSpan.FromDays(days) - ACManager.Instance.dateTime.TimeOfDay - TimeSpan.FromSeconds(60));
        Open(player.WithoutPopups());
        Assert.InRange(NewMissionClaims.RemainSeconds(), 1, 60);

        // Ten seconds past the end, so a countdown without a floor would be negative by now.
        player.Wait(70);

        Assert.Equal(0, NewMissionClaims.RemainSeconds());
        Assert.False(player.Sees(nameof(PopupNewMission)));
    }

    [Fact]
    public void The_badge_tells_what_the_screen_would_offer_as_missions_are_done_and_claimed()
    {
        using var player = Player.InMainScene(guide: 23);
        player.WithoutPopups();
        var (record, told) = (Hub.MissionRecord, new List<bool>());
        // Works out from the list data whether something is on offer, either a finished unclaimed
        // mission of an open day or an earned bonus, and holds the badge to that answer. Bonuses
        // depend on the number of claimed missions, so a claim can switch off one reason and
        // switch on the other.
        void Compare()
        {
            var day = record.NewMissionDateCount;
            var open = Hub.GetNewMissionListDatas().FindAll(mission => mission.info.Date <= day);
            var claimed = open.Count(mission => mission.current >= mission.info.Mission_Value && mission.receive);
            var offered = open.Exists(mission => mission.current >= mission.info.Mission_Value && !mission.receive)
                || EarnsBonus(claimed);
            Assert.Equal(offered, AlertManager.Instance.IsNewMissionAlert());
            told.Add(offered);
        }

        Compare();
        // Compares after progress and again after the claim, so the badge is checked on both sides
        // of each change.
        foreach (var mission in Hub.Rows<NewMissionInfo>(TableName.NewMission).Where(row => row.Date == 1))
        {
            record.UpdateCountNewMission(mission.NewMissionTable_Id, mission.Mission_Value, sum: false);
            Compare();
            record.ReceiveNewMission(mission.NewMissionTable_Id);
            Compare();
        }

        // Both answers must have come up, or a badge stuck on one value could have passed each
        // comparison.
        Assert.Contains(true, told);
        Assert.Contains(false, told);

        // Five claims earn the first bonus, until it is taken.
        var first = Hub.Rows<NewMissionBonusInfo>(TableName.NewMissionBonus)[0];
        record.ReceiveNewMissionBonus(first.NewMissionBonusTable_Id);
        // The counts lie just below, on and well above the first target. With the first bonus
        // taken, 5 claims must no longer count as an offer on its account.
        foreach (var claimed in (int[])[0, 4, 5, 10, 20])
            Assert.Equal(EarnsBonus(claimed), Hub.HasNewMissionBonusFor(claimed));
    }

    /// <summary>What the bonus row of the screen offers.</summary>
    static bool EarnsBonus(int claimed) =>
        Hub.GetNewMissionBonusListDatas().Exists(bonus => !bonus.isReceive && bonus.info.Target_Value <= claimed);

    static Player Open(Player player)
    {
        UIManager.Instance.ClickNewMission();
        player.Step(2);
        return player;
    }
}
