/*
 * Checks the charts through which a player grows: stats and levels, training and runes, skills,
 * and the companions, which are spirits, avatars and artifacts. Check handles the short charts
 * itself and hands the others to three methods that do not depend on each other's order. Much of
 * the work is matching references, as unlock conditions, prices and skill lists point to rows that
 * have to exist. Skills follow a pattern of one row for each limit step, where the row with Limit
 * 0 carries the texts and the icon.
 */
using static Everwick.Game.Chart;

namespace Everwick.Tools;

/// <summary>What the game expects of stats, training, skills and companions.</summary>
static class GrowthRules
{
    public static void Check(Inspection content)
    {
        // A new member of Stat needs a row here and a text under its own name; None and Max are
        // left out.
        content.All<PossesionListInfo>()
            .OneEach(row => row.PossesionList, Enum.GetValues<Stat>().Except([Stat.None, Stat.Max]))
            .Texts(row => [$"{row.PossesionList}"]);
        content.All<LevelInfo>()
            .CountFrom(1, row => row.LevelTable_Id)
            .Rise(row => row.Exp)
            .Parallel(row => [row.Reward_Type, row.Reward_Value]);
        content.All<RewardBuffInfo>()
            .CountFrom(1, row => row.RewardBufftable_Id)
            .Parallel(row => [row.RewardBuff_Type, row.RewardBuff_Value]);
        CheckTraining(content);
        CheckSkills(content);
        CheckCompanions(content);
    }

    static void CheckTraining(Inspection content)
    {
        var training = content.All<GrowthLevelInfo>();
        // An id of 0 or less means that there is no condition. Otherwise the training must exist
        // and go far enough: a need for level 50 of stat 3 holds if the cap of stat 3 is 50 or
        // more, and fails at 49.
        bool IsReachable((int Id, int Level) need) =>
            need.Id <= 0 || training.Any(row => row.StatGrow_Id == need.Id && row.Max_Stat_Level_Count >= need.Level);

        training.Unique(row => row.StatGrow_Id).Unique(row => row.Passive_Skill)
            .Texts(row => [row.StatName_Title])
            .Sprite(row => $"Graphic/Stat/{row.Passive_Skill}")
            .Exist<(int, int)>(row => [(row.Unlock_Stat_Id, row.Unlock_Stat_Level)], IsReachable, "training level");
        // These rows are also unlocked by ordinary training, so their conditions are looked up in
        // GrowthLevelInfo and not in their own chart.
        content.All<HighLevelInfo>().Unique(row => row.HighStatGrowTable_Id).Unique(row => row.Passive_Skill)
            .Sprite(row => $"Graphic/Stat/{row.Passive_Skill}")
            .Exist<(int, int)>(row => [(row.Unlock_Stat_Id, row.Unlock_Stat_Level)], IsReachable, "training level");
        content.All<GrowthUpgradeInfo>().Unique(row => row.LevelStatGrow_Id).Unique(row => row.Passive_Skill)
            .Sprite(row => $"Graphic/Stat/{row.Passive_Skill}")
            .Each(row => row.Max_Stat_Level_Step.Length > 0, "needs a cap");

        // Sixteen ids in steps of 100, from 10100 to 11600. A rune added to the chart has to be
        // added to this range too.
        int[] runeIds = [.. Enumerable.Range(101, 16).Select(rune => rune * 100)];
        // A rune's price id must itself be one of the runes, and its image name is built from its
        // own id, such as Treasure_Res_Image_10100.
        content.All<GrowthRuneInfo>().OneEach(row => row.TreasureTable_Id, runeIds).Unique(row => row.Passive_Skill)
            .Within(row => [row.TreasureTable_Price_Id], runeIds, "rune")
            .Each(row => row.Res_Image == $"Treasure_Res_Image_{row.TreasureTable_Id}", "must name the rune's currency")
            .Texts(row => [row.Treasure_Name]);
        // More bounds than grades are allowed here, but never fewer. The stats are limited to
        // those that PossesionListInfo marks as percent.
        content.All<GrowthOptionInfo>().Unique(row => row.PossesionList).Shares(row => row.Possesion_Percent)
            .Each(row => row.Possesion_Value.Length >= row.Possesion_Value_Percent.Length,
                "needs a bound for each grade")
            .Within(row => [row.PossesionList],
                content.All<PossesionListInfo>().Where(row => row.Mark_Percent).Select(row => row.PossesionList),
                "percent stat");
    }

