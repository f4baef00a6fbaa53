/*
 * Checks the charts of weapons, cores, rings, costumes and knight parts. The first four share the
 * base class EquipmentInfo, so Check can test ids, limit steps and skill lists for all of them in
 * one go, with IdOf finding the id that each class keeps under its own name. An item has one row
 * for each limit step, and the row with Limit 0 is its base. CheckGear gets base rows only, while
 * CheckCostumes and CheckKnightParts fetch their charts themselves. GearIds and CostumeIds offer
 * the same ids to callers.
 */
using static Everwick.Game.Chart;

namespace Everwick.Tools;

/// <summary>What the game expects of gear, costumes and knight parts.</summary>
static class GearRules
{
    /// <summary>
    /// Costumes derive from EquipmentInfo too and have to be taken out by type. An id comes once
    /// for each row, so an item with several limit steps is repeated.
    /// </summary>
    public static IEnumerable<int> GearIds(Inspection content) =>
        content.All<EquipmentInfo>().Where(row => row is not CostumeInfo).Select(IdOf);

    public static IEnumerable<int> CostumeIds(Inspection content) => content.All<CostumeInfo>().Select(IdOf);

    public static void Check(Inspection content)
    {
        var items = content.All<EquipmentInfo>()
            .Parallel(row =>
            [
                row.Possesion_Skill, row.Possesion_Skill_Value, row.Possesion_Skill_Rate_Type,
                row.Possesion_Skill_Rate_Value, row.Possesion_Skill_Max_Level,
            ])
            .Parallel(row => [row.Limit_Skill, row.Limit_Skill_Value])
            .Parallel(row => [row.Set_Skill, row.Set_Skill_Value]);
        // Ids are compared across weapons, cores, rings and costumes together, so two kinds may
        // not share one. Only base rows count here, since the limit steps repeat the id on
        // purpose.
        items.Where(row => row.Limit == 0).Unique(IdOf);
        // A weapon of grade 5 at limit 2 needs the constant Equipment_Count_Limit_5_2, and a
        // costume of the same grade and limit needs Costume_Count_Limit_5_2. The base row needs
        // none.
        items.Where(row => row.Limit > 0).Within(
            row => [$"{(row is CostumeInfo ? "Costume" : "Equipment")}_Count_Limit_{row.Grade}_{row.Limit}"],
            ConstantRules.Names(content), "constant");
        // The rows of one item must run through the limits from 0 without a gap, each with a
        // higher level cap than the one before.
        foreach (var item in items.By(IdOf))
            item.CountFrom(0, row => row.Limit).Rise(row => row.Max_Level);

        CheckGear(content, items.Where(row => row is not CostumeInfo && row.Limit == 0));
        CheckCostumes(content);
        CheckKnightParts(content);
    }

    /// <summary>
    /// Expects base rows without costumes; further limit steps would show up as doubles of a grade
    /// and tier.
    /// </summary>
    static void CheckGear(Inspection content, Rows<EquipmentInfo> gear)
    {
        // The key is the same for all rows, so it separates nothing by value. Each group that By
        // returns must hold the 30 pairs of grades 1 to 6 and tiers 1 to 5.
        foreach (var kind in gear.By(_ => 0))
        {
            kind.OneEach(row => (row.Grade, row.Tier),
                from grade in Enumerable.Range(1, 6) from tier in Enumerable.Range(1, 5) select (grade, tier));
        }

        // Weapons and cores are looked up in each other, so a set group with only one of the two
        // is reported from whichever side has it.
        var (weapons, cores) = (content.All<WeaponInfo>(), content.All<CoreInfo>());
        weapons.Texts(row => [row.Weapon_Desc]).Sprite(row => $"Graphic/Weapon/{row.Weapon_Resource}")
            .Within(row => [row.Set_Group_Id], cores.Select(row => row.Set_Group_Id), "core of set");
        cores.Texts(row => [row.Core_Desc]).Sprite(row => $"Graphic/Core/{row.Core_Resource}")
            .Within(row => [row.Set_Group_Id], weapons.Select(row => row.Set_Group_Id), "weapon of set");
        content.All<RingInfo>().Texts(row => [row.Ring_Desc]).Sprite(row => $"Graphic/Ring/{row.Ring_Resource}");
    }

