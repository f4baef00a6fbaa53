/*
 * Checks the guide, mission, tutorial, lock, attendance and offline reward tables, partly against
 * each other, and reports what does not fit. Check is the entry point and runs three groups of
 * rules, then two short tables. A rule reports to the Inspection and hands back the same rows, so
 * a chain goes on after a fault, while Where narrows the rows for what follows. The selectors call
 * their parameter row because Rows finds the column to blame by that name.
 */
using static Everwick.Game.Chart;

namespace Everwick.Tools;

/// <summary>What the game expects of the guide, content locks, missions and calendars.</summary>
static class MissionRules
{
    /// <summary>
    /// Advances refuses these types whatever their target, just as it refuses a target of 0 for the
    /// others.
    /// </summary>
    static readonly MissionType[] NeverAdvancing =
    [
        MissionType.None, MissionType.StatGrow_FactoryStatLevel_Achievement, MissionType.Costume_Head_Equip,
        MissionType.Costume_Body_Equip,
    ];

    static readonly ContentsCategory[] Tabbed =
    [
        ContentsCategory.Growth, ContentsCategory.Bag, ContentsCategory.Skill, ContentsCategory.Dungeon,
        ContentsCategory.Shop, ContentsCategory.Profile, ContentsCategory.Mail, ContentsCategory.Stage,
        ContentsCategory.Mission, ContentsCategory.Pass, ContentsCategory.Ranking, ContentsCategory.Raid,
    ];

    public static bool Advances(MissionType type, double target) => target > 0 && !NeverAdvancing.Contains(type);

    public static void Check(Inspection content)
    {
        CheckGuide(content);
        CheckMissions(content);
        CheckNewcomers(content);
        content.All<AttendanceInfo>().CountFrom(1, row => row.date);
        content.All<OfflineRewardInfo>()
            .CountFrom(1, row => row.OfflineRewardTable_ID)
            .Texts(row => [row.OfflineMission_Desc])
            .Each(row => row.OfflineMission_Type
                    is MissionType.StageMission_Clear or MissionType.BattleScore_Achievement,
                "the screen explains only stage missions and battle scores");
    }

    static void CheckGuide(Inspection content)
    {
        // Sort_Index must equal the row's position from 1 on, so the rules below can compare it
        // with a lock's Open_Value and take the row count as the last index. The final rule binds
        // only index 1, which must be a Skill_Use mission.
        var guide = content.All<GuideMissionInfo>()
            .CountFrom(1, row => row.Sort_Index)
            .Unique(row => row.GuideMission_Id)
            .Texts(row => [row.Mission_Desc])
            .Each(row => Advances(row.Mission_Type, row.Mission_Value), "can never be done")
            .Each(row => row.Mission_Type == MissionType.Skill_Use || row.Sort_Index > 1,
                "the fight waits for a first cast");
        guide.Where(row => row.Reward_Type == CostType.None).Sprite(row => $"Graphic/Stat/{row.Reward_Stat}");
        guide.Where(row => row.Mission_Type == MissionType.Main_Stage_Clear).Within(row => [row.Mission_Id],
            content.Of<StageInfo>(TableName.Stage).Where(row => row.Stage_Type == StageType.Boss)
                .Select(row => row.Idx),
            "boss stage");
        content.All<TutorialInfo>()
            .Within(row => [row.TutorialTable_Id], guide.Select(row => row.GuideMission_Id), "guide mission")
            .Unique(row => (row.Step, row.TutorialTable_Id, row.Mission_Complete))
            .Where(row => row.Msg_Desc != "None").Texts(row => [row.Msg_Desc]);

        // With 40 guide missions, a Guide lock may open at 40 but not at 41. Other kinds of lock
        // are exempt, as their value is no guide position.
        var locks = content.All<ContentsLockInfo>()
            .Unique(row => (row.Category, row.Sub_Category))
            .Each(row => row.Open_Value <= guide.Count() || row.Open_Type != ContentsLockType.Guide,
                "lies past the guide's end");
        locks.Where(row => row.Default).OneEach(row => row.Category, Tabbed);
        locks.Where(row => row.Lock_Type).Texts(row => [row.ContentsLockTable_Desc]);
        locks.Where(row => row.Unlock_Popup).Texts(row =>
        [
            $"contents_unlock_title_{row.Category}_{row.Sub_Category}",
            $"contents_unlock_desc_{row.Category}_{row.Sub_Category}",
        ]);
        // The lock is matched by name, since Sub_Category and BattleManager.Type are different
        // enums. The mission must come after the opening: with an Open_Value of 12, index 12 fails
        // and 13 passes. Without a lock, or with one that opens by other means, the bound is 0.
        guide.Where(row => row.Mission_Type == MissionType.Dungeon_Clear).Each(
            row =>
                row.Sort_Index > locks.Where(gate => $"{gate.Sub_Category}" == $"{(BattleManager.Type)row.Mission_Id}")
                .Select(gate => gate.Open_Type == ContentsLockType.Guide ? gate.Open_Value : 0).FirstOrDefault(),
            "asks for a dungeon that it has not opened yet");
    }

    static void CheckMissions(Inspection content)
    {
        var missions = content.All<MissionInfo>()
            .Unique(row => row.MissionTable_Id)
            .Texts(row => [row.Mission_Desc])
            .Each(row => Advances(row.Mission_Type, row.Mission_Value), "can never be done");
        missions.Whole(missions.Any(row => row.Category == MissionCategory.Repeat), "needs a Repeat mission")
            .Where(row => row.Mission_Type == MissionType.Mission_Clear)
            .OneEach(row => row.Category, [MissionCategory.Daily, MissionCategory.Weekly]);
    }

    static void CheckNewcomers(Inspection content)
    {
        // The seven days may stand in any order. Where then leaves the costume days: a bonus value
        // of 7 needs costume set 7 and the text Costume_Set_Name_0007.
        content.All<NewAttendanceInfo>().OneEach(row => row.date, Enumerable.Range(1, 7))
            .Where(row => row.Reward_Bonus_Type == NewAttendanceRewardType.Costume)
            .Within(row => [(int)row.Reward_Bonus_Value], content.All<CostumeInfo>().Select(row => row.Set_Id),
                "costume set")
            .Texts(row => [$"Costume_Set_Name_{(int)row.Reward_Bonus_Value:0000}"]);
        var missions = content.All<NewMissionInfo>()
            .Texts(row => [row.Mission_Desc])
            .Each(row => Advances(row.Mission_Type, row.Mission_Value), "can never be done");
        // The opening missions, in table order, must be dated 1, 2, 3 and so on, so no day is
        // skipped. The bonus rows below run from 1 to the highest date; Max needs at least one
        // mission.
        missions.Where(row => row.Sort_Index == 1).CountFrom(1, row => row.Date);
        content.All<NewMissionBonusInfo>()
            .OneEach(row => row.NewMissionBonusTable_Id, Enumerable.Range(1, missions.Max(row => row.Date)))
            .Each(row => row.Target_Value <= missions.Count(), "asks for more missions than there are")
            .Each(row => EconomyRules.IsItem(content, (row.Bonus_Product_Type, row.Bonus_Reward_Id)), "names no item");
    }
}
