namespace Everwick.Game;

// Levelling, limit-breaking and crafting skills, and their potentials.
public sealed partial class DataManager
{
    /// <summary>The seconds after its first roll for which a series of potential rolls goes on.</summary>
    public const int skillPotentialTerm = 5;

    /// <summary>The rolls in one series that bring a grade within reach.</summary>
    public const int skillPotentialGradeCount4 = 20, skillPotentialGradeCount5 = 50, skillPotentialGradeCount6 = 100;

    Dictionary<int, Chart.SkillPotentialInfo[]>? potentialRows;
    StatTotals? potentialTotals;
    int potentialTotalsRevision;
    long skillPotentialTick;
    int currentSkillPotentialCount;

    public void LevelupSkill(int id)
    {
        SkillRecord.Levelup(id);
        UpdateSkillData(id);
    }

    public void LimitupSkill(int id, int count)
    {
        SkillRecord.LimitUp(id, count);
        UpdateSkillData(id);
        StatusManager.Instance.UpdateBattleScore();
    }

    /// <summary>Takes copies of a skill away. The screen grants the material that they give.</summary>
    public void BreakSkill(int id, int count)
    {
        SkillRecord.Break(id, count);
        UpdateSkillData(id);
    }

    public List<SkillProduceList.Data> GetSkillProduceListData() =>
    [
        .. Rows<Chart.SkillProduceInfo>(Chart.TableName.SkillProduce)
            .Select((row, i) => new SkillProduceList.Data(row) { idx = i }),
    ];

    /// <summary>
    /// Draws the skill that a recipe gives, without granting it. The last takes what the chances leave.
    /// </summary>
    public CostItem.Data ProduceSkill(SkillProduceList.Data data)
    {
        var (ids, chances) = (data.info.SkillProduce_List, data.info.SkillProduce_Percent);
        var drawn = 0;
        for (var roll = Rand.Range(0f, 100f); drawn < ids.Length - 1 && roll >= chances[drawn]; drawn++)
            roll -= chances[drawn];
        return CostItem.Data.Item(CostItem.Type.SKILL, ids[drawn]);
    }

    /// <summary>Draws an active skill of a grade, without granting it.</summary>
    public CostItem.Data GetRandomActiveSkill(int grade)
    {
        var drawn = PickAny(Rows<Chart.SkillInfo>(Chart.TableName.Skill)
            .Where(row => row.Grade == grade && row.Skill_Type == Chart.SkillType.Active));
        return CostItem.Data.Item(CostItem.Type.SKILL, drawn.Skill_Id);
    }

    /// <summary>A row for each potential slot of a skill.</summary>
    public Chart.SkillPotentialInfo[] GetSkillPotentialInfos(int skillId) =>
        RowsOf(ref potentialRows, Chart.TableName.SkillPotential, row => row.Skill_Id, skillId);

    public List<SkillPotentialList.Data> GetSkillPotentialDatas(SkillList.Data skill) =>
    [
        .. GetSkillPotentialInfos(skill.id).Select((row, slot) => new SkillPotentialList.Data
        {
            idx = slot,
            skillId = skill.id,
            limit = skill.limitInfo.Limit,
            info = row,
            data = SkillRecord.GetPotential(skill.id, slot),
            isPreUnlock = slot == 0 || SkillRecord.IsPreUnlock(skill.id, slot),
        }),
    ];

    /// <summary>
    /// Counts a potential roll and returns the best grade it may reach: a long, fast series raises that.
    /// </summary>
    public int SkillPotentialMaxGrade()
    {
        var now = ACManager.Instance.dateTime.ToTick();
        if (now - skillPotentialTick > skillPotentialTerm)
            (skillPotentialTick, currentSkillPotentialCount) = (now, 0);

        return ++currentSkillPotentialCount switch
        {
            >= skillPotentialGradeCount6 => 6,
            >= skillPotentialGradeCount5 => 5,
            >= skillPotentialGradeCount4 => 4,
            _ => 3,
        };
    }

    public double GetSkillPotentialStat(Chart.Stat stat)
    {
        var skills = SkillRecord;
        if (potentialTotals is null || potentialTotalsRevision != skills.Revision)
        {
            (potentialTotals, potentialTotalsRevision) = (new(), skills.Revision);
            foreach (var each in Enum.GetValues<Chart.Stat>())
                potentialTotals.Add(each, skills.GetPotentialStat(each));
        }

        return potentialTotals[stat];
    }
}
