/*
 * Runs an enemy's life from spawn to death on a set of alarms. SetData must come before Init,
 * which reads the data to choose the body and the first mood and clears what an earlier life left.
 * OnStep then rings the alarms for strolls, blows, effects and the end of an attack, while
 * CharacterUpdate, late in the step, decides whether to look for someone, walk or strike. A
 * sighting is only reported to the group; the chase itself starts when ChasePlayer is called.
 */
namespace Everwick.Game;

/// <summary>
/// An enemy. It strolls about its spawn point until its group notices someone, then chases and strikes.
/// </summary>
public sealed class CharacterEnemy : Character
{
    /// <summary>The physics layer of enemies' bodies, and the only one that the hero's attacks meet.</summary>
    public const int Layer = 1;

    const string attackAniKey = "attack";
    const string SpawnKey = "spawn";
    const float patrolDelay = 1;
    const float PatrolShare = 0.1f;

    readonly Body body;
    /// <summary>
    /// Made once, so that each stroll passes the same delegate instead of allocating one.
    /// </summary>
    readonly Action patrolComplete;
    Vector2 patrolStartPosition;
    Alarm patrolWait, hitWait, effectWait, attackWait, cool;
    double damage;
    float attackRange;
    float attackSpeed = 1;
    /// <summary>
    /// While false it looks for nobody. Init takes it from the data, and a hero's rolled hit sets
    /// it.
    /// </summary>
    bool isThinking;

    public CharacterEnemy(string figurePath, float bodyRadius, bool canMove = true) : base(figurePath, Side.ENEMY)
    {
        body = Add(new Body(bodyRadius) { Layers = Layer });
        patrolComplete = PatrolComplete;
        IsAuto = true;
        if (canMove)
            AddMover();
    }

    /// <summary>Seconds between two attacks. All of its times are for attack speed 1.</summary>
    public float attackCool { get; init; }

    /// <summary>
    /// At 0 no blow is timed, and the attack only shows its clip, effect and sound.
    /// </summary>
    public float attackDelayHit { get; init; }

    public float attackDuration { get; init; }

    public float attackForce { get; init; }

    public float attackCamShake { get; init; }

    public float attackEffectDelay { get; init; }

    public string attackEffectPath { get; init; } = "";

    public string attackDamageEffectPath { get; init; } = "";

    public string attackSoundPath { get; init; } = "";

    /// <summary>The effects at its feet when it arrives and when it dies.</summary>
    public (string Spawn, string Death) lifeEffects { get; init; }

    public Chart.EnemyData? enemyData { get; private set; }

    /// <summary>None for a map's own boss, which therefore never goes for anyone.</summary>
    public BattleGroup? group { get; private set; }

    public Character? chaseCharacter { get; private set; }

    public bool isPatrol { get; private set; }

    public Chart.EnemyType enemyType => enemyData?.info.Enemy_Type ?? Chart.EnemyType.None;

    public override int ID => GetId();

    protected override bool IsBoss => enemyType == Chart.EnemyType.Boss;

    public int GetId() => enemyData?.enemyId ?? 0;

    /// <summary>A fresh roll of its drops.</summary>
    public List<CostItem.Data> GetRewards() => enemyData?.GetRewardDatas() ?? [];

    public void SetData(Chart.EnemyData data, BattleGroup? group)
    {
        var (info, stats) = (data.info, StatusManager.Instance);
        (enemyData, this.group) = (data, group);
        // Every type but Normal takes the boss factor.
        hp.Set(data.hp * (info.Enemy_Type == Chart.EnemyType.Normal ? stats.EnemyHpDownPer : stats.BossHpDownPer));
        // The attack's times are divided by this, so it must stay above 0.
        attackSpeed = info.Attack_Speed > 0 ? info.Attack_Speed : 1;
        (damage, attackRange, recognizeDistance) = (data.damage, info.Attack_Range, info.Chase_Range);
        isCantControl = !info.CrowdControl_Type;
        move?.IsRooted = IsBoss;
        if (group is not null)
            Scale = new(info.Enemy_Scale);
    }

    public override void Init()
    {
        base.Init();
        // Alarms still set from an earlier life would ring in this one.
        StopAttack();
        patrolWait.Stop();
        (isThinking, isPatrol, chaseCharacter) = (enemyData?.info.Priority_Type ?? false, false, null);
        (body.Active, body.Limits) = (true, Field?.background?.bound);
        // Without a field, or on one that doesn't ask for dynamic bodies, even a boss is a ghost.
        body.Kind = Field is not { IsEnemyDynamicRigidbody: true } ? BodyKind.Ghost :
            IsBoss ? BodyKind.Solid : BodyKind.Dynamic;
        // It starts on cooldown, so it can't strike the moment it appears.
        Cool();
    }

    /// <summary>Comes onto the field with a flourish, looking at the hero.</summary>
    public void Appear()
    {
        // A defence object comes before the hero here; with neither, the point is its own position
        // and it faces left.
        Face(GetTargetPosition(1));
        SetAnimation(SpawnKey, false);
        AddAnimation(skeletonIdleKey, true, 0);
        EffectManager.Instance.GetEffect(lifeEffects.Spawn).Play(Position, Scale.Y);
    }

