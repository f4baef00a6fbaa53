namespace Everwick.Game;

/// <summary>
/// One of the six fighters of a raid. The local player's fighter, and on the host each AI fighter, choose their own
/// attacks and send them; every fighter plays only the attacks that the relay brings for its place.
/// </summary>
public sealed class CharacterRaidPlayer(string figurePath, CharacterAttack.Data basicAttack)
    : CharacterPlayer(figurePath, basicAttack, bodyRadius: 0.5f, dashRadius: 1.1f)
{
    /// <summary>How long a sent cast may take to come back before the fighter stops waiting for it.</summary>
    const float CastEchoSeconds = 2;

    /// <summary>Runs from sending a skill cast until it comes back.</summary>
    Alarm castSent;

    bool isCastSent => castSent.Remaining > 0;

    public int idx { get; set; }

    public bool isAI { get; private set; }

    public bool isSuperGamer { get; set; }

    public bool isMine { get; set; }

    public string sessionId { get; set; } = "";

    public User.PlayerData? playerData { get; set; }

    public required Vector2 initializePosition { get; init; }

    /// <summary>The fighter acts by itself here: it is the player's own, or an AI fighter on the host.</summary>
    bool IsDriven => isMine || isAI && BackendMatchManager.Instance.isSuperGamer;

    static RaidBattleManager? Raid => RaidBattleManager.Existing;

    /// <summary>Back home, emptied and hidden.</summary>
    public override void Init()
    {
        base.Init();
        castSent.Stop();
        SetPosition(initializePosition);
        Right();
        (sessionId, playerData, isMine, isAI, isSuperGamer) = ("", null, false, false, false);
        Active = false;
    }

    /// <summary>Shows and dresses the fighter of a place, and gives it the stats and skills of its kind.</summary>
    public void SetPlayerData(BackendMatchManager.RaidPlayerData rpd)
    {
        Active = true;
        (isSuperGamer, sessionId) = rpd.record is { } record ? (record.isSuperGamer, record.sessionId) : (false, "");
        playerData = rpd.playerData;
        isMine = playerData?.nickname == BackendManager.Instance.nickName;
        isAI = rpd.isAI;
        if (isMine)
        {
            stats = StatusManager.Instance;
            skeletonAnimation.SetSkin();
            UpdateStat();
            RaidUIManager.Existing?.UpdateSkillList();
            base.Init();
            return;
        }

        if (playerData is not null)
            skeletonAnimation.SetSkin(playerData);

        if (isAI && BackendMatchManager.Instance.isSuperGamer)
        {
            UpdateRandomStat();
            base.Init();
        }
        else if (playerData is not null)
        {
            SetSkill(DataManager.Instance.GetSkillDatasByPlayerData(playerData));
        }
    }

    /// <summary>A remote member's real profile, in place of the one that stood in for it: its figure and skills.</summary>
    public void TakeProfile(User.PlayerData profile)
    {
        playerData = profile;
        skeletonAnimation.SetSkin(profile);
        if (!isMine && !isAI)
            SetSkill(DataManager.Instance.GetSkillDatasByPlayerData(profile));
    }

    /// <summary>Ready to fight the step: a fresh start, with cooldowns reset where the step says so.</summary>
    public void RaidInit()
    {
        base.Init();
        castSent.Stop();
        Raid?.ApplyHPData(this);
        if (Raid?.IsSkillCoolReset == true)
            SkillCoolAll();
    }

    /// <summary>The local player's stats, as the road's hero has them.</summary>
    public void UpdateStat()
    {
        SetRecoverHP(stats.Hp_Recover_Per_Second, stats.Hp_Recover_Per_Monster_Kill);
        SetRecoverMP(stats.Mp_Recover_Per_Second, stats.Mp_Recover_Per_Monster_Kill);
        UpdateMoveSpeed();
        SetBasicAttack();
        SetSkill(DataManager.Instance.GetCurrentSkillDatas(BattleManager.Type.RaidStage));
    }

    /// <summary>An AI fighter on the host: the host's stats, each times one factor drawn from 0.8 to 1.</summary>
    public void UpdateRandomStat()
    {
        stats = new RaidAIStats(StatusManager.Instance, Rand.Range(0.8f, 1f));
        SetRecoverHP(stats.Hp_Recover_Per_Second, stats.Hp_Recover_Per_Monster_Kill);
        SetRecoverMP(stats.Mp_Recover_Per_Second, stats.Mp_Recover_Per_Monster_Kill);
        UpdateMoveSpeed();
        SetBasicAttack();
        attack.RandomSpeed(1);
        attack.Initialize();
        if (playerData is not null)
            SetSkill(DataManager.Instance.GetSkillDatasByPlayerData(playerData));
    }

    /// <summary>Plays an attack that the relay brought for this place, and has the host count it.</summary>
    public void Attack(CharacterAttack.RaidData data)
    {
        if (!IsAlive)
            return;

        var hits = data.realDamage * Math.Max(1, data.damageCount);
        if (data.type == CharacterAttack.Type.NORMAL)
        {
            if (!data.Matches(attack.data))
                return;

            Attack(attack.data.aniKey, attack.GetRange(), data.attackSpeed);
            Right();
            attack.RaidAttack(data);
            if (isMine && data.critical == CharacterAttack.CRITICAL.Normal)
                PassiveSkillManager.Instance.BasicNormalAttack();

            Raid?.AddEnemyDamage(idx, hits);
            return;
        }

        castSent.Stop();

        // A skill that this client doesn't know the fighter to hold still counts; only its show is missing.
        Raid?.AddEnemyDamage(idx, hits);
        GetSkill(data.skillId)?.DoRaidSkill(data);
    }

    public void Damage(double damage) => hp.Damage(damage);

    public override void Dead()
    {
        base.Dead();
        Raid?.DeadPlayer(this);
    }

    public override void CompleteSkill(int id, bool isFree)
    {
        base.CompleteSkill(id, isFree);
        SetPosition(initializePosition);
        Right();
    }

    /// <summary>The fighter aims at the boss, and sends the finished cast instead of playing it.</summary>
    public override void Skill(CharacterSkill skill, float angle, float distance)
    {
        if (isCastSent || Raid is not { } raid || !PayCast(skill))
            return;

        var data = skill.attackData;
        var critical = data.GetCri();
        var damage = data.GetDamage(critical) * stats.BossDamagePer;
        damage = raid.GetSkillRealDamage(damage, skill.property);
        if (critical != CharacterAttack.CRITICAL.Normal)
            damage *= 1 + PassiveSkillManager.Instance.GetCriticalActiveSkillDamage() * 0.01;

        damage *= PassiveSkillManager.Instance.GetActiveSkillAttackVal();
        castSent.Set(CastEchoSeconds);
        BackendMatchManager.Instance.SendData(new CharacterAttack.RaidData
        {
            idx = idx,
            critical = critical,
            type = CharacterAttack.Type.SKILL,
            realDamage = damage,
            damageCount = Math.Max(1, data.attackCount),
            aniKey = data.aniKey,
            delayHit = data.delayHit,
            soundPath = data.soundPath,
            attackDuration = data.attackDuration,
            skillId = data.id,
        });
    }

    /// <summary>The fighter's own choices, each frame of the fight, where it acts by itself.</summary>
    protected override void CharacterUpdate()
    {
        UpdateDepth();
        if (!IsDriven || Raid is not { state: RaidBattleManager.GameState.Battle })
            return;

        if (isSkillReady && Skills.Count > 0 && RaidAutoSkill())
            return;

        if (state is State.IDLE or State.MOVE && !isSkill &&
            (isAI ? attack.RaidAIAttack(idx) : attack.RaidPlayerAttack(idx)) is { } basic)
            BackendMatchManager.Instance.SendData(basic);
    }

    /// <summary>Casts the first ready skill at the boss. True when one was tried, whether or not it went.</summary>
    bool RaidAutoSkill()
    {
        foreach (var skill in Skills)
        {
            if (skill.state != CharacterSkill.State.Ready || Raid is not { } raid)
                continue;

            var angle = Util.GetAngle(Position, raid.boss.Position);
            var distance = skill.distanceMax ? skill.maxRange : Vector2.Distance(Position, raid.boss.Position);
            Skill(skill, angle, distance);
            return true;
        }

        return false;
    }
}
