namespace Everwick.Game.Tests;

/// <summary>What a tap reaches around the moment that a dialogue or a panel goes away.</summary>
public class LayerTapTests
{
    static double Gems => DataManager.Instance.GetCurrentCost(Chart.CostType.Gem);

    [Theory]
    [InlineData(0.15)]
    [InlineData(0.3)]
    [InlineData(0.45)]
    public void Taps_through_the_guide_dialogue_spend_nothing_on_the_summon_that_it_covered(double rhythm)
    {
        using var player = Player.InMainScene(gems: 5_000, guide: 7, guided: true);
        player.WaitUntil(() => player.Sees("PopupDialogue"));
        UIManager.Instance.OpenPopup<MainPopupSummon>();
        player.Wait(1);
        var summon = player.Get<Widget>("panel_summon/Weapon/button_summon_1").WorldPosition;

        // A player taps on in the dialogue's rhythm, where its box lay over the summon, through its last line and on.
        for (var tap = 0; tap < 10; tap++)
        {
            player.World.Input.PointerDown(summon);
            player.World.Input.PointerUp(summon);
            player.Wait(rhythm);
        }

        Assert.False(player.Sees("PopupDialogue"));
        Assert.Equal(5_000, Gems);

        // Once the player has paused to look, a tap does what it says.
        player.Wait(0.5).Tap("panel_summon/Weapon/button_summon_1").Wait(1);
        Assert.True(Gems < 5_000);
    }

    [Fact]
    public void A_tap_on_the_map_a_pause_after_the_tap_that_closed_the_guide_dialogue_opens_it()
    {
        using var player = Player.InMainScene(guide: 22, guided: true);
        player.WaitUntil(() => player.Sees("PopupDialogue"));
        var dialogue = player.Get<Widget>("PopupDialogue/button_next").WorldPosition;

        // Each line is read to its end before the tap that goes on; the last tap sends the dialogue sliding away.
        while (player.Sees("PopupDialogue"))
        {
            player.Wait(3);
            Press(player, dialogue);
            player.Wait(0.4);
        }

        player.Wait(0.3);
        var map = player.Get<Widget>("button_stage").WorldPosition;
        var met = InputQueue.HitTest(map);
        Press(player, map);
        player.Wait(0.5);
        Assert.True(player.Sees("PopupStageSelect"), $"The tap met {met}, under {player.Popups.GetCurrentPopup()}.");
    }

    [Fact]
    public void A_tap_on_a_tab_a_pause_after_the_tap_that_sent_its_unlocking_home_opens_it()
    {
        using var player = Player.InMainScene(guide: 18, guided: true).WithoutPopups();
        player.Tap("menu/growth").Wait(1).Tap("menu/close").Wait(1);
        player.Data.MissionRecord.GuideIdx = 19;
        ContentLockManager.Instance.UpdateContents();

        // The talents open with the guide mission that was just done; the panel tells so when it is next opened.
        player.Tap("menu/growth").WaitUntil(() => player.Sees(nameof(PopupContentsUnlock))).Wait(1.5);
        Press(player, Vector2.Zero);
        player.Wait(0.8);
        Assert.False(player.Sees(nameof(PopupContentsUnlock)));

        Press(player, player.Get<Widget>("panel_growth/tab_1").WorldPosition);
        player.Wait(0.5);
        Assert.True(player.Sees("panel_growth/talents/0"));
    }

