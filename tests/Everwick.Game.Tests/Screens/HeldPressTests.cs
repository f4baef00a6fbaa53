using static Everwick.Game.Chart;

namespace Everwick.Game.Tests;

/// <summary>A press held on a button, and a box that the game opens by itself over it meanwhile.</summary>
public sealed class HeldPressTests
{
    const int Slash = 11000;
    const int StarterOffer = 1210;

    static DataManager Hub => DataManager.Instance;

    /// <summary>The skill's "Level up" opens its box on a tap; held, it does so once it is let go.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_held_tap_button_acts_once_on_release_but_not_on_a_box_that_came_over_it(bool offerRises)
    {
        using var player = Player.InMainScene(guide: 61, prepare: _ => Own(Slash)).WithoutFighting();
        player.Tap("menu/skill").Wait(0.5);
        var levelup = player.Get<Widget>("panel_skill/button_levelup").WorldPosition;

        player.Down(levelup).Wait(0.5);
        if (offerRises)
            player.Popups.Open<PopupShopSale>(offer => offer.SetData(Hub.GetShopInfo(StarterOffer)!));
        player.Wait(2).Up(levelup).Wait(1);

        Assert.Equal(!offerRises, player.Sees(nameof(PopupSkillLevelup)));
        Assert.Equal(offerRises, player.Sees(nameof(PopupShopSale)));
    }

    /// <summary>A dialog takes the finger's place; a banner that passes by itself blocks nothing, and takes nothing.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_hold_to_level_stops_buying_under_a_dialog_that_comes_over_it_and_leaves_the_dialog_open(bool dialog)
    {
        using var player = Player.InMainScene(guide: 61, gold: 1e6).WithoutFighting();
        player.Tap("menu/growth").Tap("panel_growth/tab_0").Wait(0.5);
        var levelup = player.Get<Widget>("training/0/button_enable").WorldPosition;

        player.Down(levelup).Wait(1);
        if (dialog)
            player.Popups.Message("A word from the game");
        else
            PopupLevelup.Announce(Hub.GetPlayerLevel() + 1, []);
        player.Step(2);
        Assert.True(player.Sees(dialog ? nameof(PopupMessage) : nameof(PopupLevelup)));
        var level = Hub.TrainingRecord.GetLevel(1);
        player.Wait(2).Up(levelup).Wait(0.5);

        Assert.True(level > 1, "The hold bought nothing before the box came.");
        Assert.Equal(dialog, Hub.TrainingRecord.GetLevel(1) == level);
        Assert.Equal(dialog, player.Sees(nameof(PopupMessage)));
    }

    static void Own(int id)
    {
        Hub.ChargeCost(CostItem.Data.Item(CostItem.Type.SKILL, id, 50));
        Hub.SkillRecord.SetLimitLevel(id, 0, 1);
        Hub.UpdateSkillData(id);
        Hub.ChargeCost(CostType.SkillMTL, 1e5);
    }
}
