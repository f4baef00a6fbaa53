/*
 * Checks the charts that give, sell or price things: currencies, summons, shop, passes and gifts.
 * Check runs one method for each, and none needs the result of another. They chain rules over the
 * rows of the Inspection, which collects the problems. IsItem decides for summons and shop whether
 * a reward exists, with the gear and costume ids from GearRules. The summon rows also go through
 * the service's own CardBuilder, so odds that it refuses are found here.
 */
using Everwick.Server;
using static Everwick.Game.Chart;

namespace Everwick.Tools;

/// <summary>What the game expects of currencies, summons, the shop and the passes.</summary>
static class EconomyRules
{
    /// <summary>
    /// ConstantRules builds names from this list as well, so a type added here needs both a row of
    /// level 1 and its set of constants.
    /// </summary>
    public static readonly GachaType[] SummonTypes =
        [GachaType.Weapon, GachaType.Core, GachaType.Skill, GachaType.Ring, GachaType.Costume, GachaType.Artifact];

    public static void Check(Inspection content)
    {
        CheckCurrencies(content);
        CheckSummons(content);
        CheckShop(content);
        CheckPasses(content);
        CheckGifts(content);
    }

    /// <summary>Whether a reward's id is one that its kind knows.</summary>
    public static bool IsItem(Inspection content, (CostItem.Type Kind, int Id) item) => item.Kind switch
    {
        CostItem.Type.EQUIPMENT => GearRules.GearIds(content).Contains(item.Id),
        CostItem.Type.COSTUME => GearRules.CostumeIds(content).Contains(item.Id),
        CostItem.Type.SKILL => content.All<SkillInfo>().Any(row => row.Skill_Id == item.Id),
        CostItem.Type.RANDOM_BOX => content.All<RandomBoxInfo>().Any(row => row.RandomBoxTable_Id == item.Id),
        _ => true,
    };

    static void CheckCurrencies(Inspection content)
    {
        // Each source in Claim_Contents needs a text of its own, looked up under a key that ends
        // in the source's name.
        var coins = content.All<CoinInfo>().Unique(row => row.CoinTable_Id).Unique(row => row.CoinTable_Title)
            .Texts(row => [row.Coin_Name, row.Coin_Desc])
            .Texts(row => [.. row.Claim_Contents.Select(source => $"Cost_Insufficient/Desc/Contents/{source}")])
            .Each(row => row.Claim_Contents.Length > 0, "needs a source")
            .Sprite(row => $"Graphic/Cost/{row.CoinTable_Title}");
        // Goes through the rows of all charts, not just this one, so a currency used anywhere must
        // have its Coin row. None is let through as the absence of a currency.
        content.All<object>()
            .Within(CurrenciesIn, [CostType.None, .. coins.Select(row => row.CoinTable_Title)], "Coin row for");

        // Finds currencies by reflection on public fields: a CostType gives one value, an array
        // gives each of its elements, anything else nothing. A new field of either type is covered
        // without a change here, but a property would not be seen.
        static IEnumerable<CostType> CurrenciesIn(object row) =>
            row.GetType().GetFields().SelectMany(field => field.GetValue(row) switch
            {
                CostType one => [one],
                var value when field.FieldType == typeof(CostType[]) => (CostType[])value!,
                _ => [],
            });
    }

    static void CheckSummons(Inspection content)
    {
        // Grade chances and tier chances are two separate sets of odds. Common must not be below
        // Mythic because a rate-up moves Mythic's chance over: 60 and 1 become 59 and 2, while a
        // smaller Common would fall below zero. The length of Tier_Percent depends on the summon,
        // with 5 for the types not listed.
        var rates = content.All<GachaRateInfo>()
            .Odds(row => Grades(row))
            .Odds(row => row.Tier_Percent)
            .Each(row => row.Common >= row.Mythic, "a rate-up takes the doubled Mythic chance from Common")
            .Each(row => row.Tier_Percent.Length == row.Gacha_Type switch
            {
                GachaType.Costume => 3,
                GachaType.Skill => 2,
                GachaType.Artifact => 1,
                _ => 5,
            }, "needs a chance for each tier, costume part or kind of skill")
            .Each(row => row.exp > 0 || row.Gacha_Type is GachaType.Skill or GachaType.Artifact, "must be above 0")
            .Each(row => row.Gacha_Reward_Type == GachaType.None || IsItem(content, Reward(row)), "names no item");
        // Each type starts with one row of level 1, and its levels then go up without a gap: 1, 2,
        // 3 passes, 1, 3 does not.
        rates.Where(row => row.Gacha_Level == 1).OneEach(row => row.Gacha_Type, SummonTypes);
        foreach (var summon in rates.By(row => row.Gacha_Type))
            summon.CountFrom(1, row => row.Gacha_Level);

        // Each costume row is compared with the first, both tiers and grades, so a change to one
        // level must be made to all of them.
        var costumes = rates.Where(row => row.Gacha_Type == GachaType.Costume);
        costumes.Each(row => row.Tier_Percent.SequenceEqual(costumes.First().Tier_Percent)
            && Grades(row).SequenceEqual(Grades(costumes.First())), "all costume levels are drawn from one card");

        // ToArray goes through the whole result, since a lazy sequence would raise nothing until
        // it is read. The exception becomes a problem of the chart, and the remaining checks still
        // run.
        try
        {
            // The service makes its cards from these rows, and refuses odds that no item can fill.
            _ = CardBuilder.Build(content.Sheet).ToArray();
        }
        catch (InvalidDataException error)
        {
            rates.Whole(false, error.Message);
        }

        static float[] Grades(GachaRateInfo row) =>
            [row.Common, row.Uncommon, row.Rare, row.Heroic, row.Legendary, row.Mythic];

        static (CostItem.Type, int) Reward(GachaRateInfo row) => (new CostItem.Data(row).type, row.Gacha_Reward_Id);
    }

