namespace Everwick.Game;

/// <summary>The three places of the waiting room.</summary>
public sealed partial class RaidUserList() : CustomList<RaidUserList.Data>(() => new RaidUserListItem());
