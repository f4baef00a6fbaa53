namespace Everwick.Game;

/// <summary>Other players as rows; the raid's lobby shows its friends with an invite button instead.</summary>
public sealed partial class FriendList(string? emptyKey = null)
    : CustomList<FriendList.Data>(() => new FriendListItem(), scrolls: true, emptyKey: emptyKey);
