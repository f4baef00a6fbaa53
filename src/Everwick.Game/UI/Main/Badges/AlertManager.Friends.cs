using Category = Everwick.Game.Chart.ContentsCategory;

namespace Everwick.Game;

// The friend button and its three tabs.
partial class AlertManager
{
    public bool IsFriendAlert() =>
        IsOpen(Category.Friend)
        && (IsFriendListAlert() || IsFriendReceivedRequestAlert() || IsFriendReceivedMessageAlert());

    // TODO: also follow the live connection's word of an accepted request, once the game has one.
    public bool IsFriendListAlert() => false;

    // TODO: also follow the live connection's word of a new request, once the game has one.
    public bool IsFriendReceivedRequestAlert() => BackendManager.Instance.HasFriendRequest();

    // TODO: also follow the live connection's word of a new gift, once the game has one.
    public bool IsFriendReceivedMessageAlert() => BackendManager.Instance.currentFriendMessageCount > 0;
}
