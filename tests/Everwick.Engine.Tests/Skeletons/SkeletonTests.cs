/*
 * Checks the figure format, the playing of clips on a Track and the drawing of the real figures,
 * effects and maps. The Track tests share a small two-bone figure read from the texts below, and
 * the constructor records each start as "+name" and each completion as "-name". Step advances the
 * track by the real time of a world step, so the clip of one second takes 40 steps. The later
 * tests load all the game's own data and draw it, to find pictures or clips that are at fault.
 */
using System.Numerics;
using SkiaSharp;

namespace Everwick.Engine.Tests;

[Collection(nameof(AllocationCounting))]
public class SkeletonTests
{
    /// <summary>
    /// The hand is declared before the arm it hangs on, so the order of bones is free. It also
    /// makes the hand bone 0, which AssertHandAt depends on. Positions are in the space of the
    /// figure, so the hand rests 10 from the arm, not 20.
    /// </summary>
    const string Arm = """
        blend 0.1
        bone hand on arm at 20 0
        bone arm at 10 0
        use Waving
        clip reach 1 hit 0.5
          arm turn line 0:0 1:180
          hand move 0:5,0
        """;

    /// <summary>
    /// Turns a bone that the arm figure lacks. In a file that is used by another this is allowed,
    /// while a clip in the figure itself fails on an unknown bone.
    /// </summary>
    const string Waving = """
        clip idle 0.5
          tail turn 0:30
        """;

    readonly Skeleton skeleton = new(Read(Arm));
    readonly List<string> notices = [];

    public SkeletonTests()
    {
        Track.Started += clip => notices.Add("+" + clip.Name);
        Track.Completed += clip => notices.Add("-" + clip.Name);
    }

    Track Track => skeleton.Track;

    [Fact]
    public void A_clip_starts_inside_the_call_and_completes_once_on_its_last_step()
    {
        Track.Set("reach");
        Assert.Equal(["+reach"], notices);

        Step(39);
        Assert.True(Track.IsPlaying);
        Step(1);
        Assert.False(Track.IsPlaying);
        Step(100);
        Assert.Equal(["+reach", "-reach"], notices);
    }

    /// <summary>
    /// Without a delay the queued clip waits for the end: 40 steps, or 20 at double speed. A delay
    /// counts from the start of the clip before, so 0.25 seconds cut it short after 10 steps, and
    /// 1.5 seconds keep it current until step 60, past its end.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 40)]
    [InlineData(0, 2, 20)]
    [InlineData(0.25f, 1, 10)]
    [InlineData(1.5f, 1, 60)]
    public void A_queued_clip_waits_for_its_delay_or_the_end_of_the_one_before(float delay, float speed, int steps)
    {
        Track.TimeScale = speed;
        Track.Set("reach");
        Track.Queue("idle", loop: true, delay);

        Step(steps - 1);
        Assert.Equal("reach", Track.Current?.Name);
        Step(1);
        Assert.Equal("idle", Track.Current?.Name);
    }

    [Fact]
    public void A_loop_completes_every_round_until_it_is_cleared()
    {
        Track.Set("idle", loop: true);
        Step(60);
        Track.Queue("reach");
        Track.Clear();
        Step(60);
        // 60 steps are 1.5 seconds, three rounds of 0.5. Clear drops the queued clip too and
        // reports no completion.
        Assert.Equal(["+idle", "-idle", "-idle", "-idle"], notices);
    }

    [Fact]
    public void What_a_completion_listener_queues_gets_its_whole_turn()
    {
        // Subscribed after the recorder of the constructor, so "-reach" is noted before the
        // "+idle" that this listener causes.
        Track.Completed += _ =>
        {
            Track.Set("idle");
            Track.Queue("reach");
        };
        Track.Set("reach");
        Track.SkipToEnd();
        Step(1);
        // A second "+reach" here would mean that the queued clip had started in the same step and
        // robbed idle of its time.
        Assert.Equal(["+reach", "-reach", "+idle"], notices);
    }

    [Fact]
    public void Bones_follow_their_parents_and_blend_into_the_next_clip_unless_pooled_between()
    {
        Track.Set("reach");
        Track.Step(0.5f);
        // Halfway the arm has turned 90 degrees and the hand is moved 5 outwards, so it stands 10
        // + 5 from the arm at (10, 0), which gives (10, 15).
        AssertHandAt(10, 15);

        Track.Set("idle");
        // The blend begins at the old pose. It takes 0.1 seconds, so after 4 steps the hand is
        // back at rest, as idle moves neither bone.
        AssertHandAt(10, 15);
        Step(4);
        AssertHandAt(20, 0);

        Track.Set("reach");
        Track.Step(0.5f);
        // Without a remembered pose there is nothing to blend from, so the next clip shows at
        // once.
        Track.ForgetPose();
        Track.Set("idle");
        AssertHandAt(20, 0);
    }

