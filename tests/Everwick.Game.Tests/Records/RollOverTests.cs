/*
 * Checks when the player's counters start over, by moving an account's clock to chosen moments and
 * reading the records afterwards. Each test first leaves a trace that a reset would wipe, then
 * crosses a boundary with At or Wait, and compares what was cleared with what had to stay. The
 * boundaries are the player's own midnight, the turn of the week and month, and the Monday of the
 * ranking's zone. Some tests call CheckDate themselves, while others rely on an ordinary update or
 * read to notice the new day.
 */
using static Everwick.Game.Chart;

namespace Everwick.Game.Tests;

public sealed class RollOverTests
{
    /// <summary>A zone, the last moment of a day there, and whether a week and a month end with that day.</summary>
    public static TheoryData<string, string, bool, bool> Midnights => new()
    {
        { "Pacific/Auckland", "2026-03-11", false, false },
        { "America/Los_Angeles", "2026-03-11", false, false },
        { "Asia/Seoul", "2026-03-15", true, false },
        { "Pacific/Honolulu", "2026-02-28", false, true },
        // Sundays of 23 and of 25 hours.
        { "America/New_York", "2026-03-08", true, false },
        { "Europe/Berlin", "2026-03-29", true, false },
        { "Europe/Berlin", "2026-10-25", true, false },
    };

    [Theory]
    [MemberData(nameof(Midnights))]
    public void Days_weeks_and_months_end_at_the_players_own_midnight(
        string zone, string day, bool weekEnds, bool monthEnds)
    {
        // One product for each length of period, so that the three answers of Ended can be told
        // apart.
        ShopInfo[] products =
            [Product(1, ShopPeriod.Daily), Product(2, ShopPeriod.Weekly), Product(3, ShopPeriod.Monthly)];
        using var account = new Account($"{day} 00:00:00", zone).WithChart(TableName.Shop, products);
        var hub = account.Hub;
        // From here on every counter gets a value other than its starting one; without that, a
        // reset could not be seen.
        Array.ForEach(products, product => hub.ShopRecord.AddBuyItem(product, 1));
        foreach (var id in hub.GetMissionIds())
            hub.MissionRecord.UpdateCount(id, 1, sum: true);
        hub.PassRecord.RewardFree(PassType.Access, 0);
        hub.RewardAttendance();
        hub.StageRecord.ClearDungeonStage(BattleManager.Type.GateStage, 1, 1);
        // Read after the setup, so that only a later daily charge can lift the balance above it.
        var tickets = account[CostType.CoinStageTicket];

        account.At($"{day} 23:59:58");
        // Looking already runs the date checks once, two seconds before the end of the day, and
        // they must clear nothing.
        Assert.Equal((false, false, false), Ended());

        // Leads from 23:59:58 to a tenth of a second past midnight.
        account.Wait(2.1);
        Assert.Equal((true, weekEnds, monthEnds), Ended());

        (bool Day, bool Week, bool Month) Ended()
        {
            // Shop and coins are told to check the date before they are read; the other records
            // get no such call here.
            hub.ShopRecord.CheckDate();
            hub.CoinRecord.CheckDailyCharge();
            var missions =
                hub.GetMissionListDatas().ToLookup(mission => mission.info.Category, mission => mission.current);
            // Each entry answers the same question for another record: has its day started over?
            // Min is above 0 only while all daily missions keep their count, and the tickets
            // exceed the earlier balance only once the daily charge has arrived.
            bool[] days =
            [
                hub.GetShopBuyCount(products[0]) == 0, missions[MissionCategory.Daily].Min() == 0,
                !hub.GetPassListData(PassType.Access, 0)[0].isRewardFree, account[CostType.CoinStageTicket] > tickets,
                hub.GetAttendanceDatas()[1].dateType == AttendanceList.DateType.Current,
            ];
            bool[] weeks =
            [
                hub.GetShopBuyCount(products[1]) == 0, missions[MissionCategory.Weekly].Min() == 0,
                hub.GetGateStageIdx() == 1,
            ];
            // Repeat missions belong to no period, so their counts must stand before midnight and
            // after it.
            Assert.DoesNotContain(0, missions[MissionCategory.Repeat]);
            // Single over the distinct answers demands that the records agree: four times true and
            // once false leaves two values and fails. When they agree, the shared answer is
            // returned.
            return (Assert.Single(days.Distinct()), Assert.Single(weeks.Distinct()),
                hub.GetShopBuyCount(products[2]) == 0);
        }
    }

