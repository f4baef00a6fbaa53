/*
 * Drives the mailbox popup as a player would, through posts, operators' notices, coupon codes,
 * table coupons and the advert row, and checks what was paid by the gem balance. Tests that need a
 * reward to last restart the game and read the balance again, so a reward that is paid twice or
 * lost shows as a wrong total. Where a button has gone after its use, the popup's own click method
 * is called directly to show that the rule holds without the button. Coupon tests go through
 * Redeem, which leaves the coupon tab open for the next code, and read the answer with Toast.
 */
namespace Everwick.Game.Tests;

public sealed class MailScreenTests
{
    static DataManager Hub => DataManager.Instance;

    /// <summary>
    /// Read afresh at each use, so once a second player has entered the game it gives that player's
    /// gems and no longer the first one's.
    /// </summary>
    static double Gems => Hub.GetCurrentCost(Chart.CostType.Gem);

    [Fact]
    public void A_post_and_a_notice_from_the_operators_are_taken_once_and_kept_after_a_restart()
    {
        using var player = Player.InMainScene().WithoutPopups();
        player.Operator.SendMail(null, "Gift", "", ["Gem=30"]);
        // The 50 that ends the reward text and the post's 30 make the 80 gems expected below.
        player.Operator.AddNotice("Maintenance", "Mail/Title|Mail/Title|COST|2|50");
        AlertManager.Instance.ResetMailAlert();
        Assert.True(player.TryWaitUntil(() => player.Get<Badge>("button_mail/Badge").Active, 2));

        player.Tap("button_mail").Wait(1).Tap("MailListItem_0/button_receive").Wait(1);
        player.WithoutPopups().Tap("button_mail").Tap("tab_2").Wait(1).Tap("NoticeListItem_0");
        player.Tap("button_claim_notice").Wait(0.5);
        Assert.Equal(80, Gems);

        // The claim can't be repeated, neither by the popup nor by its rule.
        Assert.False(player.Sees("button_claim_notice"));
        // The button is gone, so only a direct call can try the claim again; a second payment
        // would show as 130 after the restart.
        PopupManager.Instance.GetCurrentPopup<PopupMailbox>()!.ClickRewardNotice();
        player.CrashAndRestart().WithoutPopups();

        Assert.Equal(80, Gems);
        player.Tap("button_mail").Wait(1);
        Assert.Empty(player.Get<MailList>("PopupMailbox/MailList").GetDatas());
    }

    [Fact]
    public void A_coupon_code_is_redeemed_once_per_account_and_refused_with_its_reason()
    {
        using var player = Player.InMainScene().WithoutPopups();
        // The single use is shared by all accounts: the first player gets "Used" on a second try,
        // while another account finds the code "Spent".
        player.Operator.IssueCoupon("LANTERN", "Gift", ["Gem=40"], uses: 1);
        player.Operator.IssueCoupon("OLDLAMP", "Gift", ["Gem=40"], days: 1);
        player.Tap("button_mail").Tap("tab_3");

        // Typed in lower case though issued in upper case, so matching must ignore case.
        Redeem(player, "lantern");
        Assert.Equal((40, Text("Complete")), (Gems, Toast()));
        Redeem(player, "LANTERN");
        Assert.Equal(Text("Used"), Toast());
        Redeem(player, "NOSUCH");
        Assert.Equal(Text("Wrong"), Toast());
        player.CrashAndRestart();
        Assert.Equal(40, Gems);

        using var other = player.OnAnotherComputer().EnterGame().WithoutPopups();
        other.Tap("button_mail").Tap("tab_3");
        Redeem(other, "LANTERN");
        Assert.Equal(Text("Spent"), Toast());
        // Two days pass the one day that OLDLAMP lasts, and the code was never redeemed, so only
        // its age can refuse it.
        other.Clock.Advance(TimeSpan.FromDays(2));
        Redeem(other, "OLDLAMP");
        Assert.Equal(Text("Expired"), Toast());
        Assert.Equal(0, Gems);
    }

