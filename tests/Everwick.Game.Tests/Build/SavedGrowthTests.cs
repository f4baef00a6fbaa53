/*
 * Checks that growth is really saved, by restarting a player and comparing what is loaded with
 * what was there before. One test grows the hero at random over many restarts, and the other
 * crashes shortly after a skill reset. Stats alone would miss choices and copies that have no
 * effect yet, so ChoicesAndCopies is compared beside them.
 */
namespace Everwick.Game.Tests;

public sealed class SavedGrowthTests
{
    [Fact]
    public void Every_kind_of_growth_survives_a_restart()
    {
        using var player = Player.InMainScene();
        // The fixed seed makes a failure repeatable, and the dice run on across the rounds, so
        // each round continues with new choices.
        var growth = new RandomGrowth(new(7));

        // Short runs, so that an operation which forgets to save is not covered by a later one that does.
        for (var round = 0; round < 30; round++)
        {
            for (var step = 0; step < 16; step++)
                growth.Step();
            // Both are read into arrays before the restart, so they hold the old values.
            var (stats, choices) = (RandomGrowth.AllStats(), ChoicesAndCopies(player.Data));

            player.Restart();

            Assert.Equal(stats, RandomGrowth.AllStats());
            Assert.Equal(choices, ChoicesAndCopies(player.Data));
        }
    }

    [Fact]
    public void A_skill_reset_is_never_stored_without_its_refund()
    {
        using var player = Player.InMainScene();
        var skill = player.Data.GetSkillListDatas()[0];
        player.Data.LevelupSkill(skill.id);
        // Read after the level-up, so the difference at the end is the refund alone.
        var material = player.Data.GetCurrentCost(Chart.CostType.SkillMTL);

        player.Data.FixSkillLevelRollback();
        player.Wait(1);
        player.CrashAndRestart();

        Assert.Equal(1, player.Data.SkillRecord.GetLevel(skill.id));
        // One level, from 1 to 2, was bought, so one plain price comes back. With level 1 this
        // shows that reset and refund were both stored.
        Assert.Equal(material + skill.limitInfo.Level_Up_Price, player.Data.GetCurrentCost(Chart.CostType.SkillMTL));
    }

    /// <summary>What growth changes without showing in any stat.</summary>
    static object?[] ChoicesAndCopies(DataManager data) =>
    [
        data.GetCurrentAvatarData().id, data.GetEquipSpirit()?.id, data.GetOptionSetNum(BattleManager.Type.JobStage),
        .. data.GetCurrentSkillDatas().Select(skill => skill.id),
        .. Enum.GetValues<Chart.CostumeParts>().Select(parts => data.GetEquippedCostume(parts)?.id),
        .. data.OptionRecord.Preset.Values.SelectMany(slots => slots).Select(option => option.isLock),
        .. data.GetRewardBuffList().Select(buff => buff.level),
        .. User.TableName.All.Select(data.Record<UserData>).OfType<User.CountedRecord>()
            .SelectMany(items => items.Count),
    ];
}
