namespace Everwick.Game;

/// <summary>An area that hurts each living enemy once as it enters, with the attack that it was last given.</summary>
public sealed class AttackObject : TriggerArea
{
    CharacterAttack.Data? attackData;
    CharacterAttack.RaidData? raidData;

    public AttackObject(float radius) : base(radius) => Arm();

    public AttackObject(Vector2 size) : base(size) => Arm();

    /// <summary>While set, it hears of each enemy that enters, and the area itself hurts nobody.</summary>
    public Action<Character>? Catch { get; set; }

    public void SetAttackData(CharacterAttack.Data? data) => (attackData, raidData) = (data, null);

    public void SetAttackData(CharacterAttack.RaidData data) => (attackData, raidData) = (null, data);

    public void Strike(Character unit)
    {
        if (raidData is not null)
            unit.RaidDamage(raidData, true);
        else
            unit.Damage(attackData, true);
    }

    void Arm()
    {
        (Mask, Active) = (CharacterEnemy.Layer, false);
        Entered += OnHitEnter;
    }

    void OnHitEnter(Body body)
    {
        if (body.Parent is not Character { IsAlive: true } unit)
            return;

        if (Catch is not null)
            Catch(unit);
        else
            Strike(unit);
    }
}
