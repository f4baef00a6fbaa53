/*
 * Plays the season event from the player's side: its button, the hot time countdown, the
 * attendance calendar, the pass with its missions and reward ladder, the shop and the board. Every
 * test starts a player in the main scene. Where a test needs a special chart, record or balance at
 * the start, it passes a prepare step that works on the data. Taps then go by widget path, and the
 * results are read from the screen, from the event record or from the currency balances. The three
 * static properties at the top reach the same data the screens work on.
 */
using static Everwick.Game.Chart;

namespace Everwick.Game.Tests;

/// <summary>The season event that runs on the usual day, played through its screens on the real service.</summary>
public sealed class EventScreenTests
{
    static DataManager Hub => DataManager.Instance;

    static int EventId => Hub.GetActivateEventId();

    /// <summary>
    /// Looked up again on each read, so an assertion made after a restart does not rest on a record
    /// fetched before it.
    /// </summary>
    static User.EventData Record => Hub.Record<User.EventData>(Hub.GetEventTableName(EventId));

    [Fact]
    public void The_column_opens_the_running_event_and_keeps_away_from_dungeons()
    {
        using var player = Player.InMainScene(guide: 61, prepare: data => data.GrowUntilStage(97)).WithoutPopups();
        Assert.NotEqual(0, EventId);

        player.Tap("button_event").Tap($"button_event_{EventId}");
        Assert.Equal(EventId, player.Get<PopupEvent>(nameof(PopupEvent)).EventId);

        // The battle flag must be set before the column and the menu are asked for again, or the
        // check would say nothing about dungeons.
        player.WithoutPopups().OpenDungeon(BattleManager.Type.EquipmentStage).Tap("button_enter").Step()
            .WaitUntil(() => BattleManager.Instance.isBattle, 20);

        // Closing a popup and moving a mission both ask for the column and the menu again.
        UIManager.Instance.CheckEvent();
        UIManager.Instance.CheckTopMenu();
        player.Wait(1);
        // Both must be gone: seeing either one of the two fails the test.
        Assert.False(player.Sees("button_event") || player.Sees("button_option"));
    }

    [Fact]
    public void Without_a_hot_time_window_the_icon_waits_for_the_next_day_without_a_countdown()
    {
        // Emptying the chart in the prepare step leaves the main scene no window to count to from
        // the start.
        using var player = Player.InMainScene(guide: 61, prepare: data =>
            data.GetChart<HottimeTable>(TableName.Hottime)!.rows = []).WithoutPopups();
        player.Wait(2);

        var now = ACManager.Instance.dateTime;
        Assert.False(player.Sees("button_hot_time/time"));
        // With no window the wait can last at most until the next midnight, so the seconds from
        // now to the start of tomorrow are the upper bound.
        Assert.InRange(UIManager.Instance.GetRemainHottime(), 0, (int)(now.Date.AddDays(1) - now).TotalSeconds);
    }

    [Theory]
    [InlineData(-30, 30, "Hot Time on")]
    [InlineData(30, 90, "till Hot Time")]
    public void The_hot_time_button_says_whether_its_countdown_runs_to_an_end_or_to_a_start(
        int startMinutes, int endMinutes, string name)
    {
        using var english = new CultureScope("en-US");
        using var player = Player.InMainScene(guide: 61).WithoutPopups();
        var now = ACManager.Instance.dateTime;
        // The first case is a window that began 30 minutes ago and ends in 30, the second one that
        // starts in 30. Both leave half an hour to count, so after the wait either countdown reads
        // 00:29 and some seconds, which the "00:2" prefix matches.
        Hub.GetChart<HottimeTable>(TableName.Hottime)!.rows =
        [
            new()
            {
                HotTimeTable_ID = 1, Event_Day = $"{now.DayOfWeek}",
                Event_Time_Start = now.AddMinutes(startMinutes).ToTime(),
                Event_Time_End = now.AddMinutes(endMinutes).ToTime(),
            },
        ];

        // The rows were swapped after the scene had started, so the button is updated by hand
        // before its texts are read.
        UIManager.Instance.UpdateHotTime();
        player.Wait(1.5);

        var texts = player.Texts("button_hot_time");
        Assert.Contains(name, texts);
        Assert.Contains(texts, text => text.StartsWith("00:2", StringComparison.Ordinal));

        // The name is a longer one than the button had: it still fits in every language.
        foreach (var locale in (Locale[])[Locale.EN, Locale.KOR, Locale.JP, Locale.TW, Locale.PT])
        {
            TextManager.Instance.ChangeLocale(locale);
            player.Wait(1.5);
            Assert.DoesNotContain(ScreenCheck.FaultsOf(player.World), fault => fault.Contains("button_hot_time"));
        }
    }

