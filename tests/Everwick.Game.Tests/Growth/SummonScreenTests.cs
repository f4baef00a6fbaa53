/*
 * Drives the summon screen through a simulated player and checks prices, draw counts, popups,
 * layout and odds against both what is on screen and what the save data holds. Open starts the
 * main scene with a test's changes to the data and leaves the summon panel up. The tests then tap
 * widgets by path, let time pass with Wait or WaitUntil, and assert. Where a tap must land on a
 * fixed point, whatever lies there by then, they send raw pointer events instead, in part through
 * Press.
 */
using static Everwick.Game.Chart;

namespace Everwick.Game.Tests;

public sealed class SummonScreenTests
{
    /// <summary>
    /// The popup's class name is also the name that Sees and Get find it by, and the start of the
    /// path to its buttons.
    /// </summary>
    const string Result = nameof(PopupSummonResult);

    [Theory]
    [InlineData(GachaType.Weapon, CostType.Gem, 250)]
    [InlineData(GachaType.Skill, CostType.Gem, 250)]
    [InlineData(GachaType.Costume, CostType.CostumeMTL, 100)]
    [InlineData(GachaType.Artifact, CostType.Gem, 1000)]
    public void A_summon_takes_its_price_shows_ten_things_and_survives_a_crash(
        GachaType type, CostType currency, double price)
    {
        // One more than the price, so the balance ends at 1 only if a single summon was paid for.
        // The later tap on the result's own button can't be afforded with that 1 and must draw
        // nothing.
        using var player = Open(data => data.ChargeCost(currency, price + 1));

        player.Tap($"{type}/button_summon_1").WaitUntil(() => player.Sees($"{Result}/button_summon_3"));

        Assert.Equal(10, player.Get<Popup>(Result).FindAll<GachaRewardListItem>().Count(cell => cell.IsRevealed));
        player.Tap($"{Result}/button_summon_1").Wait(1);
        // Both figures are read after the restart, so the charge and the ten draws must have been
        // saved by now.
        player.CrashAndRestart();
        Assert.Equal((1, 10), (player.Data.GetCurrentCost(currency), player.Data.GachaRecord.GetInfo(type).count));
    }

    [Fact]
    public void Repeat_draws_the_same_size_until_the_gems_run_out_and_starts_off_next_time()
    {
        // 2500 gems pay for three draws at 750 and leave 250, too little for a fourth, so the
        // repeat has to stop by itself.
        using var player = Open(data => data.ChargeCost(CostType.Gem, 3 * 750 + 250));
        var before = StatusManager.Instance.BattleScore.Value;

        player.Tap("Weapon/button_summon_2").Tap("toggle_auto").Wait(15);

        // The reward sound serves as the count of draws.
        Assert.Equal((250, 3),
            (player.Data.GetCurrentCost(CostType.Gem), player.Sounds.Played["Sounds/Effect/SFX_Gacha_Rewards"]));
        Assert.True(StatusManager.Instance.BattleScore.Value > before);
        while (player.Popups.HasPopup())
            player.Press(Key.Back);

        // The 250 gems left over pay for this one, which must bring up the result with the repeat
        // switched off.
        player.Tap("Weapon/button_summon_1").WaitUntil(() => player.Sees(Result));
        Assert.False(player.Get<ToggleButton>("toggle_auto").isOn);
    }

    [Fact]
    public void A_free_summon_needs_its_advert_and_its_cool_down_on_the_result_too_and_reuses_the_popup()
    {
        using var player = Open();
        var record = player.Data.GachaRecord.GetInfo(GachaType.Weapon);

        player.Tap("Weapon/button_free").Tap("Button_no");
        Assert.Equal(0, record.count);

        // The tap on the result's free button falls within the cool-down: the count stays at the
        // first draw's five, and no question about an advert opens.
        player.Tap("Weapon/button_free").Tap("Button_yes").Tap($"{Result}/button_free").Wait(1);
        Assert.Equal((5, false), (record.count, player.Popups.IsMessageOpen));

        // Ten minutes later the same button asks again, and this draw adds six: 5 + 6 = 11. A
        // popup count of one shows that the second result didn't stack on the first.
        player.Wait(600).Tap($"{Result}/button_free").Tap("Button_yes").Wait(1);
        Assert.Equal((11, 1), (record.count, player.Popups.GetPopupCount()));
    }