    public void Patrol()
    {
        (isPatrol, patrolStartPosition) = (true, Position);
        PatrolComplete();
    }

    /// <summary>
    /// The stroll's alarm may still ring after this, but OnStep ignores it once isPatrol is false.
    /// </summary>
    public void ChasePlayer(Character target)
    {
        (isPatrol, chaseCharacter) = (false, target);
        move?.Stop();
    }

    /// <summary>Whom it would notice: a defence object from anywhere, the hero within range.</summary>
    public Character? GetTarget(float range) =>
        Field?.GetDefenseObj() ?? (Field?.GetPlayerCharacter() is { } hero && IsInRange(hero, range) ? hero : null);

    public bool HasAttackTarget() => HasAttackTarget(attackRange);

    /// <summary>
    /// Only the one it chases counts, not the nearest opponent as in the base.
    /// </summary>
    public override bool HasAttackTarget(float range) => chaseCharacter is { } target && IsInRange(target, range);

    public override void Damage(CharacterAttack.Data? attackData, bool isStartDamage)
    {
        isThinking = true;
        base.Damage(attackData, isStartDamage);
        // Walks and attacks aren't cut short by a flinch. The clip is checked too, because the
        // state can still be IDLE while the spawn clip plays.
        if (state == State.IDLE && skeletonAnimation.Track.Current?.Name == skeletonIdleKey)
            SkeletonDamage();
    }

    public override void Dead()
    {
        base.Dead();
        // OnStep goes on while the body dissolves, so a waiting attack effect would still play.
        StopAttack();
        body.Active = false;
        EffectManager.Instance.GetEffect(lifeEffects.Death).Play(Position, Scale.Y);
        // The field hears of the death at once, but gets the unit back only when it has dissolved.
        Field?.EnemyDead(this);
    }

    protected override void OnStep()
    {
        // Goes first: a later hit dealt there may kill it, and Dead then clears the attack alarms
        // before they are read below.
        base.OnStep();
        if (patrolWait.Rings() && isPatrol)
            DelayPatrol();
        if (effectWait.Rings())
            EffectManager.Instance.GetEffect(attackEffectPath).SetSpeedPlay(Position, new(Facing, 1), attackSpeed);
        // The blow is lost if an idle or walk clip has started since, as after a flinch.
        if (hitWait.Rings() && state == State.ATTACK)
            Hit();
        if (attackWait.Rings())
        {
            // The cooldown counts from the attack's end: a duration of 1 and a cooldown of 2 at
            // speed 2 give an attack every 1.5 seconds at best.
            Cool();
            Idle();
        }
    }

    protected override void CharacterUpdate()
    {
        base.CharacterUpdate();
        if (isThinking && IsAuto && Field is { isBattle: true })
            FindEnemy();
    }

    void FindEnemy()
    {
        if (chaseCharacter is null)
        {
            if (GetTarget(recognizeDistance) is { } target)
                group?.AddChaseTarget(target);
        }
        else if (state != State.ATTACK && chaseCharacter.IsAlive)
        {
            if (HasAttackTarget())
                StartAttack();
            else
                move?.Move(GetTargetPosition(attackRange));
        }
    }

    /// <summary>
    /// Closes the patrol's loop: a random wait, a walk by DelayPatrol, and back here when the walk
    /// completes.
    /// </summary>
    void PatrolComplete()
    {
        if (isPatrol)
            patrolWait.Set(Rand.Range(0, patrolDelay));
    }

    void DelayPatrol()
    {
        // The square root spreads the points evenly over the disc instead of crowding its centre.
        // With a recognizeDistance of 5, a roll of 0.25 gives 0.5 * 5 * 0.1 = 0.25, and the
        // farthest is 0.5.
        var distance = MathF.Sqrt(Rand.Range(0f, 1f)) * recognizeDistance * PatrolShare;
        Move(patrolStartPosition + Rand.Range(0f, 360f).AngleToPosition(distance), patrolComplete);
    }

    void StartAttack()
    {
        // Stops before the cooldown check, so that in reach of its target it waits on the spot.
        move?.Stop();
        if (isCC || cool.Remaining > 0)
            return;

        Attack(attackAniKey, attackRange, attackSpeed);
        if (attackDelayHit > 0)
            hitWait.Set(attackDelayHit / attackSpeed);
        if (attackEffectPath.Length > 0)
            effectWait.Set(attackEffectDelay / attackSpeed);

        SoundManager.Instance.PlayEffect(attackSoundPath);
        attackWait.Set(attackDuration / attackSpeed);
    }

    void Hit()
    {
        if (attackCamShake > 0)
            Field?.ShakeCam(attackCamShake);

        // Reach is checked again when the blow lands, so a target that has left in time is spared,
        // though the camera has shaken.
        if (chaseCharacter is not { } target || !HasAttackTarget())
            return;

        if (attackForce > 0)
            target.Force(attackForce, RadiansTo(target));

        target.Damage(damage, attackDamageEffectPath);
    }

    void Cool() => cool.Set(attackCool / attackSpeed);

    /// <summary>
    /// Leaves the cooldown and the patrol's wait alone; Init resets those itself.
    /// </summary>
    void StopAttack() => hitWait = effectWait = attackWait = default;
}
