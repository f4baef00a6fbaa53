namespace Everwick.Game;

public sealed partial class BackendMatchManager
{
    /// <summary>One raid message. Each fills exactly one of its fields; the rest keep their defaults.</summary>
    public sealed partial class ProtocolData
    {
        public CharacterAttack.RaidData? attackData;
        public Chart.RaidBossAttackType bossAttackType;
        public RaidBattleManager.GameState gameState;
        public HPInfo? hpData;
        public DamageData? damage;
        public InitializeData? initData;

        public ProtocolData() => bossAttackType = Chart.RaidBossAttackType.None;

        public ProtocolData(CharacterAttack.RaidData attackData) => this.attackData = attackData;

        public ProtocolData(Chart.RaidBossAttackType bossAttackType) => this.bossAttackType = bossAttackType;

        public ProtocolData(RaidBattleManager.GameState gameState) => this.gameState = gameState;

        public ProtocolData(HPInfo hpData) => this.hpData = hpData;

        public ProtocolData(InitializeData initData) => this.initData = initData;

        public ProtocolData(int idx, double damage) => this.damage = new() { idx = idx, damage = damage };
    }

    /// <summary>One member's vitality, as it announces it at the start.</summary>
    public sealed partial class HPInfo
    {
        public string nickname = "";
        public double totalHP;
        public double recoverTimeHP;
        public double recoverKillHP;
        public double totalMP;
        public double recoverTimeMP;
        public double recoverKillMP;
    }

    /// <summary>A hit that the host has counted.</summary>
    public sealed class DamageData
    {
        public int idx;
        public double damage;
    }

    /// <summary>The host's raid start: where each human stands, and the AI fighters for the rest.</summary>
    public sealed partial class InitializeData
    {
        public OrderData[] orderData = [];
        public AIData[] aiDatas = [];
    }

    public sealed class OrderData
    {
        public int idx;
        public string nickname = "";
    }

    /// <summary>A fighter that the host runs in a place that no human took.</summary>
    public sealed class AIData
    {
        public int idx;
        public int level;
        public string nickname = "";
        public int costumeIdWeapon;
        public int costumeIdHead;
        public int costumeIdBody;
        public int[] skillIds = [];
        public HPInfo hp = new();
    }
}
