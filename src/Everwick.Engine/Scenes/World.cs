using System.Collections.Concurrent;
using System.Globalization;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Everwick.Engine;

/// <summary>
/// One running game: its scene tree, time, chance and services. A new world is bound to the thread that made it.
/// </summary>
public sealed partial class World : IDisposable
{
    public const int StepsPerSecond = 40;

    [ThreadStatic]
    static World? current;

    readonly ConcurrentQueue<Action> posted = new();
    bool hasShutDown;

    public World()
    {
        Input = new(Time);
        Bind();
        Root.BecomeRoot(this);
        Scene = Root.Add(new Node { Name = "Scene" });
    }

    public static World Current => current ?? throw new InvalidOperationException("No world is bound to this thread.");

    /// <summary>The world bound to this thread, if there is one.</summary>
    public static World? Bound => current;

    /// <summary>Wall-clock time and the device's time zone.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>The world's chances. A fight that several games share may put a source of its own seed here.</summary>
    public Random Random { get; set; } = new();

    public Preferences Preferences { get; init; } = new();

    public ILogger Logger { get; init; } = NullLogger.Instance;

    /// <summary>Hears every line of the log, after the logger.</summary>
    public Action<string, Exception?, LogLevel>? LogHook { get; set; }

    public CultureInfo SystemLanguage { get; init; } = CultureInfo.CurrentUICulture;

    /// <summary>Where this game keeps its files; none for a world that lives in memory only.</summary>
    public string? DataFolder { get; init; }

    public Templates Templates { get; } = new();

    /// <summary>Holds the scene, and beside it whatever outlives scenes.</summary>
    public Node Root { get; } = new() { Name = "Root" };

    public Node Scene { get; private set; }

    /// <summary>Where the window, or a test, puts what the player does.</summary>
    public InputQueue Input { get; }

    public bool QuitRequested { get; private set; }

    /// <summary>
    /// The steps from one drawn frame to the next that the scene asks for while nothing on it moves fast, as a title
    /// that only breathes; the window draws no more often than this. A new scene starts at one, every step.
    /// </summary>
    public int StepsPerFrame
    {
        get;
        set => field = Math.Clamp(value, 1, StepsPerSecond / 10);
    } = 1;

    internal static World? CurrentOrNone => current;

    internal TimeState Time { get; } = new();

    /// <summary>The shown canvases, from back to front.</summary>
    internal List<Canvas> Canvases { get; } = [];

    internal StepLists Steps { get; } = new();

    internal TaskRunner Tasks { get; } = new();

    internal TweenRunner Tweens { get; } = new();

    /// <summary>Whether a tween is changing the node now, or will once its delay is over.</summary>
    public bool IsTweening(Node node) => Tweens.Moves(node);

    /// <summary>Makes this the calling thread's world. Needed only where one thread drives several.</summary>
    public void Bind() => current = this;

    /// <summary>
    /// Destroys the scene and all in it, then puts the one that <paramref name="build"/> makes in its place.
    /// </summary>
    public void LoadScene(Func<Node> build)
    {
        Scene.Destroy();
        StepsPerFrame = 1;
        Scene = build();
        Root.Add(Scene).SiblingIndex = 0;
    }

    /// <summary>
    /// Runs <paramref name="action"/> on the game's thread at the start of the next step. Thread-safe.
    /// </summary>
    public void Post(Action action) => posted.Enqueue(action);

    /// <summary>Advances the game by a fortieth of a second.</summary>
    public void Step()
    {
        Bind();
        Time.Advance();
        for (var left = posted.Count; left > 0 && posted.TryDequeue(out var action); left--)
            Guard.Run(action, "A posted action failed");

        Input.Deliver();
        Steps.Step(Time.Now);
        Tasks.Resume(endOfFrame: false);
        Tweens.Step(Time);
        TryGet<PhysicsSpace>()?.Step();
        Tasks.Resume(endOfFrame: true);
        Steps.LateStep(Time.Now);
        Preferences.Save();
    }

    /// <summary>Notes steps that were due but will never be run, for whatever has to keep real time.</summary>
    public void Skip(long steps) => Time.Skipped += (double)steps / StepsPerSecond;

    /// <summary>Asks whoever steps this world to end it.</summary>
    public void Quit() => QuitRequested = true;

    public void SetPaused(bool paused) => Broadcast(paused ? Hook.Pause : Hook.Resume);

    public void SetFocused(bool focused) => Broadcast(focused ? Hook.Focus : Hook.Blur);

    /// <summary>Runs the quit hooks, once. This is where the game saves.</summary>
    public void Shutdown()
    {
        if (hasShutDown)
            return;

        hasShutDown = true;
        Broadcast(Hook.Quit);
        Preferences.Save();
    }

    /// <summary>Tears the world down. Without <see cref="Shutdown"/> first, that is as abrupt as a power cut.</summary>
    public void Dispose()
    {
        Bind();
        foreach (var node in Root.Children.ToArray())
            node.Destroy();

        current = null;
    }

    void Broadcast(Hook hook)
    {
        Bind();
        foreach (var node in Root.FindAll<Node>())
        {
            if (!node.IsDestroyed)
                node.Run(hook);
        }
    }
}
