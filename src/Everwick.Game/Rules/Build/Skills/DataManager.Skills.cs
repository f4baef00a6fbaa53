namespace Everwick.Game;

// The collection of skills, and the presets of six that the hero fights with.
public sealed partial class DataManager
{
    readonly List<SkillList.Data> skillList = [];
    Dictionary<int, Chart.SkillInfo[]>? skillRows;
    StatTotals? skillTotals;
    int[]? skillLevelsByAttribute;

    public List<SkillList.Data> GetSkillListDatas()
    {
        if (skillList.Count == 0)
            skillList.AddRange(GetSkillIds().Select(BuildSkill));
        return skillList;
    }

    /// <summary>Makes every view anew, after the record has changed in many places.</summary>
    public void RebuildSkillList()
    {
        skillList.Clear();
        SkillsChanged();
    }

    /// <summary>Replaces the view of a skill.</summary>
    public SkillList.Data UpdateSkillData(int id)
    {
        var position = GetSkillListDatas().FindIndex(skill => skill.id == id);
        SkillsChanged();
        return skillList[position] = BuildSkill(id);
    }

    public SkillList.Data? GetSkillData(int id)
    {
        foreach (var skill in GetSkillListDatas())
        {
            if (skill.id == id)
                return skill;
        }

        return null;
    }

    /// <summary>What the limit breaks of all owned skills give.</summary>
    public double GetSkillStat(Chart.Stat stat)
    {
        if (skillTotals is null)
        {
            skillTotals = new();
            skillTotals.Add(GetSkillListDatas().Where(skill => skill.level > 0).Select(skill => skill.limitStat));
        }

        return skillTotals[stat];
    }

    public int GetAllSkillLevelCount(Chart.SkillAttribute attribute)
    {
        if (skillLevelsByAttribute is null)
        {
            skillLevelsByAttribute = new int[(int)Chart.SkillAttribute.Max + 1];
            foreach (var skill in GetSkillListDatas())
                skillLevelsByAttribute[(int)skill.limitInfo.Skill_Property] += skill.level;
        }

        return skillLevelsByAttribute[(int)attribute];
    }

    public int GetSkillSlotUnlockLevel(int slotIdx) => (int)GetConstValue($"Skill_Slot_Unlock_Level_{slotIdx + 1}");

    /// <summary>A copy of the presets: six skill ids for each preset number.</summary>
    public Dictionary<int, List<int>> GetSkillSet() => SkillRecord.Preset.ToPlainCopy();

    /// <summary>The preset that a kind of battle uses: its own if one was chosen, or else the main one.</summary>
    public int GetSkillSetNum(BattleManager.Type type) => SkillRecord.GetPresetNum(type);

    public int GetSkillSetNum() => GetSkillSetNum(RunningBattle ?? BattleManager.Type.Normal);

    public void SetSkillSetNum(BattleManager.Type type, int num) => SkillRecord.SetSkillSetNum(type, num);

    /// <summary>The six slots of preset <paramref name="idx"/>; an unused one holds an empty view.</summary>
    public List<SkillList.Data> GetCurrentSkillDatas(int idx) =>
    [
        .. SkillRecord.GetCurrentSkillSet(idx).Select((id, slot) =>
        {
            var skill = GetSkillData(id) ?? new();
            skill.idx = slot;
            return skill;
        }),
    ];

    public List<SkillList.Data> GetCurrentSkillDatas(BattleManager.Type type) =>
        GetCurrentSkillDatas(GetSkillSetNum(type));

    public List<SkillList.Data> GetCurrentSkillDatas() => GetCurrentSkillDatas(GetSkillSetNum());

    /// <summary>The six slots of another player, as far as their profile tells.</summary>
    public List<SkillList.Data> GetSkillDatasByPlayerData(User.PlayerData playerData) =>
    [
        .. Enumerable.Range(0, User.SkillData.SlotCount).Select(slot =>
            playerData.Skills.ElementAtOrDefault(slot) is { } worn
            && Array.Find(SkillRows(worn.id), row => row.Limit == worn.limit) is { } info
                ? new SkillList.Data(info, null, worn.level, count: 1, needLimitCount: 1, maxLimit: 4, [])
                : new()),
    ];

    /// <summary>Puts a skill into a slot of the main preset, unless it is in that preset already.</summary>
    public void EquipActiveSkill(int id, int idx)
    {
        SkillRecord.Equip(id, idx);
        UpdateSkillData(id);
        UpdateMissionCount(Chart.MissionType.Skill_Equip, 1, id, sum: true);
    }

    public void UnEquipActiveSkill(int id)
    {
        SkillRecord.UnEquip(id);
        UpdateSkillData(id);
    }

    public bool IsEquipSkill(int id) => SkillRecord.IsEquip(id);

    void SkillsChanged() => (skillTotals, skillLevelsByAttribute, potentialTotals) = (null, null, null);

    Chart.SkillInfo[] SkillRows(int id) => RowsOf(ref skillRows, Chart.TableName.Skill, row => row.Skill_Id, id);

    SkillList.Data BuildSkill(int id)
    {
        var rows = SkillRows(id);
        var maxLimit = rows.Max(row => row.Limit);
        var limit = SkillRecord.CapLimit(id, maxLimit);
        var info = rows[limit];
        return new(
            info, rows.ElementAtOrDefault(limit + 1), SkillRecord.GetLevel(id), SkillRecord.GetCount(id),
            CopiesForLimit("Skill", info.Grade, info.Limit + 1), maxLimit,
            SkillRecord.Potential.GetValueOrDefault(id) ?? []);
    }
}
