/*
 * Plays through the game's shortcuts: the list that opens when a price can't be paid, the prompt
 * to wear better gear, the promotion button and the cover over locked content. The price tests
 * call UseCost for more than the player owns, then tap entries of the claim list by position, so a
 * change in the order of sources breaks them. The gear tests hand out items, refresh the battle
 * score and run the gear check before they look for the prompt. Each test builds its own player or
 * sandbox with a chosen guide mission, since that index decides which places are open.
 */
using static Everwick.Game.Chart.CostType;

namespace Everwick.Game.Tests;

public class ShortcutTests
{
    [Fact]
    public void A_price_that_cannot_be_paid_names_what_is_missing_and_leads_only_to_open_places()
    {
        using var player = Player.InMainScene(guide: 25);
        player.Data.ChargeCost(SkillMTL, 300);

        // 1000 asked less the 300 just charged leaves 700, the number the popup must name.
        player.Data.UseCost(SkillMTL, 1000);
        Assert.Contains(player.Wait(0.5).Texts("PopupCostClaim"), text => text.Contains("700"));

        // The library is still locked, although the dungeon menu is open.
        player.Tap("claim_list/1/lock");
        // Single also fails on a second toast, so one tap on the lock must give exactly one
        // message. The popup has to stay open behind it.
        Assert.Contains("27", player.Popups.Toasts.Single());
        Assert.True(player.Sees("PopupCostClaim"));

        player.Tap("claim_list/0/button_go");
        Assert.False(player.Popups.isOpen);

        player.Data.UseCost(Gold, 1e9);
        player.Tap("claim_list/1/button_go").WaitUntil(() => player.Sees("normal/button_enter"));
    }

    [Fact]
    public void The_first_summon_after_a_shortcut_draws()
    {
        using var player = Player.InMainScene(gems: 500, guide: 61);

        player.Data.UseCost(Artifact_Res_Image_71002, 1);
        player.Tap("claim_list/0/button_go").Tap("Weapon/button_summon_1");

        player.WaitUntil(() => player.Sees("PopupSummonResult"));
    }

    [Fact]
    public void Friend_points_lead_to_the_friends_and_raid_materials_to_the_raid_shop()
    {
        using var player = Player.InMainScene(guide: 61, prepare: data => data.GrowUntilStage(52)).WithoutPopups();

        player.Data.UseCost(FriendPoint, 10);
        player.Wait(0.5).Tap("claim_list/0/button_go").Wait(0.5);
        Assert.True(player.Sees(nameof(PopupFriend)));

        // The friends popup has to go first, or it would still be up when the next claim list
        // opens.
        player.WithoutPopups().Data.UseCost(KnightPartsPotenMTL, 10);
        player.Wait(0.5).Tap("claim_list/1/button_go").Wait(0.5);
        Assert.Equal(PopupRaid.ShopTab, player.Get<PopupRaid>(nameof(PopupRaid)).currentTab);
    }

    [Fact]
    public void The_wait_for_new_tickets_starts_again_at_midnight()
    {
        // The clock starts 20 seconds before midnight. After one second the countdown reads
        // 00:00:19 or so; 25 seconds later the day has turned and it starts again just below 24
        // hours.
        using var player = Player.InMainScene(guide: 61, clock: new(new(2027, 3, 10, 23, 59, 40, TimeSpan.Zero)));
        player.Data.UseCost(CoinStageTicket, 99);

        Assert.Contains(
            player.Wait(1).Texts("claim_list"), text => text.StartsWith("00:00:", StringComparison.Ordinal));
        Assert.Contains("x3", player.Texts("claim_list"));
        Assert.Contains(
            player.Wait(25).Texts("claim_list"), text => text.StartsWith("23:59:", StringComparison.Ordinal));
    }

    [Fact]
    public void The_prompt_equips_one_better_item_after_the_other()
    {
        using var player = Player.InMainScene(guide: 61);
        var (data, (weapon, core)) = (player.Data, GiveBestWeaponAndCore(player.Data));

        // The second tap needs the prompt to come back with the other item after the first is
        // worn. Which of the two comes first doesn't matter, as both are checked at the end.
        player.Tap("button_wear").Tap("button_wear");

        Assert.Equal((weapon, core),
            (data.GetEquipData(EquipmentList.Type.Weapon)!.id, data.GetEquipData(EquipmentList.Type.Core)!.id));
        Assert.False(player.Sees("button_wear"));
    }

    /// <summary>Hands the player the best weapon and the best core, and lets the prompt look for them.</summary>
    static (int Weapon, int Core) GiveBestWeaponAndCore(DataManager data)
    {
        var (weapon, core) = (Best(EquipmentList.Type.Weapon), Best(EquipmentList.Type.Core));
        data.ChargeCost(
            [CostItem.Data.Item(CostItem.Type.EQUIPMENT, weapon), CostItem.Data.Item(CostItem.Type.EQUIPMENT, core)]);
        StatusManager.Instance.UpdateBattleScore();
        data.CheckOverEquipment();
        return (weapon, core);

        // Takes the last entry as the best, so it relies on the list running from weakest to
        // strongest.
        int Best(EquipmentList.Type kind) => data.GetEquipmentListDatas(kind)[^1].id;
    }

