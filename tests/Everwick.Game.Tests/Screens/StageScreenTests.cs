/*
 * Plays the stage portal and what surrounds it: picking a stage, its bonus and missions, a defeat,
 * and the way other screens number a stage. Most tests start from BeforeFirstBoss, which leaves
 * the player strong but with the boss of stage 10 unbeaten. They act through taps on Player, wait
 * for the fight to catch up, and read the outcome from BattleManager, DataManager or the texts on
 * screen.
 */
using Kind = Everwick.Game.BattleManager.Type;

namespace Everwick.Game.Tests;

public sealed class StageScreenTests
{
    const int FirstBoss = 10;
    const string Portal = nameof(PopupStageSelect);

    static DataManager Hub => DataManager.Instance;

    static BattleManager Battle => BattleManager.Instance;

    [Fact]
    public void The_stage_that_was_picked_is_judged_whatever_chapter_is_paged_to()
    {
        using var player = BeforeFirstBoss();

        // The widget names count from zero, so stage_10 is stage 11, the first one behind the
        // boss. Paging back before pressing go shows that the pick is judged and not the page.
        player.Tap("button_stage").Tap($"{Portal}/button_right").Tap("stage_10");
        player.Tap($"{Portal}/button_left").Tap("button_go");
        Assert.Contains(
            TextManager.Get("Popup/Notice/StagePortal/Not_Enter/Before_Stage_Boss_Kill"), player.Popups.Toasts);

        // The same the other way round: stage_3 is stage 4, which is open, and it must start
        // although the next chapter is on view.
        player.Tap("stage_3").Tap($"{Portal}/button_right").Tap("button_go");
        player.WaitUntil(() => Battle is { isBattle: true, currentStage: 4 });
        // The restart proves that the chosen stage was saved and not just held by the running
        // fight.
        player.Restart();
        Assert.Equal(4, Battle.currentStage);
    }

    [Fact]
    public void A_stage_beyond_the_score_is_refused()
    {
        using var player = Player.InMainScene(guide: 61).WithoutPopups();

        player.Tap("button_stage").Tap("stage_8").Tap("button_go").Wait(2);

        // A refusal leaves the player on stage 1 with the portal still open.
        Assert.Equal((1, true), (Battle.currentStage, player.Sees(Portal)));
    }

    [Fact]
    public void The_back_key_closes_the_stage_missions_before_it_asks_to_quit()
    {
        using var player = BeforeFirstBoss();

        UIManager.Instance.OpenStageMissionBox();
        Assert.True(UIManager.Instance.stageMission.IsOpen);
        GameManager.Instance.OnEscapeKey();
        player.Step();

        Assert.False(UIManager.Instance.stageMission.IsOpen);
        // The question about quitting would be a popup, so none may be open after this first
        // press.
        Assert.False(player.Popups.isOpen);
    }

    [Fact]
    public void The_stage_bonus_stops_at_the_highest_open_stage()
    {
        using var player = BeforeFirstBoss();

        // Holding the button keeps raising the bonus, long enough to run into its limit; a single
        // tap would not reach it.
        player.Tap("button_stage").Hold("button_stage_bonus", 15);

        Assert.Equal(Hub.GetStageIdx(Kind.Normal), Hub.GetPlayerStageBonus());
    }

    [Fact]
    public void The_locked_stage_bonus_says_what_opens_it()
    {
        using var player = Player.InMainScene(guide: 20).WithoutPopups();

        player.Tap("button_stage").Wait(0.5);

        // The number in the expected text is read from the lock's own row, so moving the unlock to
        // another guide mission does not break the test.
        var row = Hub.GetContentsLockInfo(Chart.ContentsCategory.Stage, Chart.ContentsSubCategory.StageBonus)!;
        Assert.Contains(TextManager.Format("Main/Skill_Slot/Unlock/Desc/GuideMission", row.Open_Value),
            player.Texts("stage_bonus_lock"));
    }

    [Fact]
    public void A_stage_mission_pays_once_and_only_when_it_is_complete()
    {
        using var player = BeforeFirstBoss();
        player.Tap("button_stage").Tap($"{Portal}/tab_1").Tap("button_claim");
        // The first claim comes before the mission is complete and must pay nothing. The logged
        // event stands for the payment throughout this test.
        Assert.Equal(0, player.Events.Count("log_map_master"));

        player.WaitUntil(() => Battle.GetStageMissionDatas()[0].progress == User.MissionProgressType.Complete, 60);
        player.Tap("button_claim");
        // The portal is closed and opened again before the second claim, so the mission must still
        // count as paid when the list is shown anew.
        player.WithoutPopups().Tap("button_stage").Tap("button_claim");
        Assert.Equal(1, player.Events.Count("log_map_master"));
    }

    [Fact]
    public void The_mission_box_counts_the_stage_s_kills_as_gold_is_counted()
    {
        // The thousands separator depends on the culture: without this line, 1081 might be written
        // with a point or a space on another machine.
        using var english = new CultureScope("en-US");
        // With the fighting off, no kill can change the count between setting it and reading it.
        using var player = BeforeFirstBoss().WithoutFighting();

        player.Tap("button_stage").Tap($"{Portal}/tab_1");
        Battle.currentProgressKill.Value = 1081;

        Assert.Contains("1,081", player.Step().Texts(Portal));
    }

