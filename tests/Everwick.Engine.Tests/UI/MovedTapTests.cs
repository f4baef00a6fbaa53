namespace Everwick.Engine.Tests;

/// <summary>A press on a row that something else has just slid into, in a panel that a box may cover awhile.</summary>
public sealed class MovedTapTests : IDisposable
{
    readonly World world = new();
    readonly Clickable row = new();
    readonly Clickable box = new() { IsLayer = true };

    static Vector2 OkAt => new(0, 400);

    public MovedTapTests()
    {
        var panel = new Widget { IsLayer = true }.Sized(600).With(row.Sized(400, 100).Blocking());
        world.Scene.Add(new Canvas()).Add(panel);
        // The box's OK lies away from the row, so that a press on the row is no tap on the OK made again.
        world.Scene.Add(new Canvas()).Add(box.Sized(300, 100).Blocking().Hidden()).Position = OkAt;
    }

    public void Dispose() => world.Dispose();

    /// <param name="boxAfter">When a box came over the panel after the move, to stand two seconds; or never.</param>
    /// <param name="pressAfter">When the row is pressed after the row moved, or after the box was tapped away.</param>
    [Theory]
    [InlineData(null, 0.5, 0)]
    [InlineData(null, 1.2, 1)]
    [InlineData(0.0, 0.7, 0)]
    [InlineData(0.0, 1.2, 1)]
    [InlineData(3.0, 0.7, 1)]
    public void A_row_that_moved_takes_a_press_once_the_player_has_had_a_moment_to_see_it(
        double? boxAfter, double pressAfter, int clicks)
    {
        row.MarkMoved();
        if (boxAfter is { } after)
        {
            Wait(after);
            box.Active = true;
            Wait(2);
            Tap(OkAt);
            box.Active = false;
        }

        Wait(pressAfter);
        Tap(Vector2.Zero);

        Assert.Equal((clicks, boxAfter is null ? 0 : 1), (row.Clicks, box.Clicks));
    }

    void Tap(Vector2 at)
    {
        world.Input.PointerDown(at);
        world.Input.PointerUp(at);
        world.Step();
    }

    void Wait(double seconds)
    {
        for (var i = 0; i < seconds * World.StepsPerSecond; i++)
            world.Step();
    }

    sealed class Clickable : Widget
    {
        public int Clicks { get; private set; }

        protected internal override void OnClick() => Clicks++;
    }
}
