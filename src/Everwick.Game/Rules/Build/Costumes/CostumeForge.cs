/*
 * Turns sets of costume copies into random pieces of the same part. ComposeOne and ComposeAll
 * first ask CanCarryOut, which checks copies, recipes, possible results and, for better odds, the
 * price. Only then do Spend and Compose change the player's record, with no further checks, so
 * that order must stay. Compose pays for better odds, rolls a grade and lets RewardCompose pick
 * the piece, and Grant reports what was used and made.
 */
namespace Everwick.Game;

/// <summary>
/// Composes the costume pieces of one part. Nothing is spent unless all of a round can be carried out.
/// </summary>
public sealed class CostumeForge(Chart.CostumeParts part)
{
    /// <summary>
    /// CostumeBatch.Of divides by this and leaves the remainder unspent: 13 copies of a grade make
    /// 2 sets and use 10.
    /// </summary>
    public const int COMPOSE_COUNT = 5;
    public const int TopMaterialGrade = 5;

    /// <summary>The most entries that a list in one analytics event may have.</summary>
    const int FBTypeMax = 10;

    public Chart.CostumeParts Part => part;

    public Chart.CostumeCombineInfo[] Recipes { get; } = Array.FindAll(
        Hub.Rows<Chart.CostumeCombineInfo>(Chart.TableName.CostumeCombine), row => row.Costume_Type == part);

    /// <summary>What the shop sells is never a result.</summary>
    ILookup<int, Chart.CostumeInfo> CandidatesByGrade => field ??= Hub.Rows<Chart.CostumeInfo>(Chart.TableName.Costume)
        .Where(row => row.Costume_Type == part && !IsSold(row.CostumeTable_Id))
        .ToLookup(row => row.Grade);

    static DataManager Hub => DataManager.Instance;

    static double Gems => Hub.GetCurrentCost(Chart.CostType.Gem);

    public static bool IsMaterial(CostumeList.Data piece) =>
        piece is { level: > 0, count: > 0, info.Grade: <= TopMaterialGrade };

    /// <summary>
    /// Null when the part has no recipe for the grade, which CanCarryOut treats as a refusal.
    /// </summary>
    public Chart.CostumeCombineInfo? GetRecipe(int grade) => Array.Find(Recipes, row => row.Grade == grade);

    /// <summary>What better odds cost for a whole round, in each currency that is asked.</summary>
    public List<CostItem.Data> GetRateUpPrices(CostumeBatch batch) => Recipes
        .Where(recipe => batch.Sets.ContainsKey(recipe.Grade))
        .Select(recipe => CostItem.Data.Cost(recipe.Pay_Type, recipe.Pay_Count * batch.Sets[recipe.Grade]))
        .Summary();

    /// <summary>Composes one set and grants its result. Empty when it was refused.</summary>
    public List<CostItem.Data> ComposeOne(List<CostumeList.Data> copies, bool rateUp)
    {
        // The first copy decides the grade for the whole set, so the list must not be empty or mix
        // grades. A piece appears once per copy: three entries of id 7 and two of id 8 become the
        // materials 7: 3 and 8: 2.
        var grade = copies[0].info.Grade;
        var batch = new CostumeBatch(new(copies.CountBy(piece => piece.id)), new() { [grade] = 1 });
        if (!CanCarryOut(batch, rateUp))
            return [];

        // Read before Compose, which may pay in gems; GemUse reads the balance again afterwards.
        var gemsBefore = Gems;
        List<CostItem.Data> made = [Compose(rateUp, grade)];
        Grant([], [GemUse(gemsBefore, batch, rateUp), .. Spend(batch)], made);
        return made;
    }

    /// <summary>Composes every set of a round and grants the results, merged. Empty when it was refused.</summary>
    public List<CostItem.Data> ComposeAll(CostumeBatch batch, bool rateUp)
    {
        if (!CanCarryOut(batch, rateUp))
            return [];

        List<Use> uses = [GemUse(Gems, batch, rateUp), .. Spend(batch)];
        // Each set gets its own roll: sets of 2 at grade 1 and 1 at grade 3 become the grades 1,
        // 1, 3. Summary then merges the results.
        var made = batch.Sets.SelectMany(sets => Enumerable.Repeat(sets.Key, sets.Value))
            .Select(grade => Compose(rateUp, grade)).Summary();

        var instance = ACManager.Instance.dateTime.Ticks.ToInvariant();
        // Both lists are cut at the same offsets, and the shared instance value ties the events
        // together. With 12 uses and 3 results there are two events, the second holding 2 uses and
        // no result.
        for (var done = 0; done < Math.Max(uses.Count, made.Count); done += FBTypeMax)
            Grant([("instance", instance)], [.. uses.Skip(done).Take(FBTypeMax)], [.. made.Skip(done).Take(FBTypeMax)]);
        return made;
    }

