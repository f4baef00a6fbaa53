/*
 * Builds the HUD's skill area and keeps it in line with the stored state. SkillBar has to run
 * first, as it creates the list, the tabs and the auto button that the other methods use.
 * UpdateSkillSet redraws the tabs and slots from the data manager; ClickSkillTab changes the
 * stored set and then calls it. The auto switch works the same way: ClickAuto flips the flag in
 * GameManager, and CheckAuto shows it and passes it to the battle.
 */
namespace Everwick.Game;

// The skill bar, its sets, the running passives and the auto switch.
partial class UIManager
{
    const int SkillSets = 3;

    readonly CustomList<SkillList.Data> passiveSkillList = new(() => new MainPassiveSkillItem(), columns: 0);
    CustomList<SkillList.Data> skillList = null!;
    TabButtonParent skillTab = null!;
    ButtonUtil autoButton = null!;
    Widget autoEnableObj = null!;
    Widget autoDisableObj = null!;

    public void UpdateSkillSet()
    {
        // Outside a normal battle the tabs show even while the skill menu is locked.
        skillTab.Active = Hub.CheckUnlock(Chart.ContentsCategory.Skill, Chart.ContentsSubCategory.Main)
            || !IsNormalBattle;
        // ClickSkillTab ends by calling this method, so a selection here that raised the tab's
        // click again would loop.
        skillTab.ClickSkip(Hub.GetSkillSetNum());
        skillList.UpdateList(Hub.GetCurrentSkillDatas());
    }

    public void UpdatePassiveSkill(List<SkillList.Data> datas) => passiveSkillList.UpdateList(datas);

    /// <summary>
    /// Has to follow each change of isAuto, as it is what brings both the button and the player
    /// character into line with the flag.
    /// </summary>
    public void CheckAuto()
    {
        var isAuto = GameManager.Instance.isAuto;
        (autoEnableObj.Active, autoDisableObj.Active) = (isAuto, !isAuto);
        autoButton.Face = isAuto ? Theme.Confirm : Theme.Edge;
        BattleManager.Existing?.PlayerCharacterAuto(isAuto);
    }

    public void ClickAuto()
    {
        GameManager.Instance.isAuto = !GameManager.Instance.isAuto;
        CheckAuto();
    }

    /// <summary>
    /// Opens the skill panel on its first tab, whichever slot was clicked.
    /// </summary>
    void ClickSkillCell(SkillList.Data skill)
    {
        if (!Hub.IsUnlockContents(Chart.ContentsCategory.Skill, Chart.ContentsSubCategory.Main))
            return;

        ShowPopup<MainPopupSkill>(panel => panel.ClickTab(0));
    }

    void ClickSkillTab(int set)
    {
        if (IsNormalBattle)
        {
            // The set is stored before the battle updates the character's skills, so that the
            // update can find the new choice.
            Hub.SetSkillSetNum(BattleManager.Type.Normal, set);
            BattleManager.Existing?.UpdatePlayerCharacterSkill();
        }
        else
        {
            PopupManager.Instance.Toast("Warning/SkillPreset/CanNotChangeInDungeon");
        }

        // Needed after a refusal too: it puts the tab back on the set that is still in use.
        UpdateSkillSet();
    }

    Widget SkillBar()
    {
        // Each new slot takes the number of rows so far as its index: the first gets 0, the third
        // 2. The field is read when a row is made, so rows can only be made after this assignment.
        skillList = new(() => new MainSkillItem(skillList.listItems.Count), columns: 0);
        skillList.SetEvent(ClickSkillCell);
        skillList.listParent.Spaced(8);
        passiveSkillList.listParent.Spaced(6).Gathered(Anchor.Left);
        Kit.Tabs(out skillTab, ClickSkillTab, [.. Enumerable.Range(1, SkillSets).Select(set => Kit.Tab(set))]);
        skillTab.SetNames([.. Enumerable.Range(1, SkillSets).Select(set => set.ToRoman())]);

        // The lit symbol turns in every frame; the button around it keeps its picture.
        autoEnableObj = Kit.Symbol("auto", 72).With(ObjectTweener.Spin(2.5f)).Hidden().Live();
        // Shares the button with the spinning symbol. That one starts hidden, so the button looks
        // switched off until CheckAuto picks between them.
        autoDisableObj = new Image(Sprite.Load("Graphic/UI/auto")) { Grey = true }.Sized(72);
        autoButton =
            new ButtonUtil(ClickAuto) { Face = Theme.Edge }.Sized(128, 136).Flowing(Flow.Column).Named("button_auto")
            .With(autoDisableObj, autoEnableObj, Kit.Caption("Main/Btn/Auto").Colored(Theme.Text).Outlined()).Kept();

        return Kit.Column(
            Kit.Row(passiveSkillList.Clipped(), skillTab.Secondary().Wide(280).Kept()).High(80),
            Kit.Row(autoButton.Gated(Chart.ContentsCategory.Auto, Chart.ContentsSubCategory.Main),
                skillList.Named("skill_bar").Kept()))
            .Spaced(8).Padded(new Edges(24, 0, 24, 16));
    }
}
