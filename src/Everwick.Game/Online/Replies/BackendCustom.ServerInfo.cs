namespace Everwick.Game;

public static partial class BackendCustom
{
    public enum OSPlatform
    {
        None = 0,
        Android = 1,
        iOS = 2,
    }

    /// <summary>One population of players, with its own boards, chat and matchmaking.</summary>
    public sealed class ServerInfo
    {
        public string serverName = "";

        /// <summary>Whether new players may be given this server.</summary>
        public bool isLive;

        public Locale locale;
        public int server;
        public string battleScoreRank = "";
        public string idleRank = "";
        public string chat = "";
        public OSPlatform platform;
        public string randomFriendUUID = "";
        public string matchCardIndate = "";

        public override string ToString() =>
            $"idx : {server} | name : {serverName} | locale : {locale} | platform : {platform}";
    }
}
