/*
 * Checks the life of nodes in a World: the order of their hooks, rests, tasks, tweens, paths,
 * failures and the cost of an idle step. Most tests add nodes that write to the shared events
 * list, step the world and compare the whole list, so a missing, extra or misplaced call fails. A
 * step takes 0.025 seconds at normal speed, from which the expected frame numbers follow. Time
 * reads from the world that is current on the thread, which matters where a test makes a second
 * one.
 */
using Microsoft.Extensions.Logging;

namespace Everwick.Engine.Tests;

[Collection(nameof(AllocationCounting))]
public sealed class WorldTests : IDisposable
{
    readonly List<string> events = [];
    readonly World world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Hooks_follow_a_node_through_its_life()
    {
        var parent = new Node().With(new Probe(events).Out(out var probe)).Hidden();
        world.Scene.Add(parent);
        world.Step();
        parent.Active = true;
        world.Step();
        // Disabling the node brings its hidden hook, so the step after it adds nothing and the
        // change of scene brings only destroyed, without a second hidden.
        probe.Enabled = false;
        world.Step();
        world.LoadScene(() => new Node());

        Assert.Equal(["create", "shown", "start", "step", "hidden", "destroyed"], events);
        Assert.True(probe.IsDestroyed);
    }

    /// <summary>
    /// Many nodes step, some are hidden, shown again or first shown while the others step: each shown one steps
    /// once a step, in the order in which it was last shown, and one shown during a step waits for the next.
    /// </summary>
    [Fact]
    public void Nodes_step_in_the_order_they_were_shown_while_others_come_and_go()
    {
        var nodes = Enumerable.Range(0, 40).Select(i => world.Scene.Add(new Stepper(events, $"{i}"))).ToList();
        var late = new Stepper(events, "late");
        // Both hidden nodes come after node 3 in the order, so they must be left out of the very
        // step that hides them.
        nodes[3].OnStepped = () => (nodes[5].Active, nodes[20].Active) = (false, false);
        nodes[30].OnStepped = () => world.Scene.Add(late);
        world.Step();
        Assert.Equal([.. Enumerable.Range(0, 40).Except([5, 20]).Select(i => $"{i}")], events);

        events.Clear();
        (nodes[3].OnStepped, nodes[30].OnStepped, nodes[20].Active) = (null, null, true);
        world.Step();
        // Node 20 was shown again after the late one was added, so it has lost its old place and
        // steps last. Node 5 is still hidden.
        Assert.Equal([.. Enumerable.Range(0, 40).Except([5, 20]).Select(i => $"{i}"), "late", "20"], events);
    }

    [Fact]
    public void A_node_that_skips_its_late_step_still_steps()
    {
        world.Scene.AddRange(new LateStepper(events, "skips", skips: true), new LateStepper(events, "late", skips: false));
        Step(2);

        Assert.Equal(["step skips", "step late", "late late", "step skips", "step late", "late late"], events);
    }

    [Fact]
    public void A_resting_node_misses_its_hooks_until_its_time_and_wakes_when_shown_again()
    {
        // 0.06 seconds lie between two and three steps of 0.025, so a node that stepped in step 1
        // sleeps through 2 and 3 and steps again in 4.
        var rester = world.Scene.Add(new Rester(events) { Rest = 0.06 });
        for (var step = 1; step <= 9; step++)
        {
            // From its next step on, it rests for good.
            if (step == 6)
                rester.Rest = 1000;

            events.Add($"{step}");
            world.Step();
        }

        (rester.Active, rester.Active) = (false, true);
        events.Add("shown again");
        world.Step();

        // No "late" appears: a node that begins to rest in its step also misses the late step that
        // would follow. Step 7 begins the rest of 1000 seconds, which only hiding and showing cuts
        // short.
        Assert.Equal(["1", "step", "2", "3", "4", "step", "5", "6", "7", "step", "8", "9", "shown again", "step"], events);
    }

    [Fact]
    public void A_task_runs_at_once_and_wakes_when_it_asked_to()
    {
        var node = world.Scene.Add(new Node());
        node.StartTask(Outer());
        Assert.Equal(["began 0"], events);

        Step(60);
        // A wait of zero seconds still lasts until the next frame. The first end of frame falls in
        // frame 1 itself and the second in frame 2, where the inner task begins. Its second takes
        // 40 steps, so it wakes in frame 42 and the outer task goes on in the same frame.
        Assert.Equal(["began 0", "zero 1", "end 1", "end 2", "second 42", "nested 42"], events);

        IEnumerator<Wait> Outer()
        {
            Note("began");
            yield return Wait.Seconds(0);
            Note("zero");
            yield return Wait.EndOfFrame;
            Note("end");
            yield return Wait.EndOfFrame;
            Note("end");
            yield return node.StartTask(Inner());
            Note("nested");
        }

        IEnumerator<Wait> Inner()
        {
            yield return Wait.Seconds(1);
            Note("second");
        }
    }

