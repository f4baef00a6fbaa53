using System.Diagnostics;
using SkiaSharp;

namespace Everwick.Tools;

/// <summary>
/// The busiest moment of an ordinary evening: a grown hero with six skills and every passive against sixty enemies
/// that are replaced as they fall, with the growth panel open.
/// </summary>
sealed class FightBench : IDisposable
{
    public const int Stage = 151;
    public const int Enemies = 60;
    const int TrainedStats = 7;
    const int TrainingLevels = 600;
    const int BlowsToKill = 25;
    const int WarmUpSeconds = 240;
    const int MeasuredSeconds = 30;
    const int HoldSeconds = 10;
    public const int CrowdEnemies = 1000;

    /// <summary>
    /// The crowd is fought for a minute, so that its median is that of a crowd that has closed in rather than of one
    /// still pressing in, and a profiler has enough.
    /// </summary>
    const int CrowdSeconds = 60;

    public const int Width = 540;
    public const int Height = 960;

    readonly Player player = Player.InMainScene(gold: 1e60, guide: 61, prepare: Grow);
    readonly Painter painter = new() { Backdrop = Theme.Ink };
    readonly SKSurface surface = SKSurface.Create(new SKImageInfo(Width, Height));
    readonly SKSurface layers = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Alpha8));
    readonly BattleManager battle = BattleManager.Instance;
    bool breakDown;

    public static Result Measure(bool layers = false)
    {
        using var bench = new FightBench { breakDown = layers };
        return bench.Run();
    }

    /// <summary>
    /// Only the step against the crowd; the median and the 99th percentile. It is the same crowd after the same fight
    /// as within the whole bench: begun at another moment of the fight, it would be another crowd, with other kills
    /// and another cost.
    /// </summary>
    public static (double P50, double P99) MeasureCrowd()
    {
        using var bench = new FightBench();
        var result = bench.Run();
        return (result.CrowdStepMsP50, result.CrowdStepMsP99);
    }

    public void Dispose()
    {
        surface.Dispose();
        layers.Dispose();
        painter.Dispose();
        player.Dispose();
    }

    static void Grow(DataManager data)
    {
        data.ChargeCost(Chart.CostType.Exp, 1e9);
        foreach (var row in data.GetGrowthLevelupDatas().Take(TrainedStats))
            data.GrowthLevelLevelup(row.info.Passive_Skill, TrainingLevels);
        data.CastStrongestSkills();
    }

    static double Percentile(List<double> values, double share) =>
        values.Order().ElementAt((int)(values.Count * share));

    static double Time(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    Result Run()
    {
        Begin();

        Play(WarmUpSeconds - 10, drawn: false);
        Play(10, drawn: true);
        var kills = battle.currentProgressKill.Value;
        var fight = Play(MeasuredSeconds, drawn: true);
        kills = battle.currentProgressKill.Value - kills;

        var frame = new Frame(fight.DrawMs, FightsOverdraw(), fight.DrawCalls, breakDown ? Shares() : [], sceneryFrames);
        player.Down(player.Reach(player.World.Root.FindAll("training/button_enable").OfType<Widget>().First())!.Value);
        Play(HoldSeconds, drawn: false);
        var levels = player.Data.GetGrowthLevelupDatas()[0].level;
        var holding = Play(HoldSeconds, drawn: false);
        levels = player.Data.GetGrowthLevelupDatas()[0].level - levels;
        player.Up();

        var crowd = Play(CrowdSeconds, drawn: false, CrowdEnemies);
        return new(
            Percentile(fight.StepMs, 0.5),
            Percentile(fight.StepMs, 0.99),
            fight.Bytes / 1024.0 / MeasuredSeconds,
            frame,
            Percentile(holding.StepMs, 0.99),
            Percentile(crowd.StepMs, 0.5),
            Percentile(crowd.StepMs, 0.99),
            (double)kills / MeasuredSeconds,
            (double)levels / HoldSeconds);
    }

    void Begin()
    {
        PopupManager.Instance.CloseAll();
        battle.GoStage(BattleManager.Type.Normal, Stage);
        player.WaitUntil(() => battle.isBattle).Tap("button_auto").Tap("menu/growth");
        battle.playerCharacter!.IsInvincible = true;
    }

    /// <summary>
    /// Plays so many seconds, drawn a frame a step if asked, as the window draws a fight that it shows.
    /// </summary>
    /// <returns>
    /// The time of each step, what the whole process allocated meanwhile, and a drawn frame's average time and number
    /// of things drawn.
    /// </returns>
    Played Play(int seconds, bool drawn, int enemies = Enemies)
    {
        var stepMs = new List<double>(seconds * World.StepsPerSecond);
        Action step = Step, draw = Draw;
        var (bytes, drawMs, drawCalls) = (0L, 0.0, 0L);
        while (stepMs.Count < stepMs.Capacity)
        {
            // The enemies that the bench adds are left out; all else that the process allocates counts.
            Reinforce(enemies);
            bytes -= GC.GetTotalAllocatedBytes(precise: true);
            stepMs.Add(Time(step));
            if (drawn)
            {
                drawMs += Time(draw);
                drawCalls += painter.DrawCalls;
            }

            bytes += GC.GetTotalAllocatedBytes(precise: true);
        }

        var frames = drawn ? stepMs.Count : 1;
        return new(stepMs, bytes, drawMs / frames, (double)drawCalls / frames);
    }

    readonly record struct Played(List<double> StepMs, long Bytes, double DrawMs, double DrawCalls);

    /// <summary>A step with the layout that it causes, which would otherwise be booked to drawing.</summary>
    void Step()
    {
        player.Step();
        UIManager.Instance.stageMission.EnsureLayout();
    }

    void Draw() => painter.Paint(player.World, surface.Canvas, Width, Height);

    /// <summary>
    /// The overdraw of a second more of the fight, a frame a step, on average: a single frame's swings with what
    /// happens to be in it, a skill's flash or a crowd of numbers.
    /// </summary>
    double FightsOverdraw()
    {
        var sum = 0.0;
        for (var i = 0; i < World.StepsPerSecond; i++)
        {
            Reinforce(Enemies);
            Step();
            var overdraw = Overdraw();
            sum += overdraw;
            if (breakDown)
                sceneryFrames.Add(MeasureScenery(overdraw));
        }

        return sum / World.StepsPerSecond;
    }

    readonly List<SceneryFrame> sceneryFrames = [];

    /// <summary>What the scenery adds to a frame's overdraw, with the camera's size and the land's shade in it.</summary>
    SceneryFrame MeasureScenery(double overdraw)
    {
        var scenery = player.World.Root.FindAll<SceneryVisual>().Where(node => node.Active).ToList();
        foreach (var node in scenery)
            node.Active = false;

        var without = Overdraw();
        foreach (var node in scenery)
            node.Active = true;

        var share = Overdraw() - without;
        var shade = scenery.Select(node => node.Shade is { Active: true } fade ? fade.Alpha : 0).DefaultIfEmpty().Max();
        var camera = Camera.Main!;
        var horizon = scenery.Select(node => node.WorldPosition.Y + SceneryVisual.Horizon).DefaultIfEmpty().Max();
        var skyRows = Math.Clamp(Height / 2 - (horizon - camera.WorldPosition.Y) * Height / 2 / camera.Size, 0, Height);
        return new(overdraw, share, camera.Size, (int)skyRows, shade);
    }

    /// <summary>Paints a frame through a canvas that counts, for each pixel, how many things covered it.</summary>
    double Overdraw()
    {
        // The painter leans on the frame before, which must not be one painted without a part.
        Draw();
        layers.Canvas.Clear(SKColors.Transparent);
        using (var counting = new SKOverdrawCanvas(layers.Canvas))
            painter.Paint(player.World, counting, Width, Height);

        using var pixels = layers.PeekPixels();
        var covered = pixels.GetPixelSpan<byte>();
        var sum = 0L;
        foreach (var layer in covered)
            sum += layer;

        return (double)sum / covered.Length;
    }

    /// <summary>
    /// What each part of the frame adds to its overdraw: the field's kinds of things, each canvas and the widgets
    /// on it two levels down, found by painting the frame without the part.
    /// </summary>
    List<(string Part, double Share)> Shares()
    {
        var shares = new List<(string, double)>();
        void Without(string part, IReadOnlyList<Node> nodes)
        {
            var shown = nodes.Where(node => node.Active).ToList();
            foreach (var node in shown)
                node.Active = false;

            var without = Overdraw();
            foreach (var node in shown)
                node.Active = true;

            // Measured again beside it, as leaving a part out may leave the painter's pictures changed for a frame.
            var share = Overdraw() - without;

            if (Math.Abs(share) >= 0.005)
                shares.Add((part, share));
        }

        var things = new List<Node>();
        void Gather(Node parent)
        {
            foreach (var node in parent.Children)
            {
                if (node is Widget)
                    continue;

                things.Add(node);
                Gather(node);
            }
        }

        Gather(player.World.Root);
        foreach (var kind in things.Where(node => node is Visual).GroupBy(node => node.GetType().Name))
            Without($"field: {kind.Key} x{kind.Count()}", kind.ToList());

        void Branch(Widget widget, int depth)
        {
            Without($"{new string(' ', 2 * depth)}{widget.Name}", [widget]);
            if (depth < 3)
            {
                foreach (var child in widget.Children.ToArray().OfType<Widget>().Where(child => child.Active))
                    Branch(child, depth + 1);
            }
        }

        foreach (var canvas in player.World.Root.FindAll<Canvas>())
            Branch(canvas, 0);

        Draw();
        return shares;
    }

    void Reinforce(int enemies)
    {
        var (hero, kinds) = (battle.playerCharacter!, battle.stageInfo.GetEnemyGroups()[0].enemyDatas);
        for (var alive = battle.GetEnemies().Count(enemy => enemy.IsAlive); alive < enemies; alive++)
        {
            var kind = kinds[Rand.Range(0, kinds.Count)];
            var enemy = (CharacterEnemy)battle.GetCharacter($"Enemy/{kind.info.Res_Name}");
            enemy.Position = hero.Position + new Vector2(Rand.Range(-4f, 4f), Rand.Range(-2f, 2f));
            enemy.SetData(kind, null);
            enemy.hp.Set(StatusManager.Instance.ActualAttack * BlowsToKill);
            enemy.Init();
            enemy.Patrol();
            battle.AddEnemy(enemy);
        }
    }

    /// <param name="Overdraw">How many times, on average, a pixel of the frame was painted.</param>
    /// <param name="Shares">What each part of the frame adds to the overdraw, when asked for.</param>
    /// <param name="Scenery">The measured second's frames, one by one, when the shares are asked for.</param>
    public sealed record Frame(
        double Ms, double Overdraw, double DrawCalls, List<(string Part, double Share)> Shares, List<SceneryFrame> Scenery);

    /// <param name="Overdraw">The frame's own.</param>
    /// <param name="Share">What the scenery adds to it.</param>
    /// <param name="CameraSize">Half the view's height in world units: it changes while the camera zooms.</param>
    /// <param name="SkyRows">How many of the frame's rows lie above the horizon, where the sky's layers overlap.</param>
    /// <param name="Shade">How far the land is darkened behind the fighters.</param>
    public readonly record struct SceneryFrame(double Overdraw, double Share, float CameraSize, int SkyRows, float Shade);

    public sealed record Result(
        double StepMsP50,
        double StepMsP99,
        double AllocKBPerSecond,
        Frame Frame,
        double HoldStepMsP99,
        double CrowdStepMsP50,
        double CrowdStepMsP99,
        double KillsPerSecond,
        double LevelsPerSecond);
}
