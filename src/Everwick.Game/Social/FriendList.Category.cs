namespace Everwick.Game;

public sealed partial class FriendList
{
    /// <summary>The tabs of the friend screen. The names are part of text keys.</summary>
    public enum Category
    {
        None,
        FriendList,
        Received,
        Sent,
        Recommend,
        Search,
    }
}
