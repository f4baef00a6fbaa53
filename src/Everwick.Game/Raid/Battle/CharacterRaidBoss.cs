namespace Everwick.Game;

/// <summary>
/// The raid's boss. Only the host chooses its attacks, each frame of the fight; every client plays each attack as
/// it arrives and wounds all six fighters on its own copy of the fight.
/// </summary>
public sealed class CharacterRaidBoss : Character
{
    /// <summary>The single-precision hundredth, widened, as the table's percents were always taken.</summary>
    const double Percent = 0.01f;

    readonly float[] attackSpeeds = [1, 1, 1];
    Alarm delayHit;
    CharacterAttack.Data? pendingHit;
    bool isRolling;

    public CharacterRaidBoss(string figurePath) : base(figurePath, Side.ENEMY)
    {
        AddMover();
        skeletonAnimation.Track.Completed += AnimationState_Complete;
    }

    public required CharacterAttack.Data attackNormal { get; init; }

    public required CharacterAttack.Data attackSkill1 { get; init; }

    public required CharacterAttack.Data attackSkill2 { get; init; }

    public Chart.RaidStageInfo currentStageInfo { get; private set; } = new();

    protected override bool IsBoss => true;

    static RaidBattleManager? Raid => RaidBattleManager.Existing;

    /// <summary>Takes the step's numbers.</summary>
    public void SetData(Chart.RaidStageInfo info)
    {
        currentStageInfo = info;
        Prepare(attackNormal, 0);
        Prepare(attackSkill1, 1);
        Prepare(attackSkill2, 2);
        hp.Set(info.Enemy_Hp);

        // A speed of 0 would hold the hit for ever.
        void Prepare(CharacterAttack.Data attack, int at)
        {
            attackSpeeds[at] = info.Enemy_Attack_Speed.ElementAtOrDefault(at) is > 0 and var speed ? speed : 1;
            attack.damage = info.Enemy_Damage * info.Enemy_Attack_Damage.ElementAtOrDefault(at) * Percent;
        }
    }

    /// <summary>Starts choosing attacks, on the host, in place of any earlier roll.</summary>
    public void RaidBossAttack() => isRolling = true;

    /// <summary>Plays an attack that the host chose.</summary>
    public void Attack(Chart.RaidBossAttackType type)
    {
        var at = type switch
        {
            Chart.RaidBossAttackType.Skill2 => 2,
            Chart.RaidBossAttackType.Skill1 => 1,
            _ => 0,
        };
        var attack = at switch { 2 => attackSkill2, 1 => attackSkill1, _ => attackNormal };

        state = State.ATTACK;
        PlayAt(attack.aniKey, attackSpeeds[at]);
        SoundManager.Instance.PlayEffect(attack.soundPath);
        pendingHit = attack;
        delayHit.Set(attack.delayHit / attackSpeeds[at]);
    }

    public override void Init()
    {
        base.Init();
        (pendingHit, delayHit) = (null, default);
        Left();
    }

    protected override void OnStep()
    {
        base.OnStep();
        if (!delayHit.Rings() || pendingHit is not { } hit)
            return;

        pendingHit = null;
        Raid?.DamagePlayers(hit.damage);
        if (hit.camShake > 0)
            Raid?.ShakeCam(hit.camShake);
    }

    /// <summary>
    /// Each frame that it stands free, the host draws the table from its last line up; the first line that comes
    /// up is sent, and no other until that attack is over.
    /// </summary>
    protected override void CharacterUpdate()
    {
        base.CharacterUpdate();
        if (!isRolling || Raid is not { state: RaidBattleManager.GameState.Battle } || state == State.ATTACK ||
            !BackendMatchManager.Instance.isSuperGamer)
            return;

        var (types, percents) = (currentStageInfo.Enemy_Attack_Type, currentStageInfo.Enemy_Attack_Percent);
        for (var i = Math.Min(types.Length, percents.Length) - 1; i >= 0; i--)
        {
            if (!Rand.Percent(percents[i]))
                continue;

            state = State.ATTACK;
            BackendMatchManager.Instance.SendData(types[i]);
            return;
        }
    }

    void AnimationState_Complete(Clip clip)
    {
        if (clip.Name is not (skeletonIdleKey or skeletonMoveKey) && state != State.DEAD)
        {
            state = State.NONE;
            Idle();
        }
    }
}
