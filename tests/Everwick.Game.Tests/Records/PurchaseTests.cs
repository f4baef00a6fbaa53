/*
 * Checks what purchases deliver and how long they last: mailed goods, monthly packages, passes,
 * gem spending, rate-ups, timed offers and reward notices. Each test builds its own Account, acts
 * through its Hub, and moves the clock with At or Wait where time matters. Mailed purchases are
 * first recorded by AddPurchase and pay out only when their mail is claimed.
 */
using static Everwick.Game.Chart;

namespace Everwick.Game.Tests;

public sealed class PurchaseTests
{
    static readonly ShopInfo MailedGold = new()
    {
        ShopTable_ID = 7,
        Product_Mail_Popup = true,
        Product_Reward_Type = [CostItem.Type.COST],
        Product_Type = [CostType.Gold],
        Product_Value = [100],
        Product_First_Bonus_Value = [250],
    };

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Two_purchases_in_one_second_are_both_delivered_and_share_one_bonus(bool newestFirst)
    {
        using var account = new Account().WithChart(TableName.Shop, MailedGold);
        var shop = account.Hub.ShopRecord;
        shop.AddPurchase(MailedGold);
        shop.AddPurchase(MailedGold);

        // Claiming the newer mail by hand first shows that the order of claiming does not matter.
        // ReceivePurchase only marks the mail as claimed, so the reward is charged separately, and
        // only if the claim succeeded.
        if (newestFirst && shop.GetMailList()[1] is var newest
            && shop.ReceivePurchase(newest.author, newest.sentDate, 0))
            account.Hub.ChargeCost(newest.GetRewardDatas());
        account.Hub.ReceiveAllShopMailData("", []);
        // The second call finds nothing left to claim, and so must not raise the balance.
        account.Hub.ReceiveAllShopMailData("", []);

        // One purchase pays the bonus amount of 250 in place of the usual 100, and the other pays
        // 100. Two bonuses would give 500, and a lost mail would leave less than 350.
        Assert.Equal(350, account[CostType.Gold]);
        Assert.False(shop.IsFirstBonus(MailedGold));
    }

    [Fact]
    public void Each_monthly_package_pays_its_thirty_days_once()
    {
        using var account = new Account("2026-03-11 23:59:00");
        var (shop, package) = (account.Hub.ShopRecord, account.Hub.GetShopInfo(User.ShopData.MonthlyItemTableId)!);
        shop.AddPurchase(package);
        shop.AddPurchase(package);

        account.At("2026-03-12 00:00:00");
        // Days follow the calendar, not 24-hour spans: one minute after the purchase, midnight
        // already opens day 2 for both packages.
        Assert.Equal([1, 2, 1, 2], shop.GetMailList().Select(mail => mail.idx));
        // With 11 March as day 1, day 30 is 9 April. This is its last second, and the package must
        // still count as bought.
        account.At("2026-04-09 23:59:59");
        Assert.Equal(1, shop.GetBuyCount(package));

        account.At("2026-05-01 00:00:00");
        var mails = shop.GetMailList();
        // ReceivePurchase is called inside the count and returns true once for each mail, so this
        // line claims all 60. The same list is then tried again, and every claim must fail.
        Assert.Equal(60, mails.Count(mail => shop.ReceivePurchase(mail.author, mail.sentDate, mail.idx)));
        Assert.DoesNotContain(mails, mail => shop.ReceivePurchase(mail.author, mail.sentDate, mail.idx));
        Assert.Equal((0, 0), (shop.GetBuyCount(package), shop.GetMailList().Count));
    }

    [Fact]
    public void Buying_an_earlier_season_takes_no_track_away()
    {
        using var account = new Account();
        // The later season is bought first, so the purchase of season 1 comes last and would
        // expose a record that keeps only the latest one. Both are the second product of their
        // pass, which is why only the second track is expected.
        foreach (var season in new[] { 2, 1 })
            account.Hub.ShopRecord.AddPurchase(
                account.Hub.GetShopInfo(account.Hub.GetPassInfo(PassType.Level, season)!.ShopTable_Id[1])!);

        Assert.Equal((false, true),
            (account.Hub.IsPurchasedPass(PassType.Level, 2), account.Hub.IsPurchasedPass2(PassType.Level, 2)));
    }

