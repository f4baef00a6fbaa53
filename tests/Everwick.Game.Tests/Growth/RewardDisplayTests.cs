/*
 * Checks how rewards, tooltips, prices and stat lines are written on screen. Most tests show a
 * single popup or widget in a Sandbox of their own and read back its texts, while the test of held
 * rewards opens real dialogs in a Player's main scene. The managers are reached through static
 * instances, so the game or player has to be made before they are used.
 */
using static Everwick.Game.Chart;

namespace Everwick.Game.Tests;

public sealed class RewardDisplayTests
{
    [Fact]
    public void Rewards_are_merged_and_revealed_in_turn_and_a_first_close_only_reveals_the_rest()
    {
        using var game = new Sandbox();
        // Gold is listed twice, so these five entries come out as four: 100 + 50 = 150 keeps the
        // first place, and the skill, the gems and the material follow.
        List<CostItem.Data> rewards =
        [
            CostItem.Data.Cost(CostType.Gold, 100), CostItem.Data.Item(CostItem.Type.SKILL, 16000, 3),
            CostItem.Data.Cost(CostType.Gold, 50), CostItem.Data.Cost(CostType.Gem, 7),
            CostItem.Data.Cost(CostType.CostumeMTL, 5),
        ];
        PopupManager.Instance.Open<PopupReward>(popup => popup.SetData(rewards));

        // After 0.4 seconds only the first reward is out, which leaves the first press of the back
        // key something to reveal.
        Assert.Equal(["150"], game.Wait(0.4).Texts(nameof(GachaRewardList)));
        Assert.Equal(["150", "X3", "7", "5"], game.Press(Key.Back).Texts(nameof(GachaRewardList)));
        Assert.Equal("SummonRewardEffect3", game.Get<RevealFlash>("GachaRewardList/1/RevealFlash").Playing);
        Assert.False(game.Press(Key.Back).Sees(nameof(PopupReward)));
    }

    [Fact]
    public void A_tooltip_comes_after_a_moment_stays_on_screen_and_leaves_with_its_icon()
    {
        using var game = new Sandbox();
        var icon = game.Show(Kit.Reward(out _).At(Anchor.TopRight));
        var tooltip = PopupManager.Instance.costTooltip;
        icon.Set(CostType.CoinStageTicket, 1);

        game.Down(icon.WorldPosition).Wait(0.3);
        Assert.Equal(0, tooltip.Alpha);

        // The two waits add up to 0.6 seconds of holding: nothing shows at 0.3, and the tooltip is
        // fully opaque by the end.
        game.Wait(0.3);
        Assert.Equal(1, tooltip.Alpha);
        Assert.True(tooltip.WorldCorners.Max is { X: <= 540 } corner && corner.Y < icon.WorldPosition.Y);

        // The pointer is still down here, so the tooltip must go because its icon went and not
        // because of a release.
        icon.Active = false;
        Assert.False(tooltip.Active);
    }

    [Theory]
    [InlineData("first week")]
    [InlineData("first steps")]
    [InlineData("missions")]
    public void A_held_reward_is_named_beside_it_clear_of_the_banner_and_the_close_button_and_over_the_guide(
        string dialog)
    {
        using var player = Player.InMainScene(guide: 23, guided: true).WithoutFighting().WithoutPopups();
        if (dialog == "missions")
            MissionScreenTests.OpenMissions(player);
        else if (dialog == "first week")
            UIManager.Instance.ClickNewAttendance();
        else
            UIManager.Instance.ClickNewMission();

        player.Wait(1);
        var popup = player.Popups.GetCurrentPopup()!;
        var close = (Widget)popup.Find("close")!;
        var guide = GuideTooltipManager.Instance.tooltip;
        // The guide is pointed at the close button so that both tooltips are up at once and the
        // order of their canvases matters.
        guide.SetData(close, GuideTooltip.Direction.Left, TutorialAction.None);
        player.Step();
        Assert.Same(close, guide.PointedAt);

        var tooltip = PopupManager.Instance.costTooltip;
        Assert.True(tooltip.FindInParents<Canvas>()!.Order > guide.FindInParents<Canvas>()!.Order);
        List<(Vector2 Min, Vector2 Max)> clear = [popup.Find<Ribbon>()!.WorldCorners, close.WorldCorners];

        // A day of the calendar is a button that names its reward; a mission's reward is pressed itself.
        List<Widget> held =
        [
            .. popup.FindAll<ButtonUtil>().Where(button => button is { IsShown: true, heldReward.data: not null }),
            .. popup.FindAll<CostItem>().Where(icon => icon is { IsShown: true, data: not null, TakesPointer: true }),
        ];
        // Only rewards in the upper half are held. The check that some remain keeps the loop below
        // from passing with nothing tried.
        held.RemoveAll(reward => reward.WorldPosition.Y < 0);
        Assert.NotEmpty(held);
        foreach (var reward in held)
        {
            var spot = reward.WorldCorners;
            player.Down(reward.WorldPosition).Wait(0.8);
            var tip = tooltip.WorldCorners;
            // Positions are measured from the middle of the screen, so its edges lie at 540 to
            // either side and 960 above and below.
            Assert.True(tooltip.Alpha > 0 && tip.Min.X >= -540 && tip.Max.X <= 540 && tip.Min.Y >= -960 &&
                tip.Max.Y <= 960, $"{tip} off the screen");
            // Two boxes overlap only if they do so on both axes. Edges that merely touch pass: a
            // tip from 100 to 300 is clear of a button from 300 to 380, as 300 > 300 is false.
            foreach (var (min, max) in clear.Append(spot))
                Assert.False(tip.Min.X < max.X && tip.Max.X > min.X && tip.Min.Y < max.Y && tip.Max.Y > min.Y,
                    $"Held at {spot}, {tip} lies over {(min, max)}.");
            player.Up(reward.WorldPosition).Wait(0.3);
        }
    }