    /// <summary>
    /// A busy machine stalls for a second as the reward goes and the next mission comes up: either after the OK was
    /// read, so that the steps of the pause never run, or before it, so that the OK is read a second after the player
    /// tapped it. Either way the player paused well over the rhythm of taps.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tap_a_pause_after_the_guide_reward_acts_though_a_hitch_ran_none_of_the_pause(bool stallsBeforeOk)
    {
        using var player = Player.InMainScene(gold: 1e6, gems: 1e4, guide: 12, guided: true);
        var (bar, pointer) = (UIManager.Instance.guideMissionItem, GuideTooltipManager.Instance.tooltip);
        new GuideFollower(player).PlayUntil(() =>
            bar.IsDone && !player.Popups.isOpen && pointer.PointedAt?.Name == "guide_mission");
        var levelup = player.Get<Widget>("panel_skill/button_levelup").WorldPosition;
        player.Tap("guide_mission").WaitUntil(() => player.CanTap("PopupReward/button_ok")).Wait(1);

        Press(player, player.Get<Widget>("PopupReward/button_ok").WorldPosition);
        if (stallsBeforeOk)
        {
            player.World.Skip(World.StepsPerSecond);
            player.Step(2);
        }
        else
        {
            player.Step(2);
            player.World.Skip(World.StepsPerSecond);
        }

        player.Wait(0.3);
        Press(player, levelup);
        player.Wait(0.5);
        Assert.True(player.Sees(nameof(PopupSkillLevelup)), $"Under {player.Popups.GetCurrentPopup()}.");
    }

    [Fact]
    public void Taps_in_the_rhythm_of_the_guide_dialogue_that_a_stall_holds_back_spend_nothing()
    {
        using var player = Player.InMainScene(gems: 5_000, guide: 7, guided: true);
        player.WaitUntil(() => player.Sees("PopupDialogue"));
        UIManager.Instance.OpenPopup<MainPopupSummon>();
        player.Wait(1);
        var summon = player.Get<Widget>("panel_summon/Weapon/button_summon_1").WorldPosition;
        while (player.Sees("PopupDialogue"))
        {
            Press(player, summon);
            player.Wait(0.3);
        }

        // One more tap in the dialogue's rhythm as the machine stalls: it is read a second late, after the stall.
        Press(player, summon);
        player.World.Skip(World.StepsPerSecond);
        player.Wait(1);
        Assert.Equal(5_000, Gems);
    }