    [Fact]
    public void Today_is_taken_once_and_a_missed_day_of_the_week_by_an_advert()
    {
        using var player = Player.InMainScene(guide: 61, prepare: data =>
        {
            // A count of 10 makes day 10 today and puts days 8 and 9 of the same week in the past,
            // free to be missed.
            var record = data.Record<User.EventData>(data.GetEventTableName(data.GetActivateEventId()));
            record.AttendanceCount = 10;
        }).WithoutPopups();
        var (today, missed) = (Rewards(10), Rewards(8));
        var held = player.Data.GetCurrentCost(today.costType);

        player.OpenEvent(PopupEvent.AttendanceTab).Tap("attendance_list/day_10");
        player.WithoutPopups();
        // The second visit taps a day already taken. The balance below may have grown by one
        // reward only, which shows that this tap paid nothing.
        player.OpenEvent(PopupEvent.AttendanceTab).Tap("attendance_list/day_10");
        player.WithoutPopups();
        Assert.Equal(held + today.amount, player.Data.GetCurrentCost(today.costType));

        held = player.Data.GetCurrentCost(missed.costType);
        player.OpenEvent(PopupEvent.AttendanceTab).Tap("attendance_list/day_8");
        // A missed day is not paid on the tap itself: a question comes first, and the reward
        // follows the yes.
        player.Tap("PopupMessage/Button_yes");
        player.WithoutPopups();
        Assert.Equal(held + missed.amount, player.Data.GetCurrentCost(missed.costType));

        player.Restart();
        // Read after the restart, so the two claims must have been stored. Day 9 was never tapped
        // and has to stay open.
        Assert.True(Record.IsAttendanceReward(8) && Record.IsAttendanceReward(10) && !Record.IsAttendanceReward(9));

        // Finds only days of the week the hub currently gives. For a day outside it Find returns
        // null and the access to Rewards throws, so the count of 10 must be set first.
        static CostItem.Data Rewards(int day) => Hub.GetEventAttendanceWeek(EventId).days.Find(row => row.date == day)!
            .Rewards[0];
    }

    /// <summary>The offer of a missed day shows only while the week holds one not yet taken.</summary>
    [Theory]
    [InlineData(1, 0, false)]
    [InlineData(10, 0, true)]
    [InlineData(9, 8, false)]
    public void The_calendar_offers_a_missed_day_only_where_one_waits(int count, int taken, bool offered)
    {
        // Day 1 has no day before it, and day 10 has 8 and 9 waiting. On day 9 with day 8 taken
        // nothing is offered although days 1 to 7 were never taken, because days of an earlier
        // week do not count.
        using var player = Player.InMainScene(guide: 61, prepare: data =>
        {
            var record = data.Record<User.EventData>(data.GetEventTableName(data.GetActivateEventId()));
            record.AttendanceCount = count;
            if (taken > 0)
                record.Attendance(taken);
        }).WithoutPopups();

        player.OpenEvent(PopupEvent.AttendanceTab);

        Assert.Equal(offered, player.Sees("tab_attendance/attendance_missed"));
    }