    [Fact]
    public void Looking_at_the_offline_reward_first_does_not_skip_the_new_day()
    {
        using var account = new Account("2026-03-11 23:00:00");
        account.Hub.AddPlayTime(600);
        account.Hub.AddMonsterKill(5);
        account.Hub.AddAutoStageMoveAds();

        // The reward is read first on the new day. Should that read mark the day as seen, the next
        // update would add to yesterday's counters.
        account.At("2026-03-12 01:00:00").Hub.GetOfflineRewardDatas();
        account.Hub.AddPlayTime(1);

        var period = account.Hub.PeriodRecord;
        // The daily play time is 1, not 601, while the totals on the next line keep both days.
        Assert.Equal((1L, 0L, 0), (period.AccessTimeDay, period.MonsterPassCountDay, period.StageMoveAdsCount));
        Assert.Equal((601L, 5L), (period.AccessTime, period.MonsterPassCount));
    }

    [Fact]
    public void The_calendars_wait_for_a_claim_and_the_streak_breaks_on_a_missed_day()
    {
        using var account = new Account("2026-03-09 12:00:00");
        var record = account.Hub.AttendanceRecord;
        // Settles the first day, so that the moves below are counted from the 9th.
        record.CheckDate();

        Assert.Equal((2, 2, 2), Next("2026-03-10 00:00:00", claimed: true));
        // Three days were missed: both calendars move on by just one, but the streak falls back to
        // 1.
        Assert.Equal((3, 3, 1), Next("2026-03-14 12:00:00", claimed: true));
        // Nothing was claimed, so a new day moves none of the three.
        Assert.Equal((3, 3, 1), Next("2026-03-15 12:00:00", claimed: false));
        // Puts the calendar on its last day, so that the next claimed day wraps it to 1 and raises
        // repeat.
        record.count = Sandbox.Real<AttendanceInfo>(TableName.Attendance)[^1].date;
        Assert.Equal((1, 4, 2), Next("2026-03-16 12:00:00", claimed: true));
        Assert.Equal(1, record.repeat);

        (int Day, int WeekDay, int Streak) Next(string time, bool claimed)
        {
            // The flags are set before the clock moves, as they stand for what was claimed on the
            // day that is ending.
            record.rewardFree = record.weekReceive = record.weekContinueReceive = claimed;
            account.At(time);
            record.CheckDate();
            return (record.count, record.weekCount, record.weekContinueCount);
        }
    }

    [Fact]
    public void An_event_counts_a_day_for_each_visit_and_resets_its_missions_and_limits()
    {
        var weekly = Sandbox.Real<EventShopInfo>(TableName.EventShop)
            .First(item => item.Purchase_Limit_Type == ShopPeriod.Weekly);
        using var account = new Account("2026-03-09 12:00:00");
        var record = account.Hub.Record<User.EventData>(User.TableName.EventData);
        record.UpdateCount(record.MissionIds[0], 5, sum: true);
        record.AddBuyItem(weekly.EventShopTable_Id);

        account.At("2026-03-13 12:00:00");
        record.UpdateCount(record.MissionIds[0], 2, sum: true);
        // Four days later the attendance is 2, as visits count and not days. The mission holds 2
        // instead of 5 + 2, and the weekly purchase stays because the 13th is a Friday of the same
        // week.
        Assert.Equal((2, 2.0, 1), (record.AttendanceCount, record.MissionCounts[0], record.GetBuyCount(weekly)));

        account.At("2026-03-16 00:00:00");
        record.CheckDate();
        Assert.Equal((3, 0), (record.AttendanceCount, record.GetBuyCount(weekly)));
    }

    [Fact]
    public void The_idle_rank_score_starts_over_on_Monday_in_the_rankings_zone()
    {
        // Los Angeles is seven hours behind UTC on this date, so 08:00 there is 15:00 UTC, which
        // is midnight to Monday in a zone nine hours ahead of UTC. The player's own day is still
        // Sunday.
        using var account = new Account("2026-03-15 07:00:00", "America/Los_Angeles");
        GameManager.Instance.serverType = GameManager.ServerType.Live;
        account.Hub.RankRecord.UpdateScoreIdleRank(500);

        Assert.Equal(500, account.At("2026-03-15 07:59:59").Hub.GetIdleRankDamage());
        Assert.Equal(0, account.At("2026-03-15 08:00:00").Hub.GetIdleRankDamage());
        // Only the current score is emptied: the 500 moves to the previous ranking and also stays
        // in the stage record.
        Assert.Equal(
            (500.0, 500.0), (account.Hub.RankRecord.GetPreIdleRankScore(), account.Hub.StageRecord.IdleRankDamage));
    }

    static ShopInfo Product(int id, ShopPeriod period) =>
        new() { ShopTable_ID = id, Purchase_Limit_Type = period, Price_Type = ShopPriceType.Gem };
}
