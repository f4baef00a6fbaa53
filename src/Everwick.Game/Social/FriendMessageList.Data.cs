namespace Everwick.Game;

public sealed partial class FriendMessageList
{
    /// <summary>A gift that a friend sent.</summary>
    public sealed class Data
    {
        public BackendCustom.Data receiver = new();

        /// <summary>The id of the friend who sent it.</summary>
        public BackendCustom.Data sender = new();

        public BackendCustom.Data content = new();

        /// <summary>The message's id, which is also when it was sent.</summary>
        public BackendCustom.Data inDate = new();

        public BackendCustom.Data senderNickname = new();
        public BackendCustom.Data isRead = new();
        public BackendCustom.Data receiverNickname = new();
        public BackendCustom.Data isReceiverDelete = new();
        public BackendCustom.Data isSenderDelete = new();

        public bool IsGift => content.S == Backend.Api.FriendGift;
    }

    public sealed class Table
    {
        public Data[] rows = [];
    }
}
