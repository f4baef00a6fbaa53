using Microsoft.Extensions.Logging;

namespace Everwick;

/// <summary>
/// The log file. A warning or fault that recurs each step is written once, and a full file makes way for a new one, so
/// a game left running for weeks can't fill the disk. Other lines are each written, alike or not: a run of presses on
/// the same spot reads the same line for each, and each press is one.
/// </summary>
sealed class FileLogger(string path, LogLevel minimum) : ILogger
{
    const long LargestFile = 2 << 20;

    readonly Lock gate = new();
    string lastEntry = "";

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => logLevel >= minimum;

    public void Log<TState>(
        LogLevel logLevel, EventId eventId, TState state, Exception? exception,
        Func<TState, Exception?, string> formatter)
    {
        if (!IsEnabled(logLevel))
            return;

        var entry = $"{logLevel}: {formatter(state, exception)}\n{exception}".TrimEnd();
        lock (gate)
        {
            if (logLevel < LogLevel.Warning)
                Append($"{DateTime.UtcNow:O} {entry}\n");
            else if (entry != lastEntry)
                Append($"{DateTime.UtcNow:O} {lastEntry = entry}\n");
        }
    }

    void Append(string line)
    {
        try
        {
            if (new FileInfo(path) is { Exists: true, Length: > LargestFile } full)
                full.MoveTo(path + ".old", overwrite: true);

            File.AppendAllText(path, line);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Console.Error.Write(line);
        }
    }
}
