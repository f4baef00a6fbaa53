/*
 * Checks when the menus' badges and the alerts of AlertManager turn on and off. One test watches
 * the badges on screen in a running game; the others set up a game first and then ask the shared
 * AlertManager directly, after changing what it judges by, such as currency, guide index or mail.
 */
using static Everwick.Game.Chart.CostType;

namespace Everwick.Game.Tests;

public class BadgeTests
{
    [Fact]
    public void A_menu_wears_its_badge_exactly_while_something_can_be_done_there()
    {
        using var player = Player.InMainScene(guide: 61).WithoutFighting();
        var data = player.Data;
        var dearestRecipe = data.GetSkillProduceListData().Max(recipe => recipe.info.SkillProduce_Value);
        var spareWeapons = data.GetEquipData(EquipmentList.Type.Weapon)!;

        Check("growth", () => data.ChargeCost(LevelPoint, 1), () => data.UseCost(LevelPoint, 1));
        // The charge meets the dearest recipe's cost exactly, and one less must clear the badge,
        // so affording a cheaper recipe, if there is one, isn't enough.
        Check("skill", () => data.ChargeCost(SkillProduceMTL, dearestRecipe), () => data.UseCost(SkillProduceMTL, 1));
        // Adds only the copies still missing: with 2 held and 5 needed it would add 3.
        Check("gear",
            () => data.ChargeCost(CostItem.Data.Item(
                CostItem.Type.EQUIPMENT, spareWeapons.id, spareWeapons.needLimitCount - spareWeapons.count)),
            () =>
            {
                data.LimitUpEquipment(spareWeapons);
                data.CompleteLevelup();
            });

        // Tickets already held could light the badge before Check's first assertion, which expects
        // none.
        foreach (var ticket in Enum.GetValues<Chart.CostType>().Where(DataManager.IsDungeonTicket))
            data.UseCost(ticket, data.GetCurrentCost(ticket));
        Check("dungeon", () => data.ChargeCost(CostumeStageTicket, 1), () => data.UseCost(CostumeStageTicket, 1));

        // The badge must come on within one step but has 1.1 seconds to go off.
        void Check(string menu, Action makePossible, Action takeAway)
        {
            Assert.False(player.Wait(1.1).Sees($"menu/{menu}/Badge"), menu);
            makePossible();
            Assert.True(player.Step().Sees($"menu/{menu}/Badge"), menu);
            takeAway();
            Assert.False(player.Wait(1.1).Sees($"menu/{menu}/Badge"), menu);
        }
    }

    [Fact]
    public void A_closed_content_has_no_badge_whatever_it_holds()
    {
        using var game = new Sandbox();
        var alerts = AlertManager.Instance;
        game.Hub.ChargeCost(LevelPoint, 5);

        // Only the guide index changes between the two assertions, so both contents open somewhere
        // above 18 and by 34.
        game.Hub.MissionRecord.GuideIdx = 18;
        Assert.Equal((false, false), (alerts.IsGrowthAlert(), alerts.IsDungeonBossAlert()));
        game.Hub.MissionRecord.GuideIdx = 34;
        Assert.Equal((true, true), (alerts.IsGrowthAlert(), alerts.IsDungeonBossAlert()));
    }

    [Fact]
    public void The_rules_that_kills_and_drops_ask_allocate_nothing()
    {
        using var game = new Sandbox();
        game.Hub.MissionRecord.GuideIdx = 61;
        game.Hub.LevelupStageBonus();
        var alerts = AlertManager.Instance;
        // A single | doesn't stop at the first true, so all five rules run on every call.
        bool Ask() => alerts.IsGrowthAlert() | alerts.IsBagAlert() | alerts.IsSkillAlert() | alerts.IsStageAlert()
            | alerts.IsBossAlert();
        // This first call also keeps one-time setup out of the measurement below.
        Assert.False(Ask());

        var before = GC.GetAllocatedBytesForCurrentThread();
        Ask();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void The_service_is_asked_for_mail_once_until_the_answer_is_reset()
    {
        using var player = Player.InMainScene();
        var alerts = AlertManager.Instance;
        // Sends the question; the wait lets the answer, no mail, arrive before the gift is sent.
        // That answer must then stand until the reset.
        Assert.False(alerts.IsMailAlert());
        player.Wait(0.5);

        player.Operator.SendMail(null, "Gift", "", ["Gem=30"]);
        Assert.False(player.TryWaitUntil(alerts.IsMailAlert, 0.5));
        alerts.ResetMailAlert();
        Assert.True(player.TryWaitUntil(alerts.IsMailAlert, 0.5));
    }
}