    [Theory]
    [InlineData(10, 1, 14, 7)]
    [InlineData(30, 1, 2, 2)]
    [InlineData(31, 1, 1, 1)]
    [InlineData(30, 13, 14, 14)]
    [InlineData(31, 20, 14, 14)]
    public void The_calendar_counts_and_shows_only_the_days_that_can_still_be_reached_before_the_event_ends(
        int dayOfMarch, int count, int dayCount, int lastShown)
    {
        // The expected day count is the smaller of 14 and today's count plus the days left up to
        // 31 March. On the 30th with a count of 1 that is 1 + 1 = 2, on the 31st it is 1, and on
        // the 10th 1 + 21 is held at 14.
        var clock = new DateTimeOffset(2027, 3, dayOfMarch, 1, 0, 0, TimeSpan.Zero);
        using var player = Player.InMainScene(guide: 61, clock: new(clock), prepare: data =>
            data.Record<User.EventData>(data.GetEventTableName(data.GetActivateEventId())).AttendanceCount = count);

        var week = Hub.GetEventAttendanceWeek(EventId);
        // The count itself is not capped: 20 stays 20 while the calendar still ends at day 14.
        Assert.Equal((count, dayCount), (week.count, week.dayCount));
        player.OpenEvent(PopupEvent.AttendanceTab);
        Assert.True(player.Sees($"attendance_list/day_{lastShown}"));
        // The neighbour after the last day must be missing, or a list that shows too many days
        // would pass as well.
        Assert.False(player.Sees($"attendance_list/day_{lastShown + 1}"));
    }

    [Theory]
    [InlineData(31)]
    [InlineData(10)]
    public void The_calendars_box_is_as_high_as_its_days_and_the_other_pages_grow_it_from_its_top(int dayOfMarch)
    {
        var clock = new DateTimeOffset(2027, 3, dayOfMarch, 1, 0, 0, TimeSpan.Zero);
        using var player = Player.InMainScene(guide: 61, clock: new(clock)).WithoutPopups();
        player.OpenEvent(PopupEvent.AttendanceTab).Wait(1);

        var frame = player.Get<PopupEvent>(nameof(PopupEvent)).Find<DialogFrame>()!;
        var page = player.Get<Widget>("tab_attendance").WorldCorners;
        // Measured before the tab changes, as the baseline for the comparison after it.
        var (low, high) = frame.WorldCorners;
        // The page's lower edge lies on the inside of the box's padding or at most one gap above
        // it, so no empty space is left under the days.
        Assert.InRange(page.Min.Y - (low.Y + frame.Padding.Bottom), 0, Theme.Gap);

        player.Tap("PopupEvent/tab_1").Wait(1);
        // It keeps its top, rising only as far as the screen asks.
        var (lower, higher) = frame.WorldCorners;
        Assert.True(lower.Y < low.Y - 100, "the pass has the room of its list");
        // Height is measured from the middle of the screen, so its edges lie at plus and minus
        // half the height. The top may sink by no more than 1 but may rise up to the screen's
        // edge.
        Assert.InRange(higher.Y, high.Y - 1, Engine.Screen.Height / 2);
        Assert.True(lower.Y >= -Engine.Screen.Height / 2, "the pass stays on the screen");
    }

    [Fact]
    public void A_day_keeps_its_own_rewards_as_they_stand_and_only_the_advert_leaves_out_currencies_of_none()
    {
        var freeCount = 0;
        using var player = Player.InMainScene(guide: 61, prepare: data =>
        {
            var id = data.GetActivateEventId();
            // Day 1 gets an extra free reward of type None, and its advert rewards are replaced by
            // a single None. The free list must keep that entry, while the advert list must come
            // out empty.
            var day = Array.Find(data.Rows<EventAttendanceInfo>(TableName.EventAttendance),
                row => row.Event_Id == id && row.Date == 1)!;
            (day.Reward_Type, day.Reward_Value) = ([.. day.Reward_Type, CostType.None], [.. day.Reward_Value, 0]);
            (day.Reward_Ads_Type, day.Reward_Ads_Value) = ([CostType.None], [1]);
            // Counted after the None was appended, so the expected number includes it.
            freeCount = day.Reward_Type.Length;
            data.Record<User.EventData>(data.GetEventTableName(id)).AttendanceCount = 3;
        }).WithoutPopups();

        player.OpenEvent(PopupEvent.AttendanceTab);

        var missed = player.Get<EventAttendanceListItem>("attendance_list/day_1").data;
        Assert.Equal((freeCount, 0), (missed.rewardFree.Count, missed.rewardAds.Count));
        // Same and not Equal: for this missed day Rewards has to be the free list itself, not a
        // list with equal contents.
        Assert.Same(missed.rewardFree, missed.Rewards);
    }

