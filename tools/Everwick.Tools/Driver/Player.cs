using Everwick.Backend;
using Everwick.Server;
using Microsoft.Extensions.Time.Testing;

namespace Everwick.Tools;

/// <summary>
/// Somebody at a computer with the game on it: the real screens and a real service, in a temporary folder. Requests
/// are answered in lockstep with the game, so the same seed and the same taps always play out the same.
/// </summary>
public sealed partial class Player : Driver
{
    readonly Player? host;
    readonly bool keepsFolder;
    readonly ServiceOptions? options;
    Service? ownService;

    Player(int seed, FakeTimeProvider? clock, AppSettings? settings, Player? host = null, string? folder = null)
        : base(seed, clock, folder ?? Directory.CreateTempSubdirectory("everwick-").FullName)
    {
        (this.host, keepsFolder, Settings) = (host, folder is not null, settings ?? AppSettings.Shipped);
        if (host is not null)
            return;

        options = new(ServiceOptions.FolderIn(Folder))
        {
            Clock = Clock,
            Random = new(seed),
            PasswordHashing = new() { IterationCount = 1 },
            HasDevRealms = true,
            ExtraColumns = new Dictionary<string, ColumnKind> { [CrashVictim.StampColumn] = ColumnKind.Number },
        };
        ownService = Service.StartEmbedded(options, World.Logger);
    }

    /// <summary>The service that this computer's game talks to, shared with the computers set up beside it.</summary>
    public Service Service => host?.Service ?? ownService!;

    /// <summary>Sends mail, starts a maintenance, and so on.</summary>
    public Operator Operator => Service.Operator;

    /// <summary>The line to the service, which can be made to lose things.</summary>
    public Network Network { get; } = new();

    /// <summary>The analytics and attribution events so far.</summary>
    public EventLog Events { get; } = new();

    public List<Uri> OpenedUrls { get; } = [];

    /// <summary>Holds from the next start of the game.</summary>
    public AppSettings Settings { get; set; }

    public string Folder => World.DataFolder!;

    public DataManager Data => Bound(() => DataManager.Instance);

    public StatusManager Status => Bound(() => StatusManager.Instance);

    public BackendManager Backend => Bound(() => BackendManager.Instance);

    public PopupManager Popups => Bound(() => PopupManager.Instance);

    /// <summary>Somebody who has just started the game for the first time, and has pressed nothing yet.</summary>
    public static Player AtTitle(int seed = 1, FakeTimeProvider? clock = null, AppSettings? settings = null) =>
        new Player(seed, clock, settings).Launch();

    /// <summary>A new guest, past the intro and the consents, in the main scene.</summary>
    /// <param name="guide">The guide mission to start at, which is what opens most menus.</param>
    /// <param name="prepare">Changes the loaded records further, before the main scene is built on them.</param>
    /// <param name="opensAttendance">Lets the day's attendance open by itself, as it does once a day.</param>
    /// <param name="opensOffers">Lets the timed offers present themselves, as they do when first met.</param>
    public static Player InMainScene(
        double gold = 0,
        double gems = 0,
        int? guide = null,
        Action<DataManager>? prepare = null,
        int seed = 1,
        FakeTimeProvider? clock = null,
        AppSettings? settings = null,
        bool guided = false,
        bool opensAttendance = false,
        bool opensOffers = false) =>
        new Player(seed, clock, settings) { IsGuided = guided, OpensOffers = opensOffers }.Launch().SkipFormalities().EnterGame(data =>
        {
            Give(Chart.CostType.Gold, gold);
            Give(Chart.CostType.Gem, gems);
            if (guide is { } index)
            {
                data.MissionRecord.GuideIdx = index;
                data.MissionRecord.SaveData();
            }

            prepare?.Invoke(data);
            if (!opensAttendance)
                Preferences.Current.SetString(PrefsKey.AUTO_OPEN_ATTENDANCE_DATE, data.AttendanceRecord.lastDate);

            void Give(Chart.CostType type, double amount)
            {
                if (amount > 0)
                    data.ChargeCost(type, amount);
            }
        });

    /// <summary>
    /// Whoever played in this data folder before, or else a new guest, in the main scene. The folder stays.
    /// </summary>
    public static Player InFolder(string folder, DateTimeOffset now) =>
        new Player(1, new(now), null, folder: folder).Launch().SkipFormalities().EnterGame();

    /// <summary>The game on a second computer, joined to this one's service, at its title.</summary>
    /// <param name="folder">The second computer's data folder, which then stays; else a temporary one.</param>
    public Player OnAnotherComputer(int seed = 2, string? folder = null) =>
        new Player(seed, Clock, Settings, this, folder).Launch().SkipFormalities();

    /// <summary>Closes the game, which saves, stays away for a while, and plays on in the main scene.</summary>
    public Player Restart(TimeSpan away = default)
    {
        World.Shutdown();
        Clock.Advance(away);
        return Relaunch().EnterGame();
    }

    /// <summary>Pulls the plug, so that nothing more is saved, and plays on in the main scene.</summary>
    public Player CrashAndRestart() => Relaunch().EnterGame();

    /// <summary>Stops the service, does what is given meanwhile, and starts it again on its address and data.</summary>
    public Player RestartService(Action whileDown)
    {
        if (host is not null)
            throw new InvalidOperationException("The service runs on the first computer.");

        var port = Service.Address.Port;
        ownService!.Dispose();
        World.Bind();
        whileDown();
        ownService = Service.StartEmbedded(options!, World.Logger, port);
        return this;
    }

    /// <summary>Starts the game anew on a mended network, without quitting it first, and stays at the title.</summary>
    /// <param name="impair">Breaks the network again, before the game's first request.</param>
    public Player Relaunch(Action<Network>? impair = null)
    {
        ReplaceWorld();
        Network.Mend();
        impair?.Invoke(Network);
        return Launch();
    }

    public override void Dispose()
    {
        try
        {
            base.Dispose();
        }
        finally
        {
            Network.Dispose();
            ownService?.Dispose();
            if (!keepsFolder)
                Directory.Delete(Folder, recursive: true);
        }
    }

    protected override void AfterStep()
    {
        if (!IsGuided)
            GuideTooltipManager.Existing?.Destroy();
    }

    T Bound<T>(Func<T> get)
    {
        World.Bind();
        return get();
    }

    Player Launch()
    {
        World.Set(Settings);
        World.Set(new EventSinks(Events, Events));
        World.Set<IUrlOpener>(new UrlLog(OpenedUrls));
        GameApp.Start(ServiceLink.Embedded(Service.Address, Folder) with { Handler = Network, Lockstep = true });
        return this;
    }

    sealed class UrlLog(List<Uri> opened) : IUrlOpener
    {
        public void Open(Uri address) => opened.Add(address);
    }
}
