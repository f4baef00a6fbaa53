namespace Everwick.Game;

/// <summary>Other players as rows; the raid's lobby shows its friends with an invite button instead.</summary>
public sealed partial class FriendList : CustomList<FriendList.Data>
{
    public FriendList(bool isInvite = false, string? emptyKey = null)
        : base(() => new FriendListItem(isInvite), scrolls: true, emptyKey: emptyKey) =>
        // Rows are as wide as the list, however short the names in them.
        listParent.FillX();
}