    [Fact]
    public void A_short_last_week_shows_only_its_own_days()
    {
        using var player = Player.InMainScene(guide: 61, prepare: data =>
        {
            var calendar = data.GetChart<EventAttendanceTable>(TableName.EventAttendance)!;
            // Cuts only the active event's calendar to ten days, so its second week holds just 8,
            // 9 and 10. Rows of other events stay as they are.
            calendar.rows = [.. calendar.rows.Where(day => day.Event_Id != data.GetActivateEventId() || day.Date <= 10)];
            data.Record<User.EventData>(data.GetEventTableName(data.GetActivateEventId())).AttendanceCount = 2;
        }).WithoutPopups();

        // A week of seven first, and then the last week of three.
        player.OpenEvent(PopupEvent.AttendanceTab).WithoutPopups();
        Record.AttendanceCount = 9;
        player.OpenEvent(PopupEvent.AttendanceTab);

        // The list held seven days a moment ago, so filtering on Active leaves aside rows that the
        // week of three no longer uses.
        var shown = player.Get<Widget>("attendance_list").FindAll<EventAttendanceListItem>().Where(row => row.Active);
        Assert.Equal([8, 9, 10], shown.Select(row => row.data.date));
    }

    [Fact]
    public void The_week_follows_its_date_with_no_band_of_nothing_between()
    {
        using var player = Player.InMainScene(guide: 61).WithoutPopups();
        player.OpenEvent(PopupEvent.AttendanceTab).Wait(1);

        var page = player.Get<Widget>("tab_attendance");
        // The date is found by its position as the page's first child, so placing another widget
        // before it breaks this test.
        var (date, week) = ((Widget)page.Children[0], player.Get<Widget>("attendance_list"));
        // The distance runs from the date's lower edge to the upper edge of the week. Below 0 they
        // would overlap, and above two gaps there would be an empty band.
        Assert.InRange(date.WorldCorners.Min.Y - week.WorldCorners.Max.Y, 0, 2 * Theme.Gap);
    }

    [Fact]
    public void A_mission_of_the_season_pass_pays_only_once_the_pass_is_bought()
    {
        using var player = Player.InMainScene(guide: 61).WithoutPopups();
        var mission = Hub.GetEventMissionDatas(EventId).Find(row => row.info.EventMission_Type == EventMissionType.Pass)!;
        // Brings the mission to its goal, so that only the missing pass can hold back the reward.
        Record.UpdateCount(mission.id, mission.info.Mission_Value, sum: false);
        var points = Record.Points;

        // The tap on the lock opens the offer of the pass and leaves the points as they were.
        player.OpenEvent(PopupEvent.PassTab).Tap("pass_tabs/tab_1").Tap($"mission_list/mission_{mission.id}/pass_lock");
        Assert.True(player.Sees(nameof(PopupEventSeasonPass)));
        Assert.Equal(points, Record.Points);

        player.Tap("PopupEventSeasonPass/button_buy").Tap("PopupTestStore/button_buy").Wait(2);
        player.WithoutPopups();
        // The purchase has to be known to the hub before the event is opened again, because the
        // claim button below takes the place of the lock only then.
        Assert.True(Hub.IsSeasonPassEventPurchased(EventId));

        player.OpenEvent(PopupEvent.PassTab).Tap("pass_tabs/tab_1").Tap($"mission_list/mission_{mission.id}/button_claim");
        Assert.False(player.Sees($"mission_list/mission_{mission.id}/button_claim"));
        player.WithoutPopups();
        // This mission pays in event points, so its reward shows up in the record rather than in a
        // currency balance.
        Assert.Equal(points + mission.Rewards[0].amount, Record.Points);
    }

