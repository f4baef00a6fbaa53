namespace Everwick.Game.Tests;

/// <summary>
/// What the game brings up by itself, the news of an opened content, the guide's words and the day's attendance,
/// against the taps of a player who is busy with something else.
/// </summary>
public class ComesByItselfTests
{
    static double Gems => DataManager.Instance.GetCurrentCost(Chart.CostType.Gem);

    /// <summary>
    /// A player taps the menu just after a guide reward's OK: the menu opens, and what the reward brought with it,
    /// the news of what opened or the shop's first timed offer, waits for a pause and then stays to be taken in.
    /// </summary>
    [Theory]
    [InlineData(6, false, "menu/growth", "panel_growth", nameof(PopupContentsUnlock))] // opens the summons and the bag
    [InlineData(12, true, "menu/skill", "panel_skill", nameof(PopupShopSale))] // opens the shop, and its offer
    public void A_tap_on_the_menu_just_after_a_guide_reward_opens_it_and_what_came_with_the_reward_waits_for_a_pause(
        int guide, bool opensOffers, string menu, string panel, string cameByItself)
    {
        using var player = Player.InMainScene(
            guide: guide, guided: true, opensOffers: opensOffers, prepare: Done(guide));
        ReadDialogue(player);
        player.Tap("guide_mission").WaitUntil(() => player.CanTap("PopupReward/button_ok")).Wait(1);
        var button = player.Get<Widget>(menu).WorldPosition;

        Press(player, player.Get<Widget>("PopupReward/button_ok").WorldPosition);
        player.Wait(0.7);
        Press(player, button);
        player.Wait(0.5);
        Assert.True(player.Sees(panel));
        Assert.False(player.Sees(cameByItself));

        player.Wait(1);
        Assert.True(player.Sees(cameByItself));
        player.Wait(5);
        Assert.True(player.Sees(cameByItself));
    }

    [Fact]
    public void The_guide_s_words_that_wait_out_the_level_banner_never_rise_under_the_taps_of_training()
    {
        // The knight has grown two levels while away, and the banner that tells so holds back the guide's words.
        using var player = Player.InMainScene(gold: 1e9, guide: 22, guided: true, prepare: data =>
        {
            var rows = data.Rows<Chart.LevelInfo>(Chart.TableName.Level);
            data.ChargeCost(CostItem.Data.Cost(Chart.CostType.Exp, rows.Take(3).Sum(row => row.Exp)));
        });
        player.WaitUntil(() => player.Sees(nameof(PopupLevelup)));
        Assert.False(player.Sees(nameof(PopupDialogue)));
        UIManager.Instance.OpenPopup<MainPopupGrowth>();
        player.Wait(0.5);
        var attack = player.Get<Widget>("panel_growth/training/0/button_enable").WorldPosition;
        var before = player.Data.TrainingRecord.GetLevel(1);

        // The player trains on, a tap every 0.4 s, long after the banner has gone.
        const int taps = 15;
        for (var tap = 0; tap < taps; tap++)
        {
            Press(player, attack);
            player.Wait(0.4);
            Assert.False(player.Sees(nameof(PopupDialogue)), $"The guide spoke up at tap {tap}.");
        }

        Assert.False(player.Sees(nameof(PopupLevelup)));
        Assert.Equal(before + taps, player.Data.TrainingRecord.GetLevel(1));
        player.Wait(1);
        Assert.True(player.Sees(nameof(PopupDialogue)));
    }

