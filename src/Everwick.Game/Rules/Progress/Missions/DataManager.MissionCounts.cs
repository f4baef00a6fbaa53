using static Everwick.Game.Chart.MissionType;

namespace Everwick.Game;

// Achievements are read from the player's state, so that what was reached before a mission began counts too.
public sealed partial class DataManager
{
    /// <summary>
    /// Where a mission stands: its live value when it is an achievement, else the stored <paramref name="current"/>.
    /// An <paramref name="id"/> below 1 asks for the best of a collection; <paramref name="max"/> is the target.
    /// </summary>
    public double GetMissionCount(Chart.MissionType type, int id, double max, double current) => type switch
    {
        BattleScore_Achievement => StatusManager.Instance.BattleScore.Value,
        Account_Level => PlayerRecord.Level,
        Menu_Touch when IsWaivedAdvert(type, id) => max,
        RewardBuff_Level => PeriodRecord.RewardBuff.Max(buff => (int?)buff.level) ?? 0,
        Main_Stage_Open => GetStageIdx(BattleManager.Type.Normal),
        Main_Stage_Clear when IsCleardNormalBossStage(id) => max,
        Growth_StatGrow_Level => LevelIn(User.TableName.Growth, id),
        Growth_LevelStatGrow_Level => LevelIn(User.TableName.GrowthUpgrade, id),
        Growth_High_Level => LevelIn(User.TableName.GrowthHigh, id),
        Equipment_Level => GearLevel(id),
        Equipment_Weapon_Level => LevelIn(User.TableName.Weapon, id),
        Equipment_Core_Level => LevelIn(User.TableName.Core, id),
        Equipment_Ring_Level => LevelIn(User.TableName.Ring, id),
        Equipment_Weapon_Limit_Level => LimitIn(User.TableName.Weapon, id),
        Equipment_Core_Limit_Level => LimitIn(User.TableName.Core, id),
        Equipment_Ring_Limit_Level => LimitIn(User.TableName.Ring, id),
        Equipment_Avatar_Level or Equipment_Avatar_Limit_Level => AvatarProgress(type, id),
        Equipment_Spirit_Level => LevelIn(User.TableName.Pet, id),
        Skill_Level => LevelIn(User.TableName.Skill, id),
        Skill_Active_Level => SkillLevelAmong(Chart.SkillType.Active, id),
        Skill_Passive_Level => SkillLevelAmong(Chart.SkillType.Passive, id),
        Skill_Bonus_Level => MasteryLevel(id),
        Dungeon_Clear when id != (int)BattleManager.Type.IdleRankStage => GetStageIdx((BattleManager.Type)id) - 1,
        Dungeon_Any_Clear when id < 1 => StageRecord.DungeonClearCount.Values.Sum(),
        Dungeon_Any_Clear => StageRecord.DungeonClearCount.GetValueOrDefault((BattleManager.Type)id),
        StageMission_Clear => GetStageMissionAllClearCount(id),
        _ => current,
    };

    /// <summary>Whether an achievement is reached. Stored progress is not consulted.</summary>
    public bool IsClearMission(Chart.MissionType type, int id, double value) =>
        GetMissionCount(type, id, value, 0) >= value;

    static int OneOrBest(int[] ids, int[] values, int id)
    {
        if (id < 1)
            return values.Length > 0 ? values.Max() : 0;
        return Array.IndexOf(ids, id) is >= 0 and var position ? values[position] : 0;
    }

    /// <summary>
    /// A player without adverts can't watch one for a buff, so a mission that asks for it counts as done.
    /// </summary>
    bool IsWaivedAdvert(Chart.MissionType type, int id) =>
        type == Menu_Touch && id == (int)Chart.MenuTouchType.RewardBuff_Ads && IsRemoveAdvertise();

    int LevelIn(string tableName, int id)
    {
        var record = Record<User.LevelRecord>(tableName);
        return OneOrBest(record.Id, record.Level, id);
    }

    int LimitIn(string tableName, int id)
    {
        var record = Record<User.ItemRecord>(tableName);
        return OneOrBest(record.Id, record.Limit, id);
    }

    // The key is a kind of gear, or else an item of any kind.
    int GearLevel(int id) => id switch
    {
        1 => LevelIn(User.TableName.Weapon, 0),
        2 => LevelIn(User.TableName.Core, 0),
        3 => LevelIn(User.TableName.Ring, 0),
        _ => Math.Max(
            LevelIn(User.TableName.Weapon, id),
            Math.Max(LevelIn(User.TableName.Core, id), LevelIn(User.TableName.Ring, id))),
    };

    int AvatarProgress(Chart.MissionType type, int id)
    {
        var record = Record<User.AvatarData>(User.TableName.Avatar);
        return OneOrBest(record.Ids, type == Equipment_Avatar_Level ? record.Levels : record.Limits, id);
    }

    int SkillLevelAmong(Chart.SkillType kind, int id) => Rows<Chart.SkillInfo>(Chart.TableName.Skill)
        .Where(skill => skill.Skill_Type == kind && (id < 1 || skill.Skill_Id == id))
        .Max(skill => (int?)SkillRecord.GetLevel(skill.Skill_Id)) ?? 0;

    int MasteryLevel(int attribute) => PeriodRecord.SkillBonus
        .Where(bonus => attribute < 1 || (int)bonus.attribute == attribute).Max(bonus => (int?)bonus.level) ?? 0;
}