    [Fact]
    public void A_gauge_over_two_levels_starts_at_nought_and_leaves_with_the_result_and_each_reward_is_claimed_once()
    {
        using var player = Open(data => data.GachaRecord.Gacha(GachaType.Ring, 39));
        player.Data.ChargeCost(CostType.Gem, 2500);

        player.Tap("Ring/button_summon_3").WaitUntil(player.Popups.IsShowSummonResult);
        // Only the goal of 80 is fixed; the count before it may be any whole number.
        Assert.Matches(@"^\d+ / 80$", player.Get<SummonResult>(nameof(SummonResult)).Find<Bar>()!.Text);

        player.Tap($"{Result}/close");
        Assert.False(player.Popups.IsShowSummonResult());
        // Two levels are waiting and each pass claims one, so the button must be gone after the
        // second, and the last log entry names level 3.
        for (var claims = 0; claims < 2; claims++)
            player.Tap("Ring/button_reward").Wait(1).Tap("PopupReward/button_ok");

        Assert.False(player.Sees("Ring/button_reward"));
        Assert.Equal(
            (2, "3"), (player.Events.Count("log_gacha_bonus"), player.Events.Last("log_gacha_bonus")["gacha_lv"]));
        Assert.Equal(3, player.CrashAndRestart().Data.GachaRecord.GetInfo(GachaType.Ring).level);
    }

    [Fact]
    public void Thirty_drawn_from_a_result_of_ten_stand_whole_above_the_menu_and_clear_of_the_level_gauge()
    {
        // 250 pays for the ten from the panel and 750 for the thirty from the result, with nothing
        // to spare.
        using var player = Open(data => data.ChargeCost(CostType.Gem, 250 + 750));
        player.Tap("Weapon/button_summon_1").WaitUntil(() => player.Sees($"{Result}/button_summon_2"));
        player.Tap($"{Result}/button_summon_2").WaitUntil(player.Popups.IsShowSummonResult);

        var popup = player.Get<Popup>(Result);
        var menu = player.Get<Widget>("menu").WorldCorners;
        var band = player.Get<SummonResult>(nameof(SummonResult));
        var beats = 0;
        // Looks at the layout every half second while the gauge is up. The count also keeps the
        // loop from passing without a look: 5 to 7 beats mean that the gauge left between 2 and
        // 3.5 seconds after the first.
        for (; band.IsShown; beats++, player.Wait(0.5))
        {
            var (frame, banner) = (popup.Find<DialogFrame>()!.WorldCorners, popup.Find<Ribbon>()!.WorldCorners);
            // World Y runs upwards from the middle of the screen, so half the height is its top
            // edge.
            Assert.True(banner.Max.Y <= Screen.Height / 2f && frame.Min.Y >= menu.Max.Y, $"{frame} {banner} {menu}");
            Assert.True(band.WorldCorners.Max.Y < frame.Min.Y, $"Gauge {band.WorldCorners} over {frame}.");

            // Six lines: thirty draws make as many rows but for the odd pair that merges.
            var cells = popup.FindAll<GachaRewardListItem>().Where(cell => cell.Active).ToList();
            Assert.InRange(cells.Count, 26, 30);
            Assert.All(cells, cell => Assert.True(
                cell.WorldCorners.Min.Y >= frame.Min.Y && cell.WorldCorners.Max.Y <= frame.Max.Y, $"{cell.WorldCorners}"));
        }

        Assert.InRange(beats, 5, 7);
    }

    [Fact]
    public void The_odds_follow_a_rate_up_and_mark_the_levels_already_claimed()
    {
        using var player = Open(data => data.GachaRecord.Gacha(GachaType.Costume, 30));
        player.Data.currentGachaRateUp[GachaType.Costume] = 60;

        player.Tap("Costume/button_reward").Wait(1).Tap("PopupReward/button_ok").Tap("Costume/button_rate");

        // Fetched once and read again after the page turn, so the popup has to refill this same
        // item: step 2, just claimed, then step 3, not yet claimed.
        var reward = player.Get<Popup>(nameof(PopupSummonRate)).Find<GachaRateRewardListItem>()!;
        Assert.Superset(
            new HashSet<string> { "49.875%", "0.25%", "Head" }, player.Texts(nameof(PopupSummonRate)).ToHashSet());
        Assert.Equal((2, true), (reward.data.step, reward.data.isReceive));
        player.Tap("PopupSummonRate/button_right");
        Assert.Equal((3, false), (reward.data.step, reward.data.isReceive));
    }

    [Fact]
    public void A_quick_second_tap_on_summon_ten_leaves_the_result_up_to_be_seen()
    {
        using var player = Open(data => data.ChargeCost(CostType.Gem, 1_000));
        // The point is taken while the button is still uncovered, because the second tap has to
        // land there again once the result lies over it.
        var summon = player.Reach(player.Get<Widget>("Skill/button_summon_1"))!.Value;

        // The second tap of a double tap lands on the dimmed ground of the result that the first one brought up.
        player.World.Input.PointerDown(summon);
        player.World.Input.PointerUp(summon);
        // At 0.58 seconds the result is in sight, yet a tap must neither close it nor buy again
        // (1000 - 250 = 750). Half a second later, at 1.08 seconds, the same tap does close it.
        player.Wait(0.58);
        Assert.True(player.Sees(Result));
        player.World.Input.PointerDown(summon);
        player.World.Input.PointerUp(summon);
        player.Wait(0.5);

        Assert.Equal(750, player.Data.GetCurrentCost(CostType.Gem));
        Assert.True(player.Sees(Result), $"Under {player.Popups.GetCurrentPopup()}.");

        // Once the player has had it in sight, the same tap sends it away.
        player.World.Input.PointerDown(summon);
        player.World.Input.PointerUp(summon);
        player.Wait(1);
        Assert.False(player.Sees(Result));
    }

