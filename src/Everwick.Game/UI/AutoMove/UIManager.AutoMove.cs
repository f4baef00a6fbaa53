namespace Everwick.Game;

// The switch of auto stage move, beside the stage's plate.
partial class UIManager
{
    Widget autoStageMoveOn = null!;
    Widget autoStageMoveOff = null!;
    Widget autoStageMoveObj = null!;

    /// <summary>Shows the switch in normal stages once the content is open, on while auto stage move runs.</summary>
    public void UpdateAutoStageMove()
    {
        var isShown = IsNormalBattle
            && Hub.CheckUnlock(Chart.ContentsCategory.Auto, Chart.ContentsSubCategory.StageMoveAuto);
        autoStageMoveObj.Active = isShown;
        if (!isShown)
            return;

        var isOn = GameManager.Instance.isAutoStageMove;
        (autoStageMoveOn.Active, autoStageMoveOff.Active) = (isOn, !isOn);
        var rewards = BattleManager.Existing?.GetAutoRewards().Count ?? 0;
        autoStageMoveRewardAlert.Active = rewards > 0;
        autoStageMoveAdvertiseAlert.Active = rewards == 0 && Hub.RemainAutoStageMoveTime() == 0
            && (Hub.IsFirstAutoStageMoveReward() || Hub.RemainAutoStageMoveCount() > 0);
    }

    /// <summary>Without time to run, opens the popup that earns it; otherwise turns auto stage move on or off.</summary>
    public void ClickAutoStageMove()
    {
        if (Hub.RemainAutoStageMoveTime() == 0)
        {
            ClickAutoStageMoveReward();
            UpdateAutoStageMove();
            return;
        }

        GameManager.Instance.isAutoStageMove = !GameManager.Instance.isAutoStageMove;
        UpdateAutoStageMove();
    }

    public void ClickAutoStageMoveReward() => PopupManager.Instance.Open<PopupAutoStageMove>();

    Widget AutoMoveButton()
    {
        var face = SideFace(Kit.Symbol("auto", 76), Kit.Caption("Main/Menu/auto_move"), autoStageMoveAdvertiseAlert);
        face.Add(Kit.Stack(
                autoStageMoveOn = Kit.Pill(Kit.Caption("Main/AutoMove/On").Colored(Theme.Text).Outlined())
                    .Tinted(Theme.Confirm).Padded(12, 0),
                autoStageMoveOff = Kit.Pill(Kit.Caption("Main/AutoMove/Off").Colored(Theme.DimText))
                    .Tinted(Theme.Well).Padded(12, 0))
            // Stood on the word under the plate, so that it stays clear of the word as the plates shrink over a
            // panel.
            .Pinned(Engine.Anchor.Bottom, 0, 27));
        var rewards = Kit.IconButton("chest", ClickAutoStageMoveReward, Theme.Gold, 64)
            .Named("button_auto_move_reward").With(autoStageMoveRewardAlert);
        return autoStageMoveObj = Kit.Stack(
                Kit.Pressable(ClickAutoStageMove, face).Named("button_auto_move"),
                rewards.Pinned(Engine.Anchor.TopRight, -40, -8))
            .Snug().Hidden();
    }
}
