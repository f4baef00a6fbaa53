/*
 * Checks what passes, events, costumes, hot time, coupons and mail pay out, and that a repeated
 * claim pays nothing more. Most tests replace one chart with a few rows whose numbers make the
 * result easy to tell apart, then act through account.Hub and read a balance or a list. The last
 * test instead runs random sequences of play and claims against the unchanged charts and checks
 * rules that must hold after each step.
 */
using CsCheck;
using static Everwick.Game.Chart;

namespace Everwick.Game.Tests;

public sealed class RewardTests
{
    /// <summary>
    /// A step's bar is half full at its own mark, and the way to the next mark fills the second
    /// half of it and then the first half of the next bar. At 120 the way is 0.2, giving 0.5 + 0.2
    /// = 0.7. At 175 it is 0.75: the first bar is full and 0.75 - 0.5 = 0.25 is left for the
    /// second. Below the first mark nothing is filled.
    /// </summary>
    [Theory]
    [InlineData(50, new[] { 0f, 0f })]
    [InlineData(120, new[] { 0.7f, 0f })]
    [InlineData(175, new[] { 1f, 0.25f })]
    public void The_way_between_two_pass_steps_fills_half_a_bar_of_each(int kills, float[] fills)
    {
        using var account = new Account().WithChart<PassInfo>(TableName.Pass,
            new() { Pass_Type = PassType.Monster, Mission_Value = 100 },
                new() { Pass_Type = PassType.Monster, Mission_Value = 200 });
        account.Hub.AddMonsterKill(kills);

        Assert.Equal(fills, account.Hub.GetPassListData(PassType.Monster, 0).Select(step => step.progress));
    }

    /// <summary>
    /// The rewards of 1, 10 and 100 show in the balance which track has paid. The free track pays
    /// at once, the purchase adds 100 and the removal of adverts adds 10; claiming again without a
    /// newly opened track changes nothing.
    /// </summary>
    [Fact]
    public void Claiming_a_whole_pass_takes_each_open_track_once()
    {
        using var account = new Account().WithChart<PassInfo>(TableName.Pass, new PassInfo
        {
            Pass_Type = PassType.Monster,
            Normal_Reward_Type = CostType.Gold,
            Normal_Reward_Value = 1,
            Ads_Reward_Type = CostType.Gold,
            Ads_Reward_Value = 10,
            Purchase_Reward_Type = CostType.Gold,
            Purchase_Reward_Value = 100,
        });

        Assert.Equal([1, 1], [Claim(), Claim()]);
        account.Hub.PurchasePass(PassType.Monster, 0);
        Assert.Equal(101, Claim());
        account.Hub.PurchaseRemoveAdvertise();
        Assert.Equal([111, 111], [Claim(), Claim()]);

        double Claim()
        {
            account.Hub.ReceiveAllPass(PassType.Monster, 0);
            return account[CostType.Gold];
        }
    }

    /// <summary>
    /// HasPassReward is compared with the step list before the first move and after each one. The
    /// Access row sits between the Monster rows, so a step's place in the list is not its row in
    /// the chart. The kills come to 150 + 250 = 400, past the last mark of 300.
    /// </summary>
    [Fact]
    public void A_pass_badge_reads_the_same_steps_as_the_pass_screen()
    {
        using var account = new Account().WithChart<PassInfo>(TableName.Pass,
            Step(1, 100, CostType.Gold), new() { Pass_Type = PassType.Access, Mission_Value = 1 },
            Step(1, 200, CostType.None), Step(2, 300, CostType.Gold));
        var hub = account.Hub;
        Action[] moves =
        [
            () => hub.AddMonsterKill(150), () => hub.RewardPassFree(PassType.Monster, 0),
            () => hub.RewardPassAds(PassType.Monster, 0), () => hub.AddMonsterKill(250),
            () => hub.RewardPassFree(PassType.Monster, 1), () => hub.RewardPassFree(PassType.Monster, 2),
            () => hub.PurchasePass(PassType.Monster, 2), () => hub.RewardPassPurchase(PassType.Monster, 2),
            () => hub.PurchasePass2(PassType.Monster, 1), () => hub.RewardPassPurchase2(PassType.Monster, 0),
            () => hub.RewardPassPurchase2(PassType.Monster, 1), () => hub.RewardPassAds(PassType.Monster, 2),
        ];

        List<(bool, bool)> seen = [Badges()];
        foreach (var move in moves)
        {
            move();
            seen.Add(Badges());
        }

        // Both badges come and go along the way, so each of their terms was read.
        Assert.Contains((true, true), seen);
        Assert.Contains((false, false), seen);

        (bool Reward, bool Advert) Badges()
        {
            var steps = hub.GetPassListData(PassType.Monster, 0);
            Assert.Equal(steps.Exists(step => step.HasReward()), hub.HasPassReward(PassType.Monster, advert: false));
            // The advert badge asks for a step whose free reward has been taken and whose advert
            // reward exists and is still open.
            var advert = steps.Exists(static step =>
                step is { complete: true, isRewardFree: true, rewardAds: not null, isRewardAds: false });
            Assert.Equal(advert, hub.HasPassReward(PassType.Monster, advert: true));
            return (hub.HasPassReward(PassType.Monster, false), hub.HasPassReward(PassType.Monster, true));
        }

        static PassInfo Step(int season, int kills, CostType advert) => new()
        {
            Pass_Type = PassType.Monster,
            Pass_Category = season,
            Mission_Value = kills,
            Normal_Reward_Type = CostType.Gold,
            Ads_Reward_Type = advert,
            Purchase_Reward_Type = CostType.Gold,
            Purchase_Reward_Type_2 = CostType.Gold,
        };
    }