    [Fact]
    public void The_day_s_attendance_opens_by_itself_behind_the_news_of_an_opened_content_and_never_brings_it_back()
    {
        // Guide mission 22 opens the offline reward and the attendance; the board opens at the next stage.
        using var player = Player.InMainScene(guide: 22, guided: true, opensAttendance: true, prepare: Done(22));
        ReadDialogue(player);
        player.Tap("guide_mission").WaitUntil(() => player.CanTap("PopupReward/button_ok")).Wait(1)
            .Tap("PopupReward/button_ok").WaitUntil(() => player.Sees(nameof(PopupContentsUnlock))).Wait(1.5);

        BattleManager.Instance.Retry();
        player.Wait(2);
        Assert.Equal(nameof(PopupContentsUnlock), player.Popups.GetCurrentPopup()?.GetType().Name);

        // The player has put the news away and is on their way to what is next: the board waits for a longer rest.
        Press(player, Vector2.Zero);
        player.Wait(Unbidden.PutAwayRestSeconds - 0.5);
        Assert.False(player.Sees(nameof(PopupAttendance)), "The board came while the player's hand was on the news.");
        player.Wait(1.5);
        Assert.Equal(nameof(PopupAttendance), player.Popups.GetCurrentPopup()?.GetType().Name);

        player.Tap("PopupAttendance/close").Wait(3);
        Assert.False(player.Sees(nameof(PopupContentsUnlock)) || player.Sees(nameof(PopupAttendance)));
    }

    /// <summary>
    /// Presses on today's reward as the attendance rises by itself, or in its first moments, were on their way to the
    /// field: they claim nothing, and the first that meets the board in place only points it out. The press after it,
    /// or a first press once the board has stood a while, claims.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(0.5, 2)]
    [InlineData(1.5, 2)]
    [InlineData(2.5, 1)]
    public void Presses_on_the_attendance_in_its_first_moments_claim_nothing_until_one_has_pointed_it_out(
        double after, int pressesToClaim)
    {
        using var player = WithAttendanceRisen();
        var today = player.Get<Widget>("attendance_list/AttendanceListItem_0").WorldPosition;
        player.Wait(after);

        for (var press = 1; press <= pressesToClaim; press++)
        {
            Press(player, today);
            player.Wait(0.5);
            Assert.Equal(press == pressesToClaim, DataManager.Instance.AttendanceRecord.rewardFree);
        }
    }

    /// <summary>
    /// The day's attendance falls due while the player taps at the field in a steady beat of two seconds: it rises in
    /// none of the pauses of the run, however still the hand between two taps, and comes once the hand has rested
    /// clearly longer than the beat.
    /// </summary>
    [Fact]
    public void The_day_s_attendance_never_rises_between_the_taps_of_a_steady_beat()
    {
        using var player = Player.InMainScene(guide: 23, opensAttendance: true).WithoutPopups();
        player.Wait(5);
        Preferences.Current.SetString(PrefsKey.AUTO_OPEN_ATTENDANCE_DATE, "");
        for (var tap = 0; tap < 6; tap++)
        {
            Press(player, Vector2.Zero);
            if (tap == 1)
            {
                // It falls due as the second tap is taken in, two seconds after the first.
                player.Step();
                BattleManager.Instance.CheckOpenAttendance();
            }

            player.Wait(2);
            Assert.False(player.Popups.IsOpenOrPending<PopupAttendance>(), $"The board rose after tap {tap}.");
        }

        player.Wait(1.5);
        Assert.True(player.Popups.IsOpenOrPending<PopupAttendance>(), "The board never came once the hand rested.");
    }

    /// <summary>
    /// The day's attendance rises by itself, and the player taps its close button or the dimmed ground around it: a
    /// tap as it has just slid into place is no answer to it, as the player can't yet have seen what it is; one a
    /// moment later closes it.
    /// </summary>
    [Theory]
    [InlineData("close", 0.45, false)]
    [InlineData("scrim", 0.48, false)]
    [InlineData("close", 0.9, true)]
    public void A_tap_that_would_close_the_attendance_before_it_could_be_seen_leaves_it_up(
        string where, double after, bool closes)
    {
        using var player = WithAttendanceRisen();
        player.Wait(after);
        var point = where == "close" ? player.Get<Widget>("PopupAttendance/close").WorldPosition : new Vector2(0, 860);
        Assert.Equal(where, InputQueue.HitTest(point)?.Name);

        Press(player, point);
        player.Wait(1);
        Assert.Equal(closes, !player.Sees(nameof(PopupAttendance)));
    }

