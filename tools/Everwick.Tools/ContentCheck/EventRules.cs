/*
 * Checks the season event charts against each other and against the shop, costume and mission
 * rules. Check tests the periods first, then lets the Mission period of each event stand for the
 * event as a whole. The ids of those rows become the list that missions and Repeat rewards are
 * held against, so the periods have to be worked out before the rest. CheckTracks takes that list
 * and covers what advances step by step: reward ladders, attendance calendars and minigame boards.
 */
using static Everwick.Game.Chart;

namespace Everwick.Tools;

/// <summary>What the game expects of a season event.</summary>
static class EventRules
{
    public static void Check(Inspection content)
    {
        var products = content.All<ShopInfo>().Select(row => row.ShopTable_ID).ToArray();
        var periods = content.All<EventInfoInfo>()
            .Each(row => row.Event_Id is >= 1 and <= 25, "the game knows events 1 to 25")
            .Each(row => row.Event_Start_Date.ToDateTime() < row.Event_End_Date.ToDateTime(),
                "must come before the end")
            .Each(row => row.Event_End_Date.ToDateTime().Year == row.Event_Start_Date.ToDateTime().Year,
                "the service repeats events every year, so none may run across New Year");
        // Each event needs one period row for each type but None. The sums and lookups below lean
        // on this, as they take the single Mission row to mean the event.
        foreach (var season in periods.By(row => row.Event_Id))
            season.OneEach(row => row.Type, Enum.GetValues<EventType>().Except([EventType.None]));

        var seasons = periods.Where(row => row.Type == EventType.Mission)
            .Within(row => [row.ShopTable_Id], products, "product")
            .Within(row => [row.Event_Id], content.All<EventShopInfo>().Select(row => row.Event_Id), "shop for event")
            .Within(row => [row.Event_Id], content.All<CostumeSetEffectInfo>().Select(row => row.CostumeSetTable_Id),
                "set for event")
            .Sprite(row => $"Graphic/Event/{row.Event_Id}/top_banner")
            .Sprite(row => $"Graphic/Event/{row.Event_Id}/purchase_header")
            .Sprite(row => $"Graphic/Event/{row.Event_Id}/reward_icon");
        // Each period is rounded up to whole days before adding, so one of 29 days, 23 hours and
        // 59 minutes counts as 30 and the missing minutes do not pile up over the year.
        seasons.Whole(seasons.Sum(row => Math.Ceiling(Length(row).TotalDays)) >= 365, "the events must fill the year");
        int[] ids = [.. seasons.Select(row => row.Event_Id)];

        // The pass's label gives what its row pays beside the free one, in percent.
        var passes = seasons.ToDictionary(row => row.ShopTable_Id, row => row.Event_Id);
        // Only steps that pay the same kind of reward on both sides can be compared in percent,
        // and a free value above 0 keeps the division below from failing.
        var steps = content.All<EventRewardInfo>()
            .Where(step => step.Normal_Reward_Type == step.Purchase_Reward_Type && step.Normal_Reward_Value > 0)
            .ToArray();
        // With 30 free and 100 paid the quotient is about 333, and a label of 333 passes because a
        // difference under 1 leaves room for rounding. All comparable steps of the event have to
        // agree with the one label; a pass without such steps passes too.
        content.All<ShopInfo>().Where(row => passes.ContainsKey(row.ShopTable_ID))
            .Each(row => steps.Where(step => step.Event_Id == passes[row.ShopTable_ID]).All(step =>
                    Math.Abs(100 * step.Purchase_Reward_Value / step.Normal_Reward_Value - row.Product_Label_Value) < 1),
                "the label must say how much the season pass's rewards are worth beside the free ones");

        content.All<EventMissionInfo>()
            .Within(row => [row.Event_Id], ids, "event")
            .Texts(row => [row.Mission_Desc])
            .Each(row => MissionRules.Advances(row.Mission_Type, row.Mission_Value), "can never be done")
            .Parallel(row => [row.Reward_Type, row.Reward_Value]);
        content.All<EventShopInfo>()
            .Unique(row => row.EventShopTable_Id)
            .Each(row => !products.Contains(row.EventShopTable_Id), "shares its buy count with a Shop row")
            .Each(row => row.Price_Value > 0, "must be above 0");
        content.All<EventPurchaseInfo>()
            .Within(row => [row.View_Product, .. row.Product_Popup_Link], products, "product")
            .Each(row => row.Product_Popup_Link.Length <= 2, "the dialog holds two products");
        CheckTracks(content, ids);

        static TimeSpan Length(EventInfoInfo period) =>
            period.Event_End_Date.ToDateTime() - period.Event_Start_Date.ToDateTime();
    }

    static void CheckTracks(Inspection content, int[] ids)
    {
        var rewards = content.All<EventRewardInfo>();
        // Filtering first means that only Repeat rows are counted, one for each event; the loop
        // below then sees to their place in the ladder.
        rewards.Where(row => row.Reward_Limit_Type == ShopPeriod.Repeat).OneEach(row => row.Event_Id, ids);
        foreach (var ladder in rewards.By(row => row.Event_Id))
        {
            ladder.CountFrom(1, row => row.Sort_Index)
                .Each(row => row.Reward_Limit_Type != ShopPeriod.Repeat || row == ladder.Last(),
                    "the Repeat row comes last");
        }

        var days = content.All<EventAttendanceInfo>().Parallel(row => [row.Reward_Type, row.Reward_Value]);
        foreach (var calendar in days.By(row => row.Event_Id))
            calendar.CountFrom(1, row => row.Date).Whole(calendar.Count() % 7 == 0, "needs whole weeks");

        foreach (var board in content.All<EventMinigameInfo>().By(row => row.Event_Id))
        {
            // A slot's id doubles as its index in this array, which is why the ids have to count
            // from 0.
            var slots = board.ToArray();
            // On a board of 20 slots, a Move slot 18 that goes 4 forward lands on 22, which wraps
            // to slot 2. Going back 5 from slot 3 gives -2, which fails before the array is
            // touched, so a backward move may not pass the start.
            board.CountFrom(0, row => row.EventMinigameTable_ID)
                .OneEach(row => row.Slot_Type, [EventMinigameSlotType.Start])
                .Where(row => row.Slot_Type == EventMinigameSlotType.Move)
                .Each(row => Landing(row) is >= 0 and var slot && slots[slot % slots.Length].Slot_Type != row.Slot_Type,
                    "must lead to a slot of the board that does not move on");
        }

        // The result is not wrapped to the board; the caller rejects negative values and takes the
        // remainder itself.
        static int Landing(EventMinigameInfo slot) => slot.EventMinigameTable_ID
            + (slot.Move_Direc == EventMinigameDirection.Backward ? -slot.Move_Value : slot.Move_Value);
    }
}
