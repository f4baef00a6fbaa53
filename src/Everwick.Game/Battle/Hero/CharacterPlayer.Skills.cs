namespace Everwick.Game;

// The six skill slots, and the gate that every cast passes.
public partial class CharacterPlayer
{
    public const int SkillSlots = 6;

    readonly CharacterSkill?[] slots = new CharacterSkill?[SkillSlots];
    readonly List<CharacterSkill> skills = [];
    CharacterSkill.AnimationData[] clips = [];
    int clipIndex;
    Alarm nextClip;
    Alarm skillReady;
    int randomSkillId;

    /// <summary>From a cast until the skill completes.</summary>
    public bool isSkill { get; private set; }

    /// <summary>False from a cast until the pause after that skill has passed.</summary>
    public bool isSkillReady { get; private set; } = true;

    /// <summary>The next cast costs no mana.</summary>
    public bool mpFree { get; private set; }

    /// <summary>The skills of the filled slots, in slot order.</summary>
    public IReadOnlyList<CharacterSkill> Skills => skills;

    /// <summary>
    /// Fills the slots. A skill that stays in its slot keeps its cooldown; a new one starts with a full one.
    /// </summary>
    public virtual void SetSkill(List<SkillList.Data> datas)
    {
        if (Field is not { } field)
            return;

        skills.Clear();
        for (var i = 0; i < SkillSlots; i++)
        {
            var id = i < datas.Count ? datas[i].id : 0;
            if (slots[i] is { } old && old.attackData.id != id)
            {
                if (old.isActive)
                    AbortSkill(old);

                slots[i] = null;
                field.PutSkill(old);
            }

            if (id <= 0)
                continue;

            var isNew = slots[i] is null;
            var skill = slots[i] ??= field.GetSkill(id, this);
            skills.Add(skill);
            skill.SetCharacter(this);
            skill.SetAttackData(datas[i]);
            if (isNew)
                skill.Cool();
        }
    }

    public CharacterSkill? GetSkill(int id)
    {
        foreach (var skill in skills)
        {
            if (skill.attackData.id == id)
                return skill;
        }

        return null;
    }

    public bool IsActiveSkill() => skills.Exists(static skill => skill.isActive);

    /// <summary>Casts at the nearest target, if there is one in reach.</summary>
    public void Skill(int id)
    {
        if (GetSkill(id) is { } skill && Aim(skill) is var (angle, distance))
            Skill(skill, angle, distance);
    }

    public void Skill(int id, float angle, float distance)
    {
        if (GetSkill(id) is { } skill)
            Skill(skill, angle, distance);
    }

    public virtual void Skill(CharacterSkill skill, float angle, float distance)
    {
        if (PayCast(skill))
            skill.DoSkill(angle, distance, isFree: false);
    }

    /// <summary>A cast that costs no mana and starts no cooldown.</summary>
    public virtual void FreeSkill(CharacterSkill skill, float angle, float distance)
    {
        if (isSkillReady)
            skill.DoSkill(angle, distance, isFree: true);
    }

    /// <summary>Casts a pending free skill, or else the first that is ready and has a target.</summary>
    public bool AutoSkill()
    {
        if (GetSkill(randomSkillId) is { } free && Aim(free) is { } freeAim)
        {
            randomSkillId = 0;
            FreeSkill(free, freeAim.Angle, freeAim.Distance);
            return true;
        }

        foreach (var skill in skills)
        {
            if (skill.state == CharacterSkill.State.Ready && Aim(skill) is var (angle, distance))
            {
                Skill(skill, angle, distance);
                return true;
            }
        }

        return false;
    }

    /// <summary>Marks one equipped skill of this attribute for a free cast.</summary>
    public void RandomSkill(Chart.SkillAttribute attribute) =>
        randomSkillId = PickSkill(skill => skill.property == attribute)?.attackData.id ?? randomSkillId;

    /// <summary>
    /// Begins a cast: plays its clips one after the other, and bars other attacks until it completes.
    /// </summary>
    public void Attack(CharacterSkill.AnimationData[] clips)
    {
        (state, isSkill, isSkillReady) = (State.ATTACK, true, false);
        (this.clips, clipIndex) = (clips, 0);
        skillReady.Stop();
        StartAttackAnimation();
    }

    public virtual void CompleteSkill(int id, bool isFree)
    {
        if (!IsAlive || GetSkill(id) is not { } skill)
            return;

        if (!isFree)
            skill.Cool();

        EndCast(skill);
    }

    public void SkillMove(CharacterAttack.Data attackData, float angle, float distance)
    {
        Arm(attackData);
        mover.Skill(angle, distance);
    }

    public void SkillMove(CharacterAttack.Data attackData, Vector2 target, Action? callback)
    {
        Arm(attackData);
        mover.Skill(target, callback);
    }

    public void RaidSkillMove(CharacterAttack.RaidData raidData, float angle, float distance)
    {
        Field?.RaidBoss?.RaidDamage(raidData, true);
        mover.Skill(angle, distance);
    }

    public void RaidSkillMove(CharacterAttack.RaidData raidData, Vector2 target, Action? callback)
    {
        Field?.RaidBoss?.RaidDamage(raidData, true);
        mover.Skill(target, callback);
    }

    public void SkillCoolAll() => skills.ForEach(static skill => skill.Cool());

    public void SkillCoolDownAll() => skills.ForEach(static skill => skill.CoolDown());

    public void SkillCoolDown(float val)
    {
        foreach (var skill in skills)
            skill.CoolDown(val);
    }

    /// <summary>Readies one cooling skill, and makes the next cast free of mana even when none was cooling.</summary>
    public void SkillCoolDownRandom()
    {
        mpFree = true;
        PickSkill(static skill => skill.currentCool.Value > 0)?.CoolDown();
    }

    /// <summary>Takes a cast's mana, or the free cast that was waiting; false when the hero can't cast now.</summary>
    protected bool PayCast(CharacterSkill skill)
    {
        if (!isSkillReady || !(mpFree || ConsumeMp(skill.consumeMp)))
            return false;

        mpFree = false;
        return true;
    }

    CharacterSkill? PickSkill(Predicate<CharacterSkill> fits) =>
        skills.FindAll(fits) is { Count: > 0 } fitting ? fitting[Rand.Range(0, fitting.Count)] : null;

    (float Angle, float Distance)? Aim(CharacterSkill skill) => GetAttackTarget(skill.maxRange, 1) is [var target]
        ? (Util.GetAngle(Position, target.Position),
            skill.distanceMax ? skill.maxRange : Vector2.Distance(Position, target.Position))
        : null;

    void Arm(CharacterAttack.Data attackData)
    {
        attackObj.SetAttackData(attackData);
        attackObj.Active = true;
    }

    void StepSkills()
    {
        if (nextClip.Rings() && ++clipIndex < clips.Length)
            StartAttackAnimation();
        if (skillReady.Rings())
            isSkillReady = true;
    }

    void StartAttackAnimation()
    {
        var clip = clips[clipIndex];
        PlayAt(clip.ani, clip.timeScale, clip.loop);
        nextClip.Set(clip.duration);
    }

    void AbortSkill(CharacterSkill skill)
    {
        mover.KillTweener();
        skill.Stop();
        EndCast(skill);
    }

    void EndCast(CharacterSkill skill)
    {
        (attackObj.Active, isSkill, nextClip) = (false, false, default);
        skillReady.Set(skill.nextSkillCool);
        Idle();
    }

    void StopSkills()
    {
        skills.ForEach(static skill => skill.Stop());
        (attackObj.Active, isSkill, isSkillReady, nextClip, skillReady) = (false, false, true, default, default);
    }
}