    /// <summary>
    /// The guide's words come up while the player's eyes are on the tab that they are about to tap, and their tap, once
    /// the line is typed out, lands beside the words' box, where the tab lies beneath: it only points the words out.
    /// Once seen, a tap anywhere goes on with them; one on the box goes on at once.
    /// </summary>
    [Theory]
    [InlineData("menu/growth", 3, false)]
    [InlineData("menu/growth", 4.7, false)]
    [InlineData("PopupDialogue/speech", 3, true)]
    public void A_first_tap_beside_the_guide_words_that_came_meanwhile_only_points_them_out(
        string aimedAt, double after, bool goesOnAtOnce)
    {
        using var player = Player.InMainScene(guide: 22, guided: true);
        player.WaitUntil(() => player.Sees("PopupDialogue")).Wait(after);
        var (box, words) = (player.Get<Popup>("PopupDialogue").Core!, player.Texts("PopupDialogue"));
        var at = player.Get<Widget>(aimedAt).WorldPosition;
        bool WentOn() => !player.Sees("PopupDialogue") || !player.Texts("PopupDialogue").SequenceEqual(words);

        Press(player, at);
        player.Wait(0.15);
        Assert.Equal(goesOnAtOnce, box.Scale == Vector2.One);
        player.Wait(0.5);
        Assert.Equal(goesOnAtOnce, WentOn());

        Press(player, at);
        player.Wait(0.5);
        Assert.True(WentOn());
        Assert.False(player.Sees("panel_growth"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_first_tap_beside_an_unlock_card_that_came_meanwhile_only_points_it_out(bool onTheCard)
    {
        using var player = Player.InMainScene(guide: 18, guided: true).WithoutPopups().WithoutFighting();
        player.Tap("menu/growth").Wait(1).Tap("menu/close").Wait(1);
        player.Data.MissionRecord.GuideIdx = 19;
        ContentLockManager.Instance.UpdateContents();

        // The talents' card comes up as the panel opens, while the player's eyes are on the menu that they go for; a
        // press on the card's words, or on its call to tap on, is one on the card.
        player.Tap("menu/growth").WaitUntil(() => player.Sees(nameof(PopupContentsUnlock))).Wait(1.2);
        var tapOn = TextManager.Get("Popup/Tap_To_Continue");
        var at = onTheCard
            ? player.World.Root.FindAll<Label>().Last(label => label.IsShown && label.Text == tapOn).WorldPosition
            : player.Get<Widget>("menu/gear").WorldPosition;
        var gold = player.Data.GetCurrentCost(Chart.CostType.Gold);
        Press(player, at);
        player.Wait(1);
        Assert.Equal(onTheCard, !player.Sees(nameof(PopupContentsUnlock)));

        Press(player, at);
        player.Wait(1);
        Assert.False(player.Sees(nameof(PopupContentsUnlock)));
        Assert.Equal(gold, player.Data.GetCurrentCost(Chart.CostType.Gold));
    }

    static bool IsUnder(Node? node, string name) =>
        node is not null && (node.Name == name || IsUnder(node.Parent, name));

    /// <summary>
    /// A reward box is put away by a tap on its dimmed ground, where a "Level up" shows through, and the player goes on
    /// tapping that "Level up" in a steady beat: only a moment's taps after the one that closed the box go to nothing,
    /// whether the box came at the player's tap or by itself.
    /// </summary>
    [Theory]
    [InlineData(0.2, false)]
    [InlineData(0.25, false)]
    [InlineData(0.33, false)]
    [InlineData(0.25, true)]
    public void A_steady_run_of_taps_on_a_level_up_after_closing_a_reward_on_its_ground_levels_within_a_second(
        double beat, bool cameByItself)
    {
        using var player = Player.InMainScene(gold: 1e6, guide: 61).WithoutPopups();
        player.Tap("menu/growth").WaitUntil(() => player.Sees("panel_growth")).Wait(1);
        player.Popups.Open<PopupReward>(popup => popup.SetData(CostItem.Data.Cost(Chart.CostType.Gem, 100)),
            onTop: cameByItself);
        // What came by itself takes the first seconds' taps on its ground as the player noticing it.
        player.WaitUntil(() => player.CanTap("PopupReward/button_ok")).Wait(cameByItself ? 6.5 : 1.5);
        var health = player.Get<Widget>("panel_growth/training/1/button_enable").WorldPosition;
        Assert.True(InputQueue.HitTest(health) is { IsGround: true }, $"The tap meets {InputQueue.HitTest(health)}.");

        Press(player, health);
        var levels = new List<int>();
        for (var tap = 1; tap * beat < 2.5; tap++)
        {
            player.Wait(beat);
            Press(player, health);
            player.Step();
            levels.Add(player.Data.TrainingRecord.GetLevel(2));
        }

        Assert.False(player.Sees(nameof(PopupReward)));
        var ones = levels.Zip(levels.Skip(1), (before, after) => after - before).ToList();
        Assert.Equal(0, levels[0]);
        Assert.All(ones.Skip((int)Math.Ceiling(1 / beat) - 1), one => Assert.Equal(1, one));
    }

    static void Press(Player player, Vector2 point)
    {
        player.World.Input.PointerDown(point);
        player.World.Input.PointerUp(point);
    }

    [Theory]
    [InlineData(0.1)]
    [InlineData(1.5)]
    public void A_tap_on_growth_after_closing_a_panel_opens_it(double after)
    {
        using var player = Player.InMainScene(guide: 61).WithoutPopups();
        player.Tap("menu/summon").WaitUntil(() => player.Sees("panel_summon")).Wait(0.5);
        player.Tap("menu/close").Wait(after);

        var growth = player.Get<Widget>("menu/growth").WorldPosition;
        player.World.Input.PointerDown(growth);
        player.World.Input.PointerUp(growth);
        player.Wait(0.5);
        Assert.True(player.Sees("panel_growth"));
    }

    [Fact]
    public void A_tap_that_closes_a_popup_and_the_next_one_soon_after_go_to_nothing_beneath()
    {
        using var player = Player.InMainScene(guide: 61).WithoutPopups();
        player.Popups.Open<PopupOption>();
        player.WaitUntil(() => player.Counts("PopupOption/close"));
        var close = player.Get<Widget>("PopupOption/close").WorldPosition;
        player.World.Input.PointerDown(close);
        player.World.Input.PointerUp(close);
        player.Step(2);
        Assert.False(player.Sees("PopupOption"));

        var growth = player.Get<Widget>("menu/growth").WorldPosition;
        player.World.Input.PointerDown(growth);
        player.World.Input.PointerUp(growth);
        player.Wait(0.5);
        Assert.False(player.Sees("panel_growth"));
    }

    [Fact]
    public void A_run_of_taps_on_a_button_away_from_where_a_popup_was_closed_goes_to_it_from_the_second_tap()
    {
        using var player = Player.InMainScene(guide: 61).WithoutPopups();
        player.Popups.Open<PopupOption>();
        player.WaitUntil(() => player.Counts("PopupOption/close"));
        Press(player, player.Get<Widget>("PopupOption/close").WorldPosition);

        // The hand on its way from the close button taps Growth at once, and goes on tapping it in a quick beat.
        var growth = player.Get<Widget>("menu/growth").WorldPosition;
        player.Wait(0.38);
        Press(player, growth);
        player.Wait(0.38);
        Assert.False(player.Sees("panel_growth"));
        Press(player, growth);
        player.Wait(0.5);
        Assert.True(player.Sees("panel_growth"));
    }

    /// <summary>
    /// A double tap on a menu button means its panel once: the second tap lands on the close tab that has just taken
    /// the button's place, and leaves the panel open, whether it opened over the fight or in place of another panel.
    /// A tap on the tab a moment later closes it.
    /// </summary>
    [Theory]
    [InlineData(null, "growth", 0.15, true)]
    [InlineData(null, "gear", 0.4, true)]
    [InlineData("growth", "skill", 0.25, true)]
    [InlineData(null, "growth", 0.9, false)]
    [InlineData("gear", "growth", 0.9, false)]
    public void A_second_tap_on_a_menu_button_in_the_beat_of_the_first_keeps_its_panel_open(
        string? openFirst, string button, double beat, bool staysOpen)
    {
        using var player = Player.InMainScene(guide: 61).WithoutPopups();
        if (openFirst is not null)
            player.Tap($"menu/{openFirst}").WaitUntil(() => player.Sees($"panel_{openFirst}")).Wait(1.5);

        var point = player.Get<Widget>($"menu/{button}").WorldPosition;
        Press(player, point);
        player.Wait(beat);
        Assert.True(IsUnder(InputQueue.HitTest(point), "close"), "The close tab isn't under the finger.");
        Press(player, point);
        player.Wait(0.5);
        Assert.Equal(staysOpen, player.Sees($"panel_{button}"));
    }

    /// <summary>The same for a double tap on the close tab: the button that comes back under it isn't tapped.</summary>
    [Theory]
    [InlineData(0.2, false)]
    [InlineData(0.9, true)]
    public void A_second_tap_on_the_close_tab_in_the_beat_of_the_first_opens_nothing(double beat, bool opensAgain)
    {
        using var player = Player.InMainScene(guide: 61).WithoutPopups();
        player.Tap("menu/skill").WaitUntil(() => player.Sees("panel_skill")).Wait(1.5);

        var point = player.Get<Widget>("menu/close").WorldPosition;
        Press(player, point);
        player.Wait(beat);
        Assert.False(player.Sees("panel_skill"));
        Press(player, point);
        player.Wait(0.5);
        Assert.Equal(opensAgain, player.Sees("panel_skill"));
    }
}