    /// <summary>
    /// Taps aimed at "reveal all" land where the buy row comes up: one decided on while the hint stood lands a second
    /// or so after the row came, and a steady run of them goes on well past that. None buys; once the hand has paused,
    /// the same tap does.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(0.375)]
    [InlineData(0.6)]
    public void Taps_aimed_at_the_hint_buy_nothing_from_the_row_that_takes_its_place(double? beat)
    {
        // The first ten leave 750 gems, just what the row's second button costs, so a single stray
        // purchase would show as a balance of 0.
        using var player = Open(data => data.ChargeCost(CostType.Gem, 1_000));
        // The player aims at the hint once the result has slid into place.
        player.Tap("Skill/button_summon_1").WaitUntil(() => player.Sees($"{Result}/skip")).Wait(0.5);
        // Kept as a plain point, since the buy row stands there once the hint is gone.
        var hint = player.Get<Widget>($"{Result}/skip").FindAll<Label>().Single().WorldPosition;
        if (beat is { } every)
        {
            // The wait is an argument, so it runs before the press: 16 taps take 6 seconds at a
            // beat of 0.375 and 9.6 at 0.6.
            for (var tap = 0; tap < 16; tap++)
                Press(player.Wait(every), hint);
        }
        else
        {
            player.WaitUntil(() => player.Sees($"{Result}/button_summon_2")).Wait(1.1);
            Press(player, hint);
        }

        // These 0.3 seconds count towards the pause before the tap that buys: 0.9 in all after the
        // single tap, 1.5 after the steady run.
        player.Wait(0.3);
        Assert.True(player.Sees($"{Result}/button_summon_2"));
        Assert.Equal(750, player.Data.GetCurrentCost(CostType.Gem));

        // The same tap, once the player has paused to look at the row, buys.
        Press(player.Wait(beat is null ? 0.6 : 1.2), hint);
        player.Wait(0.5);
        Assert.Equal(0, player.Data.GetCurrentCost(CostType.Gem));
    }

    [Fact]
    public void The_panel_reopens_at_its_top_and_a_card_it_leads_to_stands_whole_in_view()
    {
        using var player = Open(data => data.GrowUntilStage(52));
        // Held across the close and the reopening, so the check relies on the panel keeping this
        // same scroll view.
        var scroll = player.Get<Widget>("panel_summon").FindAll<ScrollView>().Single();
        // Halfway down, so a panel that kept its place would read 0.5 and not 1, the top.
        scroll.NormalizedPosition = 0.5f;
        player.Press(Key.Back);
        player.Wait(0.5).Tap("menu/summon").WaitUntil(() => player.Sees("panel_summon")).Wait(0.5);
        Assert.Equal(1, scroll.NormalizedPosition);

        var panel = player.World.Root.FindAll<MainPopupSummon>().Single();
        foreach (var type in new[] { GachaType.Core, GachaType.Skill, GachaType.Artifact })
        {
            panel.FocusGacha(type);
            player.Wait(0.1);
            var card = panel.FindAll<SummonListItem>().Single(row => row.Name == type.ToString());
            var (view, whole) = (scroll.WorldCorners, card.WorldCorners);
            // A card may stick out by one unit at most at either edge.
            Assert.True(whole.Max.Y <= view.Max.Y + 1 && whole.Min.Y >= view.Min.Y - 1, $"{type}: {whole} in {view}");
        }
    }

    /// <summary>
    /// Presses and lets go with no time between. Nothing is looked up, so the tap goes to whatever
    /// lies at the point.
    /// </summary>
    static void Press(Driver player, Vector2 point)
    {
        player.World.Input.PointerDown(point);
        player.World.Input.PointerUp(point);
    }

    /// <summary>
    /// The caller must dispose the player. The half second after the panel comes into sight lets it
    /// settle before a test reads positions or taps.
    /// </summary>
    static Player Open(Action<DataManager>? prepare = null)
    {
        var player = Player.InMainScene(guide: 61, prepare: prepare).WithoutFighting();
        player.Tap("menu/summon").WaitUntil(() => player.Sees("panel_summon")).Wait(0.5);
        return player;
    }
}
