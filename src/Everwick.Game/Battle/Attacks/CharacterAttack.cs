namespace Everwick.Game;

/// <summary>Times a hero's basic attack: the swing, its hit and effect, and the cooldown after it.</summary>
public sealed partial class CharacterAttack(CharacterPlayer character, CharacterAttack.Data data)
{
    Alarm hitWait, effectWait, attackWait, cool;
    float speed = 1;
    bool isBackswing;

    public Data data { get; } = data;

    /// <summary>The clip and effect that every second attack shows instead of the record's.</summary>
    public (string AniKey, string EffectPath)? backswing { get; set; }

    /// <summary>From the start of an attack to its completion.</summary>
    public bool isAttack { get; set; }

    /// <summary>Seconds until the next attack may start.</summary>
    public float currentCool => cool.Remaining;

    public float GetRange() => data.range;

    public void SetBasicDamage(IHeroStats stats) => data.SetDamage(stats.ActualAttack, stats);

    /// <summary>Drops a running attack and starts cooling.</summary>
    public void Initialize()
    {
        hitWait = effectWait = attackWait = default;
        (isAttack, received) = (false, null);
        Cool();
    }

    public void Cool()
    {
        if (character.IsAlive)
            cool.Set(data.cool);
    }

    public void CoolDown() => cool.Stop();

    public void StartAttack()
    {
        if (currentCool > 0 || !character.HasAttackTarget(data.range))
            return;

        received = null;
        isBackswing = backswing is not null && !isBackswing;
        Swing((float)character.stats.ActualAttackSpeed, data.delayHit);
        character.Attack(isBackswing ? backswing!.Value.AniKey : data.aniKey, data.range, speed);
    }

    /// <summary>Called by the hero in each step of its life.</summary>
    public void Step()
    {
        if (effectWait.Rings())
            ShowEffect();
        if (hitWait.Rings() && isAttack)
            Hit();
        if (attackWait.Rings())
            Complete();
    }

    void Swing(float attackSpeed, float delayHit)
    {
        (isAttack, speed, data.cool) = (true, attackSpeed, 1 / attackSpeed);
        if (delayHit > 0)
            hitWait.Set(delayHit / speed);
        if (data.effectPath.Length > 0)
            effectWait.Set(data.effectDelay);

        SoundManager.Instance.PlayEffect(data.soundPath);
        attackWait.Set(data.attackDuration / speed);
    }

    void ShowEffect() => EffectManager.Instance.GetEffect(isBackswing ? backswing!.Value.EffectPath : data.effectPath)
        .SetSpeedPlay(character.Position, new(character.Facing, 1), speed);

    void Hit()
    {
        if (received is not null)
        {
            IBattlefield.Current?.RaidBoss?.RaidDamage(received, true);
            return;
        }

        if (data.camShake > 0)
            IBattlefield.Current?.ShakeCam(data.camShake);

        foreach (var target in character.GetAttackTarget(data.range, Math.Max(1, character.stats.BasicAttackCount)))
        {
            if (data.force > 0)
                target.Force(data.force, character.RadiansTo(target));

            target.Damage(data, true);
        }
    }

    void Complete()
    {
        Cool();
        isAttack = false;
        if (!character.IsActiveSkill())
            character.Idle();
    }
}
