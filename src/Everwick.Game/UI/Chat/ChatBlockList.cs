namespace Everwick.Game;

/// <summary>The nicknames the player has blocked; a tap on one unblocks it.</summary>
public sealed class ChatBlockList() : CustomList<ChatBlockList.Data>(() => new ChatBlockListItem(), scrolls: true)
{
    public sealed record Data(string nickname);
}
