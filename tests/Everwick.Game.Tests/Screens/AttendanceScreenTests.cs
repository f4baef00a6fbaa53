/*
 * Plays through the two attendance boards, the calendar and the first week, in a running main
 * scene. Player opens the scene, taps widgets by path and lets time pass; the tests then compare
 * the balances, the attendance record and the logged events. Where a certain day is needed, a
 * prepare step writes it into the data before the scene starts. Claims depend on order, so several
 * tests also tap what must not pay yet and show by exact sums that it did not.
 */
using SkiaSharp;
using static Everwick.Game.Chart;

namespace Everwick.Game.Tests;

public sealed class AttendanceScreenTests
{
    /// <summary>
    /// Looked up at each use and not kept, so that the tests read the current instance after a
    /// restart as well.
    /// </summary>
    static DataManager Hub => DataManager.Instance;

    static User.AttendanceData Record => Hub.AttendanceRecord;

    [Fact]
    public void The_calendar_opens_by_itself_once_a_day_and_pays_today_free_then_by_advert()
    {
        using var player = Player.InMainScene(guide: 23, opensAttendance: true);
        player.Step(4);
        Assert.True(player.Sees(nameof(PopupAttendance)));
        var days = Hub.Rows<AttendanceInfo>(TableName.Attendance);
        var before = Hub.GetCurrentCost(days[0].Reward_Type);

        // The second cell is a day ahead and must pay nothing; the sum at the end of the test
        // would show it.
        player.Tap("attendance_list/AttendanceListItem_1").Tap("attendance_list/AttendanceListItem_0");
        Assert.True(player.Sees("attendance_list/AttendanceListItem_0/free_taken"));
        // Still the same day, so the board must stay shut although the account has been started
        // anew.
        player.WithoutPopups().Restart().Step(4);
        Assert.False(player.Sees(nameof(PopupAttendance)));
        // With the free part taken, a tap on the same cell leads to the question about the advert,
        // which Button_yes accepts.
        MissionScreenTests.SideButton(player, "button_attendance").Tap("attendance_list/AttendanceListItem_0")
            .Tap("Button_yes").Step(2);
        player.WithoutPopups();
        // Both parts are gone by now, so this tap must add nothing.
        MissionScreenTests.SideButton(player, "button_attendance").Tap("attendance_list/AttendanceListItem_0");
        Assert.False(player.Sees("attendance_list/AttendanceListItem_0/free_taken"));

        // The free and the advert reward once each; a payment for any of the extra taps would
        // break the equality.
        Assert.Equal(before + days[0].Reward_Value + days[0].Reward_Ads_Value, Hub.GetCurrentCost(days[0].Reward_Type));
        Assert.Equal((true, true), (Record.rewardFree, Record.rewardAds));
        Assert.Equal(2, player.Events.Count("log_attend"));
        Assert.Equal("2", player.Events.Last("log_attend")["skip_flag"]);
    }

    [Fact]
    public void A_claimed_day_keeps_its_tick_off_the_count()
    {
        // Day 3 is current and claimed, so the cells 0 and 1 looked at below are days that lie
        // behind.
        using var player = Player.InMainScene(guide: 23, prepare: data =>
        {
            (data.AttendanceRecord.count, data.AttendanceRecord.rewardFree) = (3, true);
            // The change has to be saved, or the scene would have no stored trace of it.
            data.AttendanceRecord.SaveData();
        });
        MissionScreenTests.SideButton(player.WithoutPopups(), "button_attendance").Step(2);

        foreach (var day in new[] { "AttendanceListItem_0", "AttendanceListItem_1" })
        {
            var cell = player.Get<Widget>($"attendance_list/{day}").FindAll<CostItem>().Single();
            var ticks = cell.FindAll<Image>().Where(image => image.Sprite?.Path.EndsWith("/check") == true).ToList();
            // Labels without text draw nothing that a tick could cover.
            var counts = cell.FindAll<Label>().Where(label => label.Text.Length > 0).ToList();

            Assert.Single(ticks);
            // Assert.All passes on an empty list, so without this line a missing count would go
            // unnoticed.
            Assert.NotEmpty(counts);
            Assert.All(counts, count => Assert.False(Bounds(ticks[0]).IntersectsWith(Bounds(count)), day));
        }
    }

