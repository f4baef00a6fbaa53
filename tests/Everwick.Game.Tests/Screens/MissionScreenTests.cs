/*
 * Plays the mission screen through a simulated player and checks what a claim pays, what it leaves
 * behind and what a restart keeps. A test starts a player, mostly through Daily, writes mission
 * progress straight into the data manager, then opens the screen and taps widgets by name.
 * Expected sums come from the chart tables, so a change of reward values does not break them. The
 * gem balance has to be read after progress is set and before the claim, since the checks compare
 * differences.
 */
using static Everwick.Game.Chart;

namespace Everwick.Game.Tests;

public sealed class MissionScreenTests
{
    const int DailyAllClear = 107;
    const int KillsOnRepeat = 301;

    /// <summary>
    /// Looked up at each use and not stored, so a read after a restart goes to whatever instance is
    /// current then.
    /// </summary>
    static DataManager Hub => DataManager.Instance;

    static double Gems => Hub.GetCurrentCost(CostType.Gem);

    [Fact]
    public void Daily_missions_and_their_all_clear_pay_once_and_stay_claimed_after_a_restart()
    {
        using var player = Daily();
        var rows = Hub.Rows<MissionInfo>(TableName.Mission).Where(row => row.Category == MissionCategory.Daily)
            .ToList();
        // The Mission_Clear rows get no progress here: their count has to rise through the claims
        // themselves.
        foreach (var row in rows.Where(row => row.Mission_Type != MissionType.Mission_Clear))
            Hub.UpdateMissionCount(row, row.Mission_Value, sum: false);
        // Sums the gem rewards of all daily rows, Mission_Clear included, so the total is reached
        // only when both the claim-all and the all-clear claim have paid.
        var owed = rows.Where(row => row.Reward_Type == CostType.Gem).Sum(row => row.Reward_Value);
        var before = Gems;

        OpenMissions(player).Tap("button_receive_all");
        player.WithoutPopups();
        OpenMissions(player).Tap("all_clear/button_claim");
        Assert.True(player.Get<ButtonUtil>("all_clear/button_claim_ad").Active);
        player.Restart().WithoutPopups();
        OpenMissions(player);
        // A second claim-all after the restart must add nothing to the balance.
        player.Tap("button_receive_all").Step(2);

        Assert.Equal(before + owed, Gems);
        Assert.All(Hub.GetMissionListDatas().Where(row => row.info.Category == MissionCategory.Daily),
            row => Assert.True(row.receive));
        Assert.False(player.Get<ButtonUtil>("button_receive_all").enable);
        Assert.True(Hub.GetMissionListDatas().Single(row => row.id == DailyAllClear).current >= 5);
    }

    [Fact]
    public void A_normal_claim_leaves_the_advert_reward_behind_its_own_button_and_dot()
    {
        using var player = Daily();
        var kills = Hub.Rows<MissionInfo>(TableName.Mission)[0];
        Hub.UpdateMissionCount(kills, kills.Mission_Value, sum: false);
        OpenMissions(player).Tap("mission_list/button_claim");
        player.WithoutPopups().Step(2);
        Assert.False(AlertManager.Instance.IsMissionRewardDailyAlert());
        Assert.True(AlertManager.Instance.IsMissionRewardDailyAdvertiseAlert());
        // Read after the normal claim, so the difference below holds the advert part alone.
        var before = Gems;

        OpenMissions(player).Tap("mission_list/button_claim_ad").Tap("Button_yes").Step(2);

        Assert.Equal(before + kills.Reward_Ads_Value, Gems);
        Assert.Equal("2", player.Events.Last("log_mission")["skip_flag"]);
        Assert.False(AlertManager.Instance.IsMissionRewardDailyAdvertiseAlert());
    }

