/*
 * Checks the shop from its cards to what a purchase leaves in the records: payment by advert, gems
 * or store, limits and cool-downs, timed offers, step packages, passes and the monthly mail. Most
 * tests walk through the screen as a player would, while some call the purchase code or write to
 * the shop record to reach a state quickly. Expected amounts are mostly read from the shop table,
 * and balances and purchase counts are read through the data manager. Popups left by one purchase
 * are closed before the next action, since they would cover the shop.
 */
namespace Everwick.Game.Tests;

public sealed class ShopScreenTests
{
    const int FreeGems = DataManager.FreeAdvertiseShopId;
    const int MineKey = 3201;
    const int GemPouch = 3002;

    static DataManager Hub => DataManager.Instance;

    [Fact]
    public void Each_way_to_pay_buys_once_and_is_still_bought_after_a_restart()
    {
        using var player = Player.InMainScene(gems: 1_000, guide: 61).WithoutPopups();
        var (free, key, pouch) = (Hub.GetShopInfo(FreeGems)!, Hub.GetShopInfo(MineKey)!, Hub.GetShopInfo(GemPouch)!);
        var keyReward = key.GetRewardDatas()[0];
        var keys = Hub.GetCurrentCost(keyReward.costType);
        player.Tap("menu/shop").Tap("panel_shop/tab_3");

        player.Tap("product_3101/button_ad").Tap("Button_yes");
        // One tap on the plus raises the number from 1 to 2, hence the doubled price and reward
        // below.
        player.WithoutPopups().Tap("product_3201/button_purchase").Tap("button_plus")
            .Tap("PopupShopCheckNum/button_confirm");
        player.WithoutPopups();
        player.Tap("product_3002/button_purchase").Tap("PopupShopCheck/button_confirm").Tap("button_buy").Wait(1);
        player.Restart().Wait(1);

        // The starting gems, plus the advert reward, less two keys, plus the pouch at its
        // first-buy amount instead of its normal one.
        var gems = 1_000 + free.Product_Value[0] - 2 * key.Price_Value + pouch.Product_First_Bonus_Value[0];
        Assert.Equal(gems, Hub.GetCurrentCost(Chart.CostType.Gem));
        Assert.Equal(keys + (2 * keyReward.amount), Hub.GetCurrentCost(keyReward.costType));
        Assert.Equal((1, 2, true), (Hub.GetShopBuyCount(free), Hub.GetShopBuyCount(key), Hub.ShopRecord.HasPurchased(GemPouch)));
    }

    [Theory]
    [InlineData(3001)]
    [InlineData(3002)]
    [InlineData(3003)]
    [InlineData(3004)]
    [InlineData(3005)]
    public void A_gem_pack_gives_twice_as_many_gems_the_first_time_as_later(int id)
    {
        using var player = Player.InMainScene().WithoutPopups();
        var product = Hub.GetShopInfo(id)!;

        // Tuple elements are evaluated from left to right, so the first call really is the first
        // purchase.
        var (first, second) = (Buy(), Buy());

        Assert.Equal((product.Product_Value[0], 2 * second), (second, first));

        // Buys through the store manager without opening the shop and returns the gems gained. The
        // balance is read afresh on each call, so the second result does not contain the first.
        double Buy()
        {
            var before = Hub.GetCurrentCost(Chart.CostType.Gem);
            IAPManager.Instance.Buy(product.StorePurchaseCode_AOS);
            player.Tap("button_buy").Wait(1);
            player.WithoutPopups();
            return Hub.GetCurrentCost(Chart.CostType.Gem) - before;
        }
    }

    [Fact]
    public void A_gem_card_says_that_its_larger_figure_is_what_the_first_buy_gives()
    {
        using var player = Player.InMainScene(guide: 61).WithoutPopups();
        player.Tap("menu/shop").Tap("panel_shop/tab_3");
        // The larger figure is twice the normal one: 2 x 5,500 = 11,000. After the purchase the
        // card must drop it and show 5,500.
        Assert.Equal(["First buy", "11,000"], player.Texts($"product_{GemPouch}/first_bonus"));

        player.Tap($"product_{GemPouch}/button_purchase").Tap("PopupShopCheck/button_confirm").Tap("button_buy").Wait(1);
        player.WithoutPopups();
        Assert.False(player.Sees($"product_{GemPouch}/first_bonus"));
        Assert.Contains("x5,500", player.Texts($"product_{GemPouch}"));
    }

