namespace Everwick.Game;

partial class PopupManager
{
    /// <summary>Lies over the popups, since most of what raises the score happens in one.</summary>
    public BattleScoreChange battleScoreChange => field ??= Overlays.Add(new BattleScoreChange());
}