    [Fact]
    public void Guessing_codes_is_slowed_down_also_for_a_right_one()
    {
        using var player = Player.InMainScene().WithoutPopups();
        player.Operator.IssueCoupon("LANTERN", "Gift", ["Gem=40"]);
        player.Tap("button_mail").Tap("tab_3");
        // Five wrong codes bring on the wait, so the sixth entry is refused although it is right.
        // That refusal must not use the coupon up: the same code still pays its 40 once eleven
        // minutes have gone by.
        for (var guess = 0; guess < 5; guess++)
            Redeem(player, $"GUESS{guess}");

        Redeem(player, "LANTERN");
        Assert.Equal(Text("Wait"), Toast());
        player.Clock.Advance(TimeSpan.FromMinutes(11));
        Redeem(player, "LANTERN");

        Assert.Equal(40, Gems);
    }

    [Fact]
    public void A_table_coupon_is_taken_once_when_open_and_then_listed_in_the_history()
    {
        using var player = Player.InMainScene().WithoutPopups();
        player.Tap("button_mail").Tap("tab_3");
        // Fetched while the mailbox is in front and kept, because the later click is made with the
        // rewards still open over it.
        var popup = PopupManager.Instance.GetCurrentPopup<PopupMailbox>()!;
        // A new player's level doesn't open this coupon, so clicking it must give nothing. The
        // single history entry below would show a payment even if it weren't in gems.
        var locked = Hub.GetCouponDatas().Find(coupon => coupon.Open_Type == Chart.ContentsLockType.Level)!;

        popup.ClickCoupon(locked);
        player.Tap("coupon_1/button_receive").Wait(1);
        popup.ClickCoupon(Hub.Rows<Chart.CouponInfo>(Chart.TableName.Coupon)[0]);

        Assert.Equal(1_000, Gems);
        player.WithoutPopups().Tap("button_mail").Tap("tab_4");
        Assert.Single(player.Get<RewardHistoryList>("RewardHistoryList").GetDatas());
        Assert.False(player.Sees("coupon_1"));
    }

    [Fact]
    public void The_mailbox_stays_in_sight_under_a_coupon_s_rewards_and_a_tap_beside_it_after_closes_only_it()
    {
        using var player = Player.InMainScene(guide: 61).WithoutPopups();
        player.Tap("button_mail").Tap("tab_3").Tap("coupon_1/button_receive").Wait(1);

        // The player sees that the mailbox is still open under the rewards, with only the rewards' banner to answer.
        var mailbox = player.Get<PopupMailbox>("PopupMailbox").Find<DialogFrame>()!;
        // The frame stays fully opaque while its ribbon is hidden; the ribbon must return once the
        // rewards are closed.
        Assert.Equal((1f, 0f), (mailbox.Alpha, mailbox.Find<Ribbon>()!.Alpha));

        player.Tap("PopupReward/button_ok").Wait(1);
        Assert.Equal(1f, mailbox.Find<Ribbon>()!.Alpha);
        // The shop button lies outside the mailbox's frame, so this press closes the mailbox and
        // must not reach the button as well. The later tap on the same button shows that it does
        // work when nothing covers it.
        var shop = player.Get<Widget>("menu/shop").WorldPosition;
        player.World.Input.PointerDown(shop);
        player.World.Input.PointerUp(shop);
        player.Wait(0.5);
        Assert.False(player.Sees("PopupMailbox"));
        Assert.False(player.Sees("panel_shop"));

        player.Tap("menu/shop").Wait(0.5);
        Assert.True(player.Sees("panel_shop"));
    }

    [Fact]
    public void Take_all_waits_for_a_post_and_is_not_offered_for_the_advert_row_alone()
    {
        using var player = Player.InMainScene().WithoutPopups();
        player.Tap("button_mail").Wait(1);
        Assert.True(player.Sees("button_ad_mail"));
        Assert.False(player.Get<ButtonUtil>("PopupMailbox/button_receive_all").enable);
        // The daily gift is something to take, so the box doesn't call itself empty under it, but says that no post
        // waits.
        Assert.DoesNotContain(TextManager.Get("Mail/Mail/Empty"), player.Texts("PopupMailbox"));
        Assert.Contains(TextManager.Get("Mail/Mail/NoPosts"), player.Texts("PopupMailbox"));

        player.Operator.SendMail(null, "Gift", "", ["Gem=30"]);
        player.WithoutPopups().Tap("button_mail").Wait(1);
        Assert.True(player.Get<ButtonUtil>("PopupMailbox/button_receive_all").enable);
        Assert.DoesNotContain(TextManager.Get("Mail/Mail/NoPosts"), player.Texts("PopupMailbox"));
        player.Tap("PopupMailbox/button_receive_all").Wait(1);
        // Exactly the post's 30: taking all doesn't collect the advert's reward with it.
        Assert.Equal(30, Gems);
    }