    /// <summary>
    /// Trying again starts the boss stage 10 once more, while going back leads to stage 9. With
    /// null nothing is pressed, and the game has to return to stage 9 by itself.
    /// </summary>
    [Theory]
    [InlineData("button_again", FirstBoss)]
    [InlineData("button_back", FirstBoss - 1)]
    [InlineData(null, FirstBoss - 1)]
    public void A_defeat_offers_another_try_and_else_leads_back(string? button, int stage)
    {
        using var player = BeforeFirstBoss();
        player.Tap("button_boss").Tap("button_go")
            .WaitUntil(() => Battle is { isBattle: true, currentStage: FirstBoss }, 20);
        Arena.Slay(Battle.playerCharacter!);
        player.WaitUntil(() => player.Sees(nameof(PopupStageFail)));

        if (button is not null)
            player.Tap(button);
        player.WaitUntil(() => Battle.isBattle, 20);

        // The fight bars belong to the boss: the pair is (10, true) after another try and (9,
        // false) otherwise.
        Assert.Equal((stage, stage == FirstBoss), (Battle.currentStage, UIManager.Instance.IsShowingFightBars));
    }

    [Fact]
    public void The_buff_shortcut_of_a_defeat_opens_the_buffs_even_before_they_are_unlocked()
    {
        using var player = Player.InMainScene(guide: 5).WithoutFighting().WithoutPopups();
        // Makes sure that the buffs are still locked at this guide step, or the shortcut would
        // prove nothing.
        Assert.False(
            DataManager.Instance.CheckUnlock(Chart.ContentsCategory.RewardBuff, Chart.ContentsSubCategory.Main));

        player.Popups.Open<PopupStageFail>();
        player.Step().Tap("button_buff").Step();

        Assert.True(player.Sees(nameof(PopupBuff)) && !player.Sees(nameof(PopupStageFail)));
    }

    [Fact]
    public void The_auto_move_and_pass_screens_number_the_stage_as_the_hud_does_and_the_sleep_screen_along_the_road()
    {
        // The furthest open stage, deep in a chapter, where counting along the whole road would show.
        using var player = Player.InMainScene(guide: 61, prepare: data =>
        {
            data.GrowUntilStage(97);
            data.StageRecord.SelectNormalStage(data.GetLastNormalStage());
        }).WithoutPopups();
        player.WaitUntil(() => Battle is { isBattle: true, type: Kind.Normal });
        // The number is the last word on the plate. The pattern below holds it to a form such as
        // 10-7, where number[3..] cuts off "10-" and leaves the 7 that the later texts need.
        var number = player.Texts("stage_plate")[0].Split(' ')[^1];
        Assert.Matches(@"^10-\d$", number);

        player.Tap("button_auto_move").Tap("button_ads").WaitUntil(() => Battle.autoStageMax > 0, 60).Step(2);
        // The wait for autoStageMax comes first because the popup is compared only once the
        // automatic walk has begun. The number must then stand in it exactly twice.
        Assert.Equal(2, player.Texts(nameof(PopupAutoStageMove)).Count(text => text == number));

        // The popup turns from what was gathered to its clock under the finger: its close button stays put.
        var gathered = Close().WorldPosition;
        player.Tap("button_ok").Step();
        Assert.Contains(TextManager.Get("Popup/StageMoveAuto/Desc/Running"), player.Texts(nameof(PopupAutoStageMove)));
        Assert.Equal(gathered, Close().WorldPosition);
        player.WithoutPopups();
        MissionScreenTests.SideButton(player, "button_pass").Tap("tab_4");
        Assert.Contains(TextManager.Format("Pass/Info/Stage/Max_Stage_Number", 10, number[3..]),
            player.Texts(nameof(PopupPass)));
        Assert.Contains("2-5", player.Texts("season_steps"));
        // The walk brings player levels, and a level's notice can take the tap meant for the sleep button.
        MissionScreenTests.SideButton(player, "button_sleep").Wait(1);
        if (player.Popups.GetCurrentPopup<PopupSleepmode>() is null)
            MissionScreenTests.SideButton(player, "button_sleep").Wait(1);
        // The stage by the HUD's own name, and the road's count beside it as such.
        var line = TextManager.Format("SaveMode/Desc/Advance_Stage", 10, Battle.currentStage, number[3..]);
        Assert.Contains(number, line);
        Assert.Contains(line, player.Texts(nameof(PopupSleepmode)));

        Widget Close() => player.Get<Widget>($"{nameof(PopupAutoStageMove)}/close");
    }

    /// <summary>Strong enough for the second chapter, but the boss still stands in the way.</summary>
    static Player BeforeFirstBoss() => Player.InMainScene(guide: 61, prepare: data =>
    {
        // This is stage 9, the one a defeat is expected to lead back to, so the defeat cases
        // depend on it.
        data.GrowUntilStage(FirstBoss - 1);
        data.TrainingRecord.Levelup(1, 500);
    }).WithoutPopups();
}