    [Fact]
    public void Hiding_ends_a_task_for_good_even_from_within_while_tweens_go_on()
    {
        var node = world.Scene.Add(new Node());
        // Half a second is 20 steps, just as many as are taken below, so the tween must arrive
        // although its node is hidden.
        node.MoveTo(new(10, 0), 0.5f);
        // StartTask runs the routine up to its first yield, so the node is hidden while its own
        // task is running. Showing it again in between must not save the task.
        var task = node.StartTask(Routine());
        Step(20);

        Assert.False(task.IsRunning);
        Assert.Empty(events);
        Assert.Equal(new(10, 0), node.Position);

        IEnumerator<Wait> Routine()
        {
            (node.Active, node.Active) = (false, true);
            node.Active = false;
            yield return Wait.NextFrame;
            Note("survived");
        }
    }

    [Fact]
    public void Slow_motion_stretches_scaled_waits_and_tweens_only()
    {
        Time.Scale = 0.1f;
        Tween.After(world.Scene, 0.1f, () => Note("scaled"));
        Tween.After(world.Scene, 0.1f, () => Note("real")).Unscaled();
        Step(50);

        // 0.1 seconds are 4 steps in real time. At a tenth of the speed a step counts for 0.0025
        // seconds, which makes 40.
        Assert.Equal(["real 4", "scaled 40"], events);
    }

    [Fact]
    public void A_tween_that_kills_itself_on_its_last_update_does_not_complete()
    {
        var node = world.Scene.Add(new Node { Position = new(1, 1) });
        // Declared before it is assigned, because the update listener below refers to the tween
        // that the same expression creates.
        Tween tween = null!;
        tween = node.MoveBy(new(2, 0), 0.05f).Delay(0.1f).OnComplete(() => Note("complete")).OnUpdate(() =>
        {
            // The last update sets the end position exactly, so x is compared with 3 without a
            // tolerance. Were it missed, the tween would complete and events would not be empty.
            if (node.Position.X == 3)
                tween.Kill();
        });
        Step(10);

        Assert.Equal(new(3, 1), node.Position);
        Assert.Empty(events);
    }

    [Fact]
    public void A_new_parent_leaves_a_node_where_it_is()
    {
        // The parent is moved, mirrored, scaled and turned at once, so each of these has to be
        // undone to find the node's new local position.
        var mirrored = world.Scene.Add(new Node { Position = new(5, 0), Scale = new(-2, 2), Rotation = 90 });
        var node = world.Scene.Add(new Node { Position = new(1, 2) });
        node.SetParent(mirrored);

        Assert.True(Vector2.Distance(new(1, 2), node.WorldPosition) < 1e-5);
    }

    [Fact]
    public void Paths_skip_levels_and_hidden_objects()
    {
        // Both branches carry the same names, but the first is hidden. In the second an unnamed
        // node stands between the shop and "buy", which the path must skip.
        world.Scene.AddRange(
            new Node().Named("Popups/Shop").Hidden().With(new Node().Named("buy")),
            new Node().Named("Popups/Shop").With(new Node().With(new Node().Named("buy").Out(out var shown))));

        Assert.Equal([shown], world.Root.FindAll("Shop/buy"));
        Assert.Null(world.Root.Find("buy/Shop"));
    }

    [Fact]
    public void A_failing_hook_task_or_tween_is_logged_and_the_rest_goes_on()
    {
        var log = new CountingLogger();
        using var logged = new World { Logger = log };
        // The probe without a list throws in each hook it is given, while the one after it must
        // still be stepped.
        logged.Scene.AddRange(new Probe(null!), new Probe(events));
        logged.Scene.StartTask(Fail());
        Tween.After(logged.Scene, 0, () => throw new InvalidOperationException());
        // Read after the nodes were added, so failures in the hooks that ran at that point aren't
        // counted. The step then brings four: the probe's start and step, the task and the tween.
        var before = log.Failures;
        logged.Step();

        Assert.Contains("step", events);
        Assert.Equal(4, log.Failures - before);

        static IEnumerator<Wait> Fail()
        {
            yield return Wait.NextFrame;
            throw new InvalidOperationException();
        }
    }