    [Fact]
    public void A_timed_offer_is_bought_from_its_row_in_the_shop_as_well()
    {
        using var player = Player.InMainScene(guide: 61).WithoutPopups();
        // Takes the first timed offer in the table instead of a fixed id, so the test goes on
        // working when offers are renumbered.
        var offer = Array.Find(Hub.GetShopDatas(),
            row => row.Event_Time > 0 && row.Product_Category == Chart.ShopCategory.Limit)!;
        // The offer has to be running, or its row could not be bought below.
        Assert.True(Hub.ShopRecord.GetEventRemainTime(offer) > 0);

        player.Tap("menu/shop").Tap("panel_shop/tab_0").Tap($"product_{offer.ShopTable_ID}/button_purchase");
        player.Tap("PopupShopCheck/button_confirm").Tap("button_buy").Wait(1);

        Assert.True(Hub.ShopRecord.HasPurchased(offer.ShopTable_ID));
    }

    [Fact]
    public void An_offer_met_for_the_first_time_presents_itself_and_a_sale_label_sets_its_name_under_the_share()
    {
        // The auto stage move's own offer opens with the auto stage move, some way down the road.
        using var player = Player.InMainScene(guide: 61, opensOffers: true, prepare: data => data.GrowUntilStage(31))
            .WithoutPopups();
        var sale = Array.Find(Hub.GetShopDatas(), row => row is
        { Event_Time: > 0, Product_Category: Chart.ShopCategory.Limit, Product_Label_Value: >= 1 })!;
        var autoMove = Array.Find(Hub.GetShopDatas(), row => row.IsAutoStageMove && row.Event_Time > 0)!;
        // Without its opening time the offer counts as not yet met, which is what makes it present
        // itself when the shop opens.
        Hub.ShopRecord.openedTime.Remove(sale.ShopTable_ID);

        player.Tap("menu/shop").WaitUntil(() => player.Sees(nameof(PopupShopSale)), 3);
        player.WithoutPopups().Tap("panel_shop/tab_0");
        // The share stands on the first line and the name of the label on the second, so a share
        // of 30 gives "30%", a line break and the name.
        var label = $"{sale.Product_Label_Value}%\n{TextManager.Get($"Shop/Label/{sale.Product_Label_Type}")}";
        Assert.Contains(label, player.Texts($"product_{sale.ShopTable_ID}"));

        Hub.ShopRecord.openedTime.Remove(autoMove.ShopTable_ID);
        // With the opening time removed, the offer must again have time left. The popup is
        // expected one step after this.
        Assert.True(Hub.ShopRecord.GetEventRemainTime(autoMove) > 0);
        player.Step();
        Assert.True(player.Sees(nameof(PopupAutoStageMove)));
    }

    [Fact]
    public void An_offer_that_waited_behind_another_popup_counts_down_its_time_once_it_comes_up()
    {
        using var player = Player.InMainScene(guide: 61).WithoutPopups();
        var offer = Array.Find(Hub.GetShopDatas(),
            row => row.Event_Time > 0 && row.Product_Category == Chart.ShopCategory.Limit)!;
        Assert.True(Hub.ShopRecord.GetEventRemainTime(offer) > 0);

        // Takes up the screen, so that the sale popup opened with isWait has something to wait
        // behind.
        player.Popups.Open<PopupBuffFinish>();
        player.Step();
        player.Popups.Open<PopupShopSale>(popup => popup.SetData(offer), isWait: true);
        player.Wait(1);
        Assert.False(player.Sees(nameof(PopupShopSale)));

        // Closing the popup in front lets the waiting one come up, and a second and a half gives
        // its countdown time to write its text.
        player.Popups.ClosePopup();
        player.Wait(1.5);
        var left = TextManager.Get("Event/FlowerDay/Event_Pass/EventReward/Desc/Remain_Time");
        // Only the start is compared, because the remaining time follows it and keeps changing.
        Assert.Contains(player.Texts(nameof(PopupShopSale)), text => text.StartsWith(left, StringComparison.Ordinal));
    }

    [Fact]
    public void Each_buff_lights_free_once_and_its_notice_speaks_of_that_buff_alone()
    {
        using var player = Player.InMainScene(guide: 61).WithoutPopups();
        player.Popups.Open<PopupBuff>();
        player.Wait(0.5);
        foreach (var buff in (ReadOnlySpan<string>)["buff_1", "buff_2"])
        {
            // Clears the notice of the buff before; left on screen, it would satisfy the check for
            // the second buff.
            player.Popups.CompleteSimpleMessages();
            player.Tap($"PopupBuff/{buff}/ButtonUtil").Wait(0.3);
            var notice = TextManager.Get("Popup/Notice/RewardBuff/Ads_Free");
            Assert.Contains(notice, player.Texts());
            Assert.StartsWith("This buff", notice, StringComparison.Ordinal);
        }

        // Both are lit, and the others still wait for their own free light.
        Assert.Equal([true, true, false, false], Hub.GetRewardBuffList().Select(buff => buff.remainTime > 0));
    }

