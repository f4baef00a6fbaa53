/*
 * Paints one tile of a stage picker and answers its tap. SetData boils progress down to two flags,
 * closed and clear, taken from the managers for a road stage and from the row's own fields for a
 * dungeon's. The symbols, colours and opacity then follow from those flags and isBoss. Layout
 * creates the widgets that SetData writes to, so it must have run first.
 */
namespace Everwick.Game;

/// <summary>One stage to choose: of the road, or of a dungeon.</summary>
public sealed class StageSelectListItem(bool isNormal) : ListItem<StageSelectList.Data>
{
    Box face = null!;
    Label stageText = null!;
    Widget flagObj = null!;
    Widget bossObj = null!;
    Widget lockObj = null!;
    Widget clearObj = null!;
    Badge alert = null!;

    public override void SetData(StageSelectList.Data data)
    {
        base.SetData(data);
        var hub = DataManager.Instance;

        // The guide finds a stage by its number on the whole road, whichever chapter is shown.
        Name = $"stage_{data.stage - 1}";
        stageText.Text = isNormal ? hub.GetStageNumber(data.chapter, data.stage) : $"{data.stage}";
        // A road boss is closed while its battle score is above the player's, and again once
        // beaten. Other road stages close past the last one: if GetLastNormalStage gives 12, stage
        // 12 is open and 13 closed.
        var isClosed = !isNormal ? data.isLock
            : data.isBoss ? data.battleScore > StatusManager.Instance.BattleScore.Value
                || hub.IsCleardNormalBossStage(data.stage)
            : data.stage > hub.GetLastNormalStage();
        // On the road a stage is clear when its mission rewards are all received, not merely when
        // it is won; a boss is never marked clear.
        var isClear = !isNormal ? data.isClear : !data.isBoss && hub.IsAllReceiveStageMission(data.stage);

        (bossObj.Active, lockObj.Active) = (data.isBoss, isClosed && !data.isBoss);
        (clearObj.Active, flagObj.Active) =
            (isClear && !isClosed && !data.isBoss, !isClear && !isClosed && !data.isBoss);
        (face.Color, bossObj.Alpha) = isClosed
            ? (Theme.Panel, 0.4f)
            : (data.isBoss ? Theme.Card.Mix(Theme.Danger, 0.4f) : Theme.Card, 1);
        stageText.Color = isClosed ? Theme.Disabled : Theme.Text;
        alert.Active = isNormal && !data.isBoss && PopupStageSelect.HasReward(data);
    }

    public override void ClickItem()
    {
        // Only a dungeon's rows are ever marked locked: each opens once the one before it is cleared.
        if (data.isLock)
            PopupManager.Instance.SimpleMessage(TextManager.Format(LockedKey, data.stage - 1));
        else
            base.ClickItem();
    }

    public const string LockedKey = "Popup/Notice/Dungeon/Stage_Locked";

    protected override Widget Layout() =>
        Kit.Pressable(
            ClickItem, face = new Box(Theme.Card, Theme.Corner).Flowing(Flow.Column).Spaced(4).Sized(156, 140).With(
            flagObj = Kit.Symbol("flag", 64),
            bossObj = Kit.Symbol("boss", 64),
            lockObj = Kit.Symbol("lock", 64),
            clearObj = Kit.Symbol(isNormal ? "star" : "check", 64),
            Kit.Text(out stageText),
            focusObj = new Box(default, Theme.Corner).Edged(Theme.Gold).Covering().Hidden(),
            Kit.Badge(out alert)));
}
