namespace Everwick.Game;

/// <summary>What a round of composing uses up and how often it rolls.</summary>
/// <param name="Materials">The copies to spend, by costume id.</param>
/// <param name="Sets">How many composes there are of each grade, lowest first.</param>
public sealed record CostumeBatch(OrderedDictionary<int, int> Materials, OrderedDictionary<int, int> Sets)
{
    /// <summary>Every full set that the pieces' copies make. Earlier pieces give their copies first.</summary>
    public static CostumeBatch Of(IEnumerable<CostumeList.Data> selection)
    {
        var batch = new CostumeBatch([], []);
        foreach (var sameGrade in selection.GroupBy(piece => piece.info.Grade).OrderBy(group => group.Key))
        {
            var sets = sameGrade.Sum(piece => piece.count) / CostumeForge.COMPOSE_COUNT;
            if (sets == 0 || sameGrade.Key > CostumeForge.TopMaterialGrade)
                continue;

            batch.Sets[sameGrade.Key] = sets;
            var wanted = sets * CostumeForge.COMPOSE_COUNT;
            foreach (var piece in sameGrade)
            {
                batch.Materials[piece.id] = Math.Min(piece.count, wanted);
                wanted -= piece.count;
                if (wanted < 0)
                    break;
            }
        }

        return batch;
    }
}
