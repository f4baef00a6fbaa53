namespace Everwick.Game;

public sealed partial class RaidDamageList
{
    /// <summary>One fighter's place in the ranking: its damage since the raid began.</summary>
    public sealed class Data
    {
        public int idx;
        public string sessionId = "";
        public User.PlayerData? playerData;
        public double damage;
        public bool isAlive;
    }
}
