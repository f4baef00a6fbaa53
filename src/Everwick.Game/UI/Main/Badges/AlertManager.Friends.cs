using Category = Everwick.Game.Chart.ContentsCategory;

namespace Everwick.Game;

// The friend button and its three tabs.
partial class AlertManager
{
    public bool IsFriendAlert() =>
        IsOpen(Category.Friend)
        && (IsFriendListAlert() || IsFriendReceivedRequestAlert() || IsFriendReceivedMessageAlert());

    // The live connection's word stands until the tab that shows it has been loaded.
    public bool IsFriendListAlert() => Live?.IsFriendAccepted ?? false;

    public bool IsFriendReceivedRequestAlert() =>
        BackendManager.Instance.HasFriendRequest() || Live?.IsFriendRequestReceived == true;

    public bool IsFriendReceivedMessageAlert() =>
        BackendManager.Instance.currentFriendMessageCount > 0 || Live?.IsFriendMessageReceived == true;

    static BackendNotificationManager? Live => BackendNotificationManager.Existing;
}