    [Fact]
    public void A_mission_far_past_its_goal_comes_before_one_just_at_it_and_both_show_the_goal()
    {
        using var player = Player.InMainScene(guide: 61).WithoutPopups();
        var missions = Hub.GetEventMissionDatas(EventId)
            .Where(row => row.info.EventMission_Type == EventMissionType.Normal && !row.isReceive)
            .OrderBy(row => row.info.Sort_Index).ToList();
        // The mission with the lower sort index gets the lower count. Sorting by index alone would
        // put it first and fail the test, so the order must come from the progress.
        var (atGoal, pastGoal) = (missions[0], missions[1]);
        Record.UpdateCount(atGoal.id, atGoal.info.Mission_Value, sum: false);
        Record.UpdateCount(pastGoal.id, pastGoal.info.Mission_Value * 3, sum: false);

        player.OpenEvent(PopupEvent.PassTab).Tap("pass_tabs/tab_1");

        var shown = player.Get<Widget>("mission_list").FindAll<EventMissionListItem>().Where(row => row.Active)
            .Select(row => row.data.id).ToList();
        Assert.True(shown.IndexOf(pastGoal.id) < shown.IndexOf(atGoal.id));
        // The count stands at three times the goal, yet the row shows the goal on both sides of
        // the slash.
        var goal = ((double)pastGoal.info.Mission_Value).ToCurrencyString();
        Assert.Contains($"{goal} / {goal}", player.Texts($"mission_list/mission_{pastGoal.id}"));
    }

