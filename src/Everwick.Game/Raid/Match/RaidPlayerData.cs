namespace Everwick.Game;

public sealed partial class BackendMatchManager
{
    /// <summary>One of the six places of a raid. It holds a human while it holds a game record.</summary>
    public sealed class RaidPlayerData
    {
        public bool isAI;
        public GameRecord? record;
        public User.PlayerData? playerData;

        /// <summary>Set while <see cref="playerData"/> only stands in for a profile that has not arrived.</summary>
        public bool isStandIn;
    }
}
