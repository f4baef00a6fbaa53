/*
 * Plays the skill panel through its own buttons: level-ups, limit breaks, potentials, masteries,
 * crafting, breaking down and the sets of equipped skills. Most tests begin with Open, whose
 * callback stocks the account through Own and Master before the panel is tapped open. They then
 * check the stored data, the battle score, the texts on screen or the logged events, and several
 * restart the game to see that the result was kept. The test of casting starts its own player,
 * because Open turns the fighting off.
 */
using System.Text.RegularExpressions;
using static Everwick.Game.Chart;

namespace Everwick.Game.Tests;

public sealed class SkillPanelTests
{
    // The first and the fourth in the list of active skills.
    const int Slash = 11000;
    const int Rush = 12000;

    const string LevelUp = "PopupSkillLevelup/button_levelup";
    const string FirstRoll = "potential_list/0/button_roll";

    /// <summary>
    /// Score and Hub look up their instance at each use, so a test can read them again after a
    /// restart without holding on to an earlier object.
    /// </summary>
    static double Score => StatusManager.Instance.BattleScore.Value;

    static DataManager Hub => DataManager.Instance;

    /// <summary>
    /// The first two rows tap the same button. With one limit break done, level 20 still has room
    /// to rise and opens the level-up box, while level 30 is the cap and opens the limit break
    /// instead.
    /// </summary>
    [Theory]
    [InlineData(20, "panel_skill/button_levelup", LevelUp)]
    [InlineData(30, "panel_skill/button_levelup", "PopupSkillLimit/button_levelup")]
    [InlineData(20, "button_potential", FirstRoll)]
    [InlineData(20, "panel_skill/tab_2", "mastery_list/0/button_levelup")]
    [InlineData(20, "panel_skill/tab_3", "recipe_list/4/button_craft")]
    public void Growth_raises_the_score_and_survives_a_restart(int level, string view, string button)
    {
        using var player = Open(data =>
        {
            data.TrainingRecord.Levelup(1, 500);
            Own(Slash, copies: 50, limit: 1, level);
            Master(level: 1, exp: 30);
            Array.ForEach([CostType.Gem, CostType.SkillMTL, CostType.SkillProduceMTL], currency =>
                data.ChargeCost(currency, 1e5));
        });
        var before = Score;

        player.Tap(view).Tap(button).Wait(1.5);
        var after = Score;
        player.Restart();

        // The first check shows that the growth counts at once, the second that the score worked
        // out after the restart is exactly the same.
        Assert.True(after > before, $"{before} became {after}");
        Assert.Equal(after, Score);
    }

    /// <summary>
    /// Each level adds 8.8 points, which the box rounds to +9%, and whole percentages are expected
    /// throughout.
    /// </summary>
    [Theory]
    [InlineData(2, "229%", "238%")] // 228.8% now, 237.6% at the next level
    [InlineData(6, "264%", "273%")] // 264% and 272.8%
    public void The_level_up_box_names_the_damage_of_the_skill_and_writes_it_one_way(int level, string now, string next)
    {
        using var player = Open(_ => Own(Slash, level: level));

        player.Tap("active_list/0").Tap("panel_skill/button_levelup");
        var texts = player.Texts("PopupSkillLevelup");

        Assert.Contains(texts, text => text.Contains($"deals {now} of your attack", StringComparison.Ordinal));
        Assert.Contains(texts, text => text.StartsWith(now, StringComparison.Ordinal) && text.Contains("+9%"));
        Assert.Contains(next, texts);
        // Catches a figure left unrounded, such as 228.8%, anywhere in the box.
        Assert.DoesNotContain(texts, text => Regex.IsMatch(text, @"\d\.\d+%"));

        // The figure is the skill's damage, and the line says so rather than naming an attack bonus.
        Assert.Contains("Skill Damage", texts);
        Assert.DoesNotContain(TextManager.Get(nameof(Chart.Stat.Attack_Up_Per)), texts);
    }