    [Fact]
    public void Points_climb_the_ladder_and_each_track_pays_once()
    {
        using var player = Player.InMainScene(guide: 61).WithoutPopups();
        var first = Hub.GetEventRewardDatas(EventId)[0].info;
        // Charging the ladder's own currency with exactly the first step's target shows that
        // reaching the value is enough.
        Hub.ChargeCost(CostItem.Data.Cost(Hub.GetEventRewardCostType(EventId), first.Target_Value));
        var held = Hub.GetCurrentCost(first.Normal_Reward_Type);

        player.OpenEvent(PopupEvent.PassTab).Tap("reward_list/step_1/button_free");
        player.WithoutPopups();
        // The free reward is tapped a second time and must not pay again. The paid one opens the
        // offer of the pass, as this player has not bought it.
        player.OpenEvent(PopupEvent.PassTab).Tap("reward_list/step_1/button_free").Tap("reward_list/step_1/button_paid");
        Assert.True(player.Sees(nameof(PopupEventSeasonPass)));
        Assert.Equal(held + first.Normal_Reward_Value, Hub.GetCurrentCost(first.Normal_Reward_Type));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void A_product_without_a_limit_can_be_bought_beyond_any(int limit)
    {
        using var player = Player.InMainScene(guide: 61, prepare: data =>
        {
            // The cases 0 and -1 must both mean that there is no limit. The whole shop is changed,
            // so whichever product comes last is covered.
            foreach (var row in data.Rows<EventShopInfo>(TableName.EventShop))
                row.Purchase_Limit_Count = limit;
            data.ChargeCost(data.GetEventCostType(data.GetActivateEventId()), 10_000);
        }).WithoutPopups();
        var product = Hub.GetEventShopDatas(EventId)[^1].info;

        player.OpenEvent(PopupEvent.ShopTab);
        Assert.True(player.Get<ButtonUtil>($"product_list/product_{product.EventShopTable_Id}/button_buy").enable);
        player.Tap($"product_list/product_{product.EventShopTable_Id}/button_buy").Tap("PopupEventShopCheckNum/button_max");
        var count = player.Get<Label>("PopupEventShopCheckNum/Widget/Box/Label").Text;
        player.Tap("PopupEventShopCheckNum/button_buy");
        player.WithoutPopups();

        // The text of the picker is passed as the failure message, to show which number had been
        // chosen.
        Assert.True(Record.GetBuyCount(product) > 5, count);
        // Holds only while the last product is priced in the event currency charged above and the
        // player had none of it before.
        Assert.Equal(10_000 - product.Price_Value * Record.GetBuyCount(product), Hub.GetCurrentCost(product.Price_Type));
    }

    [Fact]
    public void The_picker_starts_at_one_when_one_can_be_paid_and_the_limit_then_refuses_it_without_a_word()
    {
        using var player = Player.InMainScene(guide: 61, prepare: data =>
            data.ChargeCost(data.GetEventCostType(data.GetActivateEventId()), 10_000)).WithoutPopups();
        var product = Hub.GetEventShopDatas(EventId).Find(row => row.info.Purchase_Limit_Count > 0)!.info;
        // Uses up the limit directly in the record without paying, so the coins stay plentiful and
        // only the limit can refuse the purchase.
        for (var i = 0; i < product.Purchase_Limit_Count; i++)
            Record.AddBuyItem(product.EventShopTable_Id);
        var held = Hub.GetCurrentCost(product.Price_Type);

        player.Popups.Open<PopupEventShopCheckNum>(popup => popup.SetData(product));
        player.Step();
        // The starting number follows from what can be paid, not from what the limit still allows,
        // which is nothing here.
        Assert.Equal("1", player.Get<Label>("PopupEventShopCheckNum/Widget/Box/Label").Text);
        player.Tap("PopupEventShopCheckNum/button_buy").Step();

        // A refusal leaves the picker open and changes neither the purchase count nor the balance.
        Assert.True(player.Sees(nameof(PopupEventShopCheckNum)));
        Assert.Equal((product.Purchase_Limit_Count, held),
            (Record.GetBuyCount(product), Hub.GetCurrentCost(product.Price_Type)));
        // Coins are not what stopped the purchase, so the message about missing coins would
        // mislead the player.
        Assert.DoesNotContain(TextManager.Get("Popup/Notice/Shop/Product/Purchase/Coin_Empty"), player.Popups.Toasts);
    }

    [Fact]
    public void A_sold_out_product_is_refused_even_by_a_dialog_that_was_open_before()
    {
        using var player = Player.InMainScene(guide: 61, prepare: data =>
            data.ChargeCost(data.GetEventCostType(data.GetActivateEventId()), 10_000))
            .WithoutFighting().WithoutPopups();
        // Packages sold for cash or for an advert are passed over, so the refusal can be read from
        // a balance.
        var package = Array.Find(Hub.Rows<EventPurchaseInfo>(TableName.EventPurchase),
            row => row.Event_Id == EventId && row.GetShopInfo()!.Price_Type != ShopPriceType.Cash
                && row.GetShopInfo()!.Price_Type != ShopPriceType.Ads)!;
        var coin = Hub.GetEventCostType(EventId);

        player.OpenEvent(PopupEvent.ShopTab).Tap("button_packages")
            .Tap($"package_list/package_{package.EventshopListTable_Id}/button_buy").Tap("button_buy_1");
        player.WithoutPopups();
        // Read after the first purchase, so any further charge would show as a difference.
        var held = Hub.GetCurrentCost(coin);
        // Opening the dialog directly goes around the package list and puts the player where a
        // dialog left open from before would: in front of a buy button for a product already sold
        // out.
        player.Popups.Open<PopupEventPurchase>(popup => popup.SetData(package));
        player.Tap("button_buy_1");
        player.WithoutPopups();

        Assert.Equal((1, held), (package.GetBuyCount(package.GetShopInfo()!), Hub.GetCurrentCost(coin)));
    }

    [Fact]
    public void Without_dice_the_board_leads_to_the_missions_that_earn_them()
    {
        using var player = Player.InMainScene(guide: 61).WithoutPopups();

        player.OpenEvent(PopupEvent.MinigameTab).Tap("button_roll").Tap("PopupCostClaim/button_go").Wait(1);

        var popup = player.Get<PopupEvent>(nameof(PopupEvent));
        // The popup must have moved to the pass page, and the balance of 0 confirms that the roll
        // had no dice to use.
        Assert.Equal((PopupEvent.PassTab, 0.0), (popup.CurrentTab, Hub.GetCurrentCost(CostType.Dice)));
        Assert.True(player.Sees("PopupEvent/mission_list"));
    }
}
