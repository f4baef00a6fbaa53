/*
 * Checks the stage, dungeon and raid tables for lists of unequal length, unknown ids, chances that
 * miss 100 and values that fail to rise. Check reads the enemies first, because the other methods
 * need their ids or the ids of the bosses among them. CheckPacks covers the stages of all charts
 * together, and CheckRoad and CheckDungeons add what a single chart must also keep. Faults go to
 * the Inspection and do not stop a chain, so a later rule may meet rows that an earlier one has
 * blamed.
 */
using static Everwick.Game.Chart;

namespace Everwick.Tools;

/// <summary>What the battle expects of enemies, stages, dungeons and the raid.</summary>
static class StageRules
{
    public static void Check(Inspection content)
    {
        var enemies = content.All<EnemyInfo>().Unique(row => row.EnemyTable_Id).Texts(row => [row.Enemy_Name]);
        int[] bosses = [.. enemies.Where(row => row.Enemy_Type == EnemyType.Boss).Select(row => row.EnemyTable_Id)];
        CheckPacks(content, enemies);
        CheckRoad(content, bosses);
        CheckDungeons(content, bosses);
        CheckRaid(content, bosses);
    }

    static void CheckPacks(Inspection content, Rows<EnemyInfo> enemies)
    {
        // Enemy_Group holds running totals: for nine enemies, [3, 5, 9] passes, while [3, 5] stops
        // short and fails. Equal neighbours pass, and an empty list fits only a stage without
        // enemies. Reward_Value has one entry for each pair of reward and dropping enemy, so two
        // rewards and three enemies need six values; with no enemy listed, two are enough.
        var stages = content.All<StageInfo>()
            .Texts(row => [row.Main_Desc])
            .Within(row => row.Enemy_Id, enemies.Select(row => row.EnemyTable_Id), "enemy")
            .Parallel(row => [row.Enemy_Id, row.Enemy_Hp, row.Enemy_Damage])
            .Parallel(row =>
                [row.Enemy_Group, row.Enemy_Group_Location_X, row.Enemy_Group_Location_Y, row.Enemy_Respawn_Time])
            .Each(row => row.Enemy_Spawn_Time.Length is var count && (count == 0 || count == row.Enemy_Group.Length),
                "needs an entry for each group")
            .Each(row => row.Enemy_Group.Order().SequenceEqual(row.Enemy_Group)
                && row.Enemy_Group.LastOrDefault() == row.Enemy_Id.Length, "must rise to the number of enemies")
            .Each(row => row.Enemy_Group_Location_X.All(x => x is >= 0 and <= 30), "lies off the grid")
            .Each(row => row.Enemy_Group_Location_Y.All(y => y is >= 0 and <= 13), "lies off the grid")
            .Parallel(row => [row.Reward_Type, row.Reward_Percent])
            .Each(row => row.Reward_Value.Length == row.Reward_Type.Length * Math.Max(1, row.Reward_Enemy_Id.Length),
                "needs a value for each reward and each enemy that drops");
        // By groups by chart as well as key, so the constant key splits the rows by chart alone.
        // Idx therefore starts again at 1 in each, and a chart of two stages is too short.
        foreach (var chart in stages.By(_ => 0))
            chart.CountFrom(1, row => row.Idx).Whole(chart.Count() > 2, "needs more than two stages");
    }

    static void CheckRoad(Inspection content, int[] bosses)
    {
        // The first stage needs a score of 0 and each later one a higher score than the row
        // before. An empty Equipment_Drop_Rate adds up to 0, not 100, so Odds also demands at
        // least one gear drop. The step counts must be exactly four, as in [10, 20, 40, 80], and
        // the last Parallel then holds the times and rewards to four as well.
        var road = content.Of<StageInfo>(TableName.Stage)
            .Each(row => row.Unlock_Battle_Score == 0 || row.Idx > 1, "the first stage must be free")
            .Rise(row => row.Unlock_Battle_Score)
            .Each(row => row.Reward_Enemy_Id.ToHashSet().IsSupersetOf(row.Enemy_Id), "must list every placed enemy")
            .Each(row => row.Enemy_Id.Count(bosses.Contains) == (row.Stage_Type == StageType.Boss ? 1 : 0),
                "a boss stage holds one boss, and other stages none")
            .Each(row => row.Enemy_Spawn_Time.Length == 0 || row.Stage_Type != StageType.Boss,
                "a boss must be there from the start")
            .Each(row => row.Stage_Limit_time > 0 || row.Stage_Type != StageType.Boss, "a boss needs a time limit")
            .Within(row => row.Equipment_Id, GearRules.GearIds(content), "gear")
            .Parallel(row => [row.Equipment_Id, row.Equipment_Drop_Rate])
            .Odds(row => row.Equipment_Drop_Rate)
            .Parallel(row => [row.Offline_Reward_Type, row.Offline_Reward_Value])
            .Parallel(row => [row.EventReward_Type, row.EventReward_Percent_Rate])
            .Each(row => row.BattleCalculator_Step_Enemy_Count is [> 0 and var a, var b, var c, var d]
                && a < b && b < c && c < d, "needs four rising targets")
            .Parallel(row =>
            [
                row.BattleCalculator_Step_Time, row.BattleCalculator_Step_Enemy_Count,
                row.BattleCalculator_Reward_type, row.BattleCalculator_Reward_Value,
            ]);
        // The first boss stage must belong to chapter 1, the second to chapter 2 and so on. The
        // loop then compares two truths for each row, being a boss stage and being last, so a
        // chapter has its one boss at the end.
        road.Where(row => row.Stage_Type == StageType.Boss).CountFrom(1, row => row.Chapter_Info);
        foreach (var chapter in road.By(row => row.Chapter_Info))
            chapter.Each(row => row.Stage_Type == StageType.Boss == (row == chapter.Last()),
                "a boss ends each chapter");
    }

