namespace Everwick.Game.Tests;

public class GuideBarTests
{
    const int AfterTheGuide = 61;

    static Widget? PointedAt => GuideTooltipManager.Instance.tooltip.PointedAt;

    static double Gems => DataManager.Instance.GetCurrentCost(Chart.CostType.Gem);

    [Fact]
    public void A_new_player_is_told_the_story_and_can_then_press_nothing_but_the_skill()
    {
        using var player = Player.InMainScene(guided: true);
        var firstLine = TextManager.Get("Guide/Talk/1/1");

        player.Tap("button_next");
        Assert.Contains(firstLine, player.Texts("PopupDialogue"));
        player.Tap("button_next");
        Assert.DoesNotContain(firstLine, player.Texts("PopupDialogue"));
        Assert.Null(PointedAt);

        // Taps beyond the last line must not close whatever comes next.
        player.Tap("button_next").Tap("button_next").Tap(Vector2.Zero).Wait(1);
        Assert.False(player.Popups.isOpen);
        Assert.Same(player.Get<Widget>("skill_bar/0"), PointedAt);
        Assert.False(player.CanTap("button_option"));

        // Whatever covers the skill takes the frame away with it.
        player.Popups.Open<PopupOption>();
        player.Wait(1).Tap("PopupOption/close").Wait(0.2);
        Assert.False(player.CanTap("button_option"));
    }

    [Fact]
    public void The_pointer_waits_its_time_and_a_tap_on_the_bar_leads_the_way_or_claims_once()
    {
        using var player = Player.InMainScene(gold: 1e9, guide: 27, guided: true);

        player.Wait(1.5);
        Assert.Null(PointedAt);
        player.WaitUntil(() => PointedAt is not null, 2).Tap("guide_mission").Wait(0.5);
        Assert.Same(player.Get<Widget>("training/0/button_enable"), PointedAt);

        player.Data.GrowthLevelLevelup(player.Data.GetGrowthLevelupDatas()[0].info.Passive_Skill, 85);
        player.Step();
        Assert.Contains("85 / 80", player.Texts("guide_mission"));
        var bar = UIManager.Instance.guideMissionItem;
        bar.ClickMission();
        bar.ClickMission();
        Assert.Equal((28, 1), (player.Data.GetGuideIdx(), player.Events.Count("log_guide")));
    }

    [Fact]
    public void The_pointer_finds_its_item_again_after_a_tap_on_the_wrong_one()
    {
        using var player = Player.InMainScene(guide: 9, guided: true);

        player.Tap("menu/gear").Wait(0.5).Tap("gear_list/12").Wait(0.5);

        Assert.Same(player.Get<Widget>("gear_list/0"), PointedAt);
    }

    [Fact]
    public void A_daily_mission_pays_once_plainly_and_once_for_an_advert()
    {
        using var player = Paused(data => data.MissionRecord.UpdateCount(105, 30, true));
        var gems = Gems;

        player.Tap("guide_mission").Wait(1).Tap("PopupReward/button_ok");
        Assert.Equal(gems + 200, Gems);

        player.Tap("guide_mission").Tap("Button_no");
        Assert.Equal(gems + 200, Gems);

        player.Tap("guide_mission").Tap("Button_yes").WaitUntil(() => player.Sees("PopupReward"), 30);
        Assert.Equal(gems + 300, Gems);
        Assert.Equal("2", player.Events.Last("log_mission")["skip_flag"]);
        Assert.False(UIManager.Instance.guideMissionItem.IsDone);
    }

    [Fact]
    public void A_repeat_mission_pays_for_as_many_whole_rounds_as_were_done()
    {
        using var player = Paused(data =>
        {
            foreach (var mission in data.GetMissionListDatas()
                .Where(each => each.info.Category != Chart.MissionCategory.Repeat))
            {
                data.MissionRecord.Receive(mission.id);
                data.MissionRecord.ReceiveAds(mission.id);
            }

            data.MissionRecord.UpdateCount(301, 199_999_999, true);
        });
        var gems = Gems;

        player.Tap("guide_mission");

        Assert.Equal(gems + 50 * 399_999, Gems);
        Assert.Equal(499, player.Data.GetMissionListDatas().First(mission => mission.id == 301).current);
    }

    static Player Paused(Action<DataManager> prepare) =>
        Player.InMainScene(guide: AfterTheGuide, prepare: prepare).WithoutFighting();
}