    /// <summary>
    /// What rises by itself, the day's attendance or a sale, over a player busy with what lay there: their taps on its
    /// dimmed ground in its first seconds, the first and those of the same run, only point it out, as they were aimed
    /// at what it covers; one after a pause closes it, as does the first once those seconds are over.
    /// </summary>
    [Theory]
    [InlineData(nameof(PopupAttendance), 0.9, 1, 0, false)]
    [InlineData(nameof(PopupAttendance), 3.95, 1, 0, false)]
    [InlineData(nameof(PopupAttendance), 1.6, 4, 0.35, false)] // a hand tapping on at a button that it covers
    [InlineData(nameof(PopupAttendance), 1.6, 2, 1.6, true)] // one that looked up after the first
    [InlineData(nameof(PopupAttendance), 6.5, 1, 0, true)]
    [InlineData(nameof(PopupShopSale), 1.57, 3, 0.4, false)]
    [InlineData(nameof(PopupShopSale), 1.57, 2, 2, true)]
    public void Taps_on_the_ground_of_what_came_by_itself_in_its_first_seconds_only_point_it_out(
        string layer, double after, int presses, double beat, bool closes)
    {
        using var player = layer == nameof(PopupAttendance) ? WithAttendanceRisen() : WithSaleRisen();
        player.Wait(after);
        var ground = new Vector2(0, 860);
        Assert.Equal("scrim", InputQueue.HitTest(ground)?.Name);

        for (var press = 0; press < presses; press++)
        {
            player.Wait(press == 0 ? 0 : beat);
            Press(player, ground);
            player.Step(2);
        }

        player.Wait(1);
        Assert.Equal(closes, !player.Sees(layer));
    }

    /// <summary>
    /// The day's attendance falls due while the player has a reward or a panel of their own open: it waits, however
    /// still their hand, until all that is put away, and then rises over nothing.
    /// </summary>
    [Theory]
    [InlineData(nameof(PopupReward))]
    [InlineData(nameof(PopupBuff))]
    public void The_day_s_attendance_never_rises_over_what_the_player_opened_and_comes_once_it_is_put_away(
        string opened)
    {
        using var player = Player.InMainScene(guide: 23, opensAttendance: true).WithoutPopups();
        if (opened == nameof(PopupReward))
            DataManager.ShowRewards([CostItem.Data.Cost(Chart.CostType.Gem, 20)]);
        else
            player.Popups.Open<PopupBuff>();
        player.WaitUntil(() => player.Sees(opened));

        Preferences.Current.SetString(PrefsKey.AUTO_OPEN_ATTENDANCE_DATE, "");
        BattleManager.Instance.CheckOpenAttendance();
        player.Wait(4);
        Assert.Equal(opened, player.Popups.GetCurrentPopup()?.GetType().Name);
        Assert.False(player.Popups.IsOpenOrPending<PopupAttendance>(), "The board came over what the player opened.");

        while (player.Sees(opened))
        {
            player.Popups.ClosePopup();
            player.Step();
        }

        player.Wait(1.5);
        Assert.Equal(nameof(PopupAttendance), player.Popups.GetCurrentPopup()?.GetType().Name);
    }

