using Category = Everwick.Game.Chart.ContentsCategory;

namespace Everwick.Game;

// The friend button and its three tabs.
partial class AlertManager
{
    public bool IsFriendAlert() =>
        IsOpen(Category.Friend)
        && (IsFriendListAlert() || IsFriendReceivedRequestAlert() || IsFriendReceivedMessageAlert());

    static BackendNotificationManager? Live => BackendNotificationManager.Existing;

    public bool IsFriendListAlert() => Live is { IsFriendAccepted: true };

    public bool IsFriendReceivedRequestAlert() =>
        Live is { IsFriendRequestReceived: true } || BackendManager.Instance.HasFriendRequest();

    public bool IsFriendReceivedMessageAlert() =>
        Live is { IsFriendMessageReceived: true } || BackendManager.Instance.currentFriendMessageCount > 0;
}
