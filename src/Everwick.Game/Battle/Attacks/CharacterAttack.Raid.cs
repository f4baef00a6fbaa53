namespace Everwick.Game;

// In a raid the attacker rolls a hit, and every member, the attacker too, plays the finished record.
public sealed partial class CharacterAttack
{
    RaidData? received;

    /// <summary>The attack speed of a fighter that the host runs.</summary>
    public float ranSpeed { get; private set; }

    public void RandomSpeed(float ran) => ranSpeed = (float)character.stats.ActualAttackSpeed * ran;

    /// <summary>
    /// Rolls the local fighter's next attack, to be sent to all; none while the last one is not over.
    /// </summary>
    public RaidData? RaidPlayerAttack(int idx) =>
        RollRaidAttack(idx, (float)character.stats.ActualAttackSpeed, isLocal: true);

    /// <summary>The same for a fighter that the host runs, who has no passive skills.</summary>
    public RaidData? RaidAIAttack(int idx) => RollRaidAttack(idx, ranSpeed, isLocal: false);

    /// <summary>Plays an attack that was received. One that this fighter could not have made is dropped.</summary>
    public void RaidAttack(RaidData raidData)
    {
        if (!raidData.Matches(data) || raidData.attackSpeed < RaidData.SlowestAttack)
            return;

        (received, isBackswing) = (raidData, false);
        Swing(raidData.attackSpeed, raidData.delayHit);
        cool.Set(data.cool);
    }

    RaidData? RollRaidAttack(int idx, float attackSpeed, bool isLocal)
    {
        if (currentCool > 0 || isAttack)
            return null;

        var critical = data.GetCri();
        var damage = data.GetDamage(critical);
        if (isLocal && critical != CRITICAL.Normal)
            PassiveSkillManager.Instance.CriticaNormalAttack();

        (isAttack, data.cool) = (true, 1 / attackSpeed);
        return new()
        {
            idx = idx,
            critical = critical,
            type = Type.NORMAL,
            realDamage = damage * data.bossDamagePer,
            damageCount = Math.Max(1, data.attackCount),
            aniKey = data.aniKey,
            attackSpeed = attackSpeed,
            delayHit = data.delayHit,
            soundPath = data.soundPath,
            attackDuration = data.attackDuration,
        };
    }

    /// <summary>A finished hit, as it travels between the members of a raid. Nothing in it is to be trusted.</summary>
    public sealed class RaidData
    {
        internal const float SlowestAttack = 0.1f;
        const int Fighters = 6;
        const int MostHits = 50;
        const float LongestWait = 10;

        public int idx;
        public CRITICAL critical;
        public Type type;
        public double realDamage;
        public int damageCount;
        public string? aniKey;
        public float attackSpeed;
        public float delayHit;
        public string? soundPath;
        public float attackDuration;
        public int skillId;

        internal bool IsInRange =>
            idx is >= 0 and < Fighters && Enum.IsDefined(critical) && type is Type.NORMAL or Type.SKILL &&
            realDamage is >= 0 and <= double.MaxValue && damageCount is >= 0 and <= MostHits &&
            attackSpeed is >= 0 and <= float.MaxValue &&
            delayHit is >= 0 and <= LongestWait && attackDuration is >= 0 and <= LongestWait;

        /// <summary>In range, and naming no clip or sound but those of the attack that it claims to be.</summary>
        internal bool Matches(Data attack) => IsInRange && skillId == attack.id &&
            (string.IsNullOrEmpty(aniKey) || aniKey == attack.aniKey) &&
            (string.IsNullOrEmpty(soundPath) || soundPath == attack.soundPath);
    }
}
