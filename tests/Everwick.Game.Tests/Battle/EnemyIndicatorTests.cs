/*
 * Checks where EnemyIndicator.Place puts the pointer to an enemy outside the view. Each test asks
 * for the place twice, once with nothing in the way and once with covers or a floor, and compares
 * the two. The side buttons are laid out here as plain rectangles, so no scene or battle is
 * needed. Overlap is judged on the footprint that FootprintAt gives for a place and an angle, not
 * on the pointer's centre.
 */
namespace Everwick.Game.Tests;

public sealed class EnemyIndicatorTests
{
    /// <summary>
    /// The height one button takes in a column: four from 776 end at 776 - 4 * 136 = 232, eight at
    /// -312.
    /// </summary>
    const float Button = 136;

    /// <summary>A column of side buttons, one under another from the top of the field, as canvas rectangles.</summary>
    static Bounds[] Column(float left, int count, float top = 776) =>
    [
        .. Enumerable.Range(0, count)
            .Select(i => new Bounds(new(left, top - Button * (i + 1)), new(left + 112, top - Button * i))),
    ];

    /// <summary>
    /// The left column of a player with nothing running ends above the field's edge; with offers, a rate-up and a
    /// second column at its foot, it reaches far down. The right column with its expander's row open.
    /// </summary>
    static readonly Dictionary<string, Bounds[]> Columns = new()
    {
        ["none"] = [],
        ["without offers"] = [.. Column(-516, 4), .. Column(404, 5)],
        ["with offers"] =
        [
            .. Column(-516, 8), .. Column(-396, 2, top: 776 - 6 * Button), .. Column(404, 6),
            new(new(-44, 776 - 6 * Button), new(404, 776 - 5 * Button)),
        ],
    };

    /// <summary>
    /// Targets far outside the field, so that direction alone decides the place: the sides, the
    /// corners, and slopes that end beside the columns.
    /// </summary>
    static readonly Vector2[] Edges =
    [
        new(-2000, 0), new(2000, 0), new(0, 2000), new(0, -2000), new(-2000, 2000), new(2000, 2000),
        new(-2000, -2000), new(2000, -2000), new(-2000, -200), new(2000, -300), new(-2000, 40), new(2000, 40),
    ];

    public static TheoryData<string, float, float> Cases()
    {
        var cases = new TheoryData<string, float, float>();
        foreach (var columns in Columns.Keys)
        {
            foreach (var edge in Edges)
                cases.Add(columns, edge.X, edge.Y);
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_pointer_keeps_its_place_on_the_edge_unless_it_would_lie_on_a_button_and_then_steps_just_past_it(
        string columns, float x, float y)
    {
        var covers = Columns[columns];
        var angle = Util.GetAngle(Vector2.Zero, new(x, y));
        // The place with no covers is the yardstick for whether, and how far, the pointer had to
        // move.
        var onEdge = EnemyIndicator.Place(new(x, y), angle, []);
        var placed = EnemyIndicator.Place(new(x, y), angle, covers);

        Assert.DoesNotContain(covers, cover => Meets(EnemyIndicator.FootprintAt(placed, angle), cover));
        if (!covers.Any(cover => Meets(EnemyIndicator.FootprintAt(onEdge, angle), cover)))
        {
            Assert.Equal(onEdge, placed);
            return;
        }

        // In along the edge or round the buttons, off them and no further than it takes: a little less would lie on
        // one again.
        var step = placed - onEdge;
        Assert.True(step.X == 0 || step.Y == 0, $"stepped by {step}");
        // Math.Sign is 0 on the axis that did not move, so this goes 9 units straight back;
        // meeting a button there proves the step was no longer than needed.
        var back = placed - new Vector2(Math.Sign(step.X), Math.Sign(step.Y)) * 9;
        Assert.Contains(covers, cover => Meets(EnemyIndicator.FootprintAt(back, angle), cover));
        // A pointer at a side edge that moves sideways has to go inwards, or it would leave the
        // field.
        if (step.Y == 0 && Math.Abs(onEdge.X) > 400)
            Assert.True(Math.Abs(placed.X) < Math.Abs(onEdge.X));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(40)]
    public void Beside_the_open_row_of_the_side_menu_a_pointer_goes_under_it_at_the_edge_rather_than_across_the_field(
        float y)
    {
        var covers = Columns["with offers"];
        var angle = Util.GetAngle(Vector2.Zero, new(2000, y));
        var onEdge = EnemyIndicator.Place(new(2000, y), angle, []);
        var placed = EnemyIndicator.Place(new(2000, y), angle, covers);

        Assert.Equal(onEdge.X, placed.X);
        // The open row spans 96 down to -40, so the footprint's top must be at -40 or lower.
        Assert.True(EnemyIndicator.FootprintAt(placed, angle).Max.Y <= 776 - 6 * Button, $"placed at {placed}");
    }

    [Theory]
    [InlineData(-2000, -2000)]
    [InlineData(2000, -2000)]
    [InlineData(2000, -300)]
    [InlineData(-2000, -200)]
    [InlineData(0, -2000)]
    [InlineData(2000, 40)]
    public void A_pointer_that_would_reach_below_the_lower_bars_is_raised_just_above_them(float x, float y)
    {
        const float Floor = -250;
        var angle = Util.GetAngle(Vector2.Zero, new(x, y));
        var onEdge = EnemyIndicator.Place(new(x, y), angle, []);
        var placed = EnemyIndicator.Place(new(x, y), angle, [], Floor);

        Assert.Equal(onEdge.X, placed.X);
        // The lower end of the footprint is what must clear the floor; the centre lies higher.
        var was = EnemyIndicator.FootprintAt(onEdge, angle).Min.Y;
        var lowest = EnemyIndicator.FootprintAt(placed, angle).Min.Y;
        // A pointer already above the floor must not move at all; one raised may end at most 10
        // units over it, between -250 and -240.
        if (was >= Floor)
            Assert.Equal(onEdge, placed);
        else
            Assert.InRange(lowest, Floor, Floor + 10);
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not meet and a pointer
    /// may touch a button's side.
    /// </summary>
    static bool Meets(Bounds a, Bounds b) =>
        a.Min.X < b.Max.X && a.Max.X > b.Min.X && a.Min.Y < b.Max.Y && a.Max.Y > b.Min.Y;
}
