/*
 * Tries widgets in a live world: how rows, columns and scroll views place their children, how
 * labels and markup treat text, which widget a tap reaches, and how the field and canvases are
 * painted. Every test has its own world with one canvas, made in the constructor. Input is only
 * noted when it is sent and takes effect in the next world.Step, so clicks and typed text are
 * checked after a step.
 */
using SkiaSharp;

namespace Everwick.Engine.Tests;

public sealed class WidgetTests : IDisposable
{
    readonly World world = new();
    readonly Canvas canvas;

    public WidgetTests() => canvas = world.Scene.Add(new Canvas());

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_row_shares_what_is_left_and_closes_up_around_hidden_children()
    {
        canvas.Add(new Widget().Flowing(Flow.Row).Sized(1000, 100).Padded(20).Spaced(10).With(
            new Widget().Sized(100).Out(out var fixedWidth),
            new Widget().FillX().Out(out var one),
            new Widget().FillX(3).Out(out var three),
            new Widget().Sized(30).Pinned(Anchor.TopRight).Out(out var badge)));

        // Padding leaves 960 of the 1000. The fixed child and two gaps take 120, and the other 840
        // is shared 1 to 3 as 210 and 630. The fixed child's centre is at -500 + 20 + 50 = -430.
        Assert.Equal((-430, 210, 630), (fixedWidth.WorldPosition.X, one.Size.X, three.Size.X));
        // The pinned badge takes no share and no gap, and ignores the padding: its centre is 15 in
        // from the corner at 500, 50.
        Assert.Equal(new(485, 35), badge.WorldPosition);

        fixedWidth.Active = false;
        // With one child hidden its gap goes too: 960 - 10 = 950, of which one part in four is
        // 237.5.
        Assert.Equal(237.5f, one.Size.X);
    }

    [Fact]
    public void A_column_out_of_height_goes_on_beside_itself_from_the_bottom()
    {
        var rows = Enumerable.Range(0, 4).Select(_ => new Widget().Sized(100)).ToArray();
        canvas.Add(new Widget().Flowing(Flow.Columns).Sized(100, 300).Spaced(10).With(rows));

        // Three rows and two gaps need 320, more than the 300 there is, so each column holds two.
        // The second column starts 100 + 10 further right and is stacked up from the bottom edge,
        // so its lower row is at -150 + 50 = -100.
        Assert.Equal([new(0, 100), new(0, -10), new(110, 10), new(110, -100)], rows.Select(row => row.WorldPosition));

        rows[1].Active = false;
        // Three rows are left: the third moves up into the first column, and the fourth stands
        // alone at the bottom of the second.
        Assert.Equal([new(0, 100), new(0, -10), new(110, -100)],
            rows.Where(row => row.Active).Select(row => row.WorldPosition));
    }

    [Fact]
    public void Text_wraps_shrinks_or_is_cut_and_says_when_it_has_become_unreadable()
    {
        const string text = "A little knight fights on while you are away";
        var wrapped = canvas.Add(new Label(text) { Wraps = true }.Wide(300));
        var shrunk = canvas.Add(new Label(text).Wide(600));
        var spilt = canvas.Add(new Label(text).Wide(300));
        var cut = canvas.Add(new Label(text) { Ellipsizes = true }.Wide(300));
        canvas.EnsureLayout();

        // A line is 40 high at size 32, so 120 means three lines at full size.
        Assert.Equal((120, 32), (wrapped.Size.Y, wrapped.ShownFontSize));
        Assert.InRange(shrunk.ShownFontSize, 24, 31);
        Assert.Equal((false, false, true, false), (wrapped.Spills, shrunk.Spills, spilt.Spills, cut.Spills));
        // The cut label shrinks about as far as stays readable before any of its text is left out.
        Assert.InRange(cut.ShownFontSize, Label.SmallestReadable, Label.SmallestReadable + 2);

        // Given the room, the cut label has its whole text back.
        cut.Wide(600);
        canvas.EnsureLayout();
        Assert.Equal(shrunk.ShownFontSize, cut.ShownFontSize);
    }

    [Theory]
    [InlineData("<COLOR=#ff0000>a<size=40>b</size></color>c", "abc")]
    [InlineData("1 < 2 <b>x</b> <color=nope>y <size=", "1 < 2 <b>x</b> <color=nope>y <size=")]
    [InlineData("</color>open<color=red>ended", "openended")]
    public void Only_known_tags_are_markup_and_escaped_text_has_none(string text, string plain)
    {
        // Tags are known whatever their case, and a closing tag without its opening one is still
        // dropped. An unknown tag, a bad colour or an unfinished tag stays as plain text.
        Assert.Equal(plain, RichText.Plain(text));
        Assert.Equal(text, RichText.Plain(RichText.Escape(text)));
    }

    [Fact]
    public void A_scroll_position_set_before_the_rows_exist_holds()
    {
        var view = canvas.Add(new ScrollView(new Widget().Flowing(Flow.Column)).Sized(400));
        // 0 is the bottom of the list and 1 the top. There is nothing to scroll yet, so the view
        // has to remember the position until rows arrive.
        view.NormalizedPosition = 0;
        canvas.EnsureLayout();
        view.Content.AddRange(new Widget().Sized(400), new Widget().Sized(400).Out(out var last));

        // The two rows are 800 high in a view of 400, so at the bottom the last one fills the view
        // and shares its centre.
        Assert.Equal(Vector2.Zero, last.WorldPosition);
    }

