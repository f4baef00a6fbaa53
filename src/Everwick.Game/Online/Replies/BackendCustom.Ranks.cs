namespace Everwick.Game;

public static partial class BackendCustom
{
    public static class RankUUID
    {
        /// <summary>The two leaderboards. Their ids come from the server list.</summary>
        public enum Type
        {
            BattleScore = 0,
            IdleRank = 1,
        }
    }

    /// <summary>One place on a board.</summary>
    public sealed class RankData
    {
        public Data gamerIndate = new();

        /// <summary>Null for a player without a nickname, who goes by <see cref="GuestNickname"/>.</summary>
        public Data? nickname;

        public Data rank = new();
        public Data score = new();
        public Data GuestNickname = new();

        /// <summary>The profile of the player in this place, once it was fetched.</summary>
        [System.Text.Json.Serialization.JsonIgnore]
        public User.PlayerData? playerData;
    }

    public sealed class RankListData
    {
        public RankData[] rows = [];
        public int totalCount;
    }

    /// <summary>The gems for each rank of a band. The band 0-0 is the reward for everyone on the board.</summary>
    public sealed class RankRewardData
    {
        public int startRank;
        public int endRank;
        public double rewardItemCount;
    }

    public sealed class RankRewardListData
    {
        public RankRewardData[] rows = [];
    }
}
