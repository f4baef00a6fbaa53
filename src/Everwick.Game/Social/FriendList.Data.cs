namespace Everwick.Game;

public sealed partial class FriendList
{
    /// <summary>Another player as the friend requests answer with them, and as the friend cache keeps them.</summary>
    public sealed class Data : IListKey
    {
        public BackendCustom.Data inDate = new();
        public BackendCustom.Data nickname = new();

        /// <summary>When the player was last seen.</summary>
        public BackendCustom.Data lastLogin = new();

        /// <summary>When the friendship began, or the request was sent.</summary>
        public BackendCustom.Data createdAt = new();

        public Category category;

        /// <summary>Online, as the live connection last said.</summary>
        public bool isConnect;

        public Data()
        {
        }

        public Data(string gamerIndate) => inDate = new() { S = gamerIndate };

        public string Id => inDate.S ?? "";

        public long ListKey => Id.GetHashCode();

        public override string ToString() =>
            $"inDate : {inDate.S} | nickname : {nickname.S} | lastLogin : {lastLogin.S} | createdAt : {createdAt.S}"
            + $" | category : {category}";
    }

    /// <summary>The answer of the friend list and of both request lists.</summary>
    public sealed class Table
    {
        public Data[] rows = [];

        public Category category
        {
            set
            {
                foreach (var row in rows)
                    row.category = value;
            }
        }

        public override string ToString() =>
            $"rows.Length : {rows.Length}" + string.Concat(rows.Select((row, i) => $"\n{i} | {row}"));
    }
}
