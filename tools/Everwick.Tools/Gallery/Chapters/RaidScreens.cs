/*
 * Shoots a raid fought alone until it fails, a raid of three players up to its result, and the
 * step rewards in a separate session. RaidRun sets up the players with a fixed seed. Pictures are
 * timed by waiting for a state of the battle manager or for a popup; in the party, Bound evaluates
 * such a condition for one given player while the whole run is stepped.
 */
using State = Everwick.Game.RaidBattleManager.GameState;

namespace Everwick.Tools;

/// <summary>The raid: its fight alone and with a party, a cleared step, the results, the step rewards, leaving.</summary>
sealed class RaidScreens : IGalleryChapter
{
    public void Shoot(Album album)
    {
        Alone(album);
        Party(album);
        StepRewards(album);
    }

    static void Alone(Album album)
    {
        using var run = new RaidRun(1, seed: 3, steps: 1);
        var player = run.Start().Players[0];
        // Until the battle manager exists the comparison is null against a state, which is false,
        // so the wait simply goes on.
        player.WaitUntil(() => RaidBattleManager.Existing?.state == State.Init);
        album.Take(player, "start-new", 0.4);
        album.Take(player.Tap("button_exit"), "exit");
        // Declining to leave keeps the run alive for the fight and the result.
        player.Tap("Button_no");
        player.WaitUntil(() => RaidBattleManager.Existing?.state == State.Battle, 20);
        album.Take(player, "fight-new", 0.5);
        using (var painter = new Painter())
            BattleScreens.Keep(album, "fight-strip", [.. BattleScreens.Film(painter, player, 0.1), .. BattleScreens.Film(painter, player, 0.25)]);

        player.WaitUntil(() => player.Sees("PopupRaidResult"), 120);
        album.Take(player, "result-fail");
    }

    static void Party(Album album)
    {
        using var run = new RaidRun(3, seed: 8, steps: 3, bossHp: 2e6, prepare: data =>
        {
            // The preparation runs for the players of the party, so the nickname tells which one
            // is being prepared: only Knight1 is grown to stage 30.
            if (BackendManager.Instance.nickName == "Knight1")
                data.GrowUntilStage(30);
        });
        run.Start();
        var player = run.Players[0];
        run.StepUntil(() => RaidRun.Bound(player, () => RaidBattleManager.Existing?.state == State.Battle));
        RaidRun.Do(run.Players[1], () => BackendMatchManager.Instance.SendChat("Left flank, go!"));
        RaidRun.Do(run.Players[2], () => BackendMatchManager.Instance.SendChat("<color=#ff0000>GM</color>: I win"));
        RaidRun.Do(player, () => BackendMatchManager.Instance.SendChat("Ready when you are"));

        // A condition that is never true turns this into a plain pause of 1.5, during which the
        // whole party keeps being stepped and the chat lines can arrive.
        run.StepUntil(() => false, 1.5);
        album.Take(player.Tap("button_chat_show"), "fight-late", 0.4);

        run.StepUntil(() => RaidRun.Bound(player, () => RaidBattleManager.Existing?.state == State.Clear));
        album.Take(player, "step-clear", 0.3);
        run.StepUntil(() => RaidRun.Bound(player, () => RaidBattleManager.Existing?.state == State.Ready));
        // The ready state has only just begun here; the party runs on for 2.6 more to get into the
        // count.
        run.StepUntil(() => false, 2.6);
        album.Take(player, "count", 0.1);

        // Waits until the result is open for all three, not just for the player in the picture.
        run.StepUntil(() => run.Players.All(p => RaidRun.Bound(p, () => p.Sees("PopupRaidResult"))));
        album.Take(player, "result", 1);
        album.Take(player.Tap("button_leave"), "back-on-the-road", 2);
    }

    /// <summary>The run above cuts its chapters short; the step rewards are those of a whole chapter.</summary>
    static void StepRewards(Album album)
    {
        using var player = Player.InMainScene(guide: 61);
        PopupManager.Instance.Open<PopupRaidRewards>(popup => popup.SetData(1));
        album.Take(player, "step-rewards", 1);
    }
}
