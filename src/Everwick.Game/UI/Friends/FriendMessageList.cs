namespace Everwick.Game;

public sealed partial class FriendMessageList : CustomList<FriendMessageList.Data>
{
    public FriendMessageList()
        : base(() => new FriendMessageListItem(), scrolls: true) =>
        listParent.FillX();
}
