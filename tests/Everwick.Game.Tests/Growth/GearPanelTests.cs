/*
 * Plays the gear screen as a player would, by taps and holds in the main scene, and reads the
 * outcome from the account data, the battle score and the logged events. Each test starts with
 * Open, which stocks upgrade materials, lets the test add its own items and then opens the gear
 * menu. Where a result has to last, the player is restarted and the value compared again. Some
 * tests also call a click handler directly, to show that the refusal lies in the handler and not
 * just in a disabled button.
 */
using static Everwick.Game.Chart;

namespace Everwick.Game.Tests;

public sealed class GearPanelTests
{
    // The first two weapons, and the first costume piece.
    const int Stick = 1101;
    const int Dirk = 1102;
    const int Pitchfork = 40011;

    /// <summary>
    /// Has to be a constant, since the InlineData attributes below build their paths from it.
    /// </summary>
    const string Detail = "bg_top_equipment";

    /// <summary>
    /// Looked up at each use, like Hub, so that a value read after a restart does not come from an
    /// instance kept from before it.
    /// </summary>
    static double Score => StatusManager.Instance.BattleScore.Value;

    static DataManager Hub => DataManager.Instance;

    /// <summary>
    /// Each row is one route of taps through the screen, ending on the press that should raise the
    /// score. The first equips a second weapon; the others level, break a limit, compose or buy.
    /// </summary>
    [Theory]
    [InlineData("gear_list/1", "button_equipment")]
    [InlineData("gear_list/0", $"{Detail}/button_levelup", "PopupEquipmentLevelup/button_levelup")]
    [InlineData("gear_list/0", $"{Detail}/button_limit", "PopupEquipmentLimit/button_limit")]
    [InlineData("gear_list/1", $"{Detail}/button_compose", "PopupEquipmentCompose/button_compose")]
    [InlineData("button_compose_all", "PopupEquipmentComposeAll/button_compose")]
    [InlineData("panel_gear/tab_1", "spirit_list/0/button_buy")]
    [InlineData("panel_gear/tab_2", "avatar_list/0", "bg_avatar/button_levelup", "PopupAvatarLevelup/button_levelup")]
    [InlineData("panel_gear/tab_3", "bg_costume/button_levelup", "PopupCostumeLevelup/button_levelup")]
    [InlineData("panel_gear/tab_4", "artifact_list/1", "bg_artifact/button_levelup")]
    public void Growth_raises_the_score_and_survives_a_restart(params string[] taps)
    {
        using var player = Open(data =>
        {
            data.TrainingRecord.Levelup(1, 500);
            // The count goes to each id listed, so both weapons have 20 copies to spend on limit
            // breaks and composing.
            data.Give(CostItem.Type.EQUIPMENT, 20, Stick, Dirk);
            data.Give(CostItem.Type.COSTUME, 1, Pitchfork);
            // An artifact is levelled with a currency of its own, named by its row. One unit is
            // enough for the single press in that route.
            data.ChargeCost(data.GetArtifactDatas()[1].info.Upgrade_Price_Type, 1);
        });
        var before = Score;

        Array.ForEach(taps, path => player.Tap(path));
        player.Wait(2);
        // Read before the restart, so that the last assertion compares the live score with the one
        // worked out again from what was saved.
        var after = Score;
        player.Restart();

        Assert.True(after > before, $"{before} became {after}");
        Assert.Equal(after, Score);
    }

    [Fact]
    public void A_costume_is_only_tried_on_until_it_is_equipped()
    {
        using var player = Open(data => data.Give(CostItem.Type.COSTUME, 1, Pitchfork));

        // The account owns only the first piece. Pressing equip on the second, which it lacks, and
        // then merely selecting the first must both leave the worn set at 0.
        player.Tap("panel_gear/tab_3").Tap("costume_list/1").Tap("bg_costume/button_equip").Tap("costume_list/0");
        Assert.Equal(0, Outfit.OfLocalPlayer().WeaponSet);

        player.Tap("bg_costume/button_equip");
        player.Restart();
        Assert.Equal(1, Outfit.OfLocalPlayer().WeaponSet);
    }

