namespace Everwick.Game;

/// <summary>A hero. It walks to the nearest enemy, casts and strikes by itself, unless the player steers it.</summary>
public partial class CharacterPlayer : Character
{
    const float StickStride = 0.1f;

    readonly CharacterMove mover;
    readonly AttackObject attackObj;
    readonly Body body;

    /// <param name="bodyRadius">The room that it keeps in a crowd.</param>
    /// <param name="dashRadius">How far around it a dash hits.</param>
    public CharacterPlayer(string figurePath, CharacterAttack.Data basicAttack, float bodyRadius, float dashRadius)
        : base(figurePath, Side.PLAYER)
    {
        mover = AddMover();
        attack = new CharacterAttack(this, basicAttack);
        attackObj = Add(new AttackObject(dashRadius));
        body = Add(new Body(bodyRadius) { Layers = 0 });
        mp = new HPObject(this) { recoverableZero = true };
        mp.SetCallback(MPCallback);
    }

    public required IHeroStats stats { get; set; }

    public CharacterAttack attack { get; }

    public HPObject mp { get; }

    public HPGaugeObject? mpBar { get; init => field = value is null ? null : Add(value); }

    /// <summary>While the stick is held the hero neither seeks, casts nor strikes by itself.</summary>
    public bool isStickMove { get; private set; }

    protected override bool StandsOverEffects => true;

    public override void Init()
    {
        StopSkills();
        base.Init();
        isStickMove = false;
        UpdateMoveSpeed();
        SetHP(stats.Hp, stats.Hp_Recover_Per_Second, stats.Hp_Recover_Per_Monster_Kill);
        SetMP(stats.Mp, stats.Mp_Recover_Per_Second, stats.Mp_Recover_Per_Monster_Kill);
        hpGaugeObj?.Set(1);
        mpBar?.Set(1);
        mpBar?.Active = true;
        attack.Initialize();
    }

    public void SetHP(double maxHp, double recoverSecond, double recoverMonster)
    {
        hp.Set(maxHp);
        SetRecoverHP(recoverSecond, recoverMonster);
    }

    public void SetMP(double maxMp, double recoverSecond, double recoverMonster)
    {
        mp.Set(maxMp);
        SetRecoverMP(recoverSecond, recoverMonster);
    }

    public void SetRecoverHP(double recoverSecond, double recoverMonster) =>
        hp.SetRecoverData(recoverSecond, recoverMonster);

    public void SetRecoverMP(double recoverSecond, double recoverMonster) =>
        mp.SetRecoverData(recoverSecond, recoverMonster);

    /// <summary>Follows a change of the maximum. A lower one never kills.</summary>
    public void ChargeHP(double amount)
    {
        hp.Charge(amount);
        hpGaugeObj?.Set(hp.GetPercent());
    }

    public void ChargeMP(double amount)
    {
        mp.Charge(amount);
        mpBar?.Set(mp.GetPercent());
    }

    public void UpdateMoveSpeed() => mover.SetSpeed((float)stats.ActualMoveSpeed);

    public void SetBasicAttack() => attack.SetBasicDamage(stats);

    /// <summary>Dresses the figure in what the local player wears.</summary>
    public void UpdateSkin() => skeletonAnimation.SetSkin();

    public void SetSkin(string skinName) => SetSkeletonSkin(skinName);

    public double GetMP() => mp.currentHP;

    public bool ConsumeMp(double cost)
    {
        if (cost > mp.currentHP)
            return false;

        mp.Damage(cost);
        return true;
    }

    /// <summary>The recovery that each kill gives a living hero.</summary>
    public void EnemyKill()
    {
        if (!IsAlive)
            return;

        hp.RecoverMonsterKill();
        mp.RecoverMonsterKill();
    }

    /// <summary>Puts the hero down somewhere, out of whatever walk or dash it was in.</summary>
    public void SetPosition(Vector2 position)
    {
        mover.Reset();
        Position = position;
        Idle();
    }

    public void StickMove(Vector2 direction)
    {
        if (Field is not { isBattle: true })
            return;

        isStickMove = direction != Vector2.Zero;
        mover.MoveDirection(direction * StickStride);
    }

    public override void Idle()
    {
        if (!isSkill)
            base.Idle();
    }

    public override void Dead()
    {
        base.Dead();
        StopSkills();
        mpBar?.Active = false;
        SoundManager.Instance.PlayEffect("SFX_Hero_Die");
    }

    protected override void OnStep()
    {
        base.OnStep();
        mp.CheckRecover();

        // A dash goes through the enemies.
        body.Kind = IsAlive && !attackObj.Active ? BodyKind.Solid : BodyKind.Ghost;
        if (!IsAlive)
            return;

        attack.Step();
        StepSkills();
    }

    protected override void CharacterUpdate()
    {
        base.CharacterUpdate();
        if (Field is not { isBattle: true } field || isStickMove)
            return;

        var hasTarget = HasAttackTarget(attack.GetRange());
        FindEnemy(hasTarget);
        if (IsAuto && isSkillReady && AutoSkill())
            return;

        if (hasTarget && state is State.IDLE or State.MOVE && !isSkill && !field.HoldsAttack(this))
            attack.StartAttack();
    }

    void FindEnemy(bool hasTarget)
    {
        if (state == State.ATTACK)
            return;

        if (!hasTarget)
            mover.Move(GetTargetPosition(attack.GetRange()));
        else if (mover.IsMoving)
            mover.Stop();
    }

    void MPCallback(double max, double current)
    {
        if (state != State.DEAD)
            mpBar?.Set((float)(current / max));
    }
}
