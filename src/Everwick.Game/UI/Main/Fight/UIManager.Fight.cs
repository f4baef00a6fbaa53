namespace Everwick.Game;

// The plate at the top of the field: which stage this is, and how it is going.
partial class UIManager
{
    Label stageText = null!;
    FightBars fightBars = null!;
    Widget dungeonExitObj = null!;
    Widget stageSelectObj = null!;
    Widget bossPromptObj = null!;
    Widget bossAlert = null!;

    /// <summary>The stage plate's first line: the stage's name and its buttons.</summary>
    Widget stageRow = null!;

    Length unfoldedBarsWidth;

    public StageMissionObj stageMission { get; } = new();

    /// <summary>Holds the stage's star missions, which fold away over an open panel to give the fight their room.</summary>
    Widget stageMissionRow = null!;

    /// <summary>A boss's or a dungeon's bars are up.</summary>
    public bool IsShowingFightBars => fightBars.Active;

    /// <summary>Sets the HUD up for a fight that is beginning.</summary>
    public void StageSetting(
        BattleManager.Type type, Chart.StageInfo stageInfo, Character? bossCharacter, int enemyCount, int totalTime)
    {
        var isNormal = type == BattleManager.Type.Normal;
        if (bossCharacter is not null)
            fightBars.ShowBoss(bossCharacter, countsDamage: type == BattleManager.Type.IdleRankStage, totalTime);
        else if (type == BattleManager.Type.DefenseStage)
            fightBars.ShowDefense(BattleManager.Instance.GetDefenseObj()!, totalTime);
        else if (!isNormal)
            fightBars.ShowEnemiesLeft(enemyCount, totalTime);
        else
            fightBars.Active = false;

        stageText.Text = Hub.GetStageTitle(type, stageInfo.Idx);
        (stageMission.Active, stageSelectObj.Active, dungeonExitObj.Active) = (!fightBars.Active, isNormal, !isNormal);
        stageMission.ShowBox(stageMission.Active && stageMission.IsOpen);
        // A boss stands as wide as the field beside the open drawer, whose buttons would lie on its face: its fight
        // begins with the drawer folded, as every fight's column does.
        if (bossCharacter is not null && isTopMenuOpen)
            ClickMenuOff();
        CheckTopMenu();
        CheckEvent();
        UpdateAutoStageMove();
    }

    public void UpdateStageMission() => stageMission.UpdateProgress();

    public void OpenStageMissionBox()
    {
        stageMission.ShowBox(stageMission.Active);
        UpdateRemainingGuide();
    }

    public void ClickStageSelect()
    {
        if (!IsNormalBattle)
            return;

        PopupManager.Instance.Open<PopupStageSelect>(
            popup => popup.ScrollStageList(BattleManager.Instance.currentStage));
        CountTouch(Chart.MenuTouchType.Stage);
    }

    public void ClickDungeonExit()
    {
        if (PopupManager.Instance.GetCurrentPopup() is null or PopupLevelup)
            PopupManager.Instance.Open<PopupDungeonExit>();
    }

    /// <summary>
    /// Opens the stage list at the first boss that the knight is strong enough for and hasn't beaten.
    /// </summary>
    public void ClickBossAlert()
    {
        if (AlertManager.Instance.FindBossToChallenge() is not { } boss)
            return;

        PopupManager.Instance.Open<PopupStageSelect>(popup =>
        {
            popup.ClickStageSelectItem(boss);
            popup.ScrollStageList(boss.stage);
        });
    }

    Widget StagePlate()
    {
        var stageButton = Kit.IconButton("map", ClickStageSelect, Theme.Accent).Named("button_stage")
            .With(Kit.Badge(out stageSelectAlert))
            .Gated(Chart.ContentsCategory.Stage, Chart.ContentsSubCategory.Main);
        return Kit.Column(
            stageGlass = Kit.Glass(
                stageRow = Kit.Row(
                    Kit.Heading(out stageText).Outlined().FillX(),
                    stageSelectObj = stageButton,
                    dungeonExitObj = Kit.IconButton("exit", ClickDungeonExit, Theme.Danger).Named("button_exit")
                        .Hidden()),
                fightBars = new FightBars().Named("fight_bars").Hidden(),
                stageMissionRow = Kit.Stack(stageMission)).Wide(640).Padded(20, 12).Kept().Named("stage_glass"),
            bossPromptObj = Kit.Stack(bossAlert = BossButton().Hidden()));
    }

    /// <summary>
    /// Over an open panel a boss's or a dungeon's bars take the stage name's place beside the map button, without the
    /// boss's portrait, so that the plate is no taller than the name alone and the fight keeps its room above the
    /// panel. They go back under the name when the panel closes.
    /// </summary>
    void FoldFightBars(bool isPanelOpen)
    {
        var folds = isPanelOpen && fightBars.Active;
        if (folds == fightBars.IsFolded)
            return;

        fightBars.IsFolded = folds;
        stageText.Active = !folds;
        if (folds)
        {
            unfoldedBarsWidth = fightBars.Width;
            stageRow.Add(fightBars.FillX());
            fightBars.SiblingIndex = stageText.SiblingIndex + 1;
        }
        else
        {
            stageGlass.Add(fightBars.Wide(unfoldedBarsWidth));
            fightBars.SiblingIndex = stageRow.SiblingIndex + 1;
        }
    }

    /// <summary>The skull pulses in every frame; the button around it keeps its picture.</summary>
    ButtonUtil BossButton() =>
        new ButtonUtil(ClickBossAlert) { Face = Theme.Danger }.Flowing(Flow.Row).Spaced(12).High(88)
            .Padded(new Edges(24, 0, 32, 8)).Named("button_boss").Kept()
            .With(
                Kit.Symbol("boss", 60).With(ObjectTweener.Pulse(1.2f)).Live(),
                Kit.Text("Main/Btn/Boss_Challenge").Outlined());
}
