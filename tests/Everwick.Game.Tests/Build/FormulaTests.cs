/*
 * Checks the growth formulas with small hand-made charts whose results can be worked out on paper.
 * Some tests call the data classes directly, while others load sheets into a Sandbox and ask its
 * Hub, which brings in levels and related items. The expected values sit on the edges of the
 * rules: rounding at a half, caps, floors, zero steps and very large levels.
 */
using static Everwick.Game.Chart;

namespace Everwick.Game.Tests;

public sealed class FormulaTests
{
    /// <summary>
    /// With A and B at 1, a level L costs L³ - L² + C·L. Level 10 with C = 3 gives 1000 - 100 + 30
    /// = 930. Levels 0, 1 and 2 with C = 4 cost 0, 4 and 12, and a total below 1 is raised to 1.
    /// The last price is beyond the range of a 64-bit integer.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(0, 3, 4 + 12)]
    [InlineData(10, 1, 930)]
    [InlineData(10, 0, 1)]
    [InlineData(3_000_000, 1, 2.6999991000009e19)]
    public void Training_costs_the_cube_of_its_level_and_never_wraps_round(int level, int count, double price)
    {
        var info = new GrowthLevelInfo { Stat_Count_A = 1, Stat_Count_B = 1, Stat_Count_C = level < 10 ? 4 : 3 };

        Assert.Equal(price, new GrowthLevelupList.Data { info = info, level = level }.GetNeedCoin(count));
    }

    [Fact]
    public void High_training_rounds_half_to_even_and_buys_only_whole_levels()
    {
        var info = new HighLevelInfo { Upgrade_Price_Value = 2.5f, Upgrade_Price_Rate = 1 };
        var high = new GrowthLevelupHighList.Data { info = info, level = 1 };

        // The raw prices of the next levels are 2.5, 5 and 7.5. Each is rounded before adding,
        // giving 2, 5 and 8, while the call without a count returns the unrounded 2.5.
        Assert.Equal((2.5, 2d, 2d + 5 + 8), (high.GetNeedCoin(), high.GetNeedCoin(1), high.GetNeedCoin(3)));
        // Two levels cost 2 + 5 = 7, so 7 coins buy both and 6 buy one.
        Assert.Equal((2, 1), (high.GetAvailableLevel(7, 5), high.GetAvailableLevel(6, 5)));
    }

    [Theory]
    [InlineData(0.5f, 5, 0, 2)]
    [InlineData(0.15f, 7, 1, 1.1)]
    public void A_trained_stat_is_rounded_to_the_decimals_it_shows(
        float perLevel, int level, int decimals, double value)
    {
        using var game = new Sandbox(1,
            Sandbox.Sheet(
                "StatGrow", "StatGrow_Id|Passive_Skill|Increase_Per_Traning", $"1|Mp_Up_Val|{perLevel.ToInvariant()}"),
            Sandbox.Sheet("PossesionList", "PossesionList|Data_Round",
                [.. Enum.GetNames<Stat>().Select(stat => $"{stat}|{decimals}")]));

        game.Hub.GrowthLevelLevelup(Stat.Mp_Up_Val, level);

        Assert.Equal(value, game.Hub.GetGrowthLevelStat(Stat.Mp_Up_Val));
    }

    /// <summary>
    /// The loss is 5 for each full step: level 25 has two full steps of ten, so 90. Level 200 would
    /// reach 0 and stops at 30. A step length of zero means no loss, not a division by zero.
    /// </summary>
    [Theory]
    [InlineData(10, 9, 100)]
    [InlineData(10, 25, 90)]
    [InlineData(10, 200, 30)]
    [InlineData(0, 200, 100)]
    public void A_treasure_gets_harder_in_steps_down_to_a_floor(int levelsPerStep, int level, float chance)
    {
        var info = new GrowthRuneInfo
        {
            Decrease_Percent = 5,
            Decrease_Percent_Level_Count = levelsPerStep,
            Decrease_Percent_Min = 30,
        };

        Assert.Equal(chance, new GrowthRuneList.Data { info = info, level = level }.GetCurrentRate());
    }

