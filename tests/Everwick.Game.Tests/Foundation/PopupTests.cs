/*
 * Checks how PopupManager stacks, queues, dims and closes popups, and how message boxes, overlays,
 * toasts, notices and the focus frame behave around them. The tests give orders to the manager
 * directly, then move time on with the driver's Wait or Step and read which texts show or which
 * buttons can be pressed. What was asked for may not be on screen until that time has passed.
 * xUnit builds a new instance of the class for each test case, so each one has its own driver,
 * disposed at its end.
 */
namespace Everwick.Game.Tests;

public sealed class PopupTests : IDisposable
{
    readonly Driver driver = Driver.WithTexts();

    /// <summary>
    /// Read anew at each use, where a static field would hold on to the manager that the first test
    /// saw.
    /// </summary>
    static PopupManager Popups => PopupManager.Instance;

    public void Dispose() => driver.Dispose();

    [Fact]
    public void Waiting_popups_come_up_one_by_one_once_the_stack_is_empty()
    {
        var closed = 0;
        Popups.Open<PopupTip>(tip => tip.SetData("first"), closeCallback: () => closed++);
        Popups.Open<PopupTip>(tip => tip.SetData("second"), isWait: true);
        Popups.Open<PopupTip>(tip => tip.SetData("third"), isWait: true);
        // No time has passed since the calls, so nothing is on the stack yet, but isOpen already
        // answers true for what has been asked for.
        Assert.True(Popups.isOpen && !Popups.HasPopup());

        // Each waiting one comes by itself, once the hand that closed the one before has rested.
        foreach (var expected in (string[])["first", "second", "third"])
        {
            Assert.Equal(["Tip", expected], driver.Wait(1).Texts());
            driver.Tap("PopupTip/close");
            // Checked straight after the tap: the next popup must leave a gap and not slip in
            // under the same press.
            Assert.False(Popups.HasPopup());
        }

        // Only the first popup was given the callback, so the count stays at 1 after three
        // closings.
        Assert.Equal((1, false), (closed, Popups.isOpen));
    }

    [Fact]
    public void The_back_key_takes_the_overlay_then_the_message_box_then_the_popup()
    {
        List<string> closed = [];
        Popups.Open<PopupTip>(closeCallback: () => closed.Add("popup"));
        Popups.Message("Sure?", true, yes => closed.Add($"message {yes}"));
        Popups.Loading(cancelCallback: () => closed.Add("overlay"));
        driver.Wait(1);

        // The sequence is lazy, so ClosePopup runs as the assertion walks it, once for each back
        // press. The fourth finds nothing left to close and returns false. The list of names
        // checked next is filled by these same calls.
        Assert.Equal([true, true, true, false], Enumerable.Range(0, 4).Select(_ => Popups.ClosePopup()));
        // Closing the message box with the back key counts as the answer no, hence the False.
        Assert.Equal(["overlay", "message False", "popup"], closed);
    }

