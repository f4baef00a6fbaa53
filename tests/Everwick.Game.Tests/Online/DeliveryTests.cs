/*
 * Checks that a purchase or a post reaches the player exactly once, whichever request or answer is
 * lost on the way. Faults combines steps, losses and sequels into the cases of the two theories.
 * Lose sets the fault before the purchase or the collection begins, and CarryOn mends the network
 * and then crashes, quits or plays on. Balances in those theories are read after a further start,
 * so a grant that lived only in memory, or one repeated at login, would show.
 */
using Everwick.Backend;

namespace Everwick.Game.Tests;

/// <summary>Purchases and posts, cut off at each of their steps.</summary>
public sealed class DeliveryTests
{
    const int ProductId = 3002;

    /// <summary>
    /// A lost Request never reaches the service, so nothing has happened there. With a lost Answer
    /// the service has acted and the game doesn't know it, which is where a plain retry could grant
    /// twice.
    /// </summary>
    public enum Loss
    {
        Request,
        Answer,
    }

    public enum Then
    {
        Crash,
        Quit,
        PlayOn,
    }

    /// <summary>
    /// Four steps, two losses and three sequels make 24 cases; the two steps of a post make 12.
    /// </summary>
    public static TheoryData<string, Loss, Then> PurchaseFaults =>
        Faults(nameof(Api.PlaceOrder), nameof(Api.ValidateReceipt), nameof(Api.SaveRows), nameof(Api.CloseOrder));

    public static TheoryData<string, Loss, Then> MailFaults =>
        Faults(nameof(Api.ReceiveAllPosts), nameof(Api.SaveRows));

    [Theory]
    [MemberData(nameof(PurchaseFaults))]
    public void An_order_that_reached_the_store_is_granted_exactly_once(string step, Loss loss, Then then)
    {
        using var player = Player.InMainScene();
        var product = player.Data.GetShopInfo(ProductId)!;
        Lose(player, step, loss);

        IAPManager.Instance.Buy(product.StorePurchaseCode_AOS);
        player.Tap("button_buy").Step(4);
        CarryOn(player, then);
        player.Wait(11);
        player.Restart().Wait(1);

        // Only when the request to place the order is lost does no order exist, and then nothing
        // may be granted. If just its answer is lost, the order stands and has to be granted like
        // in the other cases.
        var times = (step, loss) is (nameof(Api.PlaceOrder), Loss.Request) ? 0 : 1;
        Assert.Equal(times * product.Product_Mileage_Value, player.Data.GetCurrentCost(Chart.CostType.Mileage));
        Assert.Equal(times == 1, player.Data.ShopRecord.HasPurchased(ProductId));
        // The order must also have been closed, or it would still be waiting to be granted at a
        // later start.
        var openOrders = player.World.Get<BackendClient>().Call(new Api.ListOrders(OpenOnly: true));
        Assert.Equal("""{"receipts":[]}""", openOrders.Body);
    }

    [Theory]
    [MemberData(nameof(MailFaults))]
    public void A_post_is_granted_exactly_once(string step, Loss loss, Then then)
    {
        using var player = Player.InMainScene();
        player.Operator.SendMail(null, "Gift", "", ["Mileage=30"]);
        Lose(player, step, loss);

        player.Backend.ReceiveMailAll();
        player.Step(4);
        CarryOn(player, then);
        // Collects twice more, with a crash after each time. A post granted again would give 60
        // instead of 30, and a grant that was never saved would be gone.
        for (var logins = 0; logins < 2; logins++)
        {
            player.Backend.ReceiveMailAll();
            player.Step(4);
            player.CrashAndRestart();
        }

        Assert.Equal(30, player.Data.GetCurrentCost(Chart.CostType.Mileage));
    }

