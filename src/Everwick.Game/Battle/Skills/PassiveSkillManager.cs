using Condition = Everwick.Game.Chart.SkillPassiveConditionType2;
using Trigger = Everwick.Game.Chart.SkillPassiveConditionType1;

namespace Everwick.Game;

/// <summary>Rolls the passive skills on hits and casts, holds what they grant, and counts their time.</summary>
public sealed class PassiveSkillManager : Singleton<PassiveSkillManager>
{
    /// <summary>The passive that also readies a skill and makes the next cast free.</summary>
    const int CoolDownResetId = 59000;

    readonly List<Run> runs = [];
    Alarm tick;
    int currentNormalAttackCount;
    int currentFreeRandomCount;
    double currentActiveSkillAttackVal;

    /// <summary>The running passives, in the order in which they began.</summary>
    public List<SkillList.Data> activePassiveSkill { get; } = [];

    static IBattlefield? Field => IBattlefield.Current;

    public int GetStackCount(int id) => IndexOf(id) is >= 0 and var at ? runs[at].stackCount : 0;

    /// <summary>What is left of a running passive's time, from 1 down to 0.</summary>
    public float GetRemainingShare(int id) => IndexOf(id) is >= 0 and var at && runs[at].duration > 0
        ? runs[at].currentPassiveCool / runs[at].duration
        : 0;

    public double GetPassiveValue(Chart.Stat stat)
    {
        double sum = 0;
        foreach (var run in runs)
            sum += run.stat == stat ? run.granted : 0;

        return sum;
    }

    /// <summary>
    /// Lets a hit of the hero wake the passives that wait for it, and returns its damage with their bonuses.
    /// </summary>
    public double ApplyToHit(CharacterAttack.Type type, CharacterAttack.CRITICAL cri, double damage)
    {
        var isCritical = cri != CharacterAttack.CRITICAL.Normal;
        if (type != CharacterAttack.Type.NORMAL)
        {
            var criticalFactor = isCritical ? 1 + 0.01f * GetCriticalActiveSkillDamage() : 1;
            return damage * criticalFactor * GetActiveSkillAttackVal();
        }

        if (isCritical)
            CriticaNormalAttack();
        else
            BasicNormalAttack();

        return damage;
    }

    public void BasicNormalAttack() => TryAll(Trigger.Basic_Attack, Condition.None, Condition.Normal);

    public void CriticaNormalAttack()
    {
        TryAll(Trigger.Basic_Attack, Condition.Critical, Condition.Critical);
        CheckNormalAttackSkillCoolDown();
    }

    public void ActiveSkill(Chart.SkillAttribute attribute) =>
        TryAll(Trigger.Active_Skill, Condition.None, attribute switch
        {
            Chart.SkillAttribute.Battle => Condition.Battle,
            Chart.SkillAttribute.Spirit => Condition.Spirit,
            Chart.SkillAttribute.Blast => Condition.Blast,
            _ => Condition.None,
        });

    /// <summary>The bonus, in percent, of the first resting passive that a critical skill hit wakes.</summary>
    public double GetCriticalActiveSkillDamage()
    {
        foreach (var skill in DataManager.Instance.GetSkillListDatas())
        {
            if (Awaits(skill, Trigger.Active_Skill, Condition.Critical, Condition.Critical) && IndexOf(skill.id) < 0 &&
                Rand.Percent(skill.limitInfo.Skill_Percent))
            {
                Start(skill, stacks: 0, value: 0);
                Field?.UpdatePassiveSkill(activePassiveSkill);
                return skill.GetCurrentSkillCoefficientViewValue();
            }
        }

        return 0;
    }

    /// <summary>The factor that waits for the next skill hit. Asking uses it up.</summary>
    public double GetActiveSkillAttackVal()
    {
        if (currentActiveSkillAttackVal <= 0)
            return 1;

        var factor = 1 + 0.01f * currentActiveSkillAttackVal;
        currentActiveSkillAttackVal = 0;
        for (var i = runs.Count - 1; i >= 0; i--)
        {
            if (runs[i].duration == 0)
                End(i);
        }

        return factor;
    }