    [Theory]
    [InlineData("bone a\nclip c 1\n a turn 0:1 0:2", "line 3")]
    [InlineData("bone a\nclip c 1\n a spin 0:1", "'spin'")]
    [InlineData("bone a\nclip c 1\n b turn 0:1", "no bone 'b'")]
    [InlineData("bone a on b\nbone b on a", "ring")]
    [InlineData("bone a at 1", "too soon")]
    [InlineData("part a", "no drawing")]
    [InlineData("clip c 0", "take some time")]
    public void A_faulty_figure_names_its_file_and_the_fault(string text, string fault)
    {
        var message = Assert.Throws<InvalidDataException>(() => Read(text)).Message;
        Assert.Contains("Test.figure", message);
        Assert.Contains(fault, message);
    }

    [Fact]
    public void Every_picture_of_every_figure_and_map_draws_something()
    {
        var pictures = SkeletonData.All.SelectMany(path => SkeletonData.Load(path).Pictures)
            .Concat(Scenery.All.SelectMany(path => Scenery.Load(path).Pictures)).Distinct().ToArray();

        // An empty list would pass the check of all pictures unseen.
        Assert.NotEmpty(pictures);
        Assert.All(pictures, picture => Assert.InRange(picture.Size.X, 1, 4000));
    }

    [Fact]
    public void Every_effect_has_vanished_when_its_clip_ends()
    {
        var endings = SkeletonData.All.Where(path => path.StartsWith("Effects/")).Select(SkeletonData.Load)
            .SelectMany(data => data.Clips.Where(clip => clip.Name is "play" or "burst"), (data, clip) => (data, clip));
        using var painter = new Painter();

        Assert.Empty(endings.Where(ending =>
        {
            using var bitmap = new SKBitmap(64, 64);
            using var canvas = new SKCanvas(bitmap);
            var effect = new Skeleton(ending.data);
            effect.Track.Set(ending.clip.Name);
            effect.Track.SkipToEnd();
            canvas.Clear();
            painter.Begin(canvas);
            // At this scale the 64 pixels show 640 units to each side of the effect's origin.
            painter.Transform = new Matrix3x2(0.05f, 0, 0, 0.05f, 32, 32);
            effect.Draw(painter);
            // A faint rest of up to 16 of 255 counts as vanished.
            return bitmap.Pixels.Any(pixel => pixel.Alpha > 16);
        }).Select(ending => ending.data.Path).ToArray());
    }

    [Fact]
    public void A_fight_on_a_map_is_stepped_and_drawn_without_allocating()
    {
        using var world = new World();
        using var painter = new Painter();
        using var surface = SKSurface.Create(new SKImageInfo(54, 96));
        var canvas = surface.Canvas;
        world.Scene.AddRange(new Camera(), new SceneryVisual("Maps/Duskwood"));
        var hero = world.Scene.Add(new Figure("Figures/hero"));
        // A flash in progress makes the measured frames cover the drawing of it too.
        hero.Skeleton.Flash = 0.7f;

        // Two unmeasured rounds let one-time work and growing buffers settle before the third is
        // held to zero bytes.
        Fight();
        Fight();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Fight();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void Fight()
        {
            hero.Track.Set("attack");
            hero.Track.Queue("idle", loop: true);
            for (var i = 0; i < 30; i++)
            {
                world.Step();
                painter.Paint(world, canvas, 54, 96);
            }
        }
    }

    /// <summary>
    /// Any file name other than the used one gets the given text, the figure itself included.
    /// </summary>
    static SkeletonData Read(string text) => SkeletonData.Read("Test", file => file == "Waving.build" ? Waving : text);

    void Step(int steps)
    {
        for (var i = 0; i < steps; i++)
            Track.Step(Time.RealDelta);
    }

    void AssertHandAt(float x, float y)
    {
        var matrices = new Matrix3x2[2];
        skeleton.Pose(matrices, new float[2]);
        // The matrix carries a point from the rest pose to the current one, so (20, 0), where the
        // hand rests, goes to where it is now.
        Assert.Equal(0, Vector2.Distance(new(x, y), Vector2.Transform(new(20, 0), matrices[0])), 0.01);
    }
}
