/*
 * Runs the four pages of the skill panel. The first Open, or a ClickTab before it, wires the list
 * events and clicks the default tab; later opens only refresh. Refresh redraws the current page
 * and the four tab alerts, and for the active and passive pages goes through ShowSkills, which
 * rebuilds the list and settles the selection. The selected skill is shared by the list, the
 * detail card and the set handling, and is found again by id after a rebuild.
 */
namespace Everwick.Game;

/// <summary>The panel for skills: active ones and their sets, passive ones, mastery and crafting.</summary>
public sealed partial class MainPopupSkill : MainPopup
{
    const int ActiveTab = 0;
    const int PassiveTab = 1;
    const int MasteryTab = 2;
    const int CraftingTab = 3;

    List<SkillList.Data> currentDatas = [];
    bool initDefault;

    public int currentTab { get; private set; }

    /// <summary>None until a list of skills has been shown.</summary>
    public SkillList.Data? currentSelectData { get; private set; }

    static DataManager Hub => DataManager.Instance;

    public override void Open()
    {
        base.Open();
        CloseSkillSetEuqipObj();
        if (initDefault)
            Refresh();
        else
            Initialize();
    }

    public override void Refresh()
    {
        base.Refresh();
        activeSkillSetObj.Active = currentTab is ActiveTab or PassiveTab;
        switch (currentTab)
        {
            case ActiveTab: ShowSkills(Chart.SkillType.Active, activeList, activeDetail); break;
            case PassiveTab: ShowSkills(Chart.SkillType.Passive, passiveList, passiveDetail); break;
            case MasteryTab: bonusList.UpdateList(Hub.GetSkillBonusListData()); break;
            case CraftingTab: produceList.UpdateList(Hub.GetSkillProduceListData()); break;
        }

        var rules = AlertManager.Instance;
        (activeAlert.Active, passiveAlert.Active) = (rules.IsSkillActiveAlert(), rules.IsSkillPassiveAlert());
        (bonusAlert.Active, produceAlert.Active) = (rules.IsSkillBonusAlert(), rules.IsSkillProduceAlert());
    }

    public void ClickTab(int idx)
    {
        // Initialize clicks the default tab, so it has to run first; otherwise the first Open
        // would replace the requested page with the default.
        if (!initDefault)
            Initialize();

        tab.Click(idx);
    }

    public void ClickSkillBonusTip() =>
        PopupTip.Show("Popup/Tooltip/SkillBonus/Title", "Popup/Tooltip/SkillBonus/Desc");

    public void ClickSkillProduceTip() =>
        PopupTip.Show("Popup/Tooltip/SkillProduce/Title", "Popup/Tooltip/SkillProduce/Desc");

    /// <summary>Redraws the open panel and the menu's badge, after a skill has changed.</summary>
    public static void ShowChange()
    {
        UIManager.Instance.RefreshPopup<MainPopupSkill>();
        UIManager.Instance.UpdateAlertSkill();
    }

    /// <summary>
    /// What a popup's arrows step through: the skills of the shown one's kind that it is for, in the panel's order.
    /// The position is -1 when the shown one is no longer among them.
    /// </summary>
    public static (List<SkillList.Data> Items, int Position) Browse(
        SkillList.Data shown, Predicate<SkillList.Data> isFor)
    {
        // Uses the same sorted list as the page. If isFor wants spare copies and the shown skill
        // just lost its last one, it is filtered out and FindIndex gives -1.
        var items = SkillsOf(shown.limitInfo.Skill_Type).FindAll(isFor);
        return (items, items.FindIndex(skill => skill.id == shown.id));
    }

    static List<SkillList.Data> SkillsOf(Chart.SkillType type) =>
    [
        .. Hub.GetSkillListDatas().Where(skill => skill.limitInfo.Skill_Type == type)
            .OrderBy(skill => skill.limitInfo.Sort_Index),
    ];

    void Initialize()
    {
        initDefault = true;
        activeList.SetEvent(Select);
        passiveList.SetEvent(Select);
        skillSetEquipList.SetEvent(ClickSlot);
        produceCostItem.Set(Chart.CostType.SkillProduceMTL);

        tab.Click(Hub.GetDefaultContent(Chart.ContentsCategory.Skill) switch
        {
            Chart.ContentsSubCategory.Passive => PassiveTab,
            Chart.ContentsSubCategory.SkillBonus => MasteryTab,
            Chart.ContentsSubCategory.Skill_Produce => CraftingTab,
            _ => ActiveTab,
        });
    }

    void ShowTab(int idx)
    {
        currentTab = idx;
        // Pages are matched by position, so tabObjs must keep the order of the tab constants.
        foreach (var (i, page) in tabObjs.Index())
            page.Active = i == idx;

        CloseSkillSetEuqipObj();
        Refresh();
    }

    void ShowSkills(Chart.SkillType type, SkillList list, MainPopupSkillDetail detail)
    {
        currentDatas = SkillsOf(type);
        // Looks the old selection up by id in the new list. Going from active to passive finds no
        // match and takes the first skill by Sort_Index; the list must not be empty, as index 0 is
        // then read.
        currentSelectData = currentDatas.Find(skill => skill.id == currentSelectData?.id) ?? currentDatas[0];
        RefreshSkillSet();
        list.UpdateList(currentDatas);
        list.Focus(currentSelectData);
        detail.SetData(currentSelectData);
    }

    void Select(SkillList.Data skill)
    {
        currentSelectData = skill;
        // The new mark goes before Refresh, so the redraw already works from data without it.
        if (Hub.IsNewSkill(skill.id))
            Hub.DeleteNewSkill(skill.id);

        Refresh();
        UIManager.Instance.UpdateRemainingGuide();
    }
}