    [Fact]
    public void The_board_may_open_by_itself_once_the_level_banner_is_gone()
    {
        using var player = Player.InMainScene(guide: 23).WithoutFighting().WithoutPopups();
        // Forgets that the board has opened today, so it is due again and only the banner can hold
        // it back.
        Preferences.Current.SetString(PrefsKey.AUTO_OPEN_ATTENDANCE_DATE, "");

        PopupLevelup.Announce(2, []);
        player.Wait(1);
        // Both halves matter: the banner shows, and the board, though due, waits for it.
        Assert.True(player.Sees(nameof(PopupLevelup)) && !player.Sees(nameof(PopupAttendance)));

        player.Wait(3);
        Assert.True(player.Sees(nameof(PopupAttendance)) && !player.Sees(nameof(PopupLevelup)));
    }

    [Fact]
    public void A_new_day_moves_the_board_on_and_the_last_day_starts_it_over_counting_on()
    {
        using var player = Player.InMainScene(guide: 23, opensAttendance: true, prepare: data =>
        {
            // The last row's date is the length of the board, whatever the table holds.
            var length = data.Rows<AttendanceInfo>(TableName.Attendance)[^1].date;
            (data.AttendanceRecord.count, data.AttendanceRecord.rewardFree) = (length, true);
            data.AttendanceRecord.SaveData();
        });
        player.WithoutPopups().Restart(TimeSpan.FromDays(1)).Step(4);
        player.Tap("attendance_list/AttendanceListItem_0");

        // The day starts over at 1 and repeat counts the finished board, while the logged count
        // below runs on to 29.
        Assert.Equal((1, 1), (Record.count, Record.repeat));
        Assert.Equal("29", player.Events.Last("log_attend")["count"]);
    }

    [Fact]
    public void The_first_week_pays_only_today_and_its_streak_bonus_waits_for_it()
    {
        using var player = Player.InMainScene(guide: 23);
        player.WithoutPopups();
        var days = Hub.Rows<NewAttendanceInfo>(TableName.NewAttendance);
        UIManager.Instance.ClickNewAttendance();
        player.Step(2);
        // Read before the first tap, so that the sums also cover the taps that must not pay.
        var (gems, tickets) = (Hub.GetCurrentCost(CostType.Gem), Hub.GetCurrentCost(CostType.CoinStageTicket));

        // The bonus comes too early and the third day lies ahead, so of these three only the first
        // day pays and opens the reward box.
        player.Tap("button_bonus").Tap("days/NewAttendanceItem_2").Tap("days/NewAttendanceItem_0").Wait(1)
            .Tap("PopupReward/button_ok");
        // With the day claimed the bonus pays; the last tap tries it a second time and must give
        // nothing.
        player.Tap("button_bonus").Wait(1).Tap("PopupReward/button_ok").Tap("button_bonus");
        Assert.Equal(gems + days[0].Reward_Value, Hub.GetCurrentCost(CostType.Gem));
        Assert.Equal(days[0].Reward_Bonus_Value, Hub.GetCurrentCost(CostType.CoinStageTicket) - tickets);
        player.WithoutPopups().Restart(TimeSpan.FromDays(1)).WithoutPopups();

        Assert.Equal(2, player.Events.Count("log_attend"));
        // Day and streak both move to 2, and both claims are open again for the new day.
        Assert.Equal((2, 2, false, false),
            (Record.weekCount, Record.weekContinueCount, Record.weekReceive, Record.weekContinueReceive));
    }

