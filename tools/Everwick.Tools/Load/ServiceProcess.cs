using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Everwick.Backend;

namespace Everwick.Tools;

/// <summary>
/// The service as it runs for players: a process of its own, serving a data folder on a free port of loopback. Its
/// collector and threads are its own, so whatever the callers do in theirs stops it no more than other games would.
/// </summary>
public sealed class ServiceProcess : IDisposable
{
    ServiceProcess(Process process, Uri address) => (Process, Address) = (process, address);

    public Process Process { get; }

    public Uri Address { get; }

    /// <summary>The processor time that the service has had so far, on all its threads.</summary>
    public TimeSpan ProcessorTime
    {
        get
        {
            Process.Refresh();
            return Process.TotalProcessorTime;
        }
    }

    /// <summary>Starts the service and waits until it answers.</summary>
    public static ServiceProcess Start(string folder) =>
        Start(folder, "Everwick.Server", address => ["serve", "--data-dir", folder, "--urls", address]);

    /// <summary>Starts the bare endpoint of saves, of this program, and waits until it answers.</summary>
    public static ServiceProcess StartBareSaves(string folder) =>
        Start(folder, "Everwick.Tools", address => ["bare-saves", folder, "--urls", address]);

    static ServiceProcess Start(string folder, string program, Func<string, string[]> arguments)
    {
        Directory.CreateDirectory(folder);
        var address = new Uri($"http://127.0.0.1:{FreePort()}/");
        var process = Process.Start(new ProcessStartInfo(
            Path.Combine(AppContext.BaseDirectory, program + (OperatingSystem.IsWindows() ? ".exe" : "")),
            arguments(address.ToString()))
        {
            RedirectStandardOutput = true,
        })!;
        // Read as it comes, so that the service never waits on a full pipe.
        process.OutputDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        var service = new ServiceProcess(process, address);
        try
        {
            service.WaitUntilServing(Path.Combine(folder, "probe"));
            return service;
        }
        catch
        {
            service.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        if (!Process.HasExited)
            Process.Kill();
        Process.WaitForExit();
        Process.Dispose();
    }

    static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    void WaitUntilServing(string folder)
    {
        using var client = new BackendClient(new(Address, folder));
        for (var tries = 0; !client.Initialize(Realm.Live).IsSuccess; tries++)
        {
            if (tries == 100 || Process.HasExited)
                throw new TimeoutException("The service did not start.");
            Thread.Sleep(100);
        }
    }
}
