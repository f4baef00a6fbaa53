/*
 * Checks the rules of growth outside the gear: player levels, avatars, job options, reward buffs,
 * skill potentials and the refund of a skill reset. Each test builds its own sandbox, and where
 * the figures matter it replaces single sheets or constants with small ones whose result can be
 * worked out by hand. Time moves only through Jump, so limits in seconds are tested to the second.
 * The sandbox is disposed at the end of each test by its using declaration.
 */
using static Everwick.Game.Chart;

namespace Everwick.Game.Tests;

public sealed class GrowthTests
{
    [Fact]
    public void Each_level_pays_once_even_when_its_reward_is_experience()
    {
        // Each level pays in its own decimal place, so a wrong total of gold shows which level was
        // paid twice or left out.
        using var game = new Sandbox(1, Sandbox.Sheet("Level", "LevelTable_Id|Exp|Reward_Type|Reward_Value",
            "1|0|Gold|9999", "2|100|Gold|1", "3|100|Exp,Gold|100,10", "4|100|Gold|100", "5|100|Gold|1000",
            "6|100|Gold|0"));

        game.Hub.ChargeCost(CostItem.Data.Cost(CostType.Exp, 200));
        game.Hub.UpdatePlayerLevel();

        // The 200 experience reaches levels 2 and 3, the 100 that level 3 pays reaches level 4,
        // and nothing is left for level 5. The gold is 1 + 10 + 100 = 111, without the 9999 of the
        // starting level.
        Assert.Equal((4, 111d), (game.Hub.GetPlayerLevel(), game.Hub.GetCurrentCost(CostType.Gold)));
    }

    [Fact]
    public void An_avatar_counts_the_moment_its_mission_is_done()
    {
        using var game = new Sandbox();
        var locked = game.Hub.GetAvatarDatas().First(avatar => avatar.level == 0);
        var stat = locked.infos[^1].Avatar_Skill[0];
        var before = game.Status.GetAllPassiveValue(stat);

        game.Hub.PlayerRecord.PlayerLevelup((int)locked.infos[0].Avatar_Unlock_MIssion_Value);

        // No refresh is called after the level-up, so the sum of the stat must already hold the
        // avatar's value.
        Assert.Equal(
            before + locked.infos[^1].Avatar_Skill_Value[0], game.Status.GetAllPassiveValue(stat), precision: 8);
        Assert.Equal(1, game.Hub.AvatarRecord.GetLevel(locked.id));
    }

    [Fact]
    public void A_reroll_spares_locked_and_closed_slots_and_counts_only_in_its_own_preset()
    {
        // Stage 1 opens two slots of the three. A chance of 0 against 100 makes each roll give
        // Mp_Up_Val, and the values 1,2,3 bound two grades: 1 to 2 and 2 to 3.
        using var game = new Sandbox(1,
            Sandbox.Sheet("JobStage", "Idx|Unlock_Stat_Slot", "1|2", "2|3"),
            Sandbox.Sheet(
                "JobPossesionGacha", "PossesionList|Possesion_Percent|Possesion_Value|Possesion_Value_Percent",
                "Hp_Up_Val|0|1,2|100", "Mp_Up_Val|100|1,2,3|100,50"));
        var hub = game.Hub;
        hub.StageRecord.ClearDungeonStage(BattleManager.Type.JobStage, 1, 1);
        var first = hub.GachaOption();

        // Slots are counted from 1 here, so this locks the first element of the rolled options.
        hub.LockOption(preset: 1, idx: 1);
        var second = hub.GachaOption();

        Assert.Equal([Stat.Mp_Up_Val, Stat.Mp_Up_Val, Stat.None], second.Select(option => option.stat));
        // The locked slot keeps its value and the open one gets a new one. The seed of the sandbox
        // fixes the rolls.
        Assert.Equal([true, false], first.Zip(second, (a, b) => a.value == b.value).Take(2));
        Assert.All(second[..2], option => Assert.InRange(option.value, option.grade, option.grade + 1));
        // A locked slot still counts: the stat is the sum of both open slots.
        Assert.Equal(second[0].value + second[1].value, hub.GetGrowthOptionStat(Stat.Mp_Up_Val));

        hub.ChangeOptionPreset(2);
        Assert.Equal(0, hub.GetGrowthOptionStat(Stat.Mp_Up_Val));
    }

    [Fact]
    public void A_reward_buff_stacks_its_time_and_learns_only_while_it_runs()
    {
        const Stat Gold = Stat.Gold_Up_Val;
        using var game = new Sandbox(1,
            Sandbox.Constants(("RewardBuff_Apply_Time", 1800), ("RewardBuff_Enemy_Kill_Exp_Obtain", 130)),
            Sandbox.Sheet("RewardBuff", "RewardBufftable_Id|RewardBuff_Exp|RewardBuff_Type|RewardBuff_Value",
                "1|100|Gold_Up_Val|10", "2|20|Gold_Up_Val|20", "3|0|Gold_Up_Val|30"));
        var hub = game.Hub;

        // The buff is not running yet, so this must add nothing. If it did, the experience left at
        // the end would be 140 and not 10.
        hub.ChargeRewardBuffExp();
        hub.RewardBuffOn(Gold);
        game.Jump(TimeSpan.FromSeconds(100));
        hub.RewardBuffOn(Gold);
        hub.ChargeRewardBuffExp();
        // The first 1800 seconds have 1700 left after the jump, and the second use adds 1800 to
        // them.
        Assert.Equal((3500, 2), (hub.GetRewardBuffRemainTime(Gold), hub.GetRewardBuffUseCount(Gold)));

        // The 130 experience pays 100 for level 2, which leaves 30, and then 20 for level 3, which
        // leaves 10.
        Assert.True(hub.LevelupRewardBuff(Gold));
        Assert.Empty(PopupManager.Instance.Toasts);
        Assert.True(hub.LevelupRewardBuff(Gold));
        Assert.Single(PopupManager.Instance.Toasts);
        // Level 3 is the last row of the sheet, so a further level-up is refused and the 10 stay.
        Assert.False(hub.LevelupRewardBuff(Gold));
        Assert.Equal(10, hub.GetRewardBuffList()[0].currentExp);

        game.Jump(TimeSpan.FromSeconds(3500));
        // The end is inclusive: at 0 seconds left the stat still counts, and one second later it
        // is gone.
        Assert.Equal((0, 30d), (hub.GetRewardBuffRemainTime(Gold), hub.GetRewardBuffStat(Gold)));
        game.Jump(TimeSpan.FromSeconds(1));
        Assert.Equal(0, hub.GetRewardBuffStat(Gold));
    }