    [Fact]
    public void Dragging_a_row_scrolls_its_list_instead_of_clicking_and_clipped_rows_are_out_of_reach()
    {
        var rows = Enumerable.Range(0, 5).Select(_ => new Clickable().Sized(400, 200).Blocking()).ToArray();
        var view = canvas.Add(new ScrollView(new Widget().Flowing(Flow.Column).With(rows)).Sized(400));

        // The view shows from 200 down to -200, so this point lies on the third row but outside
        // the clip, and nothing is clicked.
        Gesture(new(0, -300), new(0, -300));
        // A slip of 5 between press and release still counts as a click, here on the second row.
        Gesture(new(0, -100), new(0, -95));
        Assert.Equal([0, 1, 0, 0, 0], rows.Select(row => row.Clicks));

        // A move of 80 is a drag: the total stays at the one click from before, and the list
        // leaves its top position of 1.
        Gesture(new(0, -100), new(0, -20));
        Assert.Equal(1, rows.Sum(row => row.Clicks));
        Assert.True(view.NormalizedPosition < 1);

        // Press and release arrive within one step, as those of a quick click do.
        void Gesture(Vector2 from, Vector2 to)
        {
            world.Input.PointerDown(from);
            world.Input.PointerUp(to);
            world.Step();
        }
    }

    /// <summary>
    /// A card that waits behind another, a scrim yet to fade in: whatever is over the button but faded out to nothing
    /// isn't drawn, and mustn't take the tap meant for the button that the player sees.
    /// </summary>
    [Theory]
    [InlineData("card", 0f, true)]
    [InlineData("card", 0.05f, false)]
    [InlineData("holder", 0f, true)]
    [InlineData("canvas", 0f, true)]
    [InlineData("canvas", 1f, false)]
    public void Only_what_is_drawn_takes_a_tap(string faded, float alpha, bool buttonClicked)
    {
        var button = canvas.Add(new Clickable().Sized(200).Blocking());
        // Added after the first canvas and so over it; the card covers the whole button.
        var over = world.Scene.Add(new Canvas());
        var card = new Clickable().Sized(400).Blocking();
        var holder = over.Add(new Widget().Sized(600).With(card));
        (faded switch { "card" => card, "holder" => holder, _ => (Widget)over }).Alpha = alpha;

        world.Input.PointerDown(Vector2.Zero);
        world.Input.PointerUp(Vector2.Zero);
        world.Step();
        // Exactly one of the two gets the click, so a tap that reached both or neither fails as
        // well.
        Assert.Equal((buttonClicked ? 1 : 0, buttonClicked ? 0 : 1), (button.Clicks, card.Clicks));
    }

    [Fact]
    public void A_text_field_edits_whole_characters_and_keeps_to_its_length()
    {
        var field = canvas.Add(new TextField(new(), new()) { MaxLength = 6 });
        field.Focus();
        // The newline is dropped, which leaves a, the emoji and b. Left puts the caret before b,
        // and Backspace removes the emoji whole, though it is two chars. Four of the seven digits
        // then fill the field up to its six.
        world.Input.Type("a😀\nb");
        world.Input.Press(Key.Left);
        world.Input.Press(Key.Backspace);
        world.Input.Type("1234567");
        world.Step();

        Assert.Equal("a1234b", field.Text);
    }

    [Fact]
    public void The_field_is_drawn_by_sort_order_under_the_canvases_and_centred_in_a_wide_window()
    {
        // The red blot is added last but has the lower sort order, so green covers it.
        world.Scene.AddRange(
            new Camera(), new Blot(Color.Hex(0x00ff00)) { SortOrder = 2 }, new Blot(Color.Hex(0xff0000)));
        canvas.Add(new Box(Color.Hex(0x0000ff)).Sized(Length.Fill, 400).At(Anchor.Top));
        using var painter = new Painter();
        using var bitmap = new SKBitmap(200, 192);
        painter.Paint(world, new SKCanvas(bitmap), 200, 192);

        // The middle shows the green blot, the top the canvas's blue box over it, and x = 40 the
        // black margin beside the centred field.
        SKColor[] seen = [bitmap.GetPixel(100, 96), bitmap.GetPixel(100, 10), bitmap.GetPixel(40, 96)];
        Assert.Equal([SKColors.Lime, SKColors.Blue, SKColors.Black], seen);
    }

    sealed class Clickable : Widget
    {
        public int Clicks { get; private set; }

        protected internal override void OnClick() => Clicks++;
    }

    sealed class Blot(Color color) : Visual
    {
        /// <summary>
        /// Reaches far beyond the field on all sides, so a black margin can't come from the blot
        /// being too small.
        /// </summary>
        protected internal override void Draw(Painter painter) => painter.Rect(new(-5000, -5000, 5000, 5000), color);
    }
}