    [Fact]
    public void Free_gems_are_spent_before_paid_ones()
    {
        using var account = new Account();
        (account[CostType.Gem], account[CostType.Gem_Cash]) = (30, 50);
        var (coins, spent) =
            (account.Hub.CoinRecord, account.Hub.Record<User.CoinUseData>(User.TableName.CoinUse).useCoin);

        // A price of 81 exceeds the 80 held, and NaN is no price, so both are refused without
        // spending. The 50 then takes all 30 free gems and 20 paid ones.
        Assert.Equal(
            [false, false, true], new[] { 81, double.NaN, 50 }.Select(price => coins.Use(CostType.Gem, price)));
        Assert.Equal((0.0, 30.0), (coins.GetValueDefine(CostType.Gem), coins.GetValueDefine(CostType.Gem_Cash)));
        // The Gem tally holds the whole price of 50, and the Gem_Cash tally only the paid share of
        // 20.
        Assert.Equal((50.0, 20.0), (spent[CostType.Gem], spent[CostType.Gem_Cash]));
    }

    [Fact]
    public void A_rate_up_bought_during_another_extends_it_and_then_runs_out()
    {
        ShopInfo rateUp = new()
        {
            Product_Reward_Type = [CostItem.Type.GACHA_RATE_UP],
            Product_Type = [CostType.Gacha_Rate_Ring],
            Product_Value = [10],
        };
        using var account = new Account();
        account.Hub.PurchaseShopItem(rateUp);
        account.Wait(4.1);
        account.Hub.PurchaseShopItem(rateUp);
        // After 4.1 of the first 10 have passed, 5.9 remain. Another 10 makes 15.9, which is
        // expected as the whole number 16.
        Assert.Equal(16, account.Hub.currentGachaRateUp[GachaType.Ring]);

        account.Wait(18);
        // A rate-up that has run out must be removed from the collection, not left in it at zero.
        Assert.Empty(account.Hub.currentGachaRateUp);
    }

    [Fact]
    public void A_product_gives_way_to_its_timed_offer_until_that_has_run_out()
    {
        ShopInfo regular = Onetime(1), offer = Onetime(2);
        (offer.Event_Time, offer.Event_Link_StorePurchaseCode) = (3600, 1);
        using var account = new Account("2026-03-11 09:00:00").WithChart(TableName.Shop, regular, offer);

        Assert.Equal([offer], account.Hub.GetShopDatas().Where(account.Hub.ShopRecord.IsShowShopList));
        // Exactly one hour after the start the offer is already over. The restart shows that its
        // end holds for a newly started game too.
        account.At("2026-03-11 10:00:00").Restart();
        Assert.Equal([regular], account.Hub.GetShopDatas().Where(account.Hub.ShopRecord.IsShowShopList));
        account.Hub.ShopRecord.AddPurchase(regular);
        Assert.DoesNotContain(account.Hub.GetShopDatas(), account.Hub.ShopRecord.IsShowShopList);

        static ShopInfo Onetime(int id) => new()
        {
            ShopTable_ID = id,
            Product_Category = ShopCategory.Limit,
            Price_Type = ShopPriceType.Cash,
            Purchase_Limit_Type = ShopPeriod.Onetime,
            Purchase_Limit_Count = 1,
        };
    }

    [Fact]
    public void A_notice_whose_id_is_part_of_another_is_recorded_too()
    {
        using var account = new Account();
        account.Hub.AddRewardNotice("2026-03-11T09");
        // The shorter id is a prefix of the one recorded. Ids must be compared whole, or the
        // second notice would pass for one already rewarded.
        Assert.False(account.Hub.IsRewardedNotice("2026-03-11"));
        account.Hub.AddRewardNotice("2026-03-11");
        Assert.True(account.Hub.IsRewardedNotice("2026-03-11"));
    }
}
