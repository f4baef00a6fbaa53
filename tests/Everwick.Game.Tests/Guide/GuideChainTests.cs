namespace Everwick.Game.Tests;

public sealed class GuideChainTests
{
    /// <summary>A mission that takes a newcomer longer than this is a wall.</summary>
    internal const double LongestMinutes = 60;

    /// <summary>
    /// The first mission on each screen. Growing may do later ones in passing, and hide a broken path.
    /// </summary>
    static readonly int[] Lessons =
        [1, 2, 4, 6, 7, 8, 9, 11, 12, 13, 16, 17, 19, 24, 30, 32, 33, 34, 37, 40, 43, 44, 47, 49, 50, 51, 54, 56];

    [Fact]
    public void Following_the_pointer_finishes_the_whole_guide()
    {
        using var player = Player.InMainScene(guided: true);
        var follower = new GuideFollower(player);

        while (player.Data.GetGuideMission() is { idx: var mission })
            follower.PlayUntil(() => player.Data.GetGuideIdx() > mission, LongestMinutes);

        Assert.Equal(60, player.Events.Count("log_guide"));
        Assert.Empty(Lessons.Except(follower.TaughtMissions));
    }
}
