namespace Everwick.Game;

/// <summary>Other players as rows; the raid's lobby shows its friends with an invite button instead.</summary>
public sealed partial class FriendList(bool isInvite = false, string? emptyKey = null)
    : CustomList<FriendList.Data>(() => new FriendListItem(isInvite), scrolls: true, emptyKey: emptyKey);