    [Fact]
    public void Held_a_days_reward_names_itself_and_claims_nothing_and_a_tap_still_claims()
    {
        using var player = Player.InMainScene(guide: 23).WithoutFighting().WithoutPopups();
        // One tooltip serves every button, so it can be fetched once and watched through all the
        // holds.
        var tooltip = PopupManager.Instance.costTooltip;
        UIManager.Instance.ClickNewAttendance();
        player.Step(2);
        HoldEach("days/NewAttendanceItem_0", "button_bonus");
        // Letting go after a long press must not count as a tap, neither on the day nor on the
        // bonus.
        Assert.False(Record.weekReceive || player.Sees(nameof(PopupReward)));
        player.Tap("days/NewAttendanceItem_0").Wait(1).Tap("PopupReward/button_ok");
        Assert.True(Record.weekReceive);

        player.WithoutPopups();
        MissionScreenTests.SideButton(player, "button_attendance").Step(2);
        HoldEach("attendance_list/AttendanceListItem_0");
        Assert.False(Record.rewardFree);
        player.Tap("attendance_list/AttendanceListItem_0");
        Assert.True(Record.rewardFree);

        void HoldEach(params string[] paths)
        {
            foreach (var path in paths)
            {
                var button = player.Get<Widget>(path);
                // Long enough for a press to count as held; the finger stays down while the
                // tooltip is checked.
                player.Down(button.WorldPosition).Wait(0.8);
                Assert.True(tooltip is { Active: true, Alpha: > 0 }, path);
                // The same object and not just an equal one, so the tooltip names the reward of
                // this very button.
                Assert.Same(button.FindAll<CostItem>().Single().data, tooltip.data);
                player.Up(button.WorldPosition).Wait(0.3);
                Assert.False(tooltip.Active, path);
            }
        }
    }

    [Fact]
    public void A_costume_streak_day_pays_the_three_pieces_of_its_set()
    {
        using var player = Player.InMainScene(guide: 23, prepare: data =>
        {
            var record = data.AttendanceRecord;
            (record.weekCount, record.weekReceive, record.weekContinueCount) = (3, true, 3);
            record.SaveData();
        });
        player.WithoutPopups();
        UIManager.Instance.ClickNewAttendance();
        player.Step(2).Tap("button_bonus").Step(2);

        // For a costume the value is the number of the set and not an amount; index 2 is the third
        // day.
        var set = Hub.Rows<NewAttendanceInfo>(TableName.NewAttendance)[2].Reward_Bonus_Value;
        Assert.All(new[] { CostumeParts.Weapon, CostumeParts.Head, CostumeParts.Body },
            part => Assert.True(Hub.GetCostumeDataBySetId(part, (int)set)!.count > 0));
    }

    [Fact]
    public void A_costume_day_shows_the_knight_in_its_set_with_the_set_name_instead_of_a_reward()
    {
        using var player = Player.InMainScene(guide: 23, prepare: data =>
        {
            // Changes the row of the second day in the loaded table, so nothing needs saving. The
            // 2 is the set, which leads to the name text ending in 0002 below.
            var day = data.Rows<NewAttendanceInfo>(TableName.NewAttendance)[1];
            (day.Reward_Type, day.Reward_Value) = (NewAttendanceRewardType.Costume, 2);
        });
        player.WithoutPopups();
        UIManager.Instance.ClickNewAttendance();
        player.Step(2);

        var slot = player.Get<Widget>("days/NewAttendanceItem_1");
        Assert.True(player.Sees("days/NewAttendanceItem_1/figure"));
        Assert.Empty(slot.FindAll<CostItem>());
        Assert.Contains(TextManager.Get("Costume_Set_Name_0002"), player.Texts("days/NewAttendanceItem_1"));
        // The first day still shows a reward item, so its absence on the second comes from the
        // costume and not from an empty board.
        Assert.NotEmpty(player.Get<Widget>("days/NewAttendanceItem_0").FindAll<CostItem>());
    }

    /// <summary>
    /// A widget's position is its centre: at (100, 50) with a size of 40 by 20 the rectangle runs
    /// from (80, 40) to (120, 60). Rectangles that only touch do not count as intersecting.
    /// </summary>
    static SKRect Bounds(Widget widget) => SKRect.Create(
        widget.WorldPosition.X - widget.Size.X / 2, widget.WorldPosition.Y - widget.Size.Y / 2, widget.Size.X,
        widget.Size.Y);
}
