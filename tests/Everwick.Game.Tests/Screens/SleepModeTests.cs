/*
 * Covers the sleep screen from falling asleep to waking, and the buff rows it lists meanwhile.
 * Most tests start a player in the main scene and open PopupSleepmode with the side button; the
 * idle test lets the clock open it instead. Buff times are checked against what DataManager holds,
 * so the rows and the record must agree.
 */
namespace Everwick.Game.Tests;

public sealed class SleepModeTests
{
    [Fact]
    public void A_buff_on_the_sleep_screen_counts_down_as_on_the_buff_list()
    {
        using var driver = Driver.WithTexts();
        var row = driver.Show(new SleepBuffItem());
        row.SetData(new() { statType = Chart.Stat.Gold_Up_Val, level = 2, remainTime = 4_211 });
        // 4,211 seconds are 70 minutes and 11 seconds: the minutes run on past 60 instead of
        // turning into an hour.
        Assert.Contains("70:11", driver.Step().Texts());
    }

    [Fact]
    public void Only_a_running_buff_shows_its_time_on_the_sleep_screen_and_it_counts_down_there()
    {
        using var player = Player.InMainScene(guide: 61);
        MissionScreenTests.SideButton(player.WithoutPopups(), "button_sleep").Wait(1);
        Assert.Empty(Times());

        DataManager.Instance.RewardBuffOn(Chart.Stat.Gold_Up_Val);
        player.Wait(4);

        // The record is read after the wait, while the label may have been written up to a second
        // earlier, so one second more is accepted too.
        var left = DataManager.Instance.GetRewardBuffRemainTime(Chart.Stat.Gold_Up_Val);
        Assert.Contains(Assert.Single(Times()), new[] { Util.GetTimeString(left), Util.GetTimeString(left + 1) });

        // Once it runs out, the row goes back to rest.
        var buff = Array.Find(DataManager.Instance.PeriodRecord.RewardBuff!, buff => buff.stat == Chart.Stat.Gold_Up_Val)!;
        // The end is moved in the stored buff itself, to two seconds from the game's own clock;
        // the three seconds waited next carry the buff past it.
        buff.endTime = ACManager.Instance.dateTime.AddSeconds(2).ToAll();
        player.Wait(3);
        Assert.Empty(Times());

        // Reads the labels afresh at each call and keeps those with a colon, as only a time has
        // one. A resting row adds nothing, so an empty list means that no buff is counting.
        List<string> Times() =>
        [
            .. player.Get<Widget>(nameof(PopupSleepmode)).FindAll<SleepBuffItem>()
                .SelectMany(row => row.FindAll<Label>()).Select(label => label.Text).Where(text => text.Contains(':')),
        ];
    }

    [Fact]
    public void A_drag_fades_the_sleep_screen_a_short_one_springs_back_and_a_long_one_wakes_the_game()
    {
        using var player = Player.InMainScene(guide: 23);
        MissionScreenTests.SideButton(player.WithoutPopups(), "button_sleep").Wait(1);
        var screen = player.Popups.GetCurrentPopup<PopupSleepmode>()!;

        // The finger stays down so that the share can be read before the screen springs back. 150
        // gives a share of one half, so the later drag of 320 is more than twice as far.
        player.Drag("PopupSleepmode/cover", new(0, 150), release: false);
        Assert.Equal(0.5f, screen.DragShare, 0.02f);
        player.Up();
        Assert.Equal(0, screen.DragShare);
        // The back key must not wake the game; only the long drag below does.
        player.Press(Key.Back);
        Assert.True(player.Sees(nameof(PopupSleepmode)));

        player.Drag("PopupSleepmode/cover", new(0, 320));

        Assert.False(player.Sees(nameof(PopupSleepmode)));
    }

    [Fact]
    public void With_power_saving_on_the_game_falls_asleep_after_five_idle_minutes_and_stays_on_top()
    {
        using var player = Player.InMainScene(guide: 23);
        player.WithoutPopups();
        OptionManager.Instance.Set(OptionManager.Type.LOW_SPEC, true);
        // 200 seconds fall short of the five minutes, and the 110 that follow make 310, just past
        // them. No input comes in between, as a touch would spoil the idle time.
        player.Wait(200);
        Assert.False(player.Sees(nameof(PopupSleepmode)));

        player.Wait(110);
        Assert.True(player.Sees(nameof(PopupSleepmode)));
        PopupManager.Instance.Open<PopupHottime>();
        player.Step(2);

        // The popup opened during sleep is there, but the sleep screen remains the current one.
        Assert.IsType<PopupSleepmode>(player.Popups.GetCurrentPopup());
        Assert.True(player.Sees(nameof(PopupHottime)));
    }

    [Fact]
    public void The_sleep_screen_lists_every_reward_buff_running_or_not()
    {
        using var player = Player.InMainScene(guide: 61);
        MissionScreenTests.SideButton(player.WithoutPopups(), "button_sleep").Wait(1);

        var buffs = DataManager.Instance.GetRewardBuffList();
        // At least one buff has to be at rest, or the last comparison could pass with zero on both
        // sides.
        Assert.Contains(buffs, buff => buff.remainTime == 0);
        var rows = player.Get<Widget>(nameof(PopupSleepmode)).FindAll<SleepBuffItem>();
        Assert.Equal(buffs.Count, rows.Count);

        // Under a title of their own, each unlit buff saying so: the auto line above them is not their heading.
        Assert.True(player.Sees("PopupSleepmode/buff_title"));
        var resting = TextManager.Get("SaveMode/Desc/Buff_Resting");
        Assert.Equal(
            buffs.Count(buff => buff.remainTime == 0),
            rows.Count(row => row.FindAll<Label>().Exists(label => label.Active && label.Text == resting)));
    }

    /// <summary>
    /// Both halves go to the even neighbour: 55.5 becomes 56, while 12.5 becomes 12 and not 13.
    /// </summary>
    [Theory]
    [InlineData(0.555f, "56%")]
    [InlineData(0.125f, "12%")]
    [InlineData(1f, "100%")]
    public void The_battery_reads_as_a_whole_percentage(float level, string text) =>
        Assert.Equal(text, DeviceState.Percent(level));
}
