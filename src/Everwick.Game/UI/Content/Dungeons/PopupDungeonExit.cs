/*
 * Asks whether to leave the running dungeon for the player's normal stage or to start it again.
 * Both choices act on BattleManager first and then close the popup, except for a retry that is
 * refused.
 */
namespace Everwick.Game;

/// <summary>Asks whether to leave a running dungeon, or to begin it again.</summary>
public sealed class PopupDungeonExit : Popup
{
    public override bool noBlock => true;

    public void ClickExit()
    {
        var (battle, hub) = (BattleManager.Instance, DataManager.Instance);
        // The type and stage are read from the running battle, so the log has to come before
        // GoStage changes it.
        AnalyticsManager.Instance.Log(
            "log_dg_result", ("idx", hub.GetDungeonTableId(battle.type)), ("stage", battle.currentStage),
            ("result", (int)BattleManager.Outcome.Left));
        battle.GoStage(BattleManager.Type.Normal, hub.GetNormalStageIdx());
        Close();
    }

    public void ClickRetry()
    {
        // The check has already shown its toast, and the popup stays open so the player can still
        // leave.
        if (PopupDungeonResult.RefusesDuringSettlement(BattleManager.Instance.type))
            return;

        BattleManager.Instance.Retry();
        Close();
    }

    protected override Widget Layout() =>
        Kit.Dialog("Dungeon/Exit/Title", Close,
            Kit.Well(Kit.Paragraph("Dungeon/Exit/Desc")).Padded(40, 56),
            Kit.Row(
                Kit.Button("Dungeon/Btn/Retry", ClickRetry, Theme.Accent).FillX().Named("button_again"),
                Kit.Button("Dungeon/Btn/Leave", ClickExit, Theme.Danger).FillX().Named("button_leave")));
}