    /// <summary>
    /// Artifact 3 gives 3 by itself. Multiple adds 2 × main level × 0.5, Root adds 2 × the main
    /// level to the power 0.5, so 9 adds 6, and Plus adds nothing.
    /// </summary>
    [Theory]
    [InlineData("Multiple", 0, 3)]
    [InlineData("Multiple", 4, 3 + 2 * 4 * 0.5)]
    [InlineData("Root", 9, 3 + 2 * 3)]
    [InlineData("Plus", 4, 3)]
    public void An_artifact_grows_with_the_main_one_of_its_category(string rule, int mainLevel, double value)
    {
        using var game = new Sandbox(1, Sandbox.Sheet("Artifact",
            "ArtifactTable_Id|Category|Artifact_Type|Passive_Skill|Increase_Per_Traning"
            + "|Next_Level_Up_Value|Next_Level_Rate_Type|Next_Level_Rate_Value",
            "1|Lose|Main|Hp_Up_Val|1|0|None|0", "2|Win|Main|Hp_Up_Val|1|0|None|0",
            $"3|Win|Sub|Mp_Up_Val|1|2|{rule}|0.5"));

        foreach (var (id, level) in new[] { (1, 50), (2, mainLevel), (3, 3) })
        {
            game.Hub.ArtifactRecord.SetLevel(id, level);
            game.Hub.LevelupArtifact(id);
        }

        Assert.Equal(value, game.Hub.GetArtifactStat(Stat.Mp_Up_Val));
        // The main artifact alerts at level 0, below its sub artifact's 3, and not at 4 or 9.
        Assert.Equal(mainLevel < 3, game.Hub.GetArtifactDatas()[1].IsAlert());
    }

    /// <summary>
    /// Growth is 0.35 for each level after the first. Level 9 gives 10 + 8 × 0.35 = 12.8. Level 10,
    /// the cap, gives 13.15 and is rounded up to 14, while level 11 keeps its plain 13.5.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(9, 12.8)]
    [InlineData(10, 14)]
    [InlineData(11, 13.5)]
    public void A_skill_is_rounded_up_at_exactly_its_cap(int level, double coefficient)
    {
        using var game = new Sandbox();
        var info = new SkillInfo { Skill_Coefficient_Value = 10, Skill_Coefficient_Rate_Value = 0.35, Max_Level = 10 };

        var skill = new SkillList.Data(info, null, level, 0, 0, 0, []);

        Assert.Equal(coefficient, skill.GetCurrentSkillCoefficientViewValue(), precision: 10);
    }

    [Fact]
    public void Every_real_skill_describes_itself_in_full()
    {
        using var game = new Sandbox();

        Assert.All(game.Hub.GetSkillListDatas(), skill =>
            Assert.DoesNotMatch("[{}]|Skill/|%%|  ", skill.GetSkillDesc()));
    }

    [Fact]
    public void An_avatar_counts_its_open_slots_up_to_the_cap_and_previews_the_next()
    {
        AvatarInfo Step(int cap) => new()
        {
            Limit_Upgrade_Level = cap,
            Upgrade_Price = 100,
            Upgrade_Price_Rate = 1.2,
            Avatar_Skill = [Stat.Hp_Up_Val, Stat.Mp_Up_Val],
            Avatar_Skill_Value = [10, 100],
            Avatar_Skill_Rate_Type = CalculateType.Plus,
            Avatar_Skill_Rate_Value = [1, 2],
            Avatar_Skill_Min_Level = [1, 1],
            Avatar_Skill_Max_Level = [60, 60],
        };
        var avatar = new AvatarList.Data { infos = [Step(30), Step(60)], level = 10, limit = 1 };

        // The open slot gives 10 + 9 × 1 = 19 at level 10. The second slot is still closed and
        // gives 0.
        Assert.Equal((19d, 0d), (avatar.GetStat(Stat.Hp_Up_Val), avatar.GetStat(Stat.Mp_Up_Val)));
        // The price is 100 × 10 to the power 1.2, about 1584.9, shown as a whole number.
        Assert.Equal(1585, avatar.GetNeedLevelupCost());
        Assert.Equal(
            [(19d, 20d, false), (0d, 160d, true)],
            avatar.GetCurrentStatData().Select(line => (line.value, line.nextValue, line.isNew)));

        avatar.level = 45;
        // Level 45 is above the cap, so the stat counts 30 levels, 10 + 29 = 39, and there is no
        // price for a further one.
        Assert.Equal((39d, 0d), (avatar.GetStat(Stat.Hp_Up_Val), avatar.GetNeedLevelupCost()));
    }

    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(150, 2, 0.25f)]
    [InlineData(299, 2, 0.995f)]
    [InlineData(300, 3, 0)]
    [InlineData(700, 3, 1)]
    public void The_level_follows_from_the_total_experience(double exp, int level, float progress)
    {
        // A row holds the experience needed to reach its level, and the first row's 50 is not
        // counted. Level 2 starts at 100 and level 3 at 300, so 150 is (150 - 100) / 200 = 0.25 of
        // the way. At 700 the level stays at 3 with full progress.
        using var game = new Sandbox(1, Sandbox.Sheet("Level", "LevelTable_Id|Exp", "1|50", "2|100", "3|200", "4|400"));

        Assert.Equal((level, progress), game.Hub.LevelAt(exp));
    }
}