    static void CheckCostumes(Inspection content)
    {
        var costumes = content.All<CostumeInfo>()
            .Texts(row => [row.Costume_Name, row.Costume_Desc])
            .Sprite(row => $"Graphic/Costume/{row.Costume_Type}/Costume_{row.Costume_Type}_{row.Set_Id:0000}");
        content.All<CostumeBonusInfo>()
            .CountFrom(1, row => row.CostumeBonusTable_Id)
            .Rise(row => row.Costume_Point)
            .Parallel(row => [row.Possesion_Skill, row.Possesion_Skill_Value]);
        content.All<CostumeSetEffectInfo>()
            .Within(row => [row.Set_Id], costumes.Select(row => row.Set_Id), "costume set")
            .Each(row => row.Set_Skill_Type.Length == 3, "needs a bonus for one, two and three pieces")
            .Parallel(row => [row.Set_Skill_Type, row.Set_Skill_Id, row.Set_Skill_Value]);

        // What the shop sells never comes out of composing.
        var sold = content.All<ShopInfo>().SelectMany(row => row.Product_Id).ToHashSet();
        // The charts need 15 rows, one for each of three parts and five grades. A chance above 0
        // at index 3 stands for grade 4, so some costume of that part and grade must exist that
        // the shop does not sell. A chance of 0 asks for no costume, which lets a row close off a
        // grade that has none.
        content.All<CostumeCombineInfo>()
            .OneEach(row => (row.Costume_Type, row.Grade),
                from part in Enumerable.Range(1, 3)
                from grade in Enumerable.Range(1, 5)
                select ((CostumeParts)part, grade))
            .Each(row => row.Pay_Type == CostType.Gem, "the screen only checks gems")
            .Each(row => row.Grade_Percent.Length == 6 && row.Pay_Percent.Length == 6, "needs a chance for each grade")
            .Odds(row => row.Grade_Percent)
            .Odds(row => row.Pay_Percent)
            .Within(row => row.Grade_Percent.Index().Where(odds => odds.Item > 0)
                .Select(odds => (row.Costume_Type, odds.Index + 1)),
                costumes.Where(row => !sold.Contains(row.CostumeTable_Id)).Select(row => (row.Costume_Type, row.Grade)),
                "costume to compose of part and grade");
    }

    static void CheckKnightParts(Inspection content)
    {
        // The chances choose between ranges of values, and neighbouring ranges share a bound:
        // three chances need four bounds.
        var parts = content.All<KnightPartsInfo>()
            .Unique(row => row.KnightPartsTable_Id)
            .Texts(row => [row.KnightParts_Desc])
            .Sprite(row => $"Graphic/KnightParts/{row.KnightParts_Resource}")
            .Odds(row => row.Bonus_Skill_Percent)
            .Odds(row => row.KnightPartsPoten_Slot_Percent)
            .Each(row => row.Bonus_Skill_Value.Length == row.Bonus_Skill_Percent.Length + 1,
                "needs one bound more than chances")
            .Parallel(row => [row.Set_Skill, row.Set_Skill_Value]);
        // Parts_Percent is a single number in each row, so it is weighed over all rows of a type
        // and not within a row as the lists above are.
        foreach (var type in parts.By(row => row.Parts_Type))
            type.Shares(row => row.Parts_Percent);
        // Ids are grouped by their first digit as text, and each group must hold one type. If 101
        // is of one type, 102 may not be of another; a type may still use more than one digit.
        foreach (var digit in parts.By(row => $"{row.KnightPartsTable_Id}"[0]))
            digit.Each(row => row.Parts_Type == digit.First().Parts_Type,
                "each type's ids need a first digit of their own");

        // The same stat may appear under several part types, so only the pair has to be unique.
        var potentials = content.All<KnightPartsPotenInfo>()
            .Unique(row => (row.Parts_Type, row.PossesionList))
            .Odds(row => row.Possesion_Value_Percent)
            .Each(row => row.Possesion_Value.Length == row.Possesion_Value_Percent.Length + 1,
                "needs one bound more than chances");
        foreach (var type in potentials.By(row => row.Parts_Type))
            type.Shares(row => row.Possesion_Percent);
    }

    /// <summary>
    /// Whatever is not a weapon, core or ring is cast to CostumeInfo. Another class derived from
    /// EquipmentInfo needs its own arm here, or the cast throws.
    /// </summary>
    static int IdOf(EquipmentInfo item) => item switch
    {
        WeaponInfo weapon => weapon.WeaponTable_Id,
        CoreInfo core => core.CoreTable_Id,
        RingInfo ring => ring.RingTable_Id,
        _ => ((CostumeInfo)item).CostumeTable_Id,
    };
}