    [Fact]
    public void The_prompt_offers_gear_only_from_the_tabs_that_are_open_and_comes_when_one_opens()
    {
        // The gear menu opens after guide mission 6, its core tab after mission 15.
        using var player = Player.InMainScene(guide: 6).WithoutFighting().WithoutPopups();
        var (data, (weapon, core)) = (player.Data, GiveBestWeaponAndCore(player.Data));
        // Both items are already owned here, so a closed tab is what must hold the prompt back.
        Assert.False(player.Step(2).Sees("button_wear"));

        foreach (var (guide, worn, kind) in (ReadOnlySpan<(int, int, EquipmentList.Type)>)
                 [(7, weapon, EquipmentList.Type.Weapon), (16, core, EquipmentList.Type.Core)])
        {
            // The index is written directly, so the locks are told to update by hand. 7 and 16 are
            // the first values past missions 6 and 15.
            data.MissionRecord.GuideIdx = guide;
            ContentLockManager.Instance.UpdateContents();
            // Opening content can bring up popups one after another, so they are closed in four
            // rounds over six seconds before the tap.
            for (var announced = 0; announced < 4; announced++)
            {
                player.Wait(1.5);
                player.Popups.CloseAll();
            }

            player.Tap("button_wear");
            Assert.Equal(worn, data.GetEquipData(kind)!.id);
            // In the first round the core is still unworn but its tab is closed; in the second
            // nothing better is left.
            Assert.False(player.Step(2).Sees("button_wear"), $"an offer after guide mission {guide}");
        }
    }

    [Fact]
    public void The_better_gear_on_offer_promises_what_wearing_it_gives_after_training_in_between()
    {
        using var player = Player.InMainScene(guide: 61).WithoutPopups();
        var data = player.Data;
        var weapons = data.GetEquipmentListDatas(EquipmentList.Type.Weapon);
        // Four places above the worn weapon, which needs one to be worn and at least four entries
        // after it.
        var better = weapons[weapons.FindIndex(item => item.isEquip) + 4].id;
        data.ChargeCost(CostItem.Data.Item(CostItem.Type.EQUIPMENT, better));
        StatusManager.Instance.UpdateBattleScore();
        data.CheckOverEquipment();
        player.Step(2);
        var offered = Offer();

        // Training that is no level-up screen of gear leaves the gear check to the card itself.
        data.GrowthLevelLevelup(Chart.Stat.Attack_Up_Val, 300);
        data.GrowthLevelLevelup(Chart.Stat.Critical_Damage_Val, 100);
        data.CompleteLevelup();
        player.Wait(1.5);
        // The promise and the score are read together after training and right before the tap, so
        // the difference is down to the new weapon alone.
        var (promised, before) = (Offer(), StatusManager.Instance.BattleScore.Value);
        player.Tap("button_wear");

        var gained = StatusManager.Instance.BattleScore.Value - before;
        // Shows that training changed the promise; otherwise a card that never refreshed could go
        // unnoticed.
        Assert.NotEqual(offered, promised);
        Assert.Equal($"▲ {gained.ToCurrencyString()}", promised);

        // The gain is the second label inside the button, so this depends on the order of its
        // labels.
        string Offer() => player.Get<Widget>("button_wear").FindAll<Label>()[1].Text;
    }

    [Fact]
    public void The_promotion_shows_only_when_it_is_set_up_one_way_at_a_time_and_remembers_its_tick()
    {
        var offer = $"offer_{TimeEventListItem.CrossPromotionId}";
        using var player = Player.InMainScene();
        // Both pairs read the same way: first the plain button, then the entry among the offers.
        // At most one may show.
        Assert.Equal((false, false), (player.Sees("button_promotion"), player.Sees(offer)));

        player.Settings = player.Settings with { Promotion = new("https://example.com/game") };
        player.Restart();
        Assert.Equal((false, true), (player.Sees("button_promotion"), player.Sees(offer)));
        player.Tap(offer).Wait(0.5).Tap("check_today").Tap("button_install");
        Assert.Equal("https://example.com/game", player.OpenedUrls.Single().ToString());

        player.Restart().Tap(offer);
        Assert.True(player.Get<ToggleButton>("check_today").isOn);

        player.WithoutPopups();
        Assert.True(player.Sees($"{offer}/costume") && player.Sees($"{offer}/promo") && !player.Sees($"{offer}/clock"));

        // After two days away the two swap places: the button shows and the offer is gone.
        player.Restart(away: TimeSpan.FromDays(2));
        Assert.Equal((true, false), (player.Sees("button_promotion"), player.Sees(offer)));
    }

    [Theory]
    [InlineData(45, true)]
    [InlineData(46, false)]
    public void A_cover_stays_until_its_guide_mission_is_done(int guide, bool isCovered)
    {
        using var game = new Sandbox();
        // The index names the mission in progress: at 45 that mission is still open and the cover
        // stays, at 46 it is done. It is set before the cover is shown.
        game.Hub.MissionRecord.GuideIdx = guide;

        var cover = game.Show(new ContentsLockButton("JobPossesion_Unlock_GuideMission", isGuideMission: true));

        Assert.Equal(isCovered, cover.Active);
    }
}