    /// <summary>
    /// The line counts set the heights of the two dialogs: a taller one behind, a taller one in
    /// front, two equal ones, and two that differ by a single line.
    /// </summary>
    [Theory]
    [InlineData(8, 1)]
    [InlineData(1, 8)]
    [InlineData(3, 3)]
    [InlineData(3, 2)]
    public void A_dialog_behind_another_lies_dimmed_under_its_scrim_and_shows_no_banner_or_close_of_its_own(
        int linesBehind, int linesInFront)
    {
        Popups.Open<PopupTip>(tip => tip.SetData(Lines(linesBehind)));
        driver.Step();
        Popups.Open<PopupTip>(tip => tip.SetData(Lines(linesInFront)));
        driver.Wait(1);

        // In the order in which they are drawn. Higher or lower, or at about one height, where they would leave only
        // slivers in the notches of the one in front, the banner behind would read as a second title to answer.
        var (behind, front) = Popups.FindAll<PopupTip>() is [var first, var second]
            ? (first, second)
            : throw new InvalidOperationException("Two tips were opened");
        // The frame behind keeps its full alpha, because the dimming comes from the scrim of the
        // dialog in front. Only the banner and the close button are taken away.
        Assert.Equal((0f, 0f, 1f),
            (Seen(behind.Find<Ribbon>()!), Seen((Widget)behind.Find("close")!), Seen(behind.Find<DialogFrame>()!)));
        Assert.Equal((1f, 1f), (Seen(front.Find<Ribbon>()!), Seen((Widget)front.Find("close")!)));
        var (scrimMin, scrimMax) = ((Widget)front.Find("scrim")!).WorldCorners;
        var (ribbonMin, ribbonMax) = behind.Find<Ribbon>()!.WorldCorners;
        Assert.True(scrimMin.X <= ribbonMin.X && scrimMin.Y <= ribbonMin.Y && scrimMax.X >= ribbonMax.X
            && scrimMax.Y >= ribbonMax.Y);

        // The hiding must be undone once the front dialog is gone, or the one left could not be
        // closed by its own button.
        Popups.ClosePopup();
        driver.Step();
        Assert.Equal((1f, 1f), (Seen(behind.Find<Ribbon>()!), Seen((Widget)behind.Find("close")!)));

        static string Lines(int count) => string.Join("\n", Enumerable.Repeat("A line of the tip", count));

        // How much of the widget shows, with all that it lies in.
        static float Seen(Widget widget)
        {
            // Alphas multiply up the tree, so an opaque ribbon inside a parent of alpha 0 counts
            // as 0. A widget that is not shown starts at 0, and nodes that are not widgets leave
            // the product alone.
            var alpha = widget.IsShown ? 1f : 0;
            for (Node? node = widget; node is not null; node = node.Parent)
                alpha *= node is Widget inner ? inner.Alpha : 1;

            return alpha;
        }
    }

    [Fact]
    public void Closing_all_never_leaves_the_game_thinking_that_a_popup_is_open()
    {
        Popups.Open<PopupTip>();
        driver.Step();
        Popups.CloseAll();
        Assert.False(Popups.isOpen);

        Popups.Open<PopupTip>();
        Popups.Open<PopupTip>(tip => tip.SetData("queued"), isWait: true);
        driver.Step();
        Popups.CloseAll();
        // CloseAll clears the popups that are up but keeps the waiting ones, so the queued tip
        // appears on the next step.
        Assert.Contains("queued", driver.Step().Texts());

        Popups.Open<PopupTip>(tip => tip.SetData("of the last account"), isWait: true);
        driver.Step();
        // The queue has to be emptied as well, otherwise the waiting tip would come up after
        // CloseAll just as the one before did.
        Popups.ClearWaiting();
        Popups.CloseAll();
        Assert.Empty(driver.Step(2).Texts());
        Assert.False(Popups.isOpen);
    }

    [Fact]
    public void A_question_asked_from_an_answer_keeps_its_own_callback_and_may_refuse_the_back_key()
    {
        // Null means not answered yet, which a plain bool could not tell from a no.
        bool? answer = null;
        Popups.Message("One?", true, _ =>
        {
            Popups.Message("Two?", true, yes => answer = yes);
            // Set after the second question has been opened, so it applies to that one. The back
            // key then neither closes it nor answers for the player, and the answer is still null.
            Popups.MessageDefaultNoClose(true);
        });
        driver.Tap("frame/choice/Button_no");
        Popups.ClosePopup();
        Assert.Null(answer);

        // The second question was opened from inside the first one's callback. If closing the
        // first also cleared the stored callback, this yes would reach nobody.
        driver.Tap("frame/choice/Button_yes");
        Assert.True(answer);
    }

