namespace Everwick.Game.Tests;

/// <summary>What passes over the road's screen as the player leaves for a raid, and after.</summary>
public sealed class RaidNoticeTests
{
    [Fact]
    public void A_level_up_behind_the_lobby_keeps_off_the_raids_top_and_shows_once_the_road_is_back()
    {
        using var run = new RaidRun(1, seed: 4, steps: 1, bossHp: 800);
        var player = run.Players[0];
        var (before, reached) = RaidRun.Bound(player, () =>
        {
            // The road fights on under the lobby: its banner and its score pill wait for the lobby to close.
            player.Popups.Open<PopupRaid>();
            player.Wait(1);
            var data = DataManager.Instance;
            var level = data.GetPlayerLevel();
            var rows = data.Rows<Chart.LevelInfo>(Chart.TableName.Level);
            data.ChargeCost(CostItem.Data.Cost(Chart.CostType.Exp, rows.Take(level + 2).Sum(row => row.Exp)));
            player.Wait(0.5);
            var first = data.GetPlayerLevel();
            data.ChargeCost(CostItem.Data.Cost(Chart.CostType.Exp, rows[first + 1].Exp));
            player.Popups.battleScoreChange.ChangeScore(StatusManager.Instance.BattleScore.Value + 250);
            player.Wait(1);
            return (first, data.GetPlayerLevel());
        });
        Assert.True(reached > before);

        run.Start();
        Assert.True(run.StepUntil(() => RaidRun.Bound(player, () =>
            CustomSceneManager.Instance.CurrentScene == CustomSceneManager.Scene.Raid), 10));

        // Let out as the lobby closed, they would show for seconds where the raid has its title, the boss's bar and
        // the ranking.
        for (var step = 0; step < 4 * World.StepsPerSecond; step++)
        {
            RaidRun.Do(player, () =>
            {
                var top = new[] { "top_plate", "button_rank_show", "button_rank_hide", "ranking", "notice_state" }
                    .Where(player.Sees).Select(player.Get<Widget>).ToArray();
                var notices = new List<Bounds>();
                player.Popups.GetCurrentPopup<PopupLevelup>()?.AddShown(notices);
                player.Popups.battleScoreChange.AddShown(notices);
                Assert.DoesNotContain(notices, notice => Array.Exists(top, widget =>
                    notice.Min.X < widget.WorldCorners.Max.X && notice.Max.X > widget.WorldCorners.Min.X &&
                    notice.Min.Y < widget.WorldCorners.Max.Y && notice.Max.Y > widget.WorldCorners.Min.Y));
            });
            player.Step();
        }

        // The raid ends, and the road's banner tells both rises that were reached before it.
        Assert.True(run.StepUntil(() => RaidRun.Bound(player, () => player.Popups.GetCurrentPopup<PopupRaidResult>() is not null)));
        RaidRun.Do(player, () =>
        {
            player.Popups.GetCurrentPopup<PopupRaidResult>()!.Close();
            Assert.True(run.StepUntil(() => player.Sees(nameof(PopupLevelup)), 10));
            Assert.Equal(CustomSceneManager.Scene.Main, CustomSceneManager.Instance.CurrentScene);
            Assert.Equal(
                [$"{before - 1}  (+{reached - before + 1})", $"{reached}"], player.Texts(nameof(PopupLevelup))[1..3]);
        });
    }
}