    /// <summary>
    /// The day's attendance falls due while the player is in the gear panel: it stays back while they are busy there,
    /// their hand moving, and comes when they have closed the panel and rested a moment, or once their hand has long
    /// rested over it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_day_s_attendance_waits_for_the_player_to_be_done_with_an_open_panel(bool closes)
    {
        using var player = Player.InMainScene(guide: 23, opensAttendance: true).WithoutPopups();
        player.Tap("menu/gear").WaitUntil(() => player.Sees(nameof(MainPopupEquipment)));
        Preferences.Current.SetString(PrefsKey.AUTO_OPEN_ATTENDANCE_DATE, "");
        BattleManager.Instance.CheckOpenAttendance();

        // A player reading the panel rests for seconds at a time between aims.
        for (var aim = 0; aim < 6; aim++)
        {
            player.Wait(4);
            player.World.Input.PointerMove(new Vector2(aim % 2 == 0 ? 100 : -100, 0));
        }

        Assert.False(player.Popups.IsOpenOrPending<PopupAttendance>(), "The board came over the panel in use.");
        if (closes)
        {
            // The player who has just left the panel is on their way to what is next.
            player.Tap("menu/close").Wait(1.5);
            Assert.False(player.Popups.IsOpenOrPending<PopupAttendance>(), "The board rose as the panel closed.");
            player.Wait(Unbidden.PutAwayRestSeconds - 1);
        }
        else
            player.Wait(Unbidden.PanelRestSeconds + 1);

        Assert.Equal(closes, !player.Sees(nameof(MainPopupEquipment)));
        Assert.Equal(nameof(PopupAttendance), player.Popups.GetCurrentPopup()?.GetType().Name);
    }

    /// <summary>
    /// The back key, pressed as what came by itself has just slid into place, is no answer to it, as a tap on its
    /// close isn't; a moment later it closes it, and with nothing left to close it goes on to ask whether to quit.
    /// </summary>
    [Theory]
    [InlineData(0.4, true)]
    [InlineData(0.6, true)]
    [InlineData(0.9, false)]
    public void A_back_key_as_the_attendance_rises_by_itself_leaves_it_up_and_one_once_it_is_seen_goes_back(
        double after, bool staysUp)
    {
        using var player = WithAttendanceRisen();
        player.Wait(after);
        GameManager.Instance.OnEscapeKey();
        player.Wait(1);
        Assert.Equal(staysUp, player.Sees(nameof(PopupAttendance)));

        if (staysUp)
            GameManager.Instance.OnEscapeKey();
        player.Wait(1);
        Assert.False(player.Sees(nameof(PopupAttendance)));
        GameManager.Instance.OnEscapeKey();
        player.Wait(0.5);
        Assert.True(player.Popups.HasDialog(), "With nothing left to close, the back key asked nothing.");
    }

    /// <summary>
    /// The knight falls, or a dungeon ends, while the player taps away at the field: the defeat or the result waits
    /// out those taps, so that none of them is taken for one of its buttons, and rises once the hand rests.
    /// </summary>
    [Theory]
    [InlineData(BattleManager.Type.Normal, nameof(PopupStageFail))]
    [InlineData(BattleManager.Type.CoinStage, nameof(PopupDungeonResult))]
    public void The_end_of_a_fight_waits_out_a_busy_hand_and_rises_once_it_rests(BattleManager.Type type, string end)
    {
        using var player = Player.InMainScene(guide: 61, prepare: data => data.GrowUntilStage(97)).WithoutPopups();
        var battle = BattleManager.Instance;
        if (type != BattleManager.Type.Normal)
        {
            player.OpenDungeon(type).Tap("button_enter").Step()
                .WaitUntil(() => battle.isBattle && battle.type == type, 20);
        }

        player.WaitUntil(() => battle.isBattle, 20);
        Arena.Slay(battle.playerCharacter!);
        for (var tap = 0; tap < 10; tap++)
        {
            Press(player, Vector2.Zero);
            player.Wait(0.4);
            Assert.False(player.Sees(end), $"The end of the fight rose under tap {tap}.");
        }

        player.Wait(1);
        Assert.True(player.Sees(end));
    }

