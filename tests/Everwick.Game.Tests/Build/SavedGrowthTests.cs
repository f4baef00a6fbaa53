namespace Everwick.Game.Tests;

public sealed class SavedGrowthTests
{
    [Fact]
    public void Every_kind_of_growth_survives_a_restart()
    {
        using var player = Player.InMainScene();
        var growth = new RandomGrowth(new(7));

        // Short runs, so that an operation which forgets to save is not covered by a later one that does.
        for (var round = 0; round < 25; round++)
        {
            for (var step = 0; step < 16; step++)
                growth.Step();
            var (stats, locks) = (RandomGrowth.AllStats(), OptionLocks());

            player.Restart();

            Assert.Equal(stats, RandomGrowth.AllStats());
            Assert.Equal(locks, OptionLocks());
        }
    }

    [Fact]
    public void A_skill_reset_is_never_stored_without_its_refund()
    {
        using var player = Player.InMainScene();
        var skill = player.Data.GetSkillListDatas()[0];
        player.Data.LevelupSkill(skill.id);
        var material = player.Data.GetCurrentCost(Chart.CostType.SkillMTL);

        player.Data.FixSkillLevelRollback();
        player.Wait(1);
        player.CrashAndRestart();

        Assert.Equal(1, player.Data.SkillRecord.GetLevel(skill.id));
        Assert.Equal(material + skill.limitInfo.Level_Up_Price, player.Data.GetCurrentCost(Chart.CostType.SkillMTL));
    }

    static bool[] OptionLocks() =>
        [.. DataManager.Instance.OptionRecord.Preset.Values.SelectMany(slots => slots).Select(option => option.isLock)];
}
