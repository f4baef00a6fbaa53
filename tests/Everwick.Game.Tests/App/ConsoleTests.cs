/*
 * Plays the debug console as a player would and checks what its cheats leave in the player's data.
 * The first two tests tap through a Player whose server type comes from On; the other two call
 * CheatMaxLevel directly. Those compare the live result with a second one, built by loading the
 * stored rows into a new Sandbox or by relaunching the game.
 */
namespace Everwick.Game.Tests;

public class ConsoleTests
{
    [Fact]
    public void The_live_server_has_no_console_even_when_it_was_picked_by_hand()
    {
        // The type is None so that the server gets picked on the title screen; the tap on
        // server_live must then close the console as a configured live server would.
        using var player = Player.AtTitle(settings: On(GameManager.ServerType.None));

        player.Tap("server_live");
        player.EnterGame();

        Assert.False(player.Sees("button_console"));
        Assert.True(player.Popups.isContentsLock);
    }

    [Fact]
    public void The_console_sets_amounts_locks_and_dice_and_ignores_what_is_no_number_or_no_id()
    {
        using var player = Player.InMainScene(gold: 2000, settings: On(GameManager.ServerType.Dev));
        var goldId = player.Data.GetCostIdx(Chart.CostType.Gold).ToInvariant();

        // The second die gets a letter, so it has to stay at 0 while the first takes its 4.
        player.Tap("button_console").Tap("contents_lock").Type("die 1", "4").Type("die 2", "x");
        Assert.Equal((false, 4, 0), (player.Popups.isContentsLock, player.Popups.dice1, player.Popups.dice2));

        // The NaN comes after a valid 500, so an accepted NaN would show as a changed gem count
        // below.
        player.Type("Gems/gems", "500").Tap("Gems/Set").Type("Gems/gems", "NaN").Tap("Gems/Set");
        player.Type("Cost/id", goldId).Type("Cost/amount", "9e9").Tap("Cost/Set");
        player.Type("Weapon/id", "1101").Type("Weapon/amount", "12").Tap("Weapon/Set");
        player.Type("Skill/id", "1").Type("Skill/amount", "12").Tap("Skill/Set");
        Assert.Equal(500, player.Data.GetCurrentCost(Chart.CostType.Gem));
        // The range leaves slack of 1e8 above the amount set, so this is no exact match.
        Assert.InRange(player.Data.GetCurrentCost(Chart.CostType.Gold), 9e9, 9.1e9);
        var weapons = player.Data.GetEquipmentListDatas(EquipmentList.Type.Weapon);
        Assert.Equal(12, weapons.Single(item => item.id == 1101).count);
    }

    [Fact]
    public void Maxed_levels_show_at_once_as_they_would_after_loading_them()
    {
        using var game = new Sandbox();
        game.Status.UpdateBattleScore();
        var before = game.Status.BattleScore.Value;

        // No UpdateBattleScore follows here on purpose: the cheat has to refresh the score by
        // itself, while the reloaded game below calls it after loading.
        game.Hub.CheatMaxLevel();
        var maxed = game.Status.BattleScore.Value;
        var rows = game.StoredRows();

        using var reloaded = new Sandbox();
        reloaded.Load(rows);
        reloaded.Status.UpdateBattleScore();
        Assert.True(maxed > before && double.IsFinite(maxed));
        Assert.Equal(reloaded.Status.BattleScore.Value, maxed);
    }

    [Fact]
    public void Maxed_levels_are_still_there_after_a_restart()
    {
        using var player = Player.AtTitle().SkipFormalities().LoadAccount();
        player.Data.CheatMaxLevel();
        var levels = Levels(player.Data);

        player.World.Shutdown();
        var reloaded = player.Relaunch().LoadAccount().Data;

        Assert.Equal(levels, Levels(reloaded));
        // Guards the comparison above, which would also hold if the cheat had raised nothing and
        // both runs stood at level 1.
        Assert.True(levels.Training > 1);

        // Training is read from the first growth row only, skills and weapons by their highest
        // level.
        static (int Training, int Skill, int Weapon) Levels(DataManager data) => (
            data.TrainingRecord.GetLevel(data.GetGrowthLevelupDatas()[0].id),
            data.GetSkillListDatas().Max(skill => skill.level),
            data.GetEquipmentListDatas(EquipmentList.Type.Weapon).Max(item => item.level));
    }

    static AppSettings On(GameManager.ServerType server) => AppSettings.Shipped with { ServerType = server };
}