    /// <summary>
    /// A player taps the guide's words away where their box lay over a summon, in a steady beat or with one tap once
    /// they are read, and taps there again as soon as the next tap of that beat would come, or the second of the two
    /// taps that words still being written would take: that tap is still theirs for the words. A tap elsewhere as
    /// soon, or there after a pause, is meant.
    /// </summary>
    [Theory]
    [InlineData(false, 0.8, false, false)]
    [InlineData(false, 0.6, false, false)]
    [InlineData(true, 0.8, false, false)]
    [InlineData(false, 0.8, true, true)]
    [InlineData(true, 1.2, false, false)]
    [InlineData(true, 1.8, false, true)]
    public void A_tap_again_where_the_guide_s_words_were_tapped_away_spends_nothing_on_the_summon_they_covered(
        bool readsFirst, double beat, bool elsewhere, bool summons)
    {
        using var player = Player.InMainScene(gems: 5_000, guide: 7, guided: true);
        player.WaitUntil(() => player.Sees("PopupDialogue"));
        UIManager.Instance.OpenPopup<MainPopupSummon>();
        player.Wait(readsFirst ? 4 : 1);
        var summon = player.Get<Widget>("panel_summon/Weapon/button_summon_1").WorldPosition;
        var other = player.Get<Widget>("panel_summon/Weapon/button_summon_2").WorldPosition;
        Assert.True(Vector2.Distance(summon, other) > 100);

        while (player.Sees("PopupDialogue"))
        {
            Press(player, summon);
            player.Wait(beat);
        }

        Press(player, elsewhere ? other : summon);
        player.Wait(1);
        Assert.Equal(summons, Gems < 5_000);
    }

    /// <summary>
    /// A player taps the guide's words slowly where they lie over the ten summons, beside their box: the first tap only
    /// points the words out, the next, soon after, finishes the line being written, the one after sends the words
    /// away, and the player taps on there in the same slow beat. A tap soon enough is still for the words and goes to
    /// nothing; it opens no window of its own, so the tap after it is answered, but as the summon lay under the words
    /// and the reader hasn't stopped to look, it only points the summon out. The tap after that, or one after a pause,
    /// summons.
    /// </summary>
    [Theory]
    [InlineData(1.1, 1.1, 2)]
    [InlineData(1.2, 1.1, 2)]
    [InlineData(1.3, 1.1, 2)]
    [InlineData(1.37, 1.37, 2)]
    [InlineData(1.5, 1.5, 1)]
    [InlineData(1.2, 1.7, 0)]
    public void A_reader_s_slow_beat_on_past_the_guide_s_words_spends_nothing_beneath_until_the_summon_was_pointed_out(
        double beat, double pause, int spendingNothing)
    {
        using var player = Player.InMainScene(gems: 5_000, guide: 12, guided: true);
        UIManager.Instance.OpenPopup<MainPopupSummon>();
        player.WaitUntil(() => player.CanTap("PopupDialogue/button_next")).Wait(0.5);
        var ten = player.Get<Widget>("panel_summon/Weapon/button_summon_2").WorldPosition;

        Press(player, ten);
        player.Wait(0.3);
        Press(player, ten);
        player.Wait(beat);
        Assert.True(player.CanTap("PopupDialogue/button_next"), "The first taps sent the words away unread.");
        Press(player, ten);
        player.Wait(pause);
        Assert.False(player.Sees(nameof(PopupDialogue)));

        for (var tap = 0; tap < spendingNothing; tap++)
        {
            Press(player, ten);
            player.Wait(0.1);
            Assert.Equal(5_000, Gems);
            player.Wait(pause - 0.1);
        }

        Press(player, ten);
        player.Wait(0.5);
        Assert.True(Gems < 5_000, "A run of taps went to nothing.");
    }

