namespace Everwick.Game;

public sealed partial class FriendMessageList()
    : CustomList<FriendMessageList.Data>(() => new FriendMessageListItem(), scrolls: true);