    /// <summary>One attempt of one passive to start, or to add a stack.</summary>
    public void AddPassiveStat(SkillList.Data skill)
    {
        var info = skill.limitInfo;
        var limit = info.Skill_Count_Stack;
        var isFull = limit != 0 && GetStackCount(skill.id) >= limit;
        if (isFull || (skill.id == CoolDownResetId && IndexOf(skill.id) >= 0) || !Rand.Percent(info.Skill_Percent))
            return;

        var value = skill.GetCurrentSkillCoefficientViewValue();
        Start(skill, limit == 0 ? 0 : 1, value);
        if (info.Cool_Time == 0)
            currentActiveSkillAttackVal += value;
        if (skill.id == CoolDownResetId)
            Field?.GetPlayerCharacter()?.SkillCoolDownRandom();

        Field?.UpdatePassiveSkill(activePassiveSkill);
        Field?.UpdatePlayerCharacterStat();
    }

    /// <summary>Ends a running passive and takes back its own share of the stat.</summary>
    public void RemoveSkill(SkillList.Data data)
    {
        if (IndexOf(data.id) is >= 0 and var at)
            End(at);
    }

    protected override void OnStart() => tick.Set(1);

    protected override void OnStep()
    {
        for (var i = runs.Count - 1; i >= 0; i--)
        {
            var run = runs[i];
            run.currentPassiveCool -= Time.Delta;
            runs[i] = run;
            if (run.currentPassiveCool < 0)
                End(i);
        }

        if (!tick.Rings())
            return;

        tick.Set(1);
        if (Field is { isBattle: true })
            CountFreeRandomSkill();
    }

    static bool Awaits(SkillList.Data skill, Trigger trigger, Condition one, Condition other) =>
        skill.level > 0 && skill.limitInfo.Condition_Type_1 == trigger &&
        (skill.limitInfo.Condition_Type_2 == one || skill.limitInfo.Condition_Type_2 == other);

    void TryAll(Trigger trigger, Condition one, Condition other)
    {
        foreach (var skill in DataManager.Instance.GetSkillListDatas())
        {
            if (Awaits(skill, trigger, one, other))
                AddPassiveStat(skill);
        }
    }

    int IndexOf(int id)
    {
        var at = activePassiveSkill.Count - 1;
        while (at >= 0 && activePassiveSkill[at].id != id)
            at--;

        return at;
    }

    /// <summary>Starts a passive's time afresh, on top of what it has granted so far.</summary>
    void Start(SkillList.Data skill, int stacks, double value)
    {
        var at = IndexOf(skill.id);
        if (at < 0)
        {
            at = runs.Count;
            runs.Add(default);
            activePassiveSkill.Add(skill);
        }

        var (info, run) = (skill.limitInfo, runs[at]);
        runs[at] =
            new(info.Passive_Stat_Type, run.granted + value, run.stackCount + stacks, info.Cool_Time, info.Cool_Time);
    }

    void End(int at)
    {
        var hadGranted = runs[at].granted != 0;
        runs.RemoveAt(at);
        activePassiveSkill.RemoveAt(at);
        Field?.UpdatePassiveSkill(activePassiveSkill);
        if (hadGranted)
            Field?.UpdatePlayerCharacterStat();
    }

    void CheckNormalAttackSkillCoolDown()
    {
        if (Completes(ref currentNormalAttackCount, StatusManager.Instance.Active_CoolDown_Basic_Attack_Count))
            Field?.GetPlayerCharacter()?.SkillCoolDown(1);
    }

    void CountFreeRandomSkill()
    {
        var stats = StatusManager.Instance;
        var (attribute, period) =
            stats.Random_ActiveSkill_Battle > 0 ? (Chart.SkillAttribute.Battle, stats.Random_ActiveSkill_Battle) :
            stats.Random_ActiveSkill_Blast > 0 ? (Chart.SkillAttribute.Blast, stats.Random_ActiveSkill_Blast) :
            (Chart.SkillAttribute.Spirit, stats.Random_ActiveSkill_Spirit);
        if (Completes(ref currentFreeRandomCount, period))
            Field?.GetPlayerCharacter()?.RandomSkill(attribute);
    }

    /// <summary>Counts one, and starts over when the period is full or there is none.</summary>
    static bool Completes(ref int count, int period)
    {
        if (++count < period)
            return false;

        count = 0;
        return period > 0;
    }

    /// <summary>
    /// Kept here by position in <see cref="activePassiveSkill"/>, since a level-up replaces a skill's view record.
    /// </summary>
    record struct Run(Chart.Stat stat, double granted, int stackCount, float duration, float currentPassiveCool);
}