    [Fact]
    public void An_equipped_skill_reaches_the_hero_and_stays_in_its_own_set()
    {
        using var player = Open(_ => Own(Rush));
        Assert.Contains("New", player.Texts("active_list/3"));

        player.Tap("active_list/3").Tap("button_equip").Tap("slot_chooser/1");
        Assert.NotNull(BattleManager.Instance.GetPlayerSkill(Rush));
        Assert.False(player.Sees("slot_chooser"));

        // Rush was put into the first set only, so changing to the second must take it from the
        // hero.
        player.Tap("preset_2");
        Assert.Null(BattleManager.Instance.GetPlayerSkill(Rush));
        Assert.DoesNotContain("New", player.Texts("active_list/3"));

        player.Tap("panel_skill/tab_1").Tap("preset_3");
        player.Restart();
        // Sets are counted from zero here, so the button preset_3 gives 2.
        Assert.Equal(2, Hub.GetSkillSetNum());
        // Zeros are empty slots. Rush stands second because it was put into slot 1, counted from
        // zero.
        Assert.Equal([Slash, Rush, 0, 0, 0, 0], Hub.GetCurrentSkillDatas(1).Select(skill => skill.id));

        // Back in the set that holds Rush, the same button takes the skill off again.
        player.Tap("menu/skill").Tap("preset_1").Tap("active_list/3").Tap("button_equip");
        Assert.Null(BattleManager.Instance.GetPlayerSkill(Rush));
    }

    [Fact]
    public void Locked_slots_take_nothing_even_when_their_covers_are_bypassed()
    {
        using var player = Open(data =>
        {
            Own(Rush);
            data.ChargeCost(CostType.Gem, 1000);
        });

        // ClickItem is called directly because a tap would land on the cover. The slot chooser
        // stays open after the refusal, hence the cancel that follows.
        player.Tap("active_list/3").Tap("button_equip").Get<SkillListItem>("slot_chooser/5").ClickItem();
        player.Tap("button_cancel").Tap("button_potential").Wait(1);
        player.Get<SkillPotentialListItem>("potential_list/0").ClickItem();

        Assert.False(Hub.IsEquipSkill(Rush));
        // Grade 0 with all 1000 gems left means that the locked potential was neither rolled nor
        // charged for.
        Assert.Equal((0, 1000), (Hub.SkillRecord.GetPotential(Rush, 0).grade, Hub.GetCurrentCost(CostType.Gem)));
    }

    [Fact]
    public void A_hold_pays_each_level_logs_once_and_goes_on_to_the_limit_break_at_the_cap()
    {
        using var player = Open(data =>
        {
            Own(Slash, copies: 5, level: 15);
            data.ChargeCost(CostType.SkillMTL, 1000);
        });

        player.Tap("panel_skill/button_levelup").Hold(LevelUp, 3);
        var log = player.Events.Last("log_skill_lvup");
        Assert.Equal(1, player.Events.Count("log_skill_lvup"));
        // Five levels, from 15 to 20, cost 170 in all. That fits a price of twice the current
        // level: 30 + 32 + 34 + 36 + 38.
        Assert.Equal(("20", "1000", "170", "830"),
            (log["after_lv"], log["former_quan"], log["used_quan"], log["keep_quan"]));

        player.Tap("PopupSkillLimit/button_levelup");
        // The limit break used four of the five copies.
        Assert.Equal((1, 1), (Hub.GetSkillData(Slash)!.limitInfo.Limit, Hub.GetSkillData(Slash)!.count));

        // The first tap here leads from the finished limit break back to the level-up box, where
        // the step from level 20 costs 40.
        player.Tap("PopupSkillLimit/button_levelup").Tap(LevelUp);
        Assert.Equal("40", player.Events.Last("log_skill_lvup")["used_quan"]);
    }