    [Fact]
    public void Two_worlds_on_one_thread_keep_their_own_time_and_services()
    {
        world.Set("first");
        // Applies to the first world, the current one until the next is made.
        Time.Scale = 0.5f;
        using var other = new World();
        for (var i = 0; i < 40; i++)
        {
            world.Step();
            other.Step();
        }

        // The second world was the last to step, so it is the current one: 40 steps of 0.025
        // seconds make 1. The first has run at half speed, which shows once it is bound.
        Assert.Equal(1, Time.Now, 6);
        Assert.Null(World.Current.TryGet<string>());
        world.Bind();
        Assert.Equal(0.5, Time.Now, 6);
    }

    [Fact]
    public void A_step_in_which_nothing_changes_allocates_and_lays_out_nothing()
    {
        var label = new CountingLabel { Text = "Gold 100" };
        world.Scene.Add(new Canvas()).Add(new ScrollView(new Widget { Flow = Flow.Column }.With(label)));
        // The watched value stays 100, so the text should be built just once, in the first frame.
        label.Watch(() => 100, gold => label.Text = $"Gold {gold}");
        label.StartTask(Forever());
        // Lasts 100 seconds, far longer than the test, so a running tween is part of each measured
        // frame.
        label.FadeTo(0.5f, 100);
        // The first frame does the layout and what is done only once, so it must come before the
        // counts are read.
        Frame();
        var (layouts, bytes) = (label.Layouts, GC.GetAllocatedBytesForCurrentThread());

        for (var i = 0; i < 100; i++)
            Frame();

        Assert.Equal((layouts, bytes), (label.Layouts, GC.GetAllocatedBytesForCurrentThread()));

        void Frame()
        {
            world.Step();
            // Equal to the text the label already has, so setting it must not cause a new layout.
            label.Text = "Gold 100";
            label.EnsureLayout();
        }

        static IEnumerator<Wait> Forever()
        {
            while (true)
                yield return Wait.Seconds(0.1f);
        }
    }

    /// <summary>
    /// Adds the frame number, so the expected lists also tell when something happened.
    /// </summary>
    void Note(string what) => events.Add($"{what} {Time.Frame}");

    void Step(int count)
    {
        for (var i = 0; i < count; i++)
            world.Step();
    }

    /// <summary>
    /// Notes each hook by name. Given null for the list, it throws in each of them, which the test
    /// of failing hooks relies on.
    /// </summary>
    sealed class Probe(List<string> events) : Node
    {
        protected override void OnCreate() => events.Add("create");

        protected override void OnShown() => events.Add("shown");

        protected override void OnStart() => events.Add("start");

        protected override void OnStep() => events.Add("step");

        protected override void OnHidden() => events.Add("hidden");

        protected override void OnDestroyed() => events.Add("destroyed");
    }

    sealed class Stepper(List<string> events, string name) : Node
    {
        public Action? OnStepped { get; set; }

        protected override void OnStep()
        {
            // Noted before the listener runs, so what the listener hides or adds can't change the
            // order already written.
            events.Add(name);
            OnStepped?.Invoke();
        }
    }

    /// <summary>Rests for <see cref="Rest"/> seconds after each step.</summary>
    sealed class Rester(List<string> events) : Node
    {
        public double Rest { get; set; }

        protected override void OnStep()
        {
            events.Add("step");
            RestUntil(Time.Now + Rest);
        }

        protected override void OnLateStep() => events.Add("late");
    }

    sealed class LateStepper : Node
    {
        readonly List<string> events;
        readonly string name;

        public LateStepper(List<string> events, string name, bool skips) =>
            (this.events, this.name, SkipsLateStep) = (events, name, skips);

        protected override void OnStep() => events.Add($"step {name}");

        protected override void OnLateStep() => events.Add($"late {name}");
    }

    /// <summary>
    /// Counts how often the label is arranged, which is how the test notices a needless layout.
    /// </summary>
    sealed class CountingLabel : Label
    {
        public int Layouts { get; private set; }

        protected override void OnArranged()
        {
            base.OnArranged();
            Layouts++;
        }
    }

    sealed class CountingLogger : ILogger
    {
        public int Failures { get; private set; }

        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        /// <summary>
        /// Counts only exceptions that were really thrown, since one that was merely created has no
        /// stack trace.
        /// </summary>
        public void Log<TState>(
            LogLevel level, EventId id, TState state, Exception? exception, Func<TState, Exception?, string> format) =>
            Failures += exception?.StackTrace is null ? 0 : 1;
    }
}