    [Fact]
    public void A_repeat_mission_pays_each_whole_target_and_keeps_the_rest()
    {
        // No kills meanwhile, since they would count for the mission too.
        using var player = Daily().WithoutFighting();
        var repeat = Hub.Rows<MissionInfo>(TableName.Mission).Single(row => row.MissionTable_Id == KillsOnRepeat);
        // Three and a half targets: with a target of 100, a count of 350 pays three rewards and
        // leaves 50.
        Hub.UpdateMissionCount(repeat, repeat.Mission_Value * 3.5, sum: false);
        var before = Gems;

        OpenMissions(player).Tap("tab_3").Tap("repeat_list/button_claim");

        Assert.Equal(before + (repeat.Reward_Value * 3), Gems);
        Assert.Equal(repeat.Mission_Value / 2, Hub.GetMissionListDatas().Single(row => row.id == KillsOnRepeat).current);
        Assert.Equal("3", player.Events.Last("log_mission")["count"]);
    }

    [Theory]
    [InlineData(DayOfWeek.Sunday, 1)]
    [InlineData(DayOfWeek.Monday, 7)]
    [InlineData(DayOfWeek.Saturday, 2)]
    public void The_weekly_countdown_runs_to_monday_midnight(DayOfWeek day, int days)
    {
        using var player = Daily();
        var now = ACManager.Instance.dateTime;
        // Days until the wanted weekday, 0 to 6. From Wednesday (3) to Monday (1) it is (1 - 3 +
        // 7) % 7 = 5; without the 7 the remainder would be negative.
        var lead = ((int)day - (int)now.DayOfWeek + 7) % 7;
        // Taking off the time of day lands on midnight, and twelve hours more on noon of the
        // wanted day.
        player.Restart(TimeSpan.FromDays(lead) - now.TimeOfDay + TimeSpan.FromHours(12)).WithoutPopups();
        OpenMissions(player).Tap("tab_2");

        // Noon is half a day short of whole days: Sunday leaves 86,400 - 43,200 = 43,200 seconds.
        // Up to five seconds may have passed since the restart, but the countdown may not show
        // more than is left.
        Assert.InRange(player.Popups.GetCurrentPopup<PopupMission>()!.RemainSeconds() - ((days * 86400) - (12 * 3600)), -5, 0);
    }

    [Theory]
    [InlineData(23, true)]
    [InlineData(24, false)]
    public void A_mission_whose_task_is_locked_says_what_opens_it_and_is_not_asked_for(int guide, bool isLocked)
    {
        using var player = Player.InMainScene(guide: guide).WithoutPopups();
        MissionManager.Instance.UpdateCurrentMission();
        OpenMissions(player);

        var row = player.Get<Widget>("mission_list").FindAll<MissionListItem>()
            .Single(item => item.data.info.Mission_Type == MissionType.Dungeon_Any_Clear);
        Assert.Equal((isLocked, !isLocked), (row.Find("mission_lock") is not null, row.Find("button_go") is not null));
        var hub = DataManager.Instance;
        var eventMissions = hub.GetEventMissionDatas(hub.GetActivateEventId());
        Assert.Equal(!isLocked, eventMissions.Exists(mission => mission.info.Mission_Type == MissionType.Dungeon_Any_Clear));
        // Checked only for the locked case, because once the task is open the current mission may
        // still be another one.
        if (isLocked)
            Assert.NotEqual(MissionType.Dungeon_Any_Clear, MissionManager.Instance.GetCurrentMission()?.info.Mission_Type);
    }

    static Player Daily()
    {
        var player = Player.InMainScene(guide: 23);
        return player.WithoutPopups();
    }

    internal static Player OpenMissions(Player player) => SideButton(player, "button_mission");

    /// <summary>
    /// Popups are closed first, and a button that is out of sight is reached by expanding the menu,
    /// with half a second for it to unfold. The pass tests open their screen through here too.
    /// </summary>
    internal static Player SideButton(Player player, string button)
    {
        player.WithoutPopups();
        if (!player.Sees(button))
            player.Tap("button_expand").Wait(0.5);
        player.Tap(button);
        return player;
    }
}
