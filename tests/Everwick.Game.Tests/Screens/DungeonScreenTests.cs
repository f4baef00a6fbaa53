/*
 * Plays the dungeon screens through a simulated player and checks what a run costs and pays, which
 * stage it leads to, and what the result popup, the panel beneath it and the locked stages do with
 * a tap. Each test builds its player first, since Hub and Battle read the singletons of the
 * running game. All but one start from Veteran, a knight grown far enough to win early dungeon
 * stages unaided. Enter then presses a button and waits for the fight it should lead to, be it a
 * dungeon or the normal field. Tests of the result popup alone open it directly, without a fight.
 */
using Kind = Everwick.Game.BattleManager.Type;

namespace Everwick.Game.Tests;

public sealed class DungeonScreenTests
{
    /// <summary>
    /// Serves both as the popup's name and as the first part of the paths to its buttons and
    /// labels.
    /// </summary>
    const string Result = nameof(PopupDungeonResult);

    static DataManager Hub => DataManager.Instance;

    static BattleManager Battle => BattleManager.Instance;

    [Theory]
    [InlineData(Kind.CoinStage)]
    [InlineData(Kind.SkillStage)]
    [InlineData(Kind.AvatarStage)]
    [InlineData(Kind.TreasureStage)]
    [InlineData(Kind.CostumeStage)]
    [InlineData(Kind.EquipmentStage)]
    [InlineData(Kind.DefenseStage)]
    public void Only_a_win_or_a_sweep_takes_a_ticket_and_pays(Kind type)
    {
        using var player = Veteran();
        var ticket = Hub.GetDungeonEnterCostType(type);
        Hub.ChargeCost(ticket, 3);
        // Read after the charge rather than taken as 3, so tickets that the player already holds
        // are counted in every later sum.
        var tickets = Hub.GetCurrentCost(ticket);
        // Stage 1 is the one won below and the one swept afterwards, so this one prize measures
        // both payments.
        var prize = Hub.GetDungeonStageData(type, 1)!.rewardDatas[0];

        // There is nothing to sweep yet, and neither leaving nor losing costs anything.
        player.OpenDungeon(type).Tap("button_sweep");
        Assert.False(player.Sees(nameof(PopupDungeonSweep)));
        Enter(player, "button_enter", type).Tap("button_exit");
        Enter(player, "button_leave", Kind.Normal).WithoutPopups().OpenDungeon(type);
        Enter(player, "button_enter", type);
        // Killing the knight forces the loss; the run below is won by leaving the knight to fight
        // by itself.
        Arena.Slay(Battle.playerCharacter!);
        player.WaitUntil(() => player.Sees(Result));
        Assert.Equal((tickets, 1), (Hub.GetCurrentCost(ticket), Hub.GetStageIdx(type)));

        // Taken after the loss and before the win, so that the difference is the payment of the
        // win alone.
        var held = Held();
        Enter(player, "button_again", type).WaitUntil(() => player.Sees(Result), 180).Wait(3);
        Assert.Equal((tickets - 1, 2), (Hub.GetCurrentCost(ticket), Hub.GetStageIdx(type)));
        Assert.Equal(held + prize.amount, Held());

        Enter(player, "button_leave", Kind.Normal).WithoutFighting().WithoutPopups();
        held = Held();
        // The list counts from 0, so this is stage 1, the one stage won so far.
        player.OpenDungeon(type).Tap("stage_list/0").Tap("PopupDungeonDetail/button_sweep");
        player.Tap("button_min").Tap("button_minus").Tap("PopupDungeonSweep/button_sweep");
        player.Tap("button_max").Tap("PopupDungeonSweep/button_sweep");
        // Both sweeps are checked together. With 3 tickets at the start the win took one, so the
        // two sweeps share the other 2 and must bring 2 prizes between them.
        Assert.Equal(held + prize.amount * (tickets - 1), Held());

        // What is read after the restart must have been saved: no tickets left, and stage 2 still
        // next, since sweeping stage 1 leads no further.
        player.CrashAndRestart();
        Assert.Equal((0, 2), (Hub.GetCurrentCost(ticket), Hub.GetStageIdx(type)));

        // Runes are drawn at random, so only their number is known.
        double Held() => type == Kind.TreasureStage
            ? Hub.GetGrowthRuneIds().Sum(id => Hub.RuneRecord.GetCount(id))
            : Hub.GetCurrentCost(prize.costType);
    }

