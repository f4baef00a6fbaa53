using System.Globalization;
using System.Runtime.CompilerServices;
using Microsoft.Extensions.Time.Testing;

namespace Everwick.Tools;

/// <summary>
/// Runs a world without a window, as fast as it goes, on seeded dice and a clock of its own. Anything that the game
/// logs as an error is thrown from the step in which it happened.
/// </summary>
public partial class Driver : IDisposable
{
    /// <summary>A Wednesday, far from midnight in UTC.</summary>
    public static readonly DateTimeOffset UsualStart = new(2027, 3, 10, 9, 0, 0, TimeSpan.Zero);

    static readonly TimeSpan StepLength = TimeSpan.FromSeconds(1.0 / World.StepsPerSecond);

    static readonly AsyncLocal<Locale> Language = new();

    readonly ErrorLog errors = new();
    readonly int seed;

    public Driver(int seed = 1, FakeTimeProvider? clock = null, string? dataFolder = null)
    {
        (this.seed, Clock) = (seed, clock ?? new(UsualStart));
        World = CreateWorld(new(), dataFolder);
    }

    /// <summary>
    /// The language of the computers that drivers start from here on, in this flow of work: a first start on such a
    /// computer picks it. English unless set.
    /// </summary>
    public static Locale SystemLocale
    {
        get => Language.Value;
        set => Language.Value = value;
    }

    public World World { get; private set; }

    public FakeTimeProvider Clock { get; }

    /// <summary>The effects and tracks that were played, by resource path, with how often.</summary>
    public SoundLog Sounds { get; } = new();

    /// <summary>A world with every text and nothing else: for widgets that need no player.</summary>
    public static Driver WithTexts()
    {
        var driver = new Driver();
        TextManager.Instance.SetText(
            TextModelData.Read(Directory.GetFiles(ContentFolder.PathOf("text"), "*.csv")).text);
        return driver;
    }

    /// <summary>Puts a widget on a canvas of its own in the scene.</summary>
    public T Show<T>(T widget) where T : Widget => World.Scene.Add(new Canvas(Layers.Hud)).Add(widget);

    public Driver Step(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Clock.Advance(StepLength);
            World.Step();
            AfterStep();
            errors.ThrowIfAny();
        }

        return this;
    }

    public Driver Wait(double seconds) => Step((int)Math.Round(seconds * World.StepsPerSecond));

    /// <summary>Steps until a condition holds, and fails if it doesn't within so many game seconds.</summary>
    public Driver WaitUntil(
        Func<bool> condition, double seconds = 10, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        TryWaitUntil(condition, seconds) ? this : throw new TimeoutException($"After {seconds} s, still not: {what}");

    public bool TryWaitUntil(Func<bool> condition, double seconds)
    {
        World.Bind();
        for (var left = seconds * World.StepsPerSecond; !condition(); left--)
        {
            if (left <= 0)
                return false;

            Step();
        }

        return true;
    }

    /// <summary>Draws the screen to a PNG, to look at.</summary>
    public void Screenshot(string path, float scale = 0.5f)
    {
        using var painter = new Painter { Backdrop = Theme.Ink };
        using var picture = Snapshot.Take(painter, World, scale);
        picture.SavePng(path);
    }

    public virtual void Dispose()
    {
        World.Dispose();
        GC.SuppressFinalize(this);
        errors.ThrowIfAny();
    }

    protected virtual void AfterStep()
    {
    }

    /// <summary>Tears the world down and starts an empty one on the same device.</summary>
    protected void ReplaceWorld()
    {
        World.Dispose();
        World = CreateWorld(World.Preferences, World.DataFolder);
    }

    World CreateWorld(Preferences preferences, string? dataFolder)
    {
        var world = new World
        {
            Clock = Clock,
            Random = new(seed),
            Logger = errors,
            Preferences = preferences,
            DataFolder = dataFolder,
            SystemLanguage = SystemLocale switch
            {
                Locale.KOR => CultureInfo.GetCultureInfo("ko-KR"),
                Locale.JP => CultureInfo.GetCultureInfo("ja-JP"),
                Locale.TW => CultureInfo.GetCultureInfo("zh-TW"),
                Locale.PT => CultureInfo.GetCultureInfo("pt-BR"),
                _ => CultureInfo.InvariantCulture,
            },
        };
        world.Set<IAudioOutput>(Sounds);
        world.Set<IClipboard>(new MemoryClipboard());
        return world;
    }

    sealed class MemoryClipboard : IClipboard
    {
        public string Text { get; set; } = "";
    }
}
