/*
 * Presses Escape in a running main scene and checks which layer gives way. A level-up banner may
 * lie over a panel or a box, but it must not take the key for itself. The last test covers the
 * order without a banner: open drawers first, the question about leaving after them.
 */
namespace Everwick.Game.Tests;

/// <summary>What Escape closes while a notice passes over the game.</summary>
public class BackKeyTests
{
    [Fact]
    public void Escape_closes_the_panel_under_a_passing_level_up_banner()
    {
        using var player = Player.InMainScene(guide: 61).WithoutPopups();
        player.Tap("menu/summon").WaitUntil(() => player.Sees("panel_summon")).Wait(0.5);
        // Announced once the panel is open, so the banner is the newer of the two when the key
        // comes.
        PopupLevelup.Announce(DataManager.Instance.GetPlayerLevel() + 1, []);
        player.WaitUntil(() => player.Sees(nameof(PopupLevelup)));

        player.Press(Key.Back).Wait(0.5);

        Assert.False(player.Sees("panel_summon"));
        // The banner must survive the key; otherwise Escape would have closed both.
        Assert.True(player.Sees(nameof(PopupLevelup)));
    }

    [Fact]
    public void Escape_closes_a_box_that_opened_as_the_player_rose_a_level()
    {
        using var player = Player.InMainScene(guide: 61).WithoutPopups();

        // The banner comes up in the same moment as the box, and so lands on top of it, faded out while the box shows.
        player.Popups.Open<PopupOption>();
        PopupLevelup.Announce(DataManager.Instance.GetPlayerLevel() + 1, []);
        player.WaitUntil(() => player.Sees(nameof(PopupOption)) && player.Sees(nameof(PopupLevelup)));

        player.Press(Key.Back).Wait(0.5);

        Assert.False(player.Sees(nameof(PopupOption)));
    }

    [Fact]
    public void Escape_puts_the_side_drawer_and_the_event_row_away_before_it_asks_to_leave()
    {
        using var player = Player.InMainScene(guide: 61).WithoutPopups();
        player.Tap("button_expand").Tap("button_event").Wait(0.5);
        Assert.True(player.Sees("button_collapse") && player.Sees("button_event_close"));

        // One press puts both away, and the question must not appear with it.
        player.Press(Key.Back).Wait(0.5);

        Assert.False(player.Sees("button_collapse") || player.Sees("button_event_close"));
        Assert.False(player.Sees("PopupMessage"));
        // With nothing left open, the same key now asks.
        player.Press(Key.Back).Wait(0.5);
        Assert.True(player.Sees("PopupMessage"));
    }
}