    [Fact]
    public void Composing_needs_a_full_set_of_copies_and_something_better_to_make()
    {
        // Filled inside the prepare callback, which has run by the time Open returns. It is the
        // last weapon id, the one with nothing better to be made from it.
        var best = 0;
        using var player = Open(data =>
        {
            data.Give(CostItem.Type.EQUIPMENT, 5, Dirk, best = data.GetWeaponIds()[^1]);
        });
        // Taken before any tap and compared after all of them, so a press that spends or makes
        // even one copy shows up.
        var owned = Owned();

        player.Tap("gear_list/1").Tap($"{Detail}/button_compose").Tap("button_minus");
        player.Tap("PopupEquipmentCompose/button_compose").Tap("PopupEquipmentCompose/button_left");
        player.Tap("PopupEquipmentCompose/button_compose").Tap("PopupEquipmentCompose/close").Step(2);
        // The best weapon sits in the last row. Its compose button must not bring up a popup at
        // all, which the HasPopup check at the end confirms.
        player.Tap($"gear_list/{Hub.GetEquipmentListDatas(EquipmentList.Type.Weapon).Count - 1}");
        player.Tap($"{Detail}/button_compose").Step(2);

        Assert.Equal(owned, Owned());
        Assert.False(player.Popups.HasPopup());

        // Copies level and count into tuples. Keeping the items themselves could hide a change, if
        // they were altered in place.
        static List<(int, double)> Owned() =>
            Hub.GetEquipmentListDatas(EquipmentList.Type.Weapon).ConvertAll(item => (item.level, item.count));
    }

    [Fact]
    public void A_spirit_stops_at_its_top_level_and_a_locked_one_is_not_for_sale()
    {
        using var player = Open(data =>
        {
            // Stops three levels short of the cap, so that the hold below both buys levels and
            // runs into the end.
            while (data.GetPetData(1)!.level < data.GetPetData(1)!.info.Max_Level - 3)
                data.LevelupSpirit(1);
        });

        player.Tap("panel_gear/tab_1").Hold("spirit_list/0/button_levelup", 3);
        // These two calls go past the buttons to the handler itself, once for the spirit at its
        // cap and once for the locked one.
        player.Get<PetListItem>("spirit_list/0").ClickLevelup();
        player.Get<PetListItem>("spirit_list/2").ClickLevelup();

        Assert.Equal(
            [Hub.GetPetData(1)!.info.Max_Level, 0, 0], Hub.GetPetListDatas().Take(3).Select(each => each.level));
        // A whole hold is logged as one event, and the two refused clicks add none.
        Assert.Equal(1, player.Events.Count("log_spirit_lvup"));
    }

    [Fact]
    public void A_hold_that_reaches_a_costumes_cap_leads_on_to_its_limit_break()
    {
        using var player = Open(data => data.Give(CostItem.Type.COSTUME, 9, Pitchfork));
        // The cap is read before the limit break, because the last assertion expects the level to
        // stay at this value while only the limit goes up.
        var (score, cap) = (Score, Hub.GetCostumeData(Pitchfork)!.info.Max_Level);

        player.Tap("panel_gear/tab_3").Tap("bg_costume/button_levelup").Hold("PopupCostumeLevelup/button_levelup", 5);
        player.Wait(1.5);
        Assert.Equal($"{cap}", player.Events.Last("log_equip_lvup")["after_lv"]);
        Assert.True(Score > score);

        // No tap has opened this popup: it must have come up by itself after the hold reached the
        // cap.
        player.Tap("PopupCostumeLimitup/button_limit");
        Assert.Equal((cap, 1), (Hub.GetCostumeData(Pitchfork)!.level, Hub.GetCostumeData(Pitchfork)!.limit));
    }

    /// <summary>
    /// Ten copies make two pieces at 50 gems each, 100 in all. With 99 gems one piece could be paid
    /// for, but the order is refused as a whole and all ten copies and 99 gems remain.
    /// </summary>
    [Theory]
    [InlineData(99, 10, 0)]
    [InlineData(100, 0, 2)]
    public void Boosted_composing_spends_nothing_unless_all_of_it_can_be_paid(int gems, int copiesLeft, int made)
    {
        using var player = Open(data =>
        {
            data.Give(CostItem.Type.COSTUME, 10, Pitchfork);
            data.ChargeCost(CostType.Gem, gems);
        });

        player.Tap("panel_gear/tab_3").Tap("panel_gear/button_compose").Tap("button_all");
        player.Tap("toggle_rate_up").Tap("PopupCostumeCompose/button_compose");

        var pieces = Hub.GetCostumeListDatas(CostumeParts.Weapon);
        Assert.Equal(copiesLeft, Hub.GetCostumeData(Pitchfork)!.count);
        // The result is a random piece of grade 2, so the copies are summed over that grade
        // instead of looking for one id.
        Assert.Equal(made, pieces.Where(piece => piece.info.Grade == 2).Sum(piece => piece.count));
        Assert.Equal(gems - 50 * made, Hub.GetCurrentCost(CostType.Gem));
    }