    [Theory]
    [InlineData(Kind.JobStage)]
    [InlineData(Kind.GateStage)]
    public void A_free_stage_that_was_won_cannot_be_played_for_its_reward_again(Kind type)
    {
        using var player = Veteran();
        Enter(player.OpenDungeon(type), "button_enter", type);
        // A loss comes first to show that the stage may be tried again until it is won; only the
        // win takes the button away.
        Arena.Slay(Battle.playerCharacter!);
        Enter(player, "button_again", type).WaitUntil(() => player.Sees(Result), 180);
        Assert.False(player.Sees("button_again"));

        Enter(player, "button_leave", Kind.Normal).WithoutPopups().OpenDungeon(type);
        // Stage 1 is already won, so pressing enter must start nothing. The wait gives a fight
        // begun by mistake the time to show itself in the check below.
        player.Tap("stage_list/0").Tap("button_enter").Wait(3);

        Assert.Equal((Kind.Normal, 2), (Battle.type, Hub.GetStageIdx(type)));
    }

    [Fact]
    public void A_won_gate_leads_on_by_itself_and_is_skipped_once_in_the_next_week()
    {
        using var player = Veteran();
        Enter(player.OpenDungeon(Kind.GateStage), "button_enter", Kind.GateStage);
        // Reaching stage 3 with no tap on the way proves that the wins of gates 1 and 2 led on by
        // themselves. The exit then leaves gate 3 unwon.
        player.WaitUntil(() => Battle is { currentStage: 3, isBattle: true }, 300).Tap("button_exit");
        Enter(player, "button_leave", Kind.Normal).Restart(TimeSpan.FromDays(7)).WithoutFighting().WithoutPopups();
        // The first two rows are the two gates won, so their rewards together are what one skip
        // should pay.
        var prizes = Hub.GetDungeonStageDatas(Kind.GateStage).Take(2).SelectMany(row => row.rewardDatas).Summary()[0];
        var held = Hub.GetCurrentCost(prizes.costType);

        player.OpenDungeon(Kind.GateStage).Tap("button_sweep");
        // The second sweep must add nothing: the check expects the prizes once on top of what was
        // held, and the gate still at 3.
        player.WithoutPopups().OpenDungeon(Kind.GateStage).Tap("button_sweep");

        Assert.Equal((3, held + prizes.amount), (Hub.GetGateStageIdx(), Hub.GetCurrentCost(prizes.costType)));
    }

    /// <summary>
    /// The scored stage is the one whose battle score the popup asks for: a win at 3 asks for 4, a
    /// loss at 3 asks for 3 again, and 0 means that no score is shown.
    /// </summary>
    [Theory]
    [InlineData(true, 3, 4)]
    [InlineData(false, 3, 3)]
    [InlineData(true, 0, 0)]
    public void The_result_tells_the_dungeon_its_stage_and_the_outcome_and_the_score_that_next_asks_for(
        bool success, int stage, int scored)
    {
        using var player = Veteran().WithoutFighting();
        var info = Hub.GetDungeonInfo(Kind.CoinStage)!;
        // A stage of 0 stands for the dungeon's last one, whatever its number, after which there
        // is no next score to ask for.
        stage = stage > 0 ? stage : Hub.GetDungeonStageDatas(Kind.CoinStage)[^1].stage;
        var outcome = success ? "Dungeon/Result/Desc/Success" : "Dungeon/Result/Desc/Fail";

        player.Popups.Open<PopupDungeonResult>(popup =>
            popup.SetData(success, info, Hub.GetDungeonStageData(Kind.CoinStage, stage)!, success ? [] : null));
        player.Step();

        // The name, the stage and the outcome are expected in a single text of three lines, not in
        // three labels.
        Assert.Contains($"{TextManager.Get(info.Dungeon_Name)}\n{stage}\n{TextManager.Get(outcome)}", player.Texts(Result));
        Assert.Equal(scored > 0, player.Sees($"{Result}/stage_score"));
        if (scored > 0)
            Assert.Equal(
                [TextManager.Format("Dungeon/Result/Desc/Stage_BattleScore", scored),
                    Hub.GetDungeonStageData(Kind.CoinStage, scored)!.battleScore.ToCurrencyString()],
                player.Texts($"{Result}/stage_score"));
    }

