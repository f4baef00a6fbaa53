namespace Everwick.Tools;

/// <summary>Ways to a state that a test or a picture starts from.</summary>
public static class Shortcuts
{
    /// <summary>
    /// Raises attack and health until the road is open, bosses and all, up to a stage, and stands there.
    /// </summary>
    public static void GrowUntilStage(this DataManager data, int stage)
    {
        var needed = data.GetStageData(BattleManager.Type.Normal, stage)!.Unlock_Battle_Score;
        for (var step = 0; StatusManager.Instance.BattleScore.Value < needed && step < 1000; step++)
        {
            foreach (var row in data.GetGrowthLevelupDatas()
                .Where(row => row.level + 50 <= row.info.Max_Stat_Level_Count))
                data.GrowthLevelLevelup(row.info.Passive_Skill, 50);

            StatusManager.Instance.UpdateBattleScore();
        }

        foreach (var boss in data.GetNormalStageDatas().Values.SelectMany(rows => rows)
            .Where(row => row.isBoss && row.stage < stage))
            data.ClearNormalBossStage(boss.stage);

        data.UpdateNormalStage(StatusManager.Instance.BattleScore.Value);
        data.StageRecord.SelectNormalStage(stage);
    }

    /// <summary>Gives one of every skill, and casts the six strongest actives from the slots.</summary>
    public static void CastStrongestSkills(this DataManager data)
    {
        var skills = data.GetSkillListDatas().Select(skill => (skill.id, skill.limitInfo)).ToList();
        foreach (var (id, _) in skills)
            data.ChargeCost(CostItem.Data.Item(CostItem.Type.SKILL, id));

        var actives = skills.Where(skill => skill.limitInfo.Skill_Type == Chart.SkillType.Active);
        foreach (var (slot, skill) in actives.OrderByDescending(skill => skill.limitInfo.Grade).Take(6).Index())
            data.EquipActiveSkill(skill.id, slot);
    }

    /// <summary>Grants copies of weapons, cores, rings, skills or costume pieces.</summary>
    public static void Give(this DataManager data, CostItem.Type type, double copies, params IEnumerable<int> ids) =>
        data.ChargeCost([.. ids.Distinct().Select(id => CostItem.Data.Item(type, id, copies))]);

    /// <summary>Lets what is on its way arrive, and sweeps it all away.</summary>
    public static Player WithoutPopups(this Player player)
    {
        player.Step(2);
        player.Popups.ClearWaiting();
        player.Popups.CloseAll();
        return player;
    }

    /// <summary>Taps through the dungeon panel to one dungeon's detail.</summary>
    public static Player OpenDungeon(this Player player, BattleManager.Type type)
    {
        if (!player.Sees("panel_dungeon"))
            player.Tap("menu/dungeon");

        player.Tap($"panel_dungeon/tab_{(int)player.Data.GetDungeonInfo(type)!.Category}").Tap($"panel_dungeon/{type}");
        return player;
    }
}