    [Fact]
    public void A_store_purchase_says_where_it_was_made()
    {
        using var player = Player.InMainScene(guide: 61).WithoutPopups();

        player.Tap("menu/shop").Tap("panel_shop/tab_3").Tap($"product_{GemPouch}/button_purchase")
            .Tap("PopupShopCheck/button_confirm").Tap("button_buy").Wait(1);
        var inShop = player.Events.Last("log_shop_iap")["place"];

        player.WithoutPopups();
        // Leaves the shop, so that the next purchase is made from the buff popup and not with the
        // shop still open.
        UIManager.Instance.ClosePopup();
        player.Popups.Open<PopupBuffFinish>();
        player.Step().Tap("PopupBuffFinish/button_purchase").Tap("PopupShopCheck/button_confirm").Tap("button_buy")
            .Wait(1);
        var afterBuff = player.Events.Last("log_shop_iap")["place"];

        player.WithoutPopups();
        // Called straight on the store manager, with neither the shop nor the buff popup leading
        // to it.
        IAPManager.Instance.Buy(Hub.GetShopInfo(GemPouch)!.StorePurchaseCode_AOS);
        player.Tap("button_buy").Wait(1);

        // Purchases from the shop, from the buff popup and from neither must log the places 1, 3
        // and 2.
        Assert.Equal(("1", "3", "2"), (inShop, afterBuff, player.Events.Last("log_shop_iap")["place"]));
    }

    [Fact]
    public void The_free_gems_wait_for_their_cool_down_and_stop_at_their_daily_limit()
    {
        using var player = Player.InMainScene(guide: 61).WithoutPopups();
        var free = Hub.GetShopInfo(FreeGems)!;
        // One round for each advert the day allows. The alert must be on before the purchase and
        // off right after it, then come back when the cool-down is over.
        for (var watched = 0; watched < free.Purchase_Limit_Count; watched++)
        {
            Assert.True(AlertManager.Instance.IsShopAlert());
            ShopPurchase.BuyByAdvert(free);
            player.Tap("Button_yes");
            player.WithoutPopups();

            // Neither the cool-down nor the limit lets a second advert through.
            ShopPurchase.BuyByAdvert(free);
            player.Step(2);
            // The refused second advert must not even ask its question.
            Assert.Null(player.Message);
            Assert.False(AlertManager.Instance.IsShopAlert());
            // For this product the price field holds the cool-down in seconds. After the last
            // round it has run out as well, so only the daily limit can keep the alert off below.
            player.Wait(free.Price_Value);
        }

        Assert.Equal((5, false), (Hub.GetShopBuyCount(free), AlertManager.Instance.IsShopAlert()));
        // The next day lifts the limit and the alert returns.
        player.Restart(TimeSpan.FromDays(1));
        Assert.True(AlertManager.Instance.IsShopAlert());
    }

    [Theory]
    [InlineData(0, 4)]
    [InlineData(-1, 4)]
    [InlineData(2, 2)]
    public void Only_a_limit_above_zero_bounds_a_currency_purchase(int limit, int bought)
    {
        using var player = Player.InMainScene(gems: 10_000, guide: 61).WithoutPopups();
        var key = Hub.GetShopInfo(MineKey)!;
        // A row made for this test, so that the limit can be set freely. It borrows the reward of
        // a real product, and the price of 100 keeps the sums easy.
        var row = new Chart.ShopInfo
        {
            ShopTable_ID = 9_001,
            Purchase_Limit_Type = Chart.ShopPeriod.Daily,
            Purchase_Limit_Count = limit,
            Price_Type = key.Price_Type,
            Price_Value = 100,
            Product_Reward_Type = key.Product_Reward_Type,
            Product_Type = key.Product_Type,
            Product_Value = key.Product_Value,
            Product_Name = key.Product_Name,
        };

        player.Popups.Open<PopupShopCheckNum>(popup => popup.SetData(row));
        // Three taps ask for 1 + 3 = 4 pieces. Limits of 0 and -1 let all four through for 400
        // gems, while a limit of 2 stops the number at 2 for 200 gems.
        player.Step().Tap("button_plus").Tap("button_plus").Tap("button_plus").Tap("PopupShopCheckNum/button_confirm");

        Assert.Equal(bought, Hub.GetShopBuyCount(row));
        Assert.Equal(10_000 - 100 * bought, Hub.GetCurrentCost(Chart.CostType.Gem));
    }