    /// <summary>
    /// A boss falls while the player taps at the menu: its reward box rises under that tap, which goes to nothing and
    /// skips none of the box's showing of what the boss paid.
    /// </summary>
    [Fact]
    public void A_tap_that_meets_a_boss_s_reward_box_as_it_rises_is_not_taken_for_it()
    {
        using var player = Player.InMainScene(guide: 61, prepare: data =>
        {
            data.GrowUntilStage(9);
            data.TrainingRecord.Levelup(1, 500);
        }).WithoutPopups();
        var growth = player.Get<Widget>("menu/growth").WorldPosition;
        player.Tap("button_boss").Tap("button_go").WaitUntil(() => player.Sees(nameof(PopupReward)), 60);

        Press(player, growth);
        player.Wait(0.3);
        Assert.False(player.Sees("panel_growth"));

        // Had the press been taken, the OK would put the box away at once instead of showing the rest of it.
        var ok = player.Get<Widget>("PopupReward/button_ok").WorldPosition;
        Press(player, ok);
        player.Wait(0.3);
        Assert.True(player.Sees(nameof(PopupReward)));

        Press(player, ok);
        player.Wait(1);
        Assert.False(player.Sees(nameof(PopupReward)));
    }

    [Fact]
    public void A_boss_s_reward_box_waits_out_the_taps_of_training_and_rises_once_the_hand_rests()
    {
        using var player = Player.InMainScene(gold: 1e12, guide: 61, prepare: data =>
        {
            data.GrowUntilStage(9);
            data.TrainingRecord.Levelup(1, 500);
        }).WithoutPopups();
        player.Tap("button_boss").Tap("button_go");
        UIManager.Instance.OpenPopup<MainPopupGrowth>();
        player.Wait(0.5);
        var attack = player.Get<Widget>("panel_growth/training/0/button_enable").WorldPosition;
        var level = player.Data.TrainingRecord.GetLevel(1);

        // The player trains on through the fight, a tap every 0.4 s, and on for a while after the boss falls.
        var after = 0;
        for (var tap = 0; after < 8; tap++, after += player.Popups.IsOpenOrPending<PopupReward>() ? 1 : 0)
        {
            Assert.True(tap < 150, "The boss never fell.");
            Press(player, attack);
            player.Wait(0.4);
            Assert.False(player.Sees(nameof(PopupReward)), $"The reward box rose under tap {tap}.");
            Assert.Equal(++level, player.Data.TrainingRecord.GetLevel(1));
        }

        player.Wait(1);
        Assert.True(player.Sees(nameof(PopupReward)));
    }

    /// <summary>A player for whom the day's attendance has just risen by itself, at the next stage.</summary>
    static Player WithAttendanceRisen()
    {
        var player = Player.InMainScene(guide: 23, opensAttendance: true).WithoutPopups();
        Preferences.Current.SetString(PrefsKey.AUTO_OPEN_ATTENDANCE_DATE, "");
        BattleManager.Instance.Retry();
        player.WaitUntil(() => player.Sees(nameof(PopupAttendance)));
        return player;
    }

    /// <summary>A sale that came by itself as a player was about to tap a skill's "Level up".</summary>
    static Player WithSaleRisen()
    {
        var player = Player.InMainScene(guide: 61).WithoutPopups();
        player.Tap("menu/skill").Wait(1);
        var offer = Array.Find(DataManager.Instance.GetShopDatas(),
            row => row.Event_Time > 0 && row.Product_Category == Chart.ShopCategory.Limit)!;
        player.Popups.Open<PopupShopSale>(popup => popup.SetData(offer), isWait: true);
        player.WaitUntil(() => player.Sees(nameof(PopupShopSale)));
        return player;
    }

    static Action<DataManager> Done(int guide) => data => data.MissionRecord.GuideCount[guide - 1] = 1e9;

    static void ReadDialogue(Player player)
    {
        player.WaitUntil(() => player.Sees(nameof(PopupDialogue)));
        while (player.Wait(1).CanTap("PopupDialogue/button_next"))
            player.Tap("PopupDialogue/button_next");

        player.Wait(1.5);
    }

    static void Press(Player player, Vector2 point)
    {
        player.World.Input.PointerDown(point);
        player.World.Input.PointerUp(point);
    }
}