    /// <summary>
    /// The ladder ends at 600 and each full 150 beyond it pays 1 gold. 749 points leave 149, so
    /// nothing is paid. 1000 leave 400, which pays 2 and keeps 100 over; a claim without new points
    /// adds none. 1060 leave 460, which makes 3 in all.
    /// </summary>
    [Fact]
    public void The_repeat_step_of_an_event_pays_for_the_points_beyond_its_ladder()
    {
        using var account = new Account()
            .WithChart(TableName.EventReward, Step(1, 600, ShopPeriod.Onetime), Step(2, 150, ShopPeriod.Repeat));

        Assert.Equal([0, 2, 2, 3], [Earn(749), Earn(251), Earn(0), Earn(60)]);

        double Earn(double points)
        {
            account.Hub.ChargeEventPoint(1, points);
            account.Hub.RewardEventRepeat(1);
            return account[CostType.Gold];
        }

        static EventRewardInfo Step(int id, double points, ShopPeriod limit) => new()
        {
            Event_Id = 1,
            EventRewardTable_Id = id,
            Target_Value = points,
            Reward_Limit_Type = limit,
            Normal_Product_Type = CostItem.Type.COST,
            Normal_Reward_Type = CostType.Gold,
            Normal_Reward_Value = 1,
        };
    }

    [Fact]
    public void Each_owned_piece_of_an_events_costume_raises_its_coin_at_once()
    {
        using var account = new Account();
        var (coin, setId) = (account.Hub.GetEventCostType(1), account.Hub.GetEventCostumeSetId(1));
        var bonuses = Sandbox.Real<CostumeSetEffectInfo>(TableName.CostumeSetEffect).First(set => set.Set_Id == setId)
            .Set_Skill_Value;
        Assert.Equal(1, account.Hub.EventCoinUpVal(coin));

        var pieces = Sandbox.Real<CostumeInfo>(TableName.Costume).Where(piece => piece.Set_Id == setId);
        // One costume may fill several chart rows, so ids are made distinct before they are
        // counted. The bonus at index i is the total for i + 1 pieces and is not added to the
        // earlier ones: a value of 10 gives a factor of 1.1.
        foreach (var (i, id) in pieces.Select(piece => piece.CostumeTable_Id).Distinct().Index())
        {
            account.Hub.ChargeCost(CostItem.Data.Item(CostItem.Type.COSTUME, id));
            Assert.Equal(1 + bonuses[i] / 100, account.Hub.EventCoinUpVal(coin), tolerance: 1e-6);
        }
    }

    /// <summary>
    /// 2026-03-14 is a Saturday. A window includes its start and excludes its end: 20:00:00 is
    /// inside and 22:00:00 is not. A window that is running no longer counts as the next one, and 0
    /// stands for no current window.
    /// </summary>
    [Theory]
    [InlineData("2026-03-14 19:59:59", 0, 1)]
    [InlineData("2026-03-14 20:00:00", 1, 2)]
    [InlineData("2026-03-14 22:00:00", 0, 2)]
    public void Hot_time_goes_by_the_game_clock_whatever_day_the_device_has(string now, int current, int next)
    {
        using var account = new Account(now, "Pacific/Honolulu").WithChart(TableName.Hottime,
            Window(1, "Saturday", "20:00:00", "22:00:00"), Window(2, "Sunday", "12:00:00", "14:00:00"));
        account.Clock.SetLocalTimeZone(System.TimeZoneInfo.Utc);

        Assert.Equal(current, account.Hub.GetCurrentHottime()?.HotTimeTable_ID ?? 0);
        Assert.Equal(next, account.Hub.GetNextHottime()!.HotTimeTable_ID);

        static HottimeInfo Window(int id, string day, string start, string end) =>
            new() { HotTimeTable_ID = id, Event_Day = day, Event_Time_Start = start, Event_Time_End = end };
    }

