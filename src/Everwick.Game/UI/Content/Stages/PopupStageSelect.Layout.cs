/*
 * Builds the stage map: a chapter header with its stage list, two tabs that share one area, and
 * the go button below. Portal and Missions each make the body of one tab, and UpdateTab shows one
 * and hides the other. The fields are set while Layout runs, and the rest of the class fills them
 * afterwards.
 */
using Category = Everwick.Game.Chart.ContentsCategory;
using Sub = Everwick.Game.Chart.ContentsSubCategory;

namespace Everwick.Game;

partial class PopupStageSelect
{
    /// <summary>
    /// Both tab bodies share this fixed height, so switching tabs doesn't move the go button.
    /// </summary>
    const float PageHeight = 640;

    /// <summary>
    /// Created with the popup, not in Layout. Init gives it the click handler.
    /// </summary>
    readonly StageSelectList stageList = new(isNormal: true);
    readonly StageMissionList missionList = new();
    TabButtonParent tabs = null!;
    CustomList<CostItem.Data> rewardList = null!;
    Label chapterText = null!;
    Label stageNameText = null!;
    Label selectedText = null!;
    /// <summary>
    /// Repeats the picked stage's name on the missions tab, and is set together with selectedText.
    /// </summary>
    Label missionStageText = null!;
    Label battleScoreText = null!;
    /// <summary>
    /// Holds two numbers, the chosen stage and the best one.
    /// </summary>
    Label currentStageText = null!;
    Label bonusText = null!;
    Label bonusLevelText = null!;
    /// <summary>
    /// Time and kills come from the running battle through the watches in Init, not from
    /// UpdatePopup.
    /// </summary>
    Label timeText = null!;
    Label killText = null!;
    ButtonUtil leftButton = null!;
    ButtonUtil rightButton = null!;
    ButtonUtil goButton = null!;
    ButtonUtil bonusButton = null!;
    Badge stageTabAlert = null!;
    Badge missionTabAlert = null!;
    Badge bonusAlert = null!;
    /// <summary>
    /// The arrow badges tell of unclaimed mission rewards in any chapter before or after the one
    /// shown.
    /// </summary>
    Badge leftAlert = null!;
    Badge rightAlert = null!;
    Widget stageView = null!;
    Widget questView = null!;
    Widget noMissionObj = null!;
    /// <summary>
    /// Shown only while the picked stage is the one being played, since its numbers belong to that
    /// battle.
    /// </summary>
    Widget liveObj = null!;

    protected override Widget Layout() =>
        Kit.Dialog("Stage/StagePortal/Title", Close,
            Chapter().Named("stage_select_frame"),
            Kit.Tabs(out tabs, UpdateTab,
                Kit.Tab(PortalTab, "Stage/StagePortal/Tab/Stage").With(Kit.Badge(out stageTabAlert)),
                Kit.Tab(MissionTab, "Stage/StagePortal/Tab/Missions").With(Kit.Badge(out missionTabAlert))
                    .Gated(Category.Stage, Sub.StageMission)),
            Kit.Stack(stageView = Portal(), questView = Missions()).Sized(Length.Fill, PageHeight)
                .Gathered(Engine.Anchor.Top),
            Kit.Button("Stage/StagePortal/Btn/Go", ClickGo).Wide(480).Named("button_go").Out(out goButton));

    /// <summary>
    /// The well has no padding, so the list reaches its edges. The header row brings its own, with
    /// none at the bottom.
    /// </summary>
    Widget Chapter() =>
        Kit.Well(
            Kit.Row(
                Arrow(out leftButton, "left", ClickChapterLeft, Kit.Badge(out leftAlert)),
                Kit.Column(Kit.Caption(out chapterText).Colored(Theme.Gold), Kit.Heading(out stageNameText)).Spaced(0),
                Arrow(out rightButton, "right", ClickChapterRight, Kit.Badge(out rightAlert)))
                    .Padded(new Edges(16, 16, 16, 0)),
            stageList.High(328).Named("stage_list")).Padded(0).Spaced(0);

    /// <summary>
    /// The sized stack around the button is what holds the space, so the title stays put when
    /// UpdatePopup hides an arrow at the first or last chapter. The side names both parts: "left"
    /// gives chevron_left and button_left.
    /// </summary>
    static Widget Arrow(out ButtonUtil button, string side, Action onClick, Badge badge) =>
        Kit.Stack(button = Kit.IconButton($"chevron_{side}", onClick).Named($"button_{side}").With(badge)).Sized(88);

    /// <summary>
    /// The upper well describes the picked stage, and the card below it the stage bonus. The bonus
    /// button is stored before GatedSaying is applied, so the field refers to the button itself,
    /// and the last Named applies to what the gating returns.
    /// </summary>
    Widget Portal() =>
        Kit.Column(
            Kit.Well(
                Kit.Heading(out selectedText),
                Kit.ScoreNeeded("Stage/StagePortal/Desc/BattleScore", out battleScoreText),
                Kit.Caption("Stage/StagePortal/Desc/Drops"),
                Kit.Rewards(out rewardList, 120, columns: 6)).Spaced(8).FillY(),
            Kit.Card(
                Kit.IconButton("stage_bonus", ClickTipStage).Named("button_tip"),
                Kit.Column(
                    Kit.Text(out bonusLevelText).Colored(Theme.Gold).Left(),
                    Kit.Text(out bonusText).Left(),
                    Kit.Caption(out currentStageText).Left()).Spaced(0),
                Kit.Button("Stage/StagePortal/StageBonus/Btn/Raise", ClickLevelupStageBonus).Holdable()
                    .Out(out bonusButton)
                    .Wide(220).Named("button_stage_bonus").With(Kit.Badge(out bonusAlert))
                    .GatedSaying(Category.Stage, Sub.StageBonus, "stage_bonus").Named("stage_bonus_lock")).Padded(24)).FillY();

    /// <summary>The missions of the picked stage, under its name: paging to another chapter keeps the pick.</summary>
    Widget Missions() =>
        Kit.Well(
            Kit.Heading(out missionStageText),
            liveObj = Kit.Row(
                Kit.Symbol("skull", 40), Kit.Text(out killText), Kit.Symbol("clock", 40), Kit.Text(out timeText)),
            missionList,
            noMissionObj = Kit.Paragraph("Stage/StageMission/Desc/None").Dim()).Spaced(8).FillY();
}