    [Fact]
    public void An_idle_rank_run_ends_under_the_dungeon_name_with_the_sound_of_a_win()
    {
        using var player = Veteran().WithoutFighting();
        var info = Hub.GetDungeonInfo(Kind.IdleRankStage)!;
        const string Win = "Sounds/Effect/SFX_Success";
        // Counted beforehand, so that a win sounded earlier does not pass for this one; a sound
        // not yet played counts as 0.
        var wins = player.Sounds.Played.GetValueOrDefault(Win);

        // The run is handed over as not successful, yet it must sound like a win and carry no word
        // of failure on its ribbon.
        player.Popups.Open<PopupDungeonResult>(popup =>
            popup.SetData(false, info, Hub.GetDungeonStageData(Kind.IdleRankStage, 1)!, null));
        player.Step();

        Assert.Equal([TextManager.Get(info.Dungeon_Name)], player.Texts($"{Result}/Ribbon"));
        Assert.Equal(wins + 1, player.Sounds.Played.GetValueOrDefault(Win));
    }

    [Fact]
    public void A_ranking_reward_waiting_in_the_mailbox_lights_the_tab_of_the_special_dungeons()
    {
        using var player = Veteran().WithoutFighting();
        var badge = $"panel_dungeon/tab_{(int)Chart.DungeonCategory.Special}/alert";
        var alerts = AlertManager.Instance;
        // With the tickets of these dungeons used up and the alert seen to be off, the ranking
        // reward is the one thing changed between the two looks at the badge.
        foreach (var ticket in Hub.GetDungeonDatas(Chart.DungeonCategory.Special)
            .Select(dungeon => Hub.GetDungeonEnterCostType(dungeon.info.Reference_Data)))
            Hub.UseCost(ticket, Hub.GetCurrentCost(ticket));
        Assert.False(alerts.IsDungeonSpecialAlert());
        player.Tap("menu/dungeon").Wait(1);

        // As the mailbox answers whether a reward of a ranking waits.
        alerts.SetHasRankingReward(false);
        player.Step();
        Assert.False(player.Sees(badge));
        alerts.SetHasRankingReward(true);
        player.Step();

        Assert.True(player.Sees(badge));
    }

    [Fact]
    public void Leaving_a_dungeon_goes_back_to_the_stage_that_the_knight_fell_back_to()
    {
        // Grown only to stage 11, unlike Veteran, so that a fall sends the knight back to stage 9,
        // which the wait below confirms before the dungeon is entered.
        using var player = Player.InMainScene(guide: 61, prepare: data => data.GrowUntilStage(11)).WithoutPopups();
        Hub.ChargeCost(Hub.GetDungeonEnterCostType(Kind.CoinStage), 1);
        Arena.Slay(Battle.playerCharacter!);
        player.WaitUntil(() => player.Sees(nameof(PopupStageFail)), 10)
            .WaitUntil(() => Battle is { currentStage: 9, isBattle: true }, 20);

        Enter(player.OpenDungeon(Kind.CoinStage), "button_enter", Kind.CoinStage).Tap("button_exit");
        Enter(player, "button_leave", Kind.Normal);

        // Not the stage after the boss, where it had just fallen.
        Assert.Equal(9, Battle.currentStage);
    }