    [Fact]
    public void A_step_package_is_one_card_that_opens_on_its_next_step_and_goes_when_all_are_bought()
    {
        using var player = Player.InMainScene(guide: 61).WithoutPopups();
        var steps = Hub.GetShopPackage(1);
        player.Tap("menu/shop").Tap("panel_shop/tab_0");
        // The steps share one card, so just one name may begin with this prefix.
        Assert.Single(Cards(player), card => card.StartsWith("product_122", StringComparison.Ordinal));

        // The card keeps the step it shows; a new one opens on the first step that still sells.
        Hub.ShopRecord.AddPurchase(steps[0]);
        player.WithoutPopups();
        UIManager.Instance.RefreshPopup<MainPopupShop>();
        Assert.False(player.Get<ButtonUtil>("product_1221/button_purchase").enable);
        player.Popups.Open<PopupPackageOpen>(popup => popup.SetData(steps[0]));
        player.Step(2);
        // The popup was given the step already bought but opens on the second one. The first can
        // still be viewed through its tab.
        Assert.Equal(steps[1], player.Get<ShopListItem>("PopupPackageOpen/product_1221").shownInfo);
        player.Tap("PopupPackageOpen/product_1221/tab_1");
        Assert.Equal(steps[0], player.Get<ShopListItem>("PopupPackageOpen/product_1221").shownInfo);

        Hub.ShopRecord.AddPurchase(steps[1]);
        Hub.ShopRecord.AddPurchase(steps[2]);
        player.WithoutPopups();
        UIManager.Instance.RefreshPopup<MainPopupShop>();
        Assert.DoesNotContain(Cards(player), card => card.StartsWith("product_122", StringComparison.Ordinal));
    }

    [Fact]
    public void A_currency_purchase_that_can_not_be_paid_points_to_where_gems_are_earned()
    {
        // No gems are asked for at the start, so the price of the key can not be met.
        using var player = Player.InMainScene(guide: 61).WithoutPopups();

        player.Tap("menu/shop").Tap("panel_shop/tab_3").Tap("product_3201/button_purchase")
            .Tap("PopupShopCheckNum/button_confirm");

        Assert.True(player.Sees(nameof(PopupCostClaim)));
        // The failed payment must not count as a purchase either.
        Assert.Equal(0, Hub.GetShopBuyCount(Hub.GetShopInfo(MineKey)!));
    }

    [Fact]
    public void A_pass_of_a_season_still_to_come_stays_locked_though_the_store_sells_it_and_a_sold_out_offer_stays_sold()
    {
        using var player = Player.InMainScene(guide: 61).WithoutPopups();
        // Looks for a pass in the shop table that is still locked for this player, so it does not
        // depend on a certain season.
        var pass = Array.Find(Hub.GetShopDatas(),
            row => row.Product_Category == Chart.ShopCategory.Pass && !Hub.IsUnlockPass(row.ShopTable_ID))!;
        var noAds = Hub.GetShopInfo(Chart.ShopInfo.RemoveAdvertiseId)!;
        Hub.ShopRecord.AddPurchase(noAds);
        player.WithoutPopups();

        player.Popups.Open<PopupPackageOpen>(popup => popup.SetData(pass));
        player.Step(2);
        Assert.Contains(TextManager.Get("Pass/Info/Purchase/before_Pass"), player.Texts(nameof(PopupPackageOpen)));
        player.WithoutPopups().Popups.Open<PopupPackageOpen>(popup => popup.SetData(noAds));
        player.Step(2);
        // Already bought, so its card can still be opened but offers no further purchase.
        Assert.False(player.Get<ButtonUtil>("PopupPackageOpen/product_1100/button_purchase").enable);
    }

    [Fact]
    public void The_monthly_package_is_sold_among_the_packages_and_pays_its_first_day_through_the_mailbox()
    {
        using var player = Player.InMainScene(guide: 61).WithoutPopups();
        var monthly = Hub.GetShopInfo(User.ShopData.MonthlyItemTableId)!;

        player.Tap("menu/shop").Tap("button_packages").Tap("product_1300/button_purchase")
            .Tap("PopupShopCheck/button_confirm").Tap("button_buy").Wait(1);
        // Restarts before looking at the mailbox, so the mail must have been stored or be given
        // again without a double.
        player.WithoutPopups().Restart().WithoutPopups();

        var mail = Assert.Single(Hub.ShopRecord.GetMailList());
        // The title carries the day out of the total, so a package of 30 days would start with
        // (1/30).
        Assert.Equal($"{TextManager.Get(monthly.Product_Name)} (1/{monthly.Daily_Product_Number})", mail.content);
    }

    /// <summary>
    /// Searches only below the shop panel, so cards shown in a popup such as PopupPackageOpen are
    /// not counted.
    /// </summary>
    static List<string> Cards(Player player) =>
        [.. player.Get<Node>("panel_shop").FindAll<ShopListItem>().Select(card => card.Name)];
}