    [Fact]
    public void Every_kind_of_reward_is_told_in_words_and_keeps_nothing_of_the_one_before()
    {
        using var game = new Sandbox();
        var ids = new Dictionary<CostItem.Type, int>
        {
            [CostItem.Type.EQUIPMENT] = 1101,
            [CostItem.Type.SKILL] = 11000,
            [CostItem.Type.COSTUME] = game.Hub.GetCostumeIds()[0],
        };
        foreach (var type in Enum.GetValues<CostItem.Type>())
        {
            var currency = type switch
            {
                CostItem.Type.KNIGHTPARTS => CostType.RandomParts1,
                CostItem.Type.GACHA_RATE_UP => CostType.Gacha_Rate_Ring,
                _ => CostType.Gold,
            };
            // A tooltip of gems comes first to leave its words behind. Its first text and last
            // three are left out of the comparison, so the next tooltip may repeat those.
            PopupManager.Instance.OpenCostTooltip(default, CostItem.Data.Cost(CostType.Gem, 1));
            var ofGems = game.Texts(nameof(CostTooltip)).Skip(1).SkipLast(3).ToList();

            // Types without an entry in the table of ids fall back on id 1.
            PopupManager.Instance.OpenCostTooltip(
                default, new() { type = type, costType = currency, typeId = ids.GetValueOrDefault(type, 1) });

            Assert.All(game.Texts(nameof(CostTooltip)), text =>
                Assert.False(ofGems.Contains(text) || text.Contains('/') || text.Contains('_'), text));
        }
    }

    [Fact]
    public void A_balance_that_becomes_a_price_stops_following_the_wallet()
    {
        using var game = new Sandbox();
        var item = game.Show(Kit.Balance(out _));
        item.Set(CostType.Gold);
        game.Hub.ChargeCost(CostType.Gold, 5);
        Assert.Equal(["5"], game.Step().Texts(nameof(CostItem)));

        // Naming an amount turns the balance into a price: the wallet goes on to 10, yet the text
        // stays at 70.
        item.Set(CostType.Gold, 70);
        game.Hub.ChargeCost(CostType.Gold, 5);
        Assert.Equal(["70"], game.Step().Texts(nameof(CostItem)));
    }

    /// <summary>
    /// The bar parts the texts of one line. A rise from 0.5 to 0.75 is written as +0.3% and 0.8%,
    /// both rounded up from the half. A next value that is equal or zero is left out, a value of
    /// zero gives way to the next one, and negative values get no difference in brackets.
    /// </summary>
    [Theory]
    [InlineData(Stat.Critical_Chance_Val, 0.5, 0.75, "0.5% (+0.3%)|0.8%")]
    [InlineData(Stat.Attack_Up_Val, 1500, 1600, "1,500 (+100)|1,600")]
    [InlineData(Stat.Attack_Up_Val, 7, 7, "7")]
    [InlineData(Stat.Attack_Up_Val, 7, 0, "7")]
    [InlineData(Stat.Attack_Up_Val, 0, 5, "5")]
    [InlineData(Stat.Attack_Up_Val, -3, -2, "-3|-2")]
    public void A_reused_stat_line_shows_only_its_own_values(Stat stat, double value, double next, string expected)
    {
        using var game = new Sandbox();
        var line = game.Show(Kit.StatValues(out _));
        // The line is filled once with other figures and a set number, so anything that the second
        // call fails to clear would show up in the texts.
        line.SetData(new() { type = Stat.Hp_Up_Val, value = 90, nextValue = 99, setNum = 2 });

        line.SetData(new() { type = stat, value = value, nextValue = next });

        Assert.Equal(expected, string.Join('|', game.Texts(nameof(StatAbilityListItem))));
    }
}