    [Fact]
    public void A_post_grants_currencies_gear_and_shop_products_and_is_saved_at_once()
    {
        using var player = Player.InMainScene();
        player.Operator.SendMail(
            player.Backend.gamerId, "Gift", "", ["Mileage=5", "Weapon:1305=2", $"Shop:{ProductId}=1"]);
        MailList.Data[] posts = [];
        player.Backend.GetMailList(loaded => posts = loaded);
        player.Step();

        player.Backend.ReceiveMail(posts[0].inDate, posts[0].title);
        // The second call comes before any step, while the first is still under way. It must not
        // add to the mileage that is checked below.
        player.Backend.ReceiveMail(posts[0].inDate, posts[0].title);
        player.Step(2);
        Assert.Equal(
            ("5", "Gift"), (player.Events.Last("log_equip_get")["ref"], player.Events.Last("log_mail")["message"]));
        // A crash leaves no chance to save on quitting, so what is found afterwards was written
        // when the post was received.
        player.CrashAndRestart();

        var mileage = 5 + player.Data.GetShopInfo(ProductId)!.Product_Mileage_Value;
        Assert.Equal(mileage, player.Data.GetCurrentCost(Chart.CostType.Mileage));
        Assert.Equal(1, player.Data.Record<User.EquipmentData>(User.TableName.Weapon).GetLevel(1305));
    }

    [Fact]
    public void Receiving_all_from_an_empty_mailbox_is_no_error()
    {
        using var player = Player.InMainScene();
        player.Data.SaveUserData(showMessage: false);

        player.Backend.ReceiveMailAll();
        player.Step(4);

        Assert.Null(player.Message);
    }

    [Fact]
    public void An_open_order_is_not_spent_on_the_game_that_is_being_left_for_its_account()
    {
        using var desk = Player.InMainScene();
        var product = desk.Data.GetShopInfo(ProductId)!;
        using (var laptop = desk.OnAnotherComputer().SignIn("ann", create: true).EnterGame().Step(4))
        {
            // The order goes straight to the service, past IAPManager, and the laptop shuts down
            // at once, so that it is left open for Ann's account.
            laptop.World.Get<BackendClient>().Call(new Api.PlaceOrder(product.StorePurchaseCode_AOS));
            laptop.World.Shutdown();
        }

        desk.SignIn("ann").WaitUntil(() => desk.Message != null);
        // The message is up but the desk still holds the guest's game. Looking for open orders at
        // this moment must not use up Ann's, which is due after the restart.
        IAPManager.Instance.InitializePurchasing();
        desk.Wait(1);
        desk.Restart().Wait(1);

        Assert.True(desk.Data.ShopRecord.HasPurchased(ProductId));
    }

    [Fact]
    public void A_cancelled_checkout_orders_nothing()
    {
        using var player = Player.InMainScene();

        IAPManager.Instance.Buy(player.Data.GetShopInfo(ProductId)!.StorePurchaseCode_AOS);
        player.Step(2).Press(Key.Back);

        Assert.Equal(TextManager.Get("Popup/Notice/Shop/Product/Purchase/Fail"), player.Message);
        // Leaving the checkout with Back must come before any order is placed, so there is nothing
        // to undo.
        Assert.Equal(0, player.Network.Count<Api.PlaceOrder>());
    }

    static TheoryData<string, Loss, Then> Faults(params string[] steps)
    {
        var faults = new TheoryData<string, Loss, Then>();
        foreach (var (step, loss, then) in
            from step in steps
            from loss in Enum.GetValues<Loss>()
            from then in Enum.GetValues<Then>()
            select (step, loss, then))
            faults.Add(step, loss, then);
        return faults;
    }

    static void Lose(Player player, string step, Loss loss)
    {
        if (loss == Loss.Request)
            player.Network.LoseRequests(step);
        else
            player.Network.LoseAnswers(step);
    }

    static void CarryOn(Player player, Then then)
    {
        // Mended first, so that the restart and the recovery don't run into the same loss. PlayOn
        // needs nothing more: the running game has to recover by itself.
        player.Network.Mend();
        if (then == Then.Crash)
            player.CrashAndRestart();
        else if (then == Then.Quit)
            player.Restart();
    }
}