    [Fact]
    public void The_key_in_the_head_of_a_dungeon_s_detail_follows_its_words_however_many_lines_they_take()
    {
        using var player = Veteran();
        player.OpenDungeon(Kind.CoinStage).Tap("stage_list/0");
        var head = player.Get<Widget>("PopupDungeonDetail").FindAll<DungeonListItem>().Single();
        var desc = TextManager.Get(Hub.GetDungeonInfo(Kind.CoinStage)!.Dungeon_Desc);
        // Found by its text while that is still the dungeon's own description; the label is kept
        // because the loop overwrites the text.
        var words = head.FindAll<Label>().Single(label => label.Text == desc);

        foreach (var text in new[] { "One line.", "A description long enough to take three lines in the popup's head." })
        {
            words.Text = text;
            // The step lets the layout follow the new text before any corners are read.
            player.Step();
            var key = head.FindAll<CostItem>().Single();

            // The world points up: the words' lower edge must lie above the key's upper edge.
            var pill = (Widget)key.Parent!;
            Assert.True(words.WorldCorners.Min.Y >= pill.WorldCorners.Max.Y, $"\"{text}\" runs into the key");
        }
    }

    /// <summary>
    /// The delay is the time between the popup's going and the tap. Taps after 0.05 and 0.2 must be
    /// swallowed, while one after 0.6 is meant for the panel and opens the detail.
    /// </summary>
    [Theory]
    [InlineData("button_leave", 0.05, false)]
    [InlineData("button_next", 0.2, false)]
    [InlineData("close", 0.05, false)]
    [InlineData("button_leave", 0.6, true)]
    public void A_tap_meant_for_a_gate_result_that_went_on_by_itself_opens_nothing_in_the_panel_beneath(
        string button, double late, bool opens)
    {
        using var player = Veteran();
        Enter(player.OpenDungeon(Kind.GateStage), "button_enter", Kind.GateStage);
        // Opened during the fight, so that the panel already lies beneath the result when it comes
        // up.
        player.Tap("menu/dungeon").Tap($"panel_dungeon/tab_{(int)Chart.DungeonCategory.Special}");
        player.WaitUntil(() => player.Sees(Result), 200).Wait(1);
        // Remembered while the button is still there to be found; the tap below goes to the bare
        // point, where only the panel is left.
        var point = player.Get<Widget>($"{Result}/{button}").WorldPosition;

        // The countdown runs out a moment before the player's tap lands where the result's button was.
        player.WaitUntil(() => !player.Sees(Result), 10).Wait(late);
        player.World.Input.PointerDown(point);
        player.World.Input.PointerUp(point);
        player.Wait(1);

        // The gate must have gone on to stage 2 whether or not the late tap opened anything.
        Assert.Equal((Kind.GateStage, 2), (Battle.type, Battle.currentStage));
        Assert.Equal(opens && button != "close", player.Sees(nameof(PopupDungeonDetail)));
    }

