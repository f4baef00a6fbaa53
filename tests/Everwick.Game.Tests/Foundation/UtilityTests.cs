/*
 * Checks the small helpers for versions, sectors, percent factors, passive values and random draws
 * at their boundaries. The draws take their numbers from the Random of the current World, so those
 * tests install a LoadedDice, which returns one chosen roll whatever bound it is given.
 */
namespace Everwick.Game.Tests;

public sealed class UtilityTests
{
    /// <summary>
    /// Parts compare as numbers, so 10 beats 9. A missing part counts as 0, and an unreadable
    /// version counts as equal.
    /// </summary>
    [Theory]
    [InlineData("1.10.0", "1.9.9", 1)]
    [InlineData("1.2", "1.2.5", -1)]
    [InlineData("1.2.0", "1.2", 0)]
    [InlineData("1.2", "soon", 0)]
    public void Versions_compare_part_by_part(string own, string server, int expected) =>
        Assert.Equal(expected, Util.IsLatestVersion(own, server));

    /// <summary>
    /// The range is the full width of the sector: 40 reaches 20 degrees to either side, edge
    /// included. Directions -170 and 175 lie 15 degrees apart across the seam.
    /// </summary>
    [Theory]
    [InlineData(350, 0, 40, true)]
    [InlineData(20, 0, 40, true)]
    [InlineData(30, 0, 40, false)]
    [InlineData(-170, 0, 40, false)]
    [InlineData(-170, 175, 40, true)]
    [InlineData(-90, 90, 360, true)]
    public void A_sector_wraps_around_the_circle(float direction, float facing, float range, bool inside) =>
        Assert.Equal(inside, direction.IsCombine(facing, range));

    [Fact]
    public void Percent_factors_and_item_stats_keep_their_single_precision()
    {
        // The single-precision 0.01 lies slightly under 0.01. Times 50 it gives this value, and in
        // the next line it pulls 1300 down to 1299 when cast.
        Assert.Equal(0.4999999888241291, 50.0.GetApplyPercentMultiplication(MultiplicationType.OneHundredPercent_Up));
        Assert.Equal(1299, (int)(1000 * 30.0.GetApplyPercentMultiplication(MultiplicationType.OneHundredPercent_Down)));
        // Item level 7 is capped at 5, four steps above level 1: 10 + 4 * 2 = 18.
        Assert.Equal(18, Util.GetPassiveValue(Chart.CalculateType.Plus, 10, 2, itemLevel: 7, passiveMaxLevel: 5));
        Assert.Equal(40, Util.GetPassiveValue(Chart.CalculateType.Multiply, 10, 2, itemLevel: 3, passiveMaxLevel: 5));
    }

    /// <summary>
    /// The weights become 60,000, 30,000 and 1, as the 1.5 is cut to a whole number. So only roll
    /// 90,000 hits the third, and anything past the sum gives -1.
    /// </summary>
    [Theory]
    [InlineData(59_999, 0)]
    [InlineData(60_000, 1)]
    [InlineData(90_000, 2)]
    [InlineData(90_001, -1)]
    public void A_weighted_draw_counts_in_thousandths_of_a_percent(int roll, int expected)
    {
        using var world = new World { Random = new LoadedDice(roll) };
        Assert.Equal(expected, Rand.Weighted([60, 30, 0.0015f]));
    }

    /// <summary>
    /// A chance of 50 covers rolls up to and including 5000, but a chance of 0 fails even on roll
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(0.001f, 0, true)]
    [InlineData(50, 5000, true)]
    [InlineData(50, 5001, false)]
    public void A_chance_includes_the_roll_that_equals_it(float percent, int roll, bool expected)
    {
        using var world = new World { Random = new LoadedDice(roll) };
        Assert.Equal(expected, Rand.Percent(percent));
    }

    sealed class LoadedDice(int roll) : Random
    {
        public override int Next(int maxValue) => roll;
    }
}
