/*
 * Checks what the hero wears: composing and limit-breaking equipment, sets, the offer of a better
 * item, costumes and the marks on new items. The tests stock the hero through ChargeCost where
 * copies are needed, call the hub as the game would, and then read the result back from the hub,
 * the status or the saved preferences. They share no state, since the hub belongs to the sandbox
 * that each test gets for itself.
 */
using static Everwick.Game.Chart;
using static Everwick.Game.EquipmentList.Type;

namespace Everwick.Game.Tests;

public sealed class GearTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test and disposes it afterwards, so each
    /// test starts with a fresh hero.
    /// </summary>
    readonly Sandbox game = new();

    DataManager Hub => game.Hub;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Composing_everything_cascades_and_reports_only_what_is_left()
    {
        var ladder = Hub.GetWeaponIds();
        Grant(ladder[3], 27);

        // The numbers follow from five copies making one better item: 27 copies leave 2 and make
        // 5, and those 5 leave 0 and make 1.
        var produced = Hub.ComposeAlEquipment(Weapon);

        // The fifth item is the best of its grade, so its copies go on into the next grade.
        Assert.Equal([new(ladder[5], 1)], produced.ToArray());
        Assert.Equal([2, 0, 1], ladder[3..6].Select(id => Hub.GetEquipmentData(Weapon, id)!.count));
        // Using up the last copy does not take the item away: its count is 0 but it stays at level
        // 1.
        Assert.Equal(1, Hub.GetEquipmentData(Weapon, ladder[4])!.level);
    }

    [Fact]
    public void Too_few_copies_or_no_better_item_change_nothing()
    {
        var (lowest, best) = (Hub.GetWeaponIds()[0], Hub.GetWeaponIds()[^1]);
        // One copy short of what the next limit break needs.
        var copies = Hub.GetEquipmentData(Weapon, lowest)!.needLimitCount - 1;
        Grant(lowest, copies);
        Grant(best, 50);

        Assert.Null(Hub.LimitUpEquipment(Hub.GetEquipmentData(Weapon, lowest)!));
        Assert.Null(Hub.ComposeEquipment(Hub.GetEquipmentData(Weapon, lowest)!, copies));
        Assert.Null(Hub.ComposeEquipment(Hub.GetEquipmentData(Weapon, best)!, 1));

        var weapons = Hub.GetEquipmentTable(Weapon);
        // A null result alone would not show that the copies were kept, so the counts and the
        // limit are read as well.
        Assert.Equal((copies, 0, 50d), (weapons.GetCount(lowest), weapons.GetLimit(lowest), weapons.GetCount(best)));
    }

    [Fact]
    public void A_set_counts_for_both_halves_at_the_lower_limit_break()
    {
        var (weapon, core) = (Hub.GetWeaponIds()[0], Hub.GetCoreIds()[0]);
        // A local function, so that each assertion reads the set afresh after the step before it.
        int? SetLimit() => Hub.GetEquipmentData(Weapon, weapon)!.setInfo?.Limit;
        Grant(weapon, 1000);
        // The inner call returns the item that the outer one raises again, which brings the weapon
        // to limit 2.
        Hub.LimitUpEquipment(Hub.LimitUpEquipment(Hub.GetEquipmentData(Weapon, weapon)!)!);
        Assert.Null(SetLimit());

        Grant(core, 1000);
        Assert.Equal(0, SetLimit());

        // With the weapon at 2 and the core now at 1, the set follows the lower of the two.
        Hub.LimitUpEquipment(Hub.GetEquipmentData(Core, core)!);
        Assert.Equal(1, SetLimit());
    }

    [Fact]
    public void The_better_item_on_offer_promises_the_score_that_wearing_it_gives()
    {
        var (good, best) = (Hub.GetWeaponIds()[1], Hub.GetWeaponIds()[2]);
        Grant(good, 1);
        Grant(best, 1);
        for (var i = 0; i < 19; i++)
            Hub.LevelupEquipment(Weapon, good);
        var before = game.Status.UpdateBattleScore();

        var (item, gain) = Hub.FindOverEquipment(Hub.GetEquipmentListDatas(Weapon))!.Value;
        Hub.EquipEquipment(Weapon, item.id);

        Assert.Equal(best, item.id);
        // BattleScore.Value is read without a call to UpdateBattleScore, so equipping must have
        // refreshed it by itself.
        Assert.Equal(gain, game.Status.BattleScore.Value - before, precision: 8);
        Assert.Null(Hub.FindOverEquipment(Hub.GetEquipmentListDatas(Weapon)));
    }

    [Fact]
    public void A_costume_set_gives_the_bonus_of_just_the_pieces_owned()
    {
        var set = Hub.Rows<CostumeSetEffectInfo>(TableName.CostumeSetEffect)[0];

        foreach (var (i, part) in new[] { CostumeParts.Body, CostumeParts.Weapon, CostumeParts.Head }.Index())
        {
            Hub.ChargeCost(CostItem.Data.Item(CostItem.Type.COSTUME, Hub.GetCostumeDataBySetId(part, set.Set_Id)!.id));
            Assert.Equal(set.Set_Skill_Value[i], game.Status.GetAllPassiveValue(set.Set_Skill_Type[i]));
        }
    }

    [Fact]
    public void Wearing_a_costume_replaces_the_worn_one_and_wearing_it_again_takes_it_off()
    {
        var heads = Hub.GetCostumeListDatas(CostumeParts.Head);

        Hub.EquipCostume(heads[0].id, CostumeParts.Head);
        Hub.EquipCostume(heads[1].id, CostumeParts.Head);
        // The list was read before either call, so this also needs isEquip to change on the same
        // objects.
        Assert.Same(heads[1], Assert.Single(heads, head => head.isEquip));

        Hub.EquipCostume(heads[1].id, CostumeParts.Head);
        Assert.Null(Hub.GetEquippedCostume(CostumeParts.Head));
    }

    [Fact]
    public void An_item_is_new_until_it_is_seen_but_the_starting_weapon_never_is()
    {
        Hub.DeleteNewEquip(1001);
        Hub.DeleteNewEquip(2003);
        Hub.DeleteNewCostume(3001, CostumeParts.Head);

        Assert.Equal([false, false, true], new[] { Hub.GetWeaponIds()[0], 2003, 200 }.Select(Hub.IsNewEquip));
        // The saved text itself is checked: ids joined by a bar, and for a costume the id followed
        // by its part.
        Assert.Equal("1001|2003", Preferences.Current.GetString("NEW_EQUIPMENT"));
        Assert.Equal("3001Head", Preferences.Current.GetString("NEW_COSTUME"));
    }

    void Grant(int id, double copies) => Hub.ChargeCost(CostItem.Data.Item(CostItem.Type.EQUIPMENT, id, copies));
}
