namespace Everwick.Game;

// What owning costumes gives: their own stats, a bonus for their points and one for each set. Wearing adds nothing.
public sealed partial class DataManager
{
    StatTotals? costumeTotals, costumeSetTotals;

    IEnumerable<CostumeList.Data> OwnedCostumes =>
        new[] { Chart.CostumeParts.Weapon, Chart.CostumeParts.Head, Chart.CostumeParts.Body }
            .SelectMany(parts => GetCostumeListDatas(parts))
            .Where(piece => piece.level > 0);

    public int GetCostumePoint() => OwnedCostumes.Sum(piece => piece.info.Costume_Point);

    /// <summary>The point bonus that the player has reached.</summary>
    public List<StatAbilityList.Data> GetCurrentCostumePointStat()
    {
        var points = GetCostumePoint();
        return PointBonus(step => step.Costume_Point <= points);
    }

    /// <summary>The point bonus as it would stand at a level.</summary>
    public List<StatAbilityList.Data> GetCurrentCostumePointStat(int level) =>
        PointBonus(step => step.CostumeBonusTable_Id <= level);

    /// <summary>A line for each set that is begun: the bonus for just that many pieces.</summary>
    public List<StatAbilityList.Data> GetCostumeSetAbilityList() =>
    [
        .. from set in Rows<Chart.CostumeSetEffectInfo>(Chart.TableName.CostumeSetEffect)
           let pieces = OwnedCostumes.Where(piece => piece.info.Set_Id == set.Set_Id).DistinctBy(piece => piece.parts)
           let step = pieces.Count() - 1
           where step >= 0
           select new StatAbilityList.Data
           {
               type = set.Set_Skill_Type[step],
               value = set.Set_Skill_Value[step],
               eventId = set.CostumeSetTable_Id,
               eventCoin = GetEventCostType(set.CostumeSetTable_Id),
           },
    ];

    public double GetCostumeStat(Chart.Stat stat) => (costumeTotals ??=
        TotalsOf(OwnedCostumes.SelectMany(piece => piece.stat).Concat(GetCurrentCostumePointStat())))[stat];

    public double GetCostumeSetStat(Chart.Stat stat) =>
        (costumeSetTotals ??= TotalsOf(GetCostumeSetAbilityList()))[stat];

    internal void CostumesChanged() => (costumeTotals, costumeSetTotals) = (null, null);

    static StatTotals TotalsOf(IEnumerable<StatAbilityList.Data> lines)
    {
        var totals = new StatTotals();
        foreach (var line in lines)
            totals.Add(line.type, line.value);
        return totals;
    }

    /// <summary>One line for each stat, with its value at the highest step reached that lists it.</summary>
    List<StatAbilityList.Data> PointBonus(Func<Chart.CostumeBonusInfo, bool> isReached) =>
    [
        .. Rows<Chart.CostumeBonusInfo>(Chart.TableName.CostumeBonus).TakeWhile(isReached)
            .SelectMany(step => step.Possesion_Skill.Zip(step.Possesion_Skill_Value))
            .GroupBy(bonus => bonus.First, bonus => bonus.Second)
            .Select(values => new StatAbilityList.Data { type = values.Key, value = values.Last() }),
    ];
}