    [Fact]
    public void Only_a_fast_series_of_rolls_reaches_the_best_potentials()
    {
        using var game = new Sandbox();

        var caps = Enumerable.Range(0, 100).Select(_ => game.Hub.SkillPotentialMaxGrade()).ToList();
        // Each call counts as a roll and the list starts at 0, so the cap rises with the 20th, the
        // 50th and the 100th roll.
        Assert.Equal([3, 4, 4, 5, 5, 6], new[] { 18, 19, 48, 49, 98, 99 }.Select(roll => caps[roll]));

        game.Jump(TimeSpan.FromSeconds(5));
        Assert.Equal(6, game.Hub.SkillPotentialMaxGrade());
        // The roll just made at five seconds does not prolong the series: one second after it the
        // cap is back at 3.
        game.Jump(TimeSpan.FromSeconds(1));
        Assert.Equal(3, game.Hub.SkillPotentialMaxGrade());
    }

    [Fact]
    public void A_paid_potential_roll_is_always_stored_within_the_range_shown_for_its_grade()
    {
        using var game = new Sandbox();
        var hub = game.Hub;
        var skill = hub.GetSkillListDatas()[0];
        var slot = hub.GetSkillPotentialDatas(skill)[0];
        // The third grade has a rate of 0 and must never come up. The prices fit the 109 gold
        // charged below: 10 for the first roll and 1 for each of the 99 after it.
        slot.info = new()
        {
            Potential_Price_Type = CostType.Gold,
            Potential_Unlock_Price_Value = 10,
            Potential_Reset_Price_Value = 1,
            Potential_Skill_Limit_Value = 1,
            Potential_Passive_Skill_Type = Stat.Attack_Up_Per,
            Potential_Passive_Skill_Rate = [10, 10, 0],
            Potential_Passive_Skill_Max_Value = 9,
        };
        hub.ChargeCost(CostType.Gold, 109);

        // The skill has not reached the limit that the slot asks for, so the roll must neither
        // happen nor cost anything.
        slot.Set();
        Assert.Equal((0, 109d), (slot.data.grade, hub.GetCurrentCost(CostType.Gold)));

        slot.limit = 1;
        for (var i = 0; i < 100; i++)
        {
            slot.Set();
            // Grades are stored from 1, with 0 for a slot not rolled yet, while the list of rates
            // starts at 0. The grade is read from the record, not from the slot, to check what was
            // stored.
            var odds = slot.GetRates()[hub.SkillRecord.GetPotential(skill.id, 0).grade - 1];
            Assert.True(odds.rate > 0);
            Assert.InRange(hub.GetSkillPotentialStat(Stat.Attack_Up_Per), odds.minVal, odds.maxVal);
        }

        Assert.Equal(0, hub.GetCurrentCost(CostType.Gold));
    }

    [Fact]
    public void A_skill_reset_pays_its_refund_at_once_and_announces_it_once()
    {
        using var game = new Sandbox(1, Sandbox.Constants(
            ("Skill_Upgrade_Reset_Date", 2000), ("Skill_Count_Limit_1_1", 3), ("Skill_Count_Limit_1_2", 4)));
        var hub = game.Hub;
        var (levelled, untouched) = (hub.GetSkillListDatas()[0], hub.GetSkillIds()[1]);
        hub.SkillRecord.SetLimitLevel(levelled.id, limit: 2, level: 4);
        hub.SkillRecord.SetLimitLevel(untouched, limit: 3, level: 1);
        var material = hub.GetCurrentCost(CostType.SkillMTL);

        // The stored rows were last updated at 1999, just before the reset date of 2000, so
        // loading them triggers the reset.
        game.Load(game.StoredRows(), lastUpdate: 1999);

        var (price, rise) = (levelled.limitInfo.Level_Up_Price, levelled.limitInfo.Level_Up_Price_Rate);
        // The copies spent on the two limits come back: 3 + 4 = 7.
        Assert.True(hub.GetSkillData(levelled.id) is { level: 1, limitInfo.Limit: 0, count: 7 });
        // A skill still at level 1 is left out of the reset and keeps its limit.
        Assert.Equal(3, hub.SkillRecord.GetLimit(untouched));
        hub.CheckRefundSkill();
        // The second call must not pay again.
        hub.CheckRefundSkill();
        Assert.True(PopupManager.Instance.IsMessageOpen);
        // Three level-ups, from 1 to 4, cost the price plus 0, 1 and 2 times the rise, which makes
        // 3 prices and 3 rises.
        Assert.Equal(material + 3 * price + 3 * rise, hub.GetCurrentCost(CostType.SkillMTL));
    }
}
