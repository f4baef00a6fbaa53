/*
 * Keeps two forms of each mastery in step: the stored entry in PeriodRecord, and a cached view
 * that pairs it with its chart row. The views are built on first request, and stat totals are
 * summed from them. A cast or level-up changes the stored entry and saves it before touching the
 * view, since views are derived from the record.
 */
namespace Everwick.Game;

// Mastery: a level for each skill attribute, earned by casting.
public sealed partial class DataManager
{
    readonly List<SkillBonusList.Data> skillBonusList = [];

    public List<SkillBonusList.Data> GetSkillBonusListData()
    {
        if (skillBonusList.Count == 0)
            skillBonusList.AddRange(GetSkillBonusInfos().OrderBy(row => row.SkillBonusTable_Id).Select(ViewOf));
        return skillBonusList;
    }

    /// <summary>Replaces the view of an attribute's mastery.</summary>
    public SkillBonusList.Data UpdateSkillBonusData(Chart.SkillAttribute attribute)
    {
        // The old view only supplies its chart row; a caller still holding it won't see the new
        // level.
        var position = GetSkillBonusListData().FindIndex(mastery => mastery.info.Skill_Property == attribute);
        return skillBonusList[position] = ViewOf(skillBonusList[position].info);
    }

    public double GetSkillBonusStat(Chart.Stat stat)
    {
        double total = 0;
        foreach (var mastery in GetSkillBonusListData())
        {
            // With an increase of 2 per level, level 3 adds 6 and level 0 adds nothing.
            if (mastery.info.Passive_Skill == stat)
                total += mastery.info.Increase_Per_BonusLevel * mastery.level;
        }

        return total;
    }

    /// <summary>Counts one cast of a skill of this attribute.</summary>
    public void ChargeSkillExp(Chart.SkillAttribute attribute)
    {
        var exp = ++StoredMastery(attribute).exp;
        PeriodRecord.SaveData();
        // Reads the field directly, so a cast does not build the list; views built later take the
        // stored experience.
        foreach (var mastery in skillBonusList)
        {
            if (mastery.info.Skill_Property == attribute)
                mastery.exp.Value = exp;
        }

        UIManager.Existing?.UpdateAlertSkill();
    }

    /// <summary>Spends experience on the next level. Nothing changes when there is too little of it.</summary>
    public SkillBonusList.Data LevelupSkillBonus(Chart.SkillAttribute attribute, int useExp)
    {
        var stored = StoredMastery(attribute);
        // The caller names the price. With 30 stored and a price of 20, one level is gained and 10
        // stays.
        if (stored.exp >= useExp)
        {
            stored.exp -= useExp;
            stored.level++;
            PeriodRecord.SaveData();
            ReportLevelup(
                Chart.MissionType.Skill_Bonus_Level, Chart.MissionType.Skill_Bonus_Level_Count,
                (int)attribute, stored.level);
        }

        return UpdateSkillBonusData(attribute);
    }

    /// <summary>
    /// Returns the record's own entry, so callers change it in place and must then save.
    /// </summary>
    User.SkillBonus StoredMastery(Chart.SkillAttribute attribute)
    {
        foreach (var stored in PeriodRecord.SkillBonus)
        {
            if (stored.attribute == attribute)
                return stored;
        }

        throw new ArgumentOutOfRangeException(nameof(attribute), attribute, "This attribute has no mastery.");
    }

    SkillBonusList.Data ViewOf(Chart.SkillBonusInfo row)
    {
        var stored = StoredMastery(row.Skill_Property);
        return new() { id = row.SkillBonusTable_Id, info = row, exp = { Value = stored.exp }, level = stored.level };
    }
}
