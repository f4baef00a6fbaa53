namespace Everwick.Game.Tests;

public sealed class GuideRestartTests
{
    [Fact]
    public void The_guide_goes_on_after_a_restart_in_the_middle_of_every_mission()
    {
        using var player = Player.InMainScene(seed: 2, guided: true);
        var follower = new GuideFollower(player);
        var dice = new Random(2);

        while (player.Data.GetGuideMission() is { idx: var mission })
        {
            // The dialogue, a menu, a popup or a dungeon is up by then, or the mission waits to be claimed.
            var bar = UIManager.Instance.guideMissionItem;
            for (var acts = dice.Next(2, 24); acts > 0 && player.Data.GetGuideIdx() == mission && !bar.IsDone; acts--)
                follower.Act();

            var reached = player.Data.GetGuideIdx();
            Assert.Equal(reached, player.Restart().Data.GetGuideIdx());
            follower.PlayUntil(() => player.Data.GetGuideIdx() > mission, GuideChainTests.LongestMinutes);
        }

        Assert.Equal(60, player.Events.Count("log_guide"));
    }
}
