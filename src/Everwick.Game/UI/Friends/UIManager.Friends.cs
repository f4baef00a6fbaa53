/*
 * Shows or hides the friend badge from AlertManager whenever UpdateAlertFriend runs.
 */
namespace Everwick.Game;

partial class UIManager
{
    public Badge friendAlert { get; } = Kit.Badge(out _);

    public void UpdateAlertFriend() => friendAlert.Active = AlertManager.Instance.IsFriendAlert();
}
