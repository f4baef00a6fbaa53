namespace Everwick.Game;

/// <summary>Stat lines, one under the other.</summary>
/// <param name="writesAmounts">As for <see cref="StatAbilityListItem"/>.</param>
/// <param name="wrapsNames">As for <see cref="StatAbilityListItem"/>.</param>
public sealed partial class StatAbilityList(
    bool showAll = false, bool scrolls = false, string? emptyKey = null, bool writesAmounts = false,
    bool wrapsNames = false)
    : CustomList<StatAbilityList.Data>(
        () => new StatAbilityListItem(showAll, writesAmounts: writesAmounts, wrapsNames: wrapsNames), scrolls: scrolls,
        emptyKey: emptyKey)
{
    public void Show(List<StatData> stats, bool isPreview = false) =>
        UpdateList(stats.ConvertAll(stat => new Data(stat) { isPreview = isPreview }));

    /// <summary>Shows stats as they are, and as they would be after a change.</summary>
    public void Show(List<StatData> stats, List<StatData> after) =>
        UpdateList([.. stats.Zip(after, (stat, next) => new Data(stat) { nextValue = next.value })]);
}