    [Fact]
    public void The_advert_mail_counts_its_takes_and_stops_at_its_daily_limit_also_after_a_restart()
    {
        using var player = Player.InMainScene().WithoutPopups();
        // Read from the game's constants, so the expected labels and totals follow a change of the
        // tables.
        var (limit, gems) = (Hub.GetConstValue("Mail_Reward_Ads_Daily_Count"),
            Hub.GetConstValue("Mail_Reward_Ads_Reward_Count"));
        player.Tap("button_mail");
        // The label is read before each advert, so it counts those already watched: with a limit
        // of 3 it would show 0, 1 and 2.
        for (var watched = 0; watched < limit; watched++)
        {
            Assert.Equal(TextManager.Format("Shop/Purchase/Limit_Count/Desc/Daily", watched, limit),
                player.Get<Label>("PopupMailbox/ad_mail_count").Text);
            player.Tap("button_ad_mail").Tap("Button_yes").Wait(1).Tap("PopupReward/button_ok");
        }

        // Holds both when the button is missing and when it is there but inactive.
        Assert.False(player.Get<Widget>("PopupMailbox").Find("button_ad_mail") is { Active: true });
        PopupManager.Instance.GetCurrentPopup<PopupMailbox>()!.ClickAdvertiseMailList();
        player.Step(2);
        Assert.Null(player.Message);
        Assert.Equal(limit * gems, Gems);

        // A restart gives no more; the next day does, before anything else has counted towards it.
        player.Restart().WithoutPopups().Tap("button_mail").Wait(1);
        Assert.False(player.Get<Widget>("PopupMailbox").Find("button_ad_mail") is { Active: true });
        player.Restart(away: TimeSpan.FromDays(1)).WithoutPopups().Tap("button_mail").Wait(1);
        player.Tap("button_ad_mail").Tap("Button_yes").Wait(1);
        Assert.Equal((limit + 1) * gems, Gems);
    }

    [Fact]
    public void A_post_of_an_unknown_product_is_listed_as_it_came_an_old_one_ends_at_zero_and_large_amounts_stay_whole()
    {
        using var player = Player.InMainScene().WithoutPopups();
        player.Tap("button_mail").Wait(1);
        var unknown = new MailList.Data
        {
            inDate = "1",
            title = "Gift",
            items = [new() { item = new() { ShopTable_Id = 987 }, itemCount = 1 }],
        };
        // Long expired, so the time left would be negative if it weren't held at 00:00:00.
        var expired = new MailList.Data { inDate = "2", title = "Gift", expirationDate = "2020-01-01 00:00:00" };
        PopupManager.Instance.GetCurrentPopup<PopupMailbox>()!.SetData([unknown, expired]);
        // The arrays run in parallel, one entry for each reward. 3e12 is far above the largest
        // int, about 2.1e9, so an amount narrowed to int on the way would not come out whole.
        var hoard = new Chart.ShopInfo
        {
            ShopTable_ID = 9_002,
            Product_Reward_Type = [CostItem.Type.COST],
            Product_Type = [Chart.CostType.Gold],
            Product_Value = [3e12],
            Product_Id = [0],
            Product_First_Bonus_Value = [0],
        };

        Assert.Contains(unknown, player.Get<MailList>("PopupMailbox/MailList").GetDatas());
        Assert.Contains("00:00:00", player.Texts("PopupMailbox/MailList"));
        Assert.Equal(987, unknown.items[0].item.ShopTable_Id);
        Assert.Equal(3e12, new MailList.Data(hoard, "2026-01-01 00:00:00", 0).GetRewardDatas()[0].amount);
    }

    static string Text(string refusal) => TextManager.Get($"Popup/Notice/Coupon/{refusal}");

    /// <summary>
    /// Throws when there is no toast, so a code that gets no answer fails the test here.
    /// </summary>
    static string Toast() => PopupManager.Instance.Toasts.First();

    /// <summary>
    /// Needs the coupon tab open. Popups that the code brought up are closed and the tab is opened
    /// again, so calls can follow one another; the toast must outlast this, as callers read it
    /// afterwards.
    /// </summary>
    static void Redeem(Player player, string code)
    {
        player.Get<TextField>("PopupMailbox/InputField").Text = code;
        player.Tap("button_redeem").Wait(1);
        player.WithoutPopups().Tap("button_mail").Tap("tab_3");
    }
}
