using System.Runtime.InteropServices;
using Everwick.Game;
using Everwick.Server;
using Microsoft.Extensions.Logging;

namespace Everwick;

/// <summary>
/// Puts a world, a window and the desktop's services together, and takes them down in the order that saves.
/// </summary>
static class Launcher
{
    public static int Run(LaunchOptions options)
    {
        NativeMemory.MapLargeBlocks();
        ReadAhead();
        if (ProblemWith(options.DataFolder) is { } problem)
            return Refuse($"cannot write to its data folder {options.DataFolder}: {problem}");

        using var folderLock = FolderLock.TryTake(options.DataFolder);
        if (folderLock is null)
            return Refuse($"is already running on the data folder {options.DataFolder}.");

        if (!Sdl.HasDisplay())
            return Refuse("needs a display to open its window, and found none.");

        using var world = new World
        {
            DataFolder = options.DataFolder,
            Preferences = new(Path.Combine(options.DataFolder, "preferences.json")),
            Logger = new FileLogger(
                Path.Combine(options.DataFolder, "everwick.log"),
                options.Verbose ? LogLevel.Debug : LogLevel.Information),
        };
        world.Set<IUrlOpener>(new SystemUrlOpener());
        world.Set<Game.INotifier>(new DesktopNotifier(world.Logger));
        world.Set(EventSinks.InFolder(options.DataFolder, world.Clock));
        if (options.Dev)
            world.Set(AppSettings.Shipped with { ServerType = GameManager.ServerType.None });

        try
        {
            Play(world, options);
            return 0;
        }
        catch (DamagedDatabaseException exception)
        {
            Log.Error(exception, "The service could not start");
            return Refuse($"cannot start. {exception.Message}");
        }
    }

    static void Play(World world, LaunchOptions options)
    {
        // The service starts beside the window and the title, and stops only after the game has saved to it.
        using var link = new Connection(options, world.Logger);
        using var window = new GameWindow(world, () => GameApp.Start(link.Link), link.ThrowIfFailed);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Close);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Close);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, Close);
        try
        {
            window.Run();
        }
        finally
        {
            world.Shutdown();
        }

        void Close(PosixSignalContext signal)
        {
            signal.Cancel = true;
            window.RequestClose();
        }
    }

    /// <summary>
    /// Reads what the title needs first on other threads while the window opens: the shipped settings, whose first
    /// reading also readies the JSON serializer, the built-in texts, the game's typeface, and one picture, which readies
    /// the SVG reader. A fault in them shows where they are used.
    /// </summary>
    static void ReadAhead()
    {
        ArtAhead.LoadFaces();
        ArtAhead.Record("Graphic/UI/lantern");
        ThreadPool.UnsafeQueueUserWorkItem(static _ =>
        {
            try
            {
                _ = AppSettings.Shipped;
            }
            catch (TypeInitializationException)
            {
            }
        }, null);
        ThreadPool.UnsafeQueueUserWorkItem(static _ =>
        {
            try
            {
                _ = TextModelData.ReadBuiltIn();
            }
            catch (Exception)
            {
                // The text manager asks for them too, and meets the same fault.
            }
        }, null);
    }

    static string? ProblemWith(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            File.Create(Path.Combine(folder, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return exception.Message;
        }
    }

    static int Refuse(string reason)
    {
        Console.Error.WriteLine($"Everwick {reason}");
        return 1;
    }
}
