namespace Everwick.Game;

// The three ways of being hit: rolled by a hero's attack, flat by an enemy's, and ready-made in a raid.
public partial class Character
{
    const string DamagesKey = "damages";
    const string CriticalEffect = "hit_critical";
    const float damageShowDuration = 0.2f;

    // The numbers of blows in quick succession pile up in rows, so that each can be read.
    const int NumberRows = 3;
    const float NumberRowHeight = 0.36f;
    const float NumberPileSeconds = 0.3f;

    (CharacterAttack.Data? Rolled, CharacterAttack.RaidData? Raid, int Left, float Delay) laterHits;
    Alarm nextHit;
    Alarm flash;
    Alarm numberPile;
    int numberRow;
    Tween? shakeTweener;

    /// <summary>The effect that shows its wounds as numbers; empty for none.</summary>
    public string damageNumEffect { get; init; } = "";

    /// <summary>Where blows land, from its feet.</summary>
    public Vector2 damageOffset { get; init; } = new(0, 0.5f);

    /// <summary>How white a hit turns it.</summary>
    public float flashStrength { get; init; } = 0.85f;

    /// <summary>Flat hits make it flinch.</summary>
    public bool damageSkeleton { get; init; }

    /// <summary>How far flat hits shake it, and for how long.</summary>
    public float shakeVal { get; init; }

    public float shakeDuration { get; init; }

    protected virtual bool IsBoss => false;

    bool IsVulnerable => IsAlive && !IsInvincible;

    public Vector2 GetDamagePosition() => Position + damageOffset * Scale;

    /// <param name="isStartDamage">False for the later hits of an attack that deals several.</param>
    public virtual void Damage(CharacterAttack.Data? attackData, bool isStartDamage)
    {
        if (!IsVulnerable || attackData is null)
            return;

        var cri = attackData.GetCri();
        var damage = attackData.GetDamage(cri);
        if (PopupManager.Existing is { isMaxAttack: true })
            damage = hp.currentHP;

        damage = PassiveSkillManager.Instance.ApplyToHit(attackData.type, cri, damage);
        if (IsBoss)
            damage *= attackData.bossDamagePer;

        Wound(cri, damage, cri == CharacterAttack.CRITICAL.Normal ? attackData.damageEffectPath : CriticalEffect);
        if (isStartDamage)
            PlanLaterHits(attackData, null, attackData.attackCount, attackData.attackDuration);
    }

    public virtual void Damage(double damage, string damageEffectPath)
    {
        if (!IsVulnerable || Field is not { isBattle: true })
            return;

        Wound(CharacterAttack.CRITICAL.Normal, damage, damageEffectPath);
        if (damageSkeleton)
            SkeletonDamage();
        if (shakeVal > 0 && shakeTweener is not { IsPlaying: true })
            shakeTweener = skeletonAnimation.Shake(shakeDuration, shakeVal, shakesPerSecond: 14);
    }

    public virtual void RaidDamage(CharacterAttack.RaidData? attackData, bool isStartDamage)
    {
        if (!IsVulnerable || attackData is not { IsInRange: true })
            return;

        Wound(attackData.critical, attackData.realDamage, "");
        if (isStartDamage)
            PlanLaterHits(null, attackData, attackData.damageCount, attackData.attackDuration);
    }

    /// <summary>Flinches, unless it is flinching already.</summary>
    public void SkeletonDamage()
    {
        if (state == State.DEAD || skeletonAnimation.Track.Current?.Name == DamagesKey)
            return;

        SetAnimation(DamagesKey, false);
        AddAnimation(skeletonIdleKey, true, 0.4f);
    }

    void Wound(CharacterAttack.CRITICAL cri, double damage, string effectPath)
    {
        var place = GetDamagePosition();
        hp.Damage(damage);
        flash.Set(damageShowDuration);
        if (damageNumEffect.Length > 0 && OptionManager.Instance.Get(OptionManager.Type.SHOW_DAMAGE))
            ShowNumber(cri, damage, place);
        if (effectPath.Length > 0)
            EffectManager.Instance.GetEffect(effectPath).Play(place);
    }

    void ShowNumber(CharacterAttack.CRITICAL cri, double damage, Vector2 place)
    {
        numberRow = numberPile.Remaining > 0 ? (numberRow + 1) % NumberRows : 0;
        numberPile.Set(NumberPileSeconds);
        place.Y += numberRow * NumberRowHeight;
        EffectManager.Instance.GetEffect<EffectDamageNum>(damageNumEffect).SetDamage(cri, damage, place);
    }

    /// <summary>
    /// A unit suffers one run of hits at a time: a new one takes the place of what was left of the last.
    /// </summary>
    void PlanLaterHits(CharacterAttack.Data? rolled, CharacterAttack.RaidData? raid, int count, float duration)
    {
        if (count < 2 || !IsAlive)
            return;

        laterHits = (rolled, raid, count - 1, duration / (count - 1));
        nextHit.Set(laterHits.Delay);
    }

    void DelayDamage()
    {
        if (flash.IsSet)
            skeletonAnimation.Skeleton.Flash = flash.Rings() ? 0 : flashStrength * flash.Remaining / damageShowDuration;

        if (!nextHit.Rings() || !IsAlive)
            return;

        if (--laterHits.Left > 0)
            nextHit.Set(laterHits.Delay);

        if (laterHits.Raid is { } raid)
            RaidDamage(raid, false);
        else
            Damage(laterHits.Rolled, false);
    }

    void StopDamage()
    {
        nextHit.Stop();
        flash.Stop();
        skeletonAnimation.Skeleton.Flash = 0;
    }
}
