/*
 * Plays a short two-player raid to its clear, then checks on the first player's result popup that
 * no damage figure overlaps its bar. Geometry and texts are gathered in one bound call and
 * compared afterwards as plain values.
 */
namespace Everwick.Game.Tests;

public sealed class RaidResultTests
{
    [Fact]
    public void Each_fighter_s_damage_is_written_beside_its_bar_so_that_no_fill_shows_between_its_letters()
    {
        using var run = new RaidRun(2, seed: 4, steps: 1, bossHp: 800);
        Assert.Equal("Clear", run.Play().outcome);

        var rows = RaidRun.Bound(run.Players[0], () =>
            PopupManager.Instance.GetCurrentPopup<PopupRaidResult>()!.FindAll<RaidDamageListItem>()
                .Where(row => row.IsShown)
                .Select(row => (
                    figure: row.data.damage.ToCurrencyString(),
                    bar: row.FindAll<Bar>().Single().WorldCorners,
                    labels: row.FindAll<Label>().Where(label => label.IsShown && label.Text.Length > 0)
                        .Select(label => (label.Text, label.WorldCorners)).ToList()))
                .ToList());

        // Two players still give six rows. The fixed count also keeps the check below from passing
        // on an empty list.
        Assert.Equal(6, rows.Count);
        Assert.All(rows, row =>
        {
            var (_, figure) = Assert.Single(row.labels, label => label.Text == row.figure);
            // Two rectangles overlap only if they do so on both axes, so edges that merely touch
            // pass.
            Assert.False(
                figure.Min.X < row.bar.Max.X && row.bar.Min.X < figure.Max.X
                    && figure.Min.Y < row.bar.Max.Y && row.bar.Min.Y < figure.Max.Y,
                $"\"{row.figure}\" at {figure} lies on its bar at {row.bar}");
        });
    }
}
