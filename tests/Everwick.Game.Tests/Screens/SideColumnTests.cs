namespace Everwick.Game.Tests;

public sealed class SideColumnTests
{
    /// <summary>
    /// A player who has learnt where Buffs stands taps there again: the first days' offers coming or gone, a buff
    /// running under it or not, and over a panel, where what comes and goes waits for the room.
    /// </summary>
    [Fact]
    public void The_buff_button_keeps_its_place_as_the_offers_come_and_go_and_over_a_panel()
    {
        using var player = Player.InMainScene(guide: 61).WithoutPopups();
        DataManager.Instance.RewardBuffOn(Chart.Stat.Gold_Up_Val);
        UIManager.Instance.UpdateBuffList();
        UIManager.Instance.UpdateTimeEventObj();
        player.Wait(1);
        Assert.True(player.Sees("time_events"));
        var withOffers = player.Get<Widget>("button_buff").WorldPosition;

        player.Tap("menu/growth").Wait(1);
        Assert.True(player.Sees("button_buff"), "Buffs is always there, over a panel too");
        Assert.False(player.Sees("time_events"));
        var overPanel = player.Get<Widget>("button_buff").WorldPosition;
        player.Tap("menu/close").Wait(1);

        player.Restart(TimeSpan.FromDays(3)).WithoutPopups().Wait(1);
        DataManager.Instance.RewardBuffOn(Chart.Stat.Gold_Up_Val);
        UIManager.Instance.UpdateBuffList();
        player.Wait(1);
        Assert.False(player.Sees("time_events"));
        Assert.Equal(withOffers, player.Get<Widget>("button_buff").WorldPosition);

        // Over a panel the plates are smaller, and Buffs stands where it stood with the offers waiting.
        player.Tap("menu/growth").Wait(1);
        Assert.Equal(overPanel, player.Get<Widget>("button_buff").WorldPosition);
    }
}