    /// <summary>
    /// The start date counts and the end date does not: at midnight on the 11th coupon 1 has just
    /// opened, 3 has just ended and 2 is a day away. Coupon 4 is within its dates but already in
    /// the history.
    /// </summary>
    [Fact]
    public void A_coupon_is_listed_between_its_dates_until_it_is_redeemed()
    {
        using var account = new Account("2026-03-11 00:00:00").WithChart(TableName.Coupon,
            Coupon(1, "2026-03-11", "2026-03-12"), Coupon(2, "2026-03-12", "2026-03-13"),
            Coupon(3, "2026-03-01", "2026-03-11"), Coupon(4, "2026-03-01", "2026-04-01"));
        account.Hub.Record<User.RewardHistoryData>(User.TableName.RewardHistory).AddHistory(new() { couponId = 4 });

        Assert.Equal(1, Assert.Single(account.Hub.GetCouponDatas()).Coupon_Id);

        static CouponInfo Coupon(int id, string start, string end) =>
            new() { Coupon_Id = id, Coupon_Start_Date = start, Coupon_End_Date = end };
    }

    /// <summary>
    /// ReceiveAllShopMailData changes the list it is given: one ticket entry with a count of 3
    /// becomes three skill entries, which the caller can then show. The count of 3 in the record
    /// proves that nothing more was added.
    /// </summary>
    [Fact]
    public void A_mailed_ticket_becomes_skills_of_its_grade()
    {
        using var account = new Account();
        List<CostItem.Data> rewards = [CostItem.Data.Item(CostItem.Type.SKILL_RANDOM_SS, 0, 3)];

        account.Hub.ReceiveAllShopMailData("Gift", rewards);

        Assert.Equal([5, 5, 5], rewards.Select(reward => account.Hub.GetSkillData(reward.typeId)!.limitInfo.Grade));
        Assert.Equal(3, account.Hub.SkillRecord.Count.Sum());
    }

    [Fact]
    public void No_run_of_claims_spoils_a_balance_or_pays_twice()
    {
        Action<DataManager, int>[] claims =
        [
            (hub, n) => hub.ReceiveAllPass((PassType)(n % 5 + 1), n % 3),
            (hub, n) => hub.RewardEventRepeat(1),
            (hub, n) => hub.ReceiveAllShopMailData("", []),
            (hub, n) => hub.CoinRecord.CheckDailyCharge(),
            (hub, n) =>
            {
                // The reward is worked out and paid before GetOfflineReward is called; after the
                // pair, a second claim must find nothing to pay.
                hub.ChargeCost(hub.GetOfflineRewardDatas());
                hub.GetOfflineReward();
            },
        ];
        Action<DataManager, int>[] play =
        [
            (hub, n) => hub.AddMonsterKill(n),
            (hub, n) => hub.AddPlayTime(n),
            (hub, n) => hub.ChargeEventPoint(1, n),
            (hub, n) => hub.ClearDungeon(Enum.GetValues<BattleManager.Type>()[n % 10 + 1], 1, n % 4),
            (hub, n) => hub.SummonResult(GachaType.Skill, [hub.GachaFirstSkill()], 1, n % 40, ads: false),
            (hub, n) => hub.ShopRecord.AddPurchase(hub.GetShopDatas()[n % hub.GetShopDatas().Length]),
            (hub, n) => ACManager.Instance.CheatDateTime(n % 1000),
        ];

        // Each of the 30 samples takes 1 to 40 steps of one play action and one claim that share
        // the number n. The modulo in the lambdas folds n, from 0 to 5000, into the valid range of
        // each argument.
        Gen.Select(Gen.OneOf(play), Gen.OneOf(claims), Gen.Int[0, 5000]).Array[1, 40].Sample(
            steps =>
            {
                using var account = new Account().WithMissions();
                foreach (var (act, claim, n) in steps)
                {
                    act(account.Hub, n);

                    // A player without adverts may take several advert mails a day, one with each claim.
                    account.Hub.MissionRecord.CheckDate();
                    // Set after CheckDate, so that a day turned by CheatDateTime is dealt with
                    // first and cannot reset the count during the claim.
                    account.Hub.MissionRecord.MailBoxAdsCount = int.MaxValue;
                    claim(account.Hub, n);
                    // ToList takes a copy; comparing with hasCoin itself would compare the
                    // balances with themselves after the second claim.
                    var balances = account.Hub.CoinRecord.hasCoin.ToList();
                    claim(account.Hub, n);

                    Assert.Equal(balances, account.Hub.CoinRecord.hasCoin);
                    // The range shuts out infinity and NaN as well as negative balances.
                    Assert.All(balances, coin => Assert.InRange(coin.Value, 0, double.MaxValue));
                }
            },
            iter: 30);
    }
}
