/*
 * Builds the console's panel: a hidden dialog with four groups of controls, and the button that
 * toggles it. Layout hands the labels and buttons that change later to fields through out
 * arguments, and the handlers and ShowSwitches then work on those fields. Inputs with a button
 * beside them are read when it is clicked, while the guide input acts when its editing ends and
 * the dice are read whenever their values are asked for.
 */
namespace Everwick.Game;

// The console is for developers, so its captions are English in every language.
partial class CheatManager
{
    /// <summary>
    /// Field initialisers run before the base constructor, so these inputs exist however early
    /// Layout is called.
    /// </summary>
    readonly CheatField costInput = new("gems");
    readonly CheatField guideInput = new("guide");
    readonly CheatField missionType = new("type");
    readonly CheatField missionId = new("id");
    readonly CheatField missionValue = new("value");
    readonly CheatField shopIdInput = new("product");
    readonly CheatField stageMissionChapterInput = new("chapter");
    readonly CheatField dice1 = new("die 1");
    readonly CheatField dice2 = new("die 2");
    readonly CheatField idleRankDamage = new("score");
    /// <summary>
    /// Filled while Layout builds the tree. The constructor body already uses cheatObj, so Layout
    /// has to have run by then.
    /// </summary>
    Widget cheatObj = null!;
    Label dateTimeText = null!;
    ButtonUtil contentsLockButton = null!;
    ButtonUtil skillCheatButton = null!;
    ButtonUtil invincibleButton = null!;
    ButtonUtil maxAttackButton = null!;
    ButtonUtil pauseButton = null!;
    Label rankerText = null!;
    ButtonUtil rankerButton = null!;

    /// <summary>A line of the panel: a caption, then its controls.</summary>
    internal static Widget Line(string caption, params ReadOnlySpan<Node> controls) =>
        Kit.Row(Kit.Caption(caption).Left().Wide(176)).With(controls).Spaced(8).Named(caption);

    /// <summary>
    /// Fills the width it is given, so several in one line share it. Callers beside an input narrow
    /// it with Wide.
    /// </summary>
    internal static ButtonUtil Do(string caption, Action onClick) =>
        Kit.Button(caption, onClick, Theme.Edge).FillX().High(88).Named(caption);

    /// <summary>
    /// The dialog's own close action and the hammer button share ClickCheatToggle, so opening and
    /// closing run the same refresh.
    /// </summary>
    protected override Widget Layout() =>
        Kit.Stack(
            Kit.Dialog("Developer Console", ClickCheatToggle,
                Kit.Scroll(Switches(), Clock(), Items(), Progress()).High(1480)).Out(out cheatObj).Hidden(),
            Kit.IconButton("hammer", ClickCheatToggle, Theme.Magic, 72).At(Engine.Anchor.Left).Inset(left: 8)
                .Named("button_console")).Fill();

    /// <summary>
    /// Created without a caption, since ShowSwitches writes it along with the state. The fixed name
    /// stays the same while the caption changes.
    /// </summary>
    static ButtonUtil Switch(out ButtonUtil button, string name, Action onClick) =>
        Kit.Button(out button, onClick).FillX().Named(name);

    Box Switches() =>
        Kit.Well(
            Kit.Grid(2,
                Switch(out contentsLockButton, "contents_lock", ClickContentsLock),
                Switch(out skillCheatButton, "skill_cheat", ClickSkillCheat),
                Switch(out invincibleButton, "no_damage", ClickInvinvible),
                Switch(out maxAttackButton, "max_attack", ClickMaxAttack),
                Switch(out pauseButton, "pause", ClickPauseBattle),
                Do("Max all levels", ClickMaxLevelAll).High(Theme.ButtonHeight)));

    /// <summary>
    /// ClickCheatTime takes minutes, so a day is 24 * 60 = 1440. The label has no text of its own
    /// here: the constructor ties it to the game's date.
    /// </summary>
    Box Clock() =>
        Kit.Well(
            Line("Clock", Kit.Text(out dateTimeText).Colored(Theme.Gold).Left(), Do("Log hot time", ClickTestHottime)),
            Line("Forward",
                Do("+10 min", () => ClickCheatTime(10)),
                Do("+1 hour", () => ClickCheatTime(60)),
                Do("+1 day", () => ClickCheatTime(24 * 60))));

    /// <summary>
    /// Gems have their own line because their currency is fixed and needs no id. Each CheatItem
    /// owns its inputs, so the rows don't affect one another.
    /// </summary>
    Box Items() =>
        Kit.Well(
            Line("Gems", costInput, Do("Set", ApplyCost).Wide(CheatItem.ButtonWidth)),
            new CheatItem(CheatItem.Type.Cost),
            new CheatItem(CheatItem.Type.Skill),
            new CheatItem(CheatItem.Type.Costume),
            new CheatItem(CheatItem.Type.Equipment_Weapon),
            new CheatItem(CheatItem.Type.Equipment_Core),
            new CheatItem(CheatItem.Type.Equipment_Ring),
            Line("Knight box",
                Do("Helmet", () => ClickChargeKnightParts(Chart.CostType.RandomParts1)),
                Do("Armour", () => ClickChargeKnightParts(Chart.CostType.RandomParts2)),
                Do("Gauntlet", () => ClickChargeKnightParts(Chart.CostType.RandomParts3))));

    /// <summary>
    /// The guide input has no button because the constructor hooks its EditEnded. The dice have
    /// none either: Dice1 and Dice2 parse the text at each read, so a typed number holds until it
    /// is changed.
    /// </summary>
    Box Progress() =>
        Kit.Well(
            Line("Guide",
                Do("Back", ClickGuideLeft), guideInput, Do("Next", ClickGuideRight),
                Do("Reset", ClickResetCurrentGuide)),
            Line("Mission",
                missionType.FillX(2), missionId, missionValue,
                Do("Add", ClickMissionApply).Wide(CheatItem.ButtonWidth)),
            Line("Purchase", shopIdInput, Do("Buy", ClickShopPurchase).Wide(CheatItem.ButtonWidth)),
            Line("Stages", stageMissionChapterInput, Do("Clear", ClickStageMissionClear).Wide(CheatItem.ButtonWidth)),
            Line("Idle rank", idleRankDamage, Do("Send", ClickIdleRankDamage).Wide(CheatItem.ButtonWidth)),
            Line("Passes", Do("+2 hours", ClickPassAccess), Do("+10,000 kills", ClickPassMonster)),
            Line("Dice", dice1, dice2),
            Line("Ranker", Kit.Caption(out rankerText).Colored(Theme.Text).Wrapped().Left().FillX(),
                Do("Copy to Dev", ClickGetRankerData).Wide(CheatItem.ButtonWidth).Out(out rankerButton)));
}