    static bool IsSold(int id) =>
        Array.Exists(Hub.Rows<Chart.ShopInfo>(Chart.TableName.Shop), product => product.Product_Id.Contains(id));

    /// <summary>
    /// The check in CanCarryOut and the roll in Compose both choose their odds here, so the row
    /// that was tested is the row that is rolled.
    /// </summary>
    static float[] Odds(Chart.CostumeCombineInfo recipe, bool rateUp) =>
        rateUp ? recipe.Pay_Percent : recipe.Grade_Percent;

    static List<Use> Spend(CostumeBatch batch)
    {
        var uses = new List<Use>();
        foreach (var (id, copies) in batch.Materials)
        {
            // The count has to be taken before Use lowers it. UpdateCostumeData then supplies the
            // count that is left.
            var before = Hub.CostumeRecord.GetCount(id);
            Hub.CostumeRecord.Use(id, copies);
            uses.Add(new(id, before, copies, Hub.UpdateCostumeData(id).count));
        }

        return uses;
    }

    static void Grant(AnalyticsManager.LogParam[] head, List<Use> uses, List<CostItem.Data> made)
    {
        AnalyticsManager.Instance.Log("log_equip_mix",
        [
            .. head,
            ("used_type", Joined(use => use.Type)), ("former_quan", Joined(use => use.Before)),
            ("used_quan", Joined(use => use.Spent)), ("keep_quan", Joined(use => use.After)),
            .. Util.GetFBRewardLog(made).ToParams(),
        ]);

        // Every column walks the uses in the same order, so the nth entries of the four strings
        // describe the same item.
        string Joined(Func<Use, double> column) => string.Join(", ", uses.Select(use => column(use).ToInvariant()));
    }

    Use GemUse(double before, CostumeBatch batch, bool rateUp) =>
        new(Hub.GetCostIdx(Chart.CostType.Gem), before, rateUp ? GetRateUpPrices(batch).Sum(price => price.amount) : 0,
            Gems);

    /// <summary>
    /// Changes nothing in the player's holdings. HasEveryResult demands a candidate for each grade
    /// with a chance above 0, and for grade 1 when the chances fall short of 100. Odds of 0, 80, 20
    /// need grades 2 and 3; odds of 0, 80, 15 need grade 1 as well.
    /// </summary>
    bool CanCarryOut(CostumeBatch batch, bool rateUp)
    {
        if (batch.Materials.Any(material => Hub.CostumeRecord.GetCount(material.Key) < material.Value)
            || !batch.Sets.Keys.All(grade => GetRecipe(grade) is { } recipe && HasEveryResult(Odds(recipe, rateUp))))
        {
            PopupManager.Instance.Toast("Bag/Equipment/Costume/Combine/Impossibility/No_Result");
            return false;
        }

        // The total for the round is compared here, while Compose pays set by set: 3 sets at a
        // Pay_Count of 20 need 60 now and are charged as 3 times 20.
        if (!rateUp || GetRateUpPrices(batch).Find(price => !Hub.HasCost(price)) is not { } missing)
            return true;

        DataManager.OfferCost(missing.costType, missing.amount);
        return false;
    }

    /// <summary>Chances that add up to less than a hundred leave the rest to the first grade.</summary>
    bool HasEveryResult(float[] odds) =>
        odds.Index().All(chance => chance.Item <= 0 || CandidatesByGrade.Contains(chance.Index + 1))
        && (CandidatesByGrade.Contains(1) || odds.Sum(chance => MathF.Floor(chance * 1000)) >= 100 * 1000);

    CostItem.Data Compose(bool rateUp, int grade)
    {
        // Cannot be null, since CanCarryOut found a recipe for every grade in the batch.
        var recipe = GetRecipe(grade)!;
        if (rateUp)
            Hub.UseCost(recipe.Pay_Type, recipe.Pay_Count);
        // Rolled positions start at 0 and grades at 1, so position 2 means grade 3. A negative
        // roll is lifted to 0 and gives grade 1.
        return RewardCompose(Math.Max(Rand.Weighted(Odds(recipe, rateUp)), 0) + 1);
    }

    CostItem.Data RewardCompose(int grade)
    {
        // A lookup returns an empty group for a missing grade, and ElementAt would throw on it;
        // HasEveryResult rules that out beforehand.
        var candidates = CandidatesByGrade[grade];
        var result = candidates.ElementAt(Rand.Range(0, candidates.Count()));
        Hub.UpdateMissionCount(Chart.MissionType.Costume_Combine_Count, 1, (int)part, sum: true);
        return CostItem.Data.Item(CostItem.Type.COSTUME, result.CostumeTable_Id);
    }

    /// <summary>One thing that was spent, as analytics wants it.</summary>
    readonly record struct Use(int Type, double Before, double Spent, double After);
}
