namespace Everwick.Game;

public sealed partial class RaidUserList
{
    /// <summary>One of the three places of a waiting room: free, held for an invited friend, or a member's.</summary>
    public sealed class Data
    {
        public int idx;

        /// <summary>The invited friend's account.</summary>
        public string inDate = "";

        /// <summary>Empty while the place is free.</summary>
        public string nickName = "";

        /// <summary>The member's session in the match service; empty while the place is free.</summary>
        public string sessionId = "";
        public bool isMine;

        /// <summary>An invitation to this place has not been answered yet.</summary>
        public bool isWaiting;

        public bool IsFree => nickName.Length == 0;
    }
}
