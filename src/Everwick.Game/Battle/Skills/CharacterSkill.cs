using R3;

namespace Everwick.Game;

/// <summary>One equipped active skill: its hit record, its cooldown, and whether it can be cast.</summary>
public sealed partial class CharacterSkill : Node
{
    CharacterPlayer character = null!;

    public enum State
    {
        None,
        Cool,
        NoneTarget,
        Ready,
        Active,
        OverMP,
    }

    /// <summary>How the player aims it.</summary>
    public enum DragType
    {
        None,
        Direction,
        Angle,
        Point,
    }

    /// <summary>How its hits are delivered.</summary>
    public enum Type
    {
        Melee,
        MeleeShoot,
        Shoot,
        Move,
        Summon,
        Target_Move_Continue,
    }

    public required CharacterAttack.Data attackData { get; init; }

    public required AnimationData[] animationDatas { get; init; }

    public Type type { get; init; }

    public DragType dragType { get; init; }

    /// <summary>The width of its cone, in degrees.</summary>
    public float angleRange { get; init; } = 80;

    /// <summary>How far it is aimed and its cone reaches.</summary>
    public float maxRange { get; init; } = 4;

    /// <summary>A cast that the player did not aim goes the whole of <see cref="maxRange"/>.</summary>
    public bool distanceMax { get; init; }

    /// <summary>Seconds until it can be cast again.</summary>
    public ReactiveProperty<float> currentCool { get; } = new();

    /// <summary>The seconds that the running cooldown began with.</summary>
    public float fullCool { get; private set; }

    public Chart.SkillAttribute property { get; private set; }

    public double consumeMp { get; private set; }

    /// <summary>Seconds after it completes in which the hero casts nothing.</summary>
    public float nextSkillCool { get; private set; }

    public bool isActive { get; private set; }

    public State state =>
        character is null ? State.None :
        currentCool.Value > 0 ? State.Cool :
        isActive ? State.Active :
        Field is not null && !character.HasAttackTarget(attackData.range) ? State.NoneTarget :
        consumeMp > character.GetMP() ? State.OverMP : State.Ready;

    static IBattlefield? Field => IBattlefield.Current;

    public void SetCharacter(CharacterPlayer character) => this.character = character;

    public void SetAttackData(SkillList.Data data)
    {
        var (info, stats) = (data.limitInfo, character.stats);
        (property, consumeMp, nextSkillCool) = (info.Skill_Property, data.GetUseMP(), info.Next_Skill_Cool_Time);
        (attackData.cool, attackData.attackCount) = (info.Cool_Time, info.Attack_Count);
        attackData.attackDuration = info.Duration_Time / 1000;
        attackData.range = info.Attack_Range * GameManager.skillRangeRate;
        var share = data.GetCurrentSkillCoefficientViewValue() * 0.01f;
        attackData.SetDamage(share * (stats.ActualAttack * stats.LastActivateSkillDamage), stats);
    }

    /// <summary>Starts the cooldown from the full time.</summary>
    public void Cool()
    {
        if (!IsShown)
            return;

        fullCool = attackData.cool * character.stats.CoolDown * character.stats.ActiveCoolDown(property);
        currentCool.Value = fullCool;
    }

    public void CoolDown() => currentCool.Value = 0;

    public void CoolDown(float val) =>
        currentCool.Value = currentCool.Value - val > Alarm.Slack ? currentCool.Value - val : 0;

    protected override void OnLateStep()
    {
        if (currentCool.Value != 0)
            CoolDown(character.IsAlive ? Time.Delta : float.PositiveInfinity);
    }

    protected override void OnHidden() => Stop();

    /// <summary>One of the clips that the hero plays during a skill.</summary>
    public readonly record struct AnimationData(string ani, float timeScale, float duration, bool loop = false);
}