    [Fact]
    public void A_request_overlay_blocks_presses_and_lifts_itself()
    {
        driver.Show(Kit.Button("Go", () => { }).Named("go"));
        Popups.Loading();

        // The two waits add up, so the overlay must lift between 1.9 and 2.1 seconds with no call
        // to end it.
        Assert.False(driver.Wait(1.9).CanTap("go"));
        Assert.True(driver.Wait(0.2).CanTap("go"));
    }

    [Fact]
    public void Toasts_drop_only_an_immediate_repeat_keep_the_newest_five_and_fade()
    {
        foreach (var text in "a a b a c d e".Split(' '))
            Popups.SimpleMessage(text);

        // The second a repeats the toast just before it and is dropped, while the later a follows
        // b and counts. That leaves six, a b a c d e, of which the oldest goes.
        Assert.Equal(["b", "a", "c", "d", "e"], Popups.Toasts);
        Assert.Empty(driver.Wait(3).Texts());
    }

    /// <summary>
    /// The word after a boss beaten short of the next chapter's score is a long one in every language: it stands in full
    /// until it could have been read, and still goes by itself.
    /// </summary>
    [Theory]
    [InlineData(Locale.EN)]
    [InlineData(Locale.KOR)]
    public void A_long_toast_stands_until_it_could_have_been_read(Locale language)
    {
        // The row is read from the CSV files themselves, as the test needs its wording in a given
        // language whatever the driver has loaded.
        var row = TextModelData.Read(Directory.GetFiles(ContentFolder.PathOf("text"), "*.csv")).text
            .Single(row => row.key == "Battle/Notice/Score_Needed");
        var word = string.Format(row.In(language)!, "Duskwood 2-1", "31,700", "Duskwood 1-9");
        Popups.SimpleMessage(word);

        driver.Wait(5);
        // Short toasts are gone after 3 seconds, as the test above shows. This one must still be
        // at full alpha after 5 and gone after 10.
        Assert.Equal([word], Popups.Toasts);
        Assert.Equal(1, Popups.FindAll<SimpleMessage>().Single(toast => toast.IsShown).Alpha);
        Assert.Empty(driver.Wait(5).Texts());
    }

    /// <summary>
    /// The message is a template followed by its arguments, split at the bar. When the template
    /// cannot be filled, for want of a second argument or because of a lone brace, it is shown as
    /// written. Title fields that cannot be read, or an empty title, give a notice of 3 seconds.
    /// </summary>
    [Theory]
    [InlineData("#000000|#ffffff|1|3", "{0} won|Wren", "Wren won", 4)]
    [InlineData("#000000|nope|soon|many", "{0} and {1}|Wren", "{0} and {1}", 3)]
    [InlineData("", "a stray {|Wren", "a stray {", 3)]
    public void A_notice_scrolls_as_told_and_survives_bad_fields(
        string title, string message, string shown, double seconds)
    {
        Popups.SystemMessage(title, message);

        // The two waits bracket the end of the notice, from 0.2 seconds before it to 0.2 after.
        Assert.Equal([shown], driver.Wait(seconds - 0.2).Texts());
        Assert.Empty(driver.Wait(0.4).Texts());
    }

    [Fact]
    public void The_focus_frame_lets_only_its_target_be_pressed_and_goes_with_it()
    {
        driver.Show(
            Kit.Row(Kit.Button("A", () => { }).Named("a").Out(out var target), Kit.Button("B", () => { }).Named("b")));
        Popups.BlockRaycast(target);
        Assert.Equal((true, false), (driver.Step().CanTap("a"), driver.CanTap("b")));

        // Were the frame to outlive its target, nothing on the screen could be pressed any more.
        target.Active = false;
        Assert.True(driver.Step().CanTap("b"));
    }

    [Fact]
    public void Destroying_a_second_manager_leaves_the_first_registered()
    {
        var first = Popups;
        // A manager that goes may clear the registration only if it is the one registered, and
        // adding it must not replace the first.
        driver.World.Scene.Add(new PopupManager()).Destroy();

        Assert.Same(first, PopupManager.Existing);
    }
}