    static void CheckDungeons(Inspection content, int[] bosses)
    {
        var types =
            Enum.GetValues<BattleManager.Type>().Except([BattleManager.Type.Normal, BattleManager.Type.RaidStage]);
        content.All<DungeonInfo>()
            .OneEach(row => row.Reference_Data, types)
            .Texts(row => [row.Dungeon_Name, row.Dungeon_Desc, row.Dungeon_Target, row.Category_Name, row.Unlock_Desc])
            .Sprite(row => $"Graphic/Dungeon/{row.Dungeon_Img}");
        // The name of the enum member is also the name of the chart, so the two must be kept
        // alike. A timed type may leave Enemy_Count at 0 but still needs its time limit.
        foreach (var type in types)
        {
            var isTimed = type is BattleManager.Type.DefenseStage or BattleManager.Type.IdleRankStage;
            content.Of<StageInfo>($"{type}")
                .Each(row => row.Stage_Limit_time > 0, "a dungeon needs a time limit")
                .Each(row => row.Enemy_Count > 0 || isTimed, "needs a number of kills");
        }

        content.All<EquipmentStageInfo>()
            .Each(row => row.Enemy_Id.Any(bosses.Contains), "needs a boss")
            .Odds(row => row.Grade_Percent)
            .Odds(row => row.Tier_Percent);
        content.Of<StageInfo>(TableName.TreasureStage)
            .Within(row => row.Reward_Treasure_Id, content.All<GrowthRuneInfo>().Select(row => row.TreasureTable_Id),
                "rune")
            .Parallel(row => [row.Reward_Treasure_Id, row.Reward_Treasure_Percent])
            .Odds(row => row.Reward_Treasure_Percent);
        content.All<JobStageInfo>().Parallel(row => [row.Reward_Possesion_Type, row.Reward_Possesion_Value]);
        content.Of<StageInfo>(TableName.IdleRankStage)
            .Each(row => row.Enemy_Hp is [0], "the score is the boss's health below 0, so it starts at 0")
            .Rise(row => row.Damage_Sum_Value);
    }

    static void CheckRaid(Inspection content, int[] bosses)
    {
        // The pattern takes exactly three speeds, and the Parallel after it thereby holds the
        // attack types, percents and damages to three too.
        var steps = content.All<RaidStageInfo>()
            .Within(row => [row.Enemy_Id], bosses, "boss")
            .Each(row => row.Skill_Resistance.Length >= 2, "needs two attributes")
            .Each(row => row.Enemy_Attack_Speed is [> 0, > 0, > 0], "needs three speeds above 0")
            .Parallel(row =>
                [row.Enemy_Attack_Type, row.Enemy_Attack_Percent, row.Enemy_Attack_Damage, row.Enemy_Attack_Speed])
            .Parallel(row => [row.Reward_Parts_Type, row.Reward_Parts_Per])
            .Parallel(row => [row.Reward_Type, row.Reward_Value]);
        foreach (var chapter in steps.By(row => row.Chapter_Info))
            chapter.CountFrom(1, row => row.Step).Rise(row => row.Enemy_Hp);

        // Only the days are compared, not the hours. Saturday to Sunday is 5 to 6 and passes,
        // while Sunday to Monday is 6 to 0 and fails. Zip stops at the shorter list, so unequal
        // lists are left to Parallel to report.
        var windows = content.All<RaidTimeInfo>()
            .Within(row => [row.Chapter_Info], steps.Select(row => row.Chapter_Info), "raid chapter")
            .Parallel(row => [row.Raid_Start_Date, row.Raid_End_Date])
            .Each(row => row.Raid_Start_Date.Zip(row.Raid_End_Date)
                .All(window => DayOf(window.First) <= DayOf(window.Second)),
                "a window cannot cross Sunday midnight");
        // The start days of all rows count together, so the seven may be spread over several
        // chapters.
        windows.Whole(windows.SelectMany(row => row.Raid_Start_Date).Select(DayOf).Distinct().Count() == 7,
            "a window must open on every day");

        // The raid's week starts on Monday.
        static int DayOf(string weekTime) => ((int)Enum.Parse<DayOfWeek>(weekTime.Trim().Split(' ')[0]) + 6) % 7;
    }
}