    [Fact]
    public void A_finished_artifact_takes_no_more_levels_and_sells_its_copies_one_or_more_at_a_time()
    {
        ArtifactInfo info = null!;
        using var player = Open(data =>
        {
            info = data.GetArtifactDatas()[1].info;
            data.ChargeCost(info.Upgrade_Price_Type, 3);
            // Brings the artifact to its last level before the screen opens. The three units
            // charged above are left over and serve as the copies to sell.
            for (var level = 0; level < info.Max_Level_Count; level++)
            {
                data.ArtifactRecord.Levelup(info.ArtifactTable_Id);
                data.LevelupArtifact(info.ArtifactTable_Id);
            }
        });
        player.Tap("panel_gear/tab_4").Tap("artifact_list/1");
        // A level bought here would use up one of the three copies, and the sale at the end would
        // then pay for two only.
        player.World.Root.FindAll<MainPopupArtifactDetail>().Single().ClickLevelup();

        // Going one below the minimum must not produce a sale. The popup stays open, and the next
        // taps go on in it.
        player.Tap("bg_artifact/button_sell").Tap("button_min").Tap("button_minus")
            .Tap("PopupArtifactSell/button_sell");
        Assert.Equal(0, player.Events.Count("log_relic_sell"));

        player.Tap("button_max").Tap("PopupArtifactSell/button_sell");
        Assert.Equal(3 * info.Reward_Gem_Per_Count, Hub.GetCurrentCost(CostType.Gem));
        Assert.Equal(0, Hub.GetCurrentCost(info.Upgrade_Price_Type));
    }

    [Fact]
    public void Copies_held_for_a_limit_break_are_counted_with_their_thousands_grouped_and_a_hold_breaks_on()
    {
        using var english = new CultureScope("en-US");
        using var player = Open(data => data.Give(CostItem.Type.EQUIPMENT, 12_345, Stick));
        var stick = Hub.GetEquipmentListDatas(EquipmentList.Type.Weapon).Single(item => item.id == Stick);

        // Opened directly with the item, without the route through the list, since only the
        // popup's own figures and button matter here.
        player.Popups.Open<PopupEquipmentLimit>(popup => popup.SetData(stick));
        Assert.Contains("12,345 / 1", player.Step().Texts("PopupEquipmentLimit"));

        // Held as the level-ups are, it goes on breaking while there are copies and limits left.
        player.Hold("PopupEquipmentLimit/button_limit", 3).Step();
        // Fetched again from the account by type and id, so the assertion sees the stored limit
        // and not what the popup was given.
        Assert.Equal(stick.maxLimit, Hub.GetEquipmentData(stick.type, Stick)!.limitInfo.Limit);
    }

    [Fact]
    public void The_grid_stays_put_under_the_pointer_after_equipping_and_another_kind_starts_at_its_top()
    {
        var far = 0;
        using var player = Open(data =>
        {
            var weapons = data.GetWeaponIds();
            // A weapon two thirds of the way down is far enough from the top for a jump of the
            // grid to be noticed.
            data.Give(CostItem.Type.EQUIPMENT, 1, far = weapons[weapons.Length * 2 / 3]);
        });
        // The row is found by id in the list as the game orders it, as its place there need not
        // match the order of the ids.
        var index = Hub.GetEquipmentListDatas(EquipmentList.Type.Weapon).FindIndex(item => item.id == far);
        var list = UIManager.Instance.GetPopup<MainPopupEquipment>()!.equipmentScroll;
        list.Reveal(player.Get<Widget>($"gear_list/{index}"));
        player.Step(2);
        var row = player.Get<Widget>($"gear_list/{index}");
        var before = row.WorldPosition;

        player.Tap(row).Tap("button_equipment").Step(2);
        Assert.Equal(far, Hub.GetEquipData(EquipmentList.Type.Weapon)!.id);
        // The row is looked up again, so the check also holds if equipping rebuilds the grid. Up
        // to one unit of drift is allowed.
        Assert.InRange(Vector2.Distance(before, player.Get<Widget>($"gear_list/{index}").WorldPosition), 0, 1);

        player.Tap("panel_gear/tab_core").Step(2);
        // A normalized position of 1 is the top of the scroll, compared to three decimals.
        Assert.Equal(1, list.NormalizedPosition, 3);
    }

    static Player Open(Action<DataManager> prepare)
    {
        var player = Player.InMainScene(guide: 61, prepare: data =>
        {
            // These materials come first, so the test's own callback can add to them. Fights and
            // popups are switched off afterwards, so that neither gets in the way of the taps.
            Array.ForEach(
                [CostType.EquipMTL, CostType.FlameMTL, CostType.AvatarMTL], each => data.ChargeCost(each, 1e6));
            prepare(data);
        });
        player.WithoutFighting().WithoutPopups().Tap("menu/gear").Wait(2);
        return player;
    }
}
