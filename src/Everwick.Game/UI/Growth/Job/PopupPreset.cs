/*
 * Keeps a skill set and an option set for one battle type as pending numbers, and writes them to
 * the hub only in ApplyPreset. SetType has to come first, since it picks the battle type and loads
 * the numbers stored for it. The tabs then go through the same two Show methods, which remember
 * the number and refill the list below.
 */
namespace Everwick.Game;

/// <summary>Chooses the skill set and the job options of one kind of battle. Nothing is stored until Apply.</summary>
public sealed class PopupPreset : Popup
{
    TabButtonParent skillTab = null!;
    SkillList skillList = null!;
    TabButtonParent optionTab = null!;
    GrowthOptionList optionList = null!;
    BattleManager.Type type;
    int currentSkillSet;
    int currentOptionSet;

    static DataManager Hub => DataManager.Instance;

    public void SetType(BattleManager.Type battleType)
    {
        type = battleType;
        ShowSkillSet(Hub.GetSkillSetNum(type));
        ShowOptionSet(Hub.GetOptionSetNum(type));
    }

    public void ApplyPreset()
    {
        // Choosing a set also makes it the one in use, which the running battle must not inherit from another.
        var running = DataManager.RunningBattle ?? BattleManager.Type.Normal;
        // Read before the new set is stored: if the battle runs on set 1 and set 3 is chosen for
        // another type, 1 is written back to the running type afterwards.
        var inUse = Hub.GetSkillSetNum(running);
        Hub.SetSkillSetNum(type, currentSkillSet);
        if (type != running)
            Hub.SetSkillSetNum(running, inUse);

        Hub.SetOptionSetNum(type, currentOptionSet);
        Close();
        // Comes after both numbers are stored, so a redraw that reads them finds the new ones.
        PopupManager.Instance.UpdatePopup<PopupRaid>();
    }

    protected override Widget Layout() =>
        Kit.Dialog("Popup/Preset/Title", Close,
            Heading("Popup/Preset/Desc/Skill", Kit.PresetTabs(out skillTab, ShowSkillSet).Named("skill_sets")),
            Kit.Well(skillList = SkillList.Slots(136)),
            Heading("Popup/Preset/Desc/Option", Kit.PresetTabs(out optionTab, ShowOptionSet).Named("option_sets")),
            Kit.Well(optionList = new()).Padded(0).High(544),
            Kit.Button("Popup/Preset/Btn/Apply", ApplyPreset).Wide(400).Named("button_apply"));

    static Widget Heading(string key, TabButtonParent tabs) => Kit.Row(Kit.Heading(key).Left(), tabs.Wide(528));

    void ShowSkillSet(int number)
    {
        // The assignment inside the argument records the number that ApplyPreset will store.
        skillTab.ClickSkip(currentSkillSet = number);
        skillList.UpdateList(Hub.GetCurrentSkillDatas(number));
    }

    void ShowOptionSet(int number)
    {
        optionTab.ClickSkip(currentOptionSet = number);
        optionList.UpdateList(Hub.GetOptionDatas(number));
    }
}
