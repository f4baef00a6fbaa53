namespace Everwick.Game;

/// <summary>The chances of a summon, by grade or by tier.</summary>
/// <param name="tierKeys">
/// The names of the tiers from 1, where they stand for kinds; without them a tier is its stars.
/// </param>
public sealed class GachaRateList(params string[] tierKeys)
    : CustomList<GachaRateList.Data>(() => new GachaRateListItem(tierKeys))
{
    /// <summary>A chance in percent. Whichever of grade and tier it is not about is 0.</summary>
    public sealed record Data(float rate, int grade = 0, int tier = 0)
    {
        /// <summary>
        /// The six grades at a summon level. A rate-up doubles the best at the cost of the commonest.
        /// </summary>
        public static List<Data> GradesOf(SummonList.Data card, int level)
        {
            var row = card.GetInfo(level);
            var boost = DataManager.Instance.currentGachaRateUp.ContainsKey(card.type) ? row.Mythic : 0;
            float[] rates = [row.Common - boost, row.Uncommon, row.Rare, row.Heroic, row.Legendary, row.Mythic + boost];
            return [.. rates.Select((rate, i) => new Data(rate, grade: i + 1))];
        }
    }
}
