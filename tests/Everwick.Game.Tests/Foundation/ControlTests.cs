/*
 * Tests the basic interface controls and helpers: buttons, tabs, lists, the stick, animations, the
 * object pool and the check for unreadable text. A test shows a control through the driver, plays
 * input or lets time pass, and then looks at what was reported or shown. Callbacks write short
 * names into the shared events list, so both their number and their order can be compared. xUnit
 * creates the class anew for each test case, so the list starts empty and each driver is disposed
 * after its case.
 */
namespace Everwick.Game.Tests;

public sealed class ControlTests : IDisposable
{
    readonly Driver driver = Driver.WithTexts();
    readonly List<string> events = [];

    public void Dispose() => driver.Dispose();

    [Theory]
    [InlineData(0, 1)]
    [InlineData(0.9, 4)]
    [InlineData(2, 34)]
    public void Holding_repeats_slowly_then_every_step_and_completes_once(double seconds, int fires)
    {
        HoldButton(() => { });
        // The extra second after the release would reveal a repeat that goes on, or a completion
        // that comes twice.
        driver.Hold("hold", seconds).Wait(1);

        Assert.Equal([.. Enumerable.Repeat("fire", fires), "complete"], events);
    }

    [Fact]
    public void A_quick_second_press_does_not_double_the_rate()
    {
        HoldButton(() => { });
        driver.Tap("hold");
        // Forgets what the tap fired. The hold must then give the same 4 as a hold of 0.9 seconds
        // alone, and a repeat left over from the tap would raise it.
        events.Clear();
        driver.Hold("hold", 0.9);

        Assert.Equal(4, events.Count(name => name == "fire"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_press_whose_action_hides_the_button_completes_after_that_action(double seconds)
    {
        // Once hidden, the button stops repeating even if it is held for a full second, yet it
        // still completes.
        HoldButton(() => driver.Get<Node>("hold").Active = false);
        driver.Hold("hold", seconds);

        Assert.Equal(["fire", "complete"], events);
    }

    [Fact]
    public void A_disabled_button_fires_on_release_but_never_repeats_and_leaving_one_fires_nothing()
    {
        HoldButton(() => { }).Disable();
        // Drags far off the button before letting go, so the release does not count as a press.
        driver.Drag("hold", new(900, 0));
        Assert.DoesNotContain("fire", events);

        // The same two seconds fire 34 times on an enabled button.
        driver.Hold("hold", 2);
        Assert.Single(events, "fire");
    }

    [Theory]
    [InlineData(0.5, 1)]
    [InlineData(1.35, 3)]
    public void A_stepper_fires_once_for_a_short_press_and_repeats_after_a_second(double seconds, int fires)
    {
        // A hold of 1.35 seconds gives the first fire and two repeats, while half a second ends
        // before repeating starts.
        driver.Show(new ContinuePressButton("plus", () => events.Add("fire")).Named("plus"));
        driver.Hold("plus", seconds).Wait(1);

        Assert.Equal(fires, events.Count);
    }

    [Fact]
    public void Tabs_with_a_question_switch_only_on_yes()
    {
        driver.Show(Kit.Tabs(out var tabs, id => events.Add($"tab {id}"), Kit.Tab(3, "A"), Kit.Tab(7, "B")));
        // Selects the first tab before the question is set and without calling the callback, which
        // is why "tab 7" is the only entry at the end.
        tabs.ClickSkip(3);
        tabs.SetMessage("Leave?");
        driver.Tap("tab_7").Tap("Button_no");
        Assert.True(tabs.buttons[0].IsActive);

        driver.Tap("tab_7").Tap("Button_yes");
        Assert.Equal(["tab 7"], events);
    }

    [Fact]
    public void A_list_reuses_its_rows_and_tells_equal_items_apart()
    {
        var list = driver.Show(new CustomList<Item>(() => new Row(), scrolls: true, emptyKey: "Nothing here"));
        // The items are records with the same name and so equal by value. A search by equality
        // would find index 0, so row 25 is found only by reference.
        Item[] items = [.. Enumerable.Range(0, 30).Select(_ => new Item("same"))];
        Item? clicked = null;
        list.SetEvent(item => clicked = item);
        list.UpdateList(items);
        driver.Tap("Row_25");
        Assert.Same(items[25], clicked);
        Assert.Equal((25, 25), (list.currentIdx, list.GetIdx(items[25])));
        Assert.Single(driver.World.Root.FindAll("mark"));

        list.UpdateList([]);
        // An empty list keeps its 30 rows for later use and shows only the text for the empty
        // state.
        Assert.Equal(30, list.listItems.Count);
        Assert.Equal(["Nothing here"], driver.Texts());
    }

    [Fact]
    public void The_stick_gives_a_unit_direction_while_it_is_held()
    {
        var stick = driver.Show(new JoyStick());
        // A drag of (30, 40) has length 50, which makes the unit direction (0.6, 0.8). The finger
        // stays down so that it can be read.
        driver.Drag("JoyStick", new(30, 40), release: false);
        Assert.True(Vector2.Distance(new(0.6f, 0.8f), stick.GetMoveVector()) < 1e-5);

        driver.Up();
        Assert.Equal(Vector2.Zero, stick.GetMoveVector());
    }

    [Fact]
    public void Counted_loops_and_single_animations_end_and_say_so()
    {
        var frames = new[] { "star", "lock", "check" }.Select(name => Sprite.Load($"Graphic/UI/{name}")).ToArray();
        var image = driver.Show(new Image());
        image.Add(new SpriteAnimation(frames) { loop = false }).CompleteAction(() => events.Add("frames"));
        image.Add(new ObjectTweener(new(ObjectTweener.Type.SCALE, Vector2.One, new(2), 0.2f, Ease.Linear))
        {
            loop = true,
            loopCount = 2,
        })
            .SetCompleteEvent(() => events.Add("run"));
        driver.Wait(2);

        // A loop count of 2 means two repeats after the first run, so the event comes three times.
        // Sorting keeps the order between the two animations out of the test.
        Assert.Equal(["frames", "run", "run", "run"], events.Order());
        Assert.Same(frames[^1], image.Sprite);
    }

    [Fact]
    public void A_pool_hands_back_the_oldest_object_and_clears_only_idle_ones()
    {
        driver.World.Templates.Register("Things/coin", () => new Node());
        var pool = new ObjectPooler<Node>("Things/");
        Node[] coins = [pool.Get("coin"), pool.Get("coin")];
        // Both coins go back in the order they were taken, so the first one is the oldest and must
        // come out first.
        Array.ForEach(coins, coin => pool.Put(coin.Hidden()));

        Assert.Same(coins[0], pool.Get("coin"));
        pool.Clear();
        // The first coin is in use again and survives the clearing, and the second, still idle, is
        // destroyed.
        Assert.Equal((true, true), (coins[0].IsShown, coins[1].IsDestroyed));
        Assert.Throws<KeyNotFoundException>(() => pool.Get("gem"));
    }

    [Theory]
    [InlineData("fits", 0)]
    [InlineData("raw key", 1)]
    [InlineData("shrunk below the floor", 1)]
    [InlineData("set in small type", 1)]
    [InlineData("scaled down", 1)]
    [InlineData("cut by its box", 1)]
    [InlineData("scrolled half out of view", 0)]
    [InlineData("letter no face draws", 1)]
    [InlineData("letter no face draws, typed by a player", 0)]
    public void The_screen_check_finds_text_that_cannot_be_read(string what, int faults)
    {
        var emoji = char.ConvertFromUtf32(0x1F600);
        // Each case builds one small screen. Slashes in plain text must not pass for a raw key, a
        // row cut by a scroll view can still be scrolled into sight, and text marked as a peer's
        // is excused from missing letters.
        driver.Show<Widget>(what switch
        {
            "fits" => Kit.Column(Kit.Text("3 / 4 and/or 5"), Kit.Text("A knight").Wide(300)),
            "raw key" => Kit.Text("No/Such/Key"),
            "shrunk below the floor" => Kit.Text("Far too long for this").Wide(100),
            "set in small type" => Kit.Text("Tiny").InSize(18),
            "scaled down" => new Widget { Scale = new(0.6f) }.With(Kit.Text("Tiny")),
            "cut by its box" => Kit.Stack(Kit.Text("Lantern").InSize(50).Pinned(Anchor.Left, 120))
                .Clipped().Sized(200, 100),
            "scrolled half out of view" => Kit.Scroll(Kit.Column(
                [.. Enumerable.Range(0, 20).Select(i => Kit.Text($"Row {i}").High(100))])).High(450),
            "letter no face draws" => Kit.Text($"Good luck {emoji}"),
            _ => new Label($"Good luck {emoji}") { IsPeerText = true }.Sized(300, 60),
        });

        Assert.Equal(faults, ScreenCheck.FaultsOf(driver.World).Count());
    }

    /// <summary>
    /// The action runs before "fire" is noted, so a test can change the button from inside its own
    /// press. The button is returned for tests that need to disable it.
    /// </summary>
    ButtonUtil HoldButton(Action action) => driver.Show(Kit.Button("Buy", () =>
    {
        action();
        events.Add("fire");
    }).Holdable(() => events.Add("complete")).Named("hold"));

    sealed record Item(string Name);

    sealed class Row : ListItem<Item>
    {
        /// <summary>
        /// The mark is handed to the base class as the focus object and starts hidden, so a test
        /// can tell the selected row by it.
        /// </summary>
        protected override Widget Layout() =>
            Kit.Pressable(ClickItem, Kit.Card(focusObj = new Widget().Named("mark").Hidden()).High(120));
    }
}
