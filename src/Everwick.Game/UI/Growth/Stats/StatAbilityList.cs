namespace Everwick.Game;

/// <summary>Stat lines, one under the other.</summary>
public sealed partial class StatAbilityList(bool showAll = false, bool scrolls = false, string? emptyKey = null)
    : CustomList<StatAbilityList.Data>(() => new StatAbilityListItem(showAll), scrolls: scrolls, emptyKey: emptyKey)
{
    public void Show(List<StatData> stats, bool isPreview = false) =>
        UpdateList(stats.ConvertAll(stat => new Data(stat) { isPreview = isPreview }));

    /// <summary>Shows stats as they are, and as they would be after a change.</summary>
    public void Show(List<StatData> stats, List<StatData> after) =>
        UpdateList([.. stats.Zip(after, (stat, next) => new Data(stat) { nextValue = next.value })]);
}