    [Theory]
    [InlineData(Kind.CoinStage, true, "button_leave")]
    [InlineData(Kind.JobStage, true, "close")]
    [InlineData(Kind.DefenseStage, false, "button_again")]
    [InlineData(Kind.IdleRankStage, false, "button_leave")]
    [InlineData(Kind.GateStage, true, "button_next")]
    public void A_tap_on_a_result_over_the_dungeon_panel_is_the_result_s(Kind type, bool success, string button)
    {
        using var player = Veteran();
        Hub.ChargeCost(Hub.GetDungeonEnterCostType(type), 3);
        player.OpenDungeon(type).WithoutPopups();
        var info = Hub.GetDungeonInfo(type)!;
        player.Popups.Open<PopupDungeonResult>(popup =>
            popup.SetData(success, info, Hub.GetDungeonStageData(type, 1)!, success ? [] : null));
        // Waits for the button to take taps, not merely to be seen. The wait afterwards gives a
        // tap that fell through time to open a detail popup.
        player.WaitUntil(() => player.CanTap($"{Result}/{button}")).Tap($"{Result}/{button}").Wait(1);

        Assert.False(player.Sees(Result));
        // The idle ranking dungeon has a detail popup of its own, so both kinds are looked for.
        Assert.False(player.Sees(nameof(PopupDungeonDetail)) || player.Sees(nameof(PopupDungeonDetailIdleRank)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_reward_box_open_as_a_run_ends_is_put_away_before_the_result_and_not_seen_again_after_it(bool wins)
    {
        using var player = Veteran();
        Hub.ChargeCost(Hub.GetDungeonEnterCostType(Kind.CoinStage), 1);
        Enter(player.OpenDungeon(Kind.CoinStage), "button_enter", Kind.CoinStage);
        DataManager.ShowRewards([CostItem.Data.Cost(Chart.CostType.Gem, 800)]);
        player.WaitUntil(() => player.CanTap("PopupReward/button_ok")).Wait(1);
        // Kept as a point, so that the tap after the run's end lands on the screen where the
        // button was first seen.
        var ok = player.Get<Widget>("PopupReward/button_ok").WorldPosition;
        if (!wins)
            Arena.Slay(Battle.playerCharacter!);
        player.WaitUntil(() => !Battle.isBattle, 180).Wait(1);

        // The end of the run must not put the result over the open box: the box is still the
        // current popup, and the result can be tapped only after it is closed.
        Assert.Equal(nameof(PopupReward), player.Popups.GetCurrentPopup()?.GetType().Name);
        player.Tap(ok).WaitUntil(() => player.CanTap($"{Result}/button_leave"), 2);
        Enter(player, $"{Result}/button_leave", Kind.Normal).Wait(1);

        Assert.False(player.Sees(nameof(PopupReward)));
    }

    [Theory]
    [InlineData(Kind.CoinStage, Locale.EN, "Clear stage 2 first.")]
    [InlineData(Kind.EquipmentStage, Locale.KOR, "먼저 2단계를 클리어하세요.")]
    [InlineData(Kind.GateStage, Locale.PT, "Vença antes a fase 2.")]
    public void A_tap_on_a_locked_stage_says_that_the_one_before_must_be_cleared_and_selects_nothing(
        Kind type, Locale language, string told)
    {
        using var player = Veteran();
        TextManager.Instance.ChangeLocale(language);
        // Clearing stage 1 opens stage 2 and leaves stage 3 locked. The list counts from 0, so the
        // tap on entry 2 below meets stage 3, and the toast names stage 2.
        Hub.StageRecord.ClearDungeonStage(type, 1, 1);
        player.OpenDungeon(type);
        // Copied into a list before the tap, so that the later comparison is with the words as
        // they were then.
        var asked = player.Texts(nameof(PopupDungeonDetail)).ToList();
        player.Tap("stage_list/2");

        Assert.Equal([told], player.Popups.Toasts);
        Assert.Equal(asked, player.Texts(nameof(PopupDungeonDetail)));
    }

    /// <summary>
    /// Stage 97 is far beyond what the first dungeon stages ask for, and popups are closed so that
    /// none covers the buttons to be tapped.
    /// </summary>
    static Player Veteran() =>
        Player.InMainScene(guide: 61, prepare: data => data.GrowUntilStage(97)).WithoutPopups();

    /// <summary>
    /// Presses a button and returns once a fight of the given kind is on, failing if none starts in
    /// time. Both conditions are needed: a run played again has the same kind as the one before, so
    /// the kind alone would not show that the new fight has begun. Pass Normal when the button
    /// leads back to the field.
    /// </summary>
    static Player Enter(Player player, string button, Kind type)
    {
        player.Tap(button).Step().WaitUntil(() => Battle.isBattle && Battle.type == type, 20);
        return player;
    }
}
