namespace Everwick.Game;

partial class Kit
{
    /// <summary>A tab for each of the player's three presets, named "preset_" and its number.</summary>
    public static TabButtonParent PresetTabs(out TabButtonParent tabs, Action<int> onClick)
    {
        var numbers = Enumerable.Range(1, User.SkillData.PresetCount).ToList();
        Tabs(out tabs, onClick, [.. numbers.Select(number => Tab(number).Named($"preset_{number}"))])
            .SetNames(numbers.ConvertAll(number => TextManager.Format("Popup/Preset/Tab/Number", number)));
        return tabs.Secondary();
    }
}