    [Fact]
    public void The_arrows_find_their_place_after_a_level_up_and_pass_over_capped_skills()
    {
        using var player = Open(data =>
        {
            // Level 20 is the cap without a limit break, so the arrows must skip this skill.
            Own(21000, level: 20);
            Own(31000);
            Own(Rush);
            data.ChargeCost(CostType.SkillMTL, 1000);
        });
        var shown = new List<int>();

        player.Tap("active_list/2").Tap("panel_skill/button_levelup").Tap(LevelUp);
        foreach (var arrow in new[] { "button_right", "button_left", "button_left" })
            shown.Add(player.Tap($"PopupSkillLevelup/{arrow}").Get<PopupSkillLevelup>("PopupSkillLevelup").data.id);

        // The walk starts at 31000: right to Rush, left to 31000 again, then left past the capped
        // 21000 to Slash. Nothing lies before Slash, so the left arrow is gone.
        Assert.Equal([Rush, 31000, Slash], shown);
        Assert.False(player.Sees("PopupSkillLevelup/button_left"));
    }

    [Fact]
    public void Breaking_down_ignores_a_count_of_none_and_is_written_at_once()
    {
        using var player = Open(_ => Own(Rush, copies: 7));

        player.Tap("active_list/3").Tap("button_break").Tap("button_min").Tap("button_minus").Wait(0.1);
        player.Tap("PopupSkillBreak/button_break");
        Assert.Equal(0, player.Events.Count("log_skill_dis"));

        player.Tap("button_max").Tap("button_minus").Wait(0.1).Tap("PopupSkillBreak/button_break");
        // The crash comes straight after the breaking down, so only what was already written
        // survives. Six of the seven copies went, for 2 of the material each.
        player.CrashAndRestart();
        Assert.Equal((1, 12), (Hub.GetSkillData(Rush)!.count, Hub.GetCurrentCost(CostType.SkillProduceMTL)));
    }

    [Fact]
    public void A_precious_potential_is_re_rolled_only_after_a_yes_and_then_counts()
    {
        using var player = Open(data =>
        {
            data.TrainingRecord.Levelup(1, 500);
            Own(Slash, limit: 1);
            // This potential is strong enough that the roll replacing it must lower the score,
            // which shows that the new one counts.
            data.SkillRecord.SetPotential(Slash, 0, new() { type = Stat.Attack_Up_Per, value = 59, grade = 6 });
            data.ChargeCost(CostType.Gem, 1000);
        });
        var before = Score;

        player.Tap("button_potential").Hold(FirstRoll, 1).Tap("Button_no");
        Assert.Equal(1000, Hub.GetCurrentCost(CostType.Gem));

        player.Tap(FirstRoll).Wait(2).Tap("Button_yes").Wait(1.5);
        var after = Score;
        player.Restart();

        Assert.True(after < before);
        // Only the roll agreed to was paid for, at 40 gems.
        Assert.Equal((after, 960), (Score, Hub.GetCurrentCost(CostType.Gem)));
    }

    [Fact]
    public void Holding_the_re_roll_reaches_the_high_grades_and_stops_to_ask_there()
    {
        using var player = Open(data =>
        {
            Own(Slash, limit: 1);
            // The purse is deep enough that the hold should end at the question and not for want
            // of gems.
            data.ChargeCost(CostType.Gem, 1e6);
        });

        player.Tap("button_potential").Hold(FirstRoll, 12);

        Assert.True(Hub.SkillRecord.GetPotential(Slash, 0).grade > 4);
        Assert.NotNull(player.Message);
    }

