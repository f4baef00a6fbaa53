namespace Everwick.Game;

/// <summary>The avatars, as cards.</summary>
public sealed partial class AvatarList()
    : CustomList<AvatarList.Data>(() => new AvatarListItem(), columns: 3, scrolls: true);
