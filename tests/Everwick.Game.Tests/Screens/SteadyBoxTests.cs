/*
 * Measures the corners of popup frames before and after their content changes. The reward box must
 * keep its size from the start and its place once it has landed, while the profile dialog may grow
 * or shrink at the bottom but keeps its top until it is opened again.
 */
namespace Everwick.Game.Tests;

/// <summary>A box stands still while the player works in it, and opens as it will stay.</summary>
public sealed class SteadyBoxTests
{
    [Fact]
    public void A_reward_box_opens_with_a_socket_for_each_reward_and_never_changes_its_size_or_place()
    {
        using var player = Player.InMainScene(guide: 61).WithoutFighting().WithoutPopups();
        List<CostItem.Data> rewards =
        [
            .. new[]
            {
                Chart.CostType.Gold, Chart.CostType.Gem, Chart.CostType.EquipMTL, Chart.CostType.AvatarMTL,
                Chart.CostType.FlameMTL, Chart.CostType.Exp, Chart.CostType.LevelPoint,
            }.Select(type => CostItem.Data.Cost(type, 100)),
        ];
        DataManager.ShowRewards(rewards, cameByItself: true);
        player.WaitUntil(() => player.Sees(nameof(PopupReward)));

        var box = player.Get<Widget>($"{nameof(PopupReward)}/frame");
        var sockets = box.FindAll<GachaRewardListItem>();
        // Hidden sockets may be in the list too, so only active ones are counted: seven rewards,
        // seven sockets. None is revealed yet, which shows that the box has its full size before
        // the first reward appears.
        Assert.Equal(rewards.Count, sockets.Count(socket => socket.Active));
        Assert.DoesNotContain(sockets, socket => socket.IsRevealed);

        // It slides in as every dialog does, the same size all along; then it stands while its rewards come.
        var height = Height(box);
        player.Wait(0.5);
        var landed = Corners(box);
        Assert.Equal(height, Height(box));
        player.Wait(4);
        Assert.All(sockets.Where(socket => socket.Active), socket => Assert.True(socket.IsRevealed));
        Assert.Equal(landed, Corners(box));
    }

    [Fact]
    public void A_dialog_keeps_its_top_while_its_content_changes_and_opens_centred_again()
    {
        using var player = Player.InMainScene(guide: 61).WithoutFighting().WithoutPopups();
        player.Popups.Open<PopupProfile>();
        player.Wait(1);
        var box = player.Get<Widget>($"{nameof(PopupProfile)}/frame");
        var info = Corners(box);

        player.Tap($"{nameof(PopupProfile)}/tab_{PopupProfile.StatTab}").Wait(0.5);
        var stats = Corners(box);
        // The y axis points up, so Max.Y is the top edge and Min.Y the bottom. The bottom has to
        // differ, or the two tabs would be equally high and the fixed top would prove nothing.
        Assert.NotEqual(info.Min.Y, stats.Min.Y);
        Assert.Equal(info.Max.Y, stats.Max.Y, 0.5f);

        // Opened again on its stat tab, it stands centred on what it holds.
        player.Tap($"{nameof(PopupProfile)}/close").Wait(0.5);
        player.Popups.Open<PopupProfile>();
        player.Wait(1);
        var again = Corners(player.Get<Widget>($"{nameof(PopupProfile)}/frame"));
        // World points have their origin in the middle of the screen, so a centred box has edges
        // that cancel out, such as -400 and 400.
        Assert.Equal(0, (again.Min.Y + again.Max.Y) / 2, 1f);
    }

    static (Vector2 Min, Vector2 Max) Corners(Widget widget) => widget.WorldCorners;

    static float Height(Widget widget) => widget.WorldCorners.Max.Y - widget.WorldCorners.Min.Y;
}