    static void CheckSkills(Inspection content)
    {
        var skills = content.All<SkillInfo>().Unique(row => row.SkillTable_Id);
        var potentials = content.All<SkillPotentialInfo>().Odds(row => row.Potential_Passive_Skill_Rate);
        // Rows of one skill share Skill_Id and differ in SkillTable_Id. They must run through the
        // limits from 0 without a gap, each raising the level cap.
        foreach (var skill in skills.By(row => row.Skill_Id))
            skill.CountFrom(0, row => row.Limit).Rise(row => row.Max_Level);
        // Each step above the base looks up its own constant by grade and limit, such as
        // Skill_Count_Limit_4_1.
        skills.Where(row => row.Limit > 0)
            .Within(row => [$"Skill_Count_Limit_{row.Grade}_{row.Limit}"], ConstantRules.Names(content), "constant");
        // Texts, icon, list and potential are only asked of the base row, so the steps above it
        // may leave them out.
        skills.Where(row => row.Limit == 0)
            .Texts(row => [row.Skill_Name, row.Skill_Desc])
            .Sprite(row => $"Graphic/Skill/{row.Skill_Icon}")
            .Within(row => [row.StringArray_Id], content.All<StringArrayInfo>().Select(row => row.StringArrayTable_Id),
                "list")
            .Within(row => [row.Skill_Id], potentials.Select(row => row.Skill_Id), "potential for skill");
        content.All<SkillBonusInfo>()
            .OneEach(row => row.Skill_Property, [SkillAttribute.Battle, SkillAttribute.Spirit, SkillAttribute.Blast])
            .Texts(row => [$"Skill/SkillBonus/{row.Skill_Property}_Level_Sum_Attack_Up_Per"]);
        // The list names skills by Skill_Id, which all limit steps share, and not by the id of a
        // single row.
        content.All<SkillProduceInfo>()
            .Texts(row => [row.SkillProduce_Desc])
            .Within(row => row.SkillProduce_List, skills.Select(row => row.Skill_Id), "skill")
            .Parallel(row => [row.SkillProduce_List, row.SkillProduce_Percent])
            .Odds(row => row.SkillProduce_Percent);
    }

    static void CheckCompanions(Inspection content)
    {
        var spirits = content.All<PetInfo>().Unique(row => row.Spirit_Id);
        // Both lists always have two entries, so a spirit with fewer conditions fills up with ids
        // of 0 or less, which the lookup skips: of 3 and 0, only 3 has to exist.
        spirits.Texts(row => [row.SpiritStat_Name]).Sprite(row => $"Graphic/Pet/{row.SpiritStat_Name}")
            .Each(row => row.Unlock_Spirit_Id.Length == 2 && row.Unlock_Spirit_Level.Length == 2, "needs two entries")
            .Within(row => row.Unlock_Spirit_Id.Where(id => id > 0), spirits.Select(row => row.Spirit_Id), "spirit");

        // The mission id only matters for the two missions about an equipped avatar's level, where
        // it must be above 0; other missions may leave it at 0. Each stat has to start at level 1
        // and must not stop before the level cap of its row.
        var avatars = content.All<AvatarInfo>()
            .Texts(row => [row.Avatar_Title, row.Avatar_Mission_Desc])
            .Each(row => row.Avatar_Unlock_Mission is not (MissionType.Equipment_Avatar_Level
                or MissionType.Equipment_Avatar_Limit_Level) || row.Avatar_Unlock_Mission_Id > 0,
                    "would ask itself for ever")
            .Each(row => row.Avatar_Skill_Min_Level.All(level => level == 1), "shown and applied stats would differ")
            .Each(row => row.Avatar_Skill_Max_Level.All(level => level >= row.Limit_Upgrade_Level),
                "must reach the cap")
            .Parallel(row =>
            [
                row.Avatar_Skill, row.Avatar_Skill_Value, row.Avatar_Skill_Rate_Value, row.Avatar_Skill_Min_Level,
                row.Avatar_Skill_Max_Level,
            ]);
        // The number of rows sets the length of the stat list: an avatar with five steps needs
        // five stats in each of its rows, the first included. Adding a step therefore means
        // extending all its rows.
        foreach (var avatar in avatars.By(row => row.AvatarTable_Id))
        {
            avatar.CountFrom(1, row => row.Upgrade_Step)
                .Each(row => row.Avatar_Skill.Length == avatar.Count(), "needs a stat for each step");
        }

        // The 17 expected ids run from 71001 to 71009 and from 72001 to 72008, so a new artifact
        // needs a wider range here.
        var artifacts = content.All<ArtifactInfo>()
            .OneEach(row => row.ArtifactTable_Id, [.. Enumerable.Range(71001, 9), .. Enumerable.Range(72001, 8)])
            .Each(row => row.Res_Image == $"Artifact_Res_Image_{row.ArtifactTable_Id}",
                "must name the artifact's currency")
            .Texts(row => [row.ArtifactTable_Name, row.ArtifactTable_Desc]);
        // A category has exactly one Main row, and a count above 1 makes sure that something
        // stands beside it.
        foreach (var category in artifacts.By(row => row.Category))
            category.OneEach(row => row.Artifact_Type, [ArtifactType.Main])
                .Whole(category.Count() > 1, "needs a Sub row");
    }
}
