/*
 * Pictures the dungeons in one continuous run, after a first look at the panel as a newcomer. Each
 * fight is started from the screen the last one left, and the waits on isBattle and on the result
 * popup keep a tap from coming before its screen is there. A gate stage and a coin stage are
 * played to their results, and the next fight is lost on purpose.
 */
using Kind = Everwick.Game.BattleManager.Type;

namespace Everwick.Tools;

/// <summary>The dungeons, from their panel to their result.</summary>
sealed class DungeonScreens : IGalleryChapter
{
    public void Shoot(Album album)
    {
        using (var newcomer = Player.InMainScene(guide: 24))
            album.Take(newcomer.Tap("menu/dungeon"), "panel-new");

        using var player = Player.InMainScene(guide: 61, prepare: data => data.GrowUntilStage(97));
        var battle = BattleManager.Instance;
        album.Take(player.WithoutPopups().OpenDungeon(Kind.JobStage), "trial");
        album.Take(player.WithoutPopups().OpenDungeon(Kind.GateStage), "gate");
        player.Tap("button_enter").WaitUntil(() => battle.isBattle);
        album.Take(player.Tap("button_exit"), "leave");

        // Closing the exit dialog stays in the dungeon, so the fight can run on to its result.
        player.Tap("PopupDungeonExit/close").WaitUntil(() => player.Sees("PopupDungeonResult"), 120);
        album.Take(player, "gate-cleared");

        player.Tap("button_leave").WaitUntil(() => battle.isBattle);
        player.WithoutPopups().OpenDungeon(Kind.CoinStage).Tap("button_enter")
            .WaitUntil(() => player.Sees("PopupDungeonResult"), 120);
        album.Take(player, "cleared");

        player.Tap("button_next").WaitUntil(() => battle.isBattle);
        // The knight is struck down to bring about the failed result, once the wait above has made
        // sure that the new fight is on.
        Arena.Slay(battle.playerCharacter!);
        album.Take(player, "failed", 2);

        player.Tap("button_leave").WaitUntil(() => battle.isBattle);
        album.Take(player.WithoutPopups().OpenDungeon(Kind.CoinStage).Tap("stage_list/0"), "detail");
        album.Take(player.Tap("PopupDungeonDetail/button_sweep"), "sweep");
        album.Take(player.WithoutPopups().Tap("panel_dungeon/tab_2"), "panel-late");
    }
}
