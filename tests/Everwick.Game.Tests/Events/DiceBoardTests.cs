/*
 * Plays the dice minigame of the running event, first as bare step arithmetic and then through the
 * real popup with a simulated player. Board replaces the event's slots with six known ones, and
 * Move opens the event and walks the knight a fixed number of slots, so no result depends on a
 * throw. The tests then wait for the turn to finish and compare the wallet and the saved
 * DicePosition with what they were before.
 */
using static Everwick.Game.Chart;

namespace Everwick.Game.Tests;

public sealed class DiceBoardTests
{
    /// <summary>
    /// These three look up the current instance, event and record at each use, so they remain right
    /// after a restart.
    /// </summary>
    static DataManager Hub => DataManager.Instance;

    static int EventId => Hub.GetActivateEventId();

    static User.EventData Record => Hub.Record<User.EventData>(Hub.GetEventTableName(EventId));

    /// <summary>
    /// The target may lie outside the board. From slot 5 to 12 on ten slots, the knight wraps from
    /// 9 to 0 and ends on 2; from 1 to -3 he ends on 7.
    /// </summary>
    [Theory]
    [InlineData(5, 12, 10, new[] { 6, 7, 8, 9, 0, 1, 2 })]
    [InlineData(8, 11, 10, new[] { 9, 0, 1 })]
    [InlineData(1, -3, 10, new[] { 0, 9, 8, 7 })]
    [InlineData(0, -2, 6, new[] { 5, 4 })]
    public void The_knight_goes_round_the_loop_both_ways_and_never_off_it(int from, int target, int slots, int[] path)
    {
        var walked = new List<int>();
        // Step returns the goal along with the index, because a wrap has to shift both by a whole
        // round. Otherwise the two would never meet and the loop wouldn't end.
        for (var (index, goal) = (from, target); index != goal;)
        {
            (index, goal) = EventBoard.Step(index, goal, slots);
            walked.Add(index);
            Assert.InRange(index, 0, slots - 1);
        }

        Assert.Equal(path, walked);
    }

    [Fact]
    public void A_push_past_the_start_wraps_round_pays_the_start_and_ends_on_a_reward()
    {
        using var player = Board();
        var (gems, gold) = (Hub.GetCurrentCost(CostType.Gem), Hub.GetCurrentCost(CostType.Gold));

        // One step lands on slot 1, whose push goes 0, 5, 4, 3.
        var board = Dice(Move(player, 1));
        player.WaitUntil(() => !board.isRunning, 20).Wait(2);
        player.WithoutPopups();

        // Slot 1 sends the knight four back: through the start (10 gems) and round to slot 3 (50 gold).
        Assert.Equal((3, 3), (board.CurrentIndex, Record.DicePosition));
        Assert.Equal((gems + 10, gold + 50), (Hub.GetCurrentCost(CostType.Gem), Hub.GetCurrentCost(CostType.Gold)));
        // Restarting shows that the slot was stored and not just held by the open board.
        player.Restart();
        Assert.Equal(3, Record.DicePosition);
    }

    [Theory]
    [InlineData("back key", 100)]
    [InlineData("PopupAdvertiseReward/button_cancel", 100)]
    [InlineData("PopupAdvertiseReward/button_reward", 200)]
    public void A_reward_that_an_advert_doubles_is_paid_once_however_the_offer_is_left(string answer, int paid)
    {
        using var player = Board();
        var gems = Hub.GetCurrentCost(CostType.Gem);

        var board = Dice(Move(player, 2));
        player.WaitUntil(() => player.Sees(nameof(PopupAdvertiseReward)), 20);
        if (answer == "back key")
            player.Press(Key.Back);
        else
            player.Tap(answer);
        // Some ways out ask for confirmation first, so the message is answered only if there is
        // one.
        if (player.Message is not null)
            player.Tap("PopupMessage/Button_yes");
        // The extra back presses try to leave a second time, which must neither pay again nor
        // leave the board running.
        player.Wait(1).Press(Key.Back).Press(Key.Back).Wait(1);

        Assert.Equal(gems + paid, Hub.GetCurrentCost(CostType.Gem));
        Assert.False(board.isRunning);
    }

    [Fact]
    public void A_throw_costs_a_die_and_leaving_mid_turn_keeps_the_last_kept_slot()
    {
        // One die is added beforehand so that the throw can be paid for.
        using var player = Player.InMainScene(guide: 61, prepare: data => data.ChargeCost(CostType.Dice, 1))
            .WithoutPopups();
        var dice = Hub.GetCurrentCost(CostType.Dice);

        // The second tap comes while the first throw is still running and must not cost another
        // die.
        player.OpenEvent(PopupEvent.MinigameTab).Tap("button_roll").Tap("button_roll").Wait(0.5);
        Assert.True(Dice(player).isRunning);
        player.Tap("PopupEvent/close").Tap("PopupMessage/Button_yes").Wait(1);

        // Only a double gives the die back.
        Assert.InRange(Hub.GetCurrentCost(CostType.Dice), dice - 1, dice);
        // The knight was still on his way, so the saved position stays where the turn began.
        Assert.Equal(0, Record.DicePosition);
        Assert.False(player.Sees(nameof(PopupEvent)));
    }

    /// <summary>A board of six: the start, a push four back, a gem slot that an advert doubles, then gold.</summary>
    static Player Board() => Player.InMainScene(guide: 61, prepare: data =>
    {
        // Slots of other events are kept. A slot's place in the list is its number on the board,
        // so the order below is what the tests count on.
        var id = data.GetActivateEventId();
        var board = data.GetChart<EventMinigameTable>(TableName.EventMinigame)!;
        board.rows =
        [
            .. board.rows.Where(slot => slot.Event_Id != id),
            Slot(EventMinigameSlotType.Start, CostType.Gem, 10),
            new() { Event_Id = id, EventMinigameTable_ID = 1, Slot_Type = EventMinigameSlotType.Move,
                Move_Direc = EventMinigameDirection.Backward, Move_Value = 4 },
            Slot(EventMinigameSlotType.Get_Reward, CostType.Gem, 100),
            Slot(EventMinigameSlotType.Get_Reward, CostType.Gold, 50),
            Slot(EventMinigameSlotType.Get_Reward, CostType.Gold, 50),
            Slot(EventMinigameSlotType.Get_Reward, CostType.Gold, 50),
        ];

        EventMinigameInfo Slot(EventMinigameSlotType type, CostType reward, double amount) =>
            new() { Event_Id = id, Slot_Type = type, Reward_Type = reward, Reward_Value = amount };
    }).WithoutFighting().WithoutPopups();

    static Player Move(Player player, int slots)
    {
        // The popup has to be open before Dice can find the board inside it. Calling Move on the
        // board skips the throw, so no die is spent.
        player.OpenEvent(PopupEvent.MinigameTab);
        Dice(player).Move(slots);
        return player;
    }

    static EventMinigameDice Dice(Player player) => player.Get<EventMinigameDice>("PopupEvent/tab_minigame/EventMinigameDice");
}
