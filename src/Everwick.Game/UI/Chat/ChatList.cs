namespace Everwick.Game;

/// <summary>The lines of the chat, oldest at the top.</summary>
public sealed partial class ChatList() : CustomList<ChatList.Data>(() => new ChatListItem(), scrolls: true);