    /// <summary>
    /// The first level costs 30, so 29 buys nothing, and 45 buys one level and leaves 15, too
    /// little for the second tap. At the cap of 50 even a million stays unspent.
    /// </summary>
    [Theory]
    [InlineData(0, 29, 0, 29)]
    [InlineData(0, 45, 1, 15)]
    [InlineData(50, 1_000_000, 50, 1_000_000)]
    public void Mastery_rises_only_with_enough_experience_and_below_its_cap(
        int level, int exp, int levelAfter, int expAfter)
    {
        using var player = Open(_ => Master(level, exp));

        player.Tap("panel_skill/tab_2").Tap("mastery_list/0/button_levelup").Tap("mastery_list/0/button_levelup");

        var mastery = Hub.GetSkillBonusListData()[0];
        Assert.Equal((levelAfter, expAfter), (mastery.level, mastery.exp.Value));
        Assert.False(AlertManager.Instance.IsSkillBonusAlert());
    }

    [Fact]
    public void A_held_mastery_button_levels_on_while_the_experience_lasts()
    {
        using var player = Open(_ => Master(level: 0, exp: 100_000));

        player.Tap("panel_skill/tab_2").Hold("mastery_list/0/button_levelup", 2);

        // How many levels fit into two seconds depends on the pace of the repeats, so a range is
        // checked: at least 5 proves repeating, and 50 is the cap.
        Assert.InRange(Hub.GetSkillBonusListData()[0].level, 5, 50);
    }

    [Fact]
    public void The_mastery_button_wakes_when_the_hero_casts_behind_the_panel()
    {
        // The experience is one short of the 30 needed, and fighting stays on so that a cast can
        // supply the rest.
        using var player = Player.InMainScene(guide: 61, prepare: _ => Master(level: 0, exp: 29));
        GameManager.Instance.isAuto = false;
        player.Tap("button_auto").Tap("menu/skill").Tap("panel_skill/tab_2");
        var button = player.Get<ButtonUtil>("mastery_list/0/button_levelup");
        Assert.False(button.enable);

        // The panel is not reopened, so the button has to notice the new experience by itself.
        player.WaitUntil(() => button.enable, 20);
    }

    [Fact]
    public void Crafting_gives_a_copy_for_each_price_paid_and_announces_only_the_first()
    {
        using var player = Open(data => data.ChargeCost(CostType.SkillProduceMTL, 50_000));
        player.Tap("panel_skill/tab_3");

        for (var i = 0; i < 2; i++)
            player.Tap("recipe_list/4/button_craft").Wait(1).Tap("button_ok");

        // Two crafts took 48,000 of the 50,000, so this third tap can't be paid for and must
        // change nothing.
        player.Tap("recipe_list/4/button_craft");
        Assert.Equal((2, 2000), (Hub.GetSkillData(16000)!.count, Hub.GetCurrentCost(CostType.SkillProduceMTL)));
        Assert.Equal((1, 2), (player.Events.Count("log_skill_get"), player.Events.Count("log_skill_cre")));
    }

    /// <summary>
    /// The caller owns the player returned and disposes of it.
    /// </summary>
    static Player Open(Action<DataManager> prepare)
    {
        var player = Player.InMainScene(guide: 61, prepare: prepare).WithoutFighting();
        player.Tap("menu/skill");
        return player;
    }

    /// <summary>
    /// The skill is granted before its limit and level are set. Those go straight into the record,
    /// so the skill's data is updated last to match.
    /// </summary>
    static void Own(int id, double copies = 1, int limit = 0, int level = 1)
    {
        Hub.ChargeCost(CostItem.Data.Item(CostItem.Type.SKILL, id, copies));
        Hub.SkillRecord.SetLimitLevel(id, limit, level);
        Hub.UpdateSkillData(id);
    }

    /// <summary>
    /// The stored entry is changed directly, without paying or levelling, and the update then
    /// carries it over to the list that the panel and the tests read.
    /// </summary>
    static void Master(int level, int exp)
    {
        var stored = Hub.PeriodRecord.SkillBonus.First(mastery => mastery.attribute == SkillAttribute.Battle);
        (stored.level, stored.exp) = (level, exp);
        Hub.UpdateSkillBonusData(SkillAttribute.Battle);
    }
}
