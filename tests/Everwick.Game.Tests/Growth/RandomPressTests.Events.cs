using static Everwick.Game.Chart;

namespace Everwick.Game.Tests;

// The season event's screens, pressed at random like the panels: every gain must come with a loss, which for a claim
// is the claim itself, for a purchase the purchase, and for a throw of the dice the die.
public sealed partial class RandomPressTests
{
    [Theory]
    [InlineData(0, 3)]
    [InlineData(1e6, 4)]
    public void No_run_of_presses_in_the_season_event_overdraws_gives_for_nothing_or_traps_the_player(
        double wealth, int seed)
    {
        var dice = new Random(seed);
        using var player = Player.InMainScene(guide: 61, seed: seed, prepare: data => EndowEvent(data, wealth))
            .WithoutFighting();
        var seen = new HashSet<string>();
        for (var visit = 0; visit < Visits / 2; visit++)
        {
            CloseEverything(player);
            var before = EventHoldings(player, false);
            for (var press = 0; press < PressesPerVisit; press++)
            {
                if (!IsAnythingOpen(player))
                    player.OpenEvent(dice.Next(4));

                var pressed = PressAnything(player, dice);
                seen.UnionWith(OpenScreens(player));
                if (pressed.EndsWith("button_roll", StringComparison.Ordinal))
                    seen.Add("a throw");

                // A throw is judged as a whole, from the die paid to the last slot's reward.
                player.TryWaitUntil(() => !player.World.Root.FindAll<EventMinigameDice>().Exists(board => board.isRunning), 30);
                player.Wait(1.2);
                var after = EventHoldings(player, before["rewards on offer"] > 0);
                var changes = after.Keys.Where(name => after[name] != before[name]).ToList();
                var story =
                    $"{pressed}: {string.Join(", ", changes.Select(name => $"{name} {before[name]} > {after[name]}"))}";
                Assert.True(changes.TrueForAll(name => after[name] >= 0 || name.EndsWith(" bought")), $"Overdrawn by {story}");
                // A double gives the die back, so that throw alone may win something for nothing.
                // Rewards come to wait by the passing of time, which is not a press.
                var gains = changes.FindAll(name => after[name] > before[name] && !name.EndsWith(" unclaimed"));
                Assert.True(gains.Count == 0 || changes.Exists(name => after[name] < before[name])
                    || (pressed.EndsWith("button_roll") && WasDouble(player)), $"Free from {story}");
                before = after;
            }
        }

        // The board is thrown only by those who hold a die.
        Assert.Empty(((string[])[nameof(PopupEvent), nameof(PopupEventPurchaseList), nameof(PopupEventSeasonPass),
            .. wealth > 0 ? (string[])[nameof(PopupEventShopCheckNum), "a throw"] : []]).Except(seen));
        CloseEverything(player);
        var held = EventHoldings(player, false);
        player.World.Shutdown();
        Assert.Empty(EventHoldings(player.Relaunch().LoadAccount(), false).Except(held));
    }

    static bool WasDouble(Player player) =>
        player.World.Root.FindAll<EventDice>() is [var first, var second] && first.Face == second.Face;

    static void EndowEvent(DataManager data, double wealth)
    {
        var id = data.GetActivateEventId();
        var record = data.Record<User.EventData>(data.GetEventTableName(id));
        record.AttendanceCount = 10;
        for (var i = 0; i < record.MissionCounts.Length; i++)
            record.MissionCounts[i] = wealth > 0 ? 1e6 : 0;
        if (wealth <= 0)
            return;

        data.ChargeCost(CostItem.Data.Cost(data.GetEventRewardCostType(id), 5000));
        data.ChargeCost(data.GetEventCostType(id), wealth);
        data.ChargeCost(CostType.Dice, 30);
    }

    /// <summary>What a player holds, with what is still to be claimed or bought in the event counted as held.</summary>
    /// <param name="wasOnOffer">An offer to double was up before: its advert may still be on screen.</param>
    static Dictionary<string, double> EventHoldings(Player player, bool wasOnOffer)
    {
        var data = player.Data;
        var all = Holdings(data);
        var id = data.GetActivateEventId();
        var record = data.Record<User.EventData>(data.GetEventTableName(id));
        all["event days unclaimed"] = record.AttendanceReward.Count(taken => !taken);
        all["event missions unclaimed"] = record.MissionReceives.Count(taken => !taken);
        all["event steps unclaimed"] = record.RewardReceives.Count(taken => !taken)
            + record.RewardReceivesPurchase.Count(taken => !taken);
        all["repeats untaken"] = 1000 - record.RewardReceiveRepeatCount;

        // An offer to double a reward holds that reward until it, or the advert that it asks for, is answered.
        all["rewards on offer"] = player.Popups.GetCurrentPopup<PopupAdvertiseReward>() is not null
            || (wasOnOffer && player.Message is not null) ? 1 : 0;
        foreach (var product in data.Rows<EventShopInfo>(TableName.EventShop).Where(row => row.Event_Id == id))
            all[$"{product.EventShopTable_Id} bought"] = 1000 - record.GetBuyCount(product);
        foreach (var package in data.Rows<EventPurchaseInfo>(TableName.EventPurchase).Where(row => row.Event_Id == id))
        {
            foreach (var product in package.GetShopInfos())
                all[$"{product.ShopTable_ID} bought"] = 1000 - package.GetBuyCount(product);
        }

        return all;
    }
}
