namespace Everwick.Game;

partial class Kit
{
    /// <summary>A stat's name on the left and its values on the right.</summary>
    public static StatAbilityListItem StatLine(out StatAbilityListItem line, bool showAll = false) =>
        line = new(showAll);

    /// <summary>A stat's values alone, for a row that names the stat itself.</summary>
    public static StatAbilityListItem StatValues(out StatAbilityListItem line, bool showAll = false) =>
        line = new(showAll, isNamed: false);

    public static StatAbilityList StatLines(
        out StatAbilityList list, bool showAll = false, bool scrolls = false, string? emptyKey = null,
        bool wrapsNames = false) =>
        list = new(showAll, scrolls, emptyKey, wrapsNames: wrapsNames);
}