    static void CheckShop(Inspection content)
    {
        // Conditions of the form "A or the id is not 1300" bind only that product and pass for the
        // rest. Parallel has to watch over the reward arrays because Zip stops at the shorter one,
        // which would leave surplus ids unchecked. A link of 0 passes without naming a product.
        var shop = content.All<ShopInfo>().Unique(row => row.ShopTable_ID);
        shop.OneEach(row => row.ShopTable_ID, [1100, 1110, 1111, 1300, 1900, 3101])
            .Each(row => row.ShopTable_ID != 987654321, "is reserved")
            .Each(row => row.Product_Mail_Popup || row.ShopTable_ID != 1300, "the thirty days arrive by mail")
            .Each(row => row.Product_Mileage_Value == 0 || row.Price_Type == ShopPriceType.Cash,
                "only money earns mileage")
            .Texts(row => [row.Product_Name, row.Product_Desc1])
            .Parallel(row =>
            [
                row.Product_Reward_Type, row.Product_Id, row.Product_Type, row.Product_Value,
                row.Product_First_Bonus_Value, row.Daily_Product_Type, row.Daily_Product_Value,
            ])
            .Exist(row => row.Product_Id.Zip(row.Product_Reward_Type, (id, kind) => (kind, id)),
                item => IsItem(content, item), "item")
            .Within(row => [row.Product_Link_StorePurchaseCode], [0, .. shop.Select(row => row.ShopTable_ID)],
                "product");
        // A product without a Res_Name needs no picture.
        shop.Where(row => row.Res_Name != "").Sprite(row => $"Graphic/Shop/{row.Res_Name}");
        // Store codes are required, and compared with each other, only among products sold for
        // money.
        shop.Where(row => row.Price_Type == ShopPriceType.Cash)
            .Each(row => row.StorePurchaseCode_AOS != "", "needs a store code")
            .Unique(row => row.StorePurchaseCode_AOS);
        // Packages are numbered from 1 without gaps, so removing one means renumbering those after
        // it.
        shop.Where(row => row.Product_Category == ShopCategory.Package)
            .CountFrom(1, row => row.Category_Sort_Index)
            .Each(row => row.Purchase_Limit_Count > 0, "a package needs a limit");
    }

    static void CheckPasses(Inspection content)
    {
        // PassInfo holds the steps and PassInfoInfo the passes; type and category together tie
        // them.
        var steps = content.All<PassInfo>().Unique(row => row.PassTable_Id);
        // The season rule compares two truths: category 0 and being Access or Monster must both
        // hold or both fail. An Access pass with category 1 is therefore a problem, and so is any
        // other type with category 0.
        var passes = content.All<PassInfoInfo>()
            .Texts(row => [row.Name])
            .Within(row => row.ShopTable_Id, content.All<ShopInfo>().Select(row => row.ShopTable_ID), "product")
            .Within(row => [(row.Pass_Type, row.Category)], steps.Select(row => (row.Pass_Type, row.Pass_Category)),
                "steps for")
            .Each(row => row.Category == 0 == row.Pass_Type is PassType.Access or PassType.Monster,
                "the two daily passes, and only they, have no season")
            .Each(row => row.ShopTable_Id.Length == 2 || row.Category == 0, "a season has two paid tracks");
        // Category 0 or 1 picks the daily passes and each first season, so every real pass type
        // should appear here once. None and Max are only markers of the enum.
        passes.Where(row => row.Category <= 1)
            .OneEach(row => row.Pass_Type, Enum.GetValues<PassType>().Except([PassType.None, PassType.Max]));
        foreach (var pass in passes.Where(row => row.Category > 0).By(row => row.Pass_Type))
            pass.CountFrom(1, row => row.Category);
        // Steps are grouped by type alone, not by season.
        foreach (var pass in steps.By(row => row.Pass_Type))
            pass.Rise(row => row.Mission_Value);
    }

    static void CheckGifts(Inspection content)
    {
        // A box may hold only gear or costumes, so another box or a skill among its rewards is a
        // problem.
        content.All<RandomBoxInfo>()
            .Texts(row => [row.RandomBox_Name, row.RandomBox_Desc])
            .Sprite(row => $"Graphic/Cost/{row.RandomBox_Resource}")
            .Within(row => row.Reward_Id, [.. GearRules.GearIds(content), .. GearRules.CostumeIds(content)], "item")
            .Parallel(row => [row.Reward_Id, row.Reward_Value, row.Reward_Percent])
            .Odds(row => row.Reward_Percent);
        content.All<SurpriseBoxInfo>()
            .Texts(row => [row.SurpriseBox_Name, row.SurpriseBox_Desc])
            .Sprite(row => $"Graphic/Cost/{row.Res_Name}")
            .OneEach(row => row.Product_Type, [CostType.Gold, CostType.Gem]);
        content.All<CouponInfo>().Unique(row => row.Coupon_Key).Parallel(row => [row.Reward_Type, row.Reward_Value])
            .Each(row => row.Reward_Type.Length == 1, "a coupon's card and its history show one reward, so it gives one");

        var hotTimes = content.All<HottimeInfo>().Parallel(row => [row.Event_Coin_Type, row.Event_Coin_Value]);
        // Compares sets of names, so several windows on one day pass, while a missing day or one
        // spelt other than "Monday" and its like fails. The problem belongs to the chart as a
        // whole, as no single row is at fault.
        hotTimes.Whole(hotTimes.Select(row => row.Event_Day).ToHashSet().SetEquals(Enum.GetNames<DayOfWeek>()),
            "needs a window on each day of the week");
    }
}
