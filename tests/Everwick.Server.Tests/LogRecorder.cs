using Microsoft.Extensions.Logging;

namespace Everwick.Server.Tests;

/// <summary>
/// Keeps the warnings and errors that the service logs, in the order logged; any thread may log. As a provider, it
/// keeps those of every category. A line with an exception goes on with it, as the console shows it.
/// </summary>
public sealed class LogRecorder : ILogger, ILoggerProvider
{
    readonly List<string> lines = [];

    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (lines)
                return [.. lines];
        }
    }

    public ILogger CreateLogger(string categoryName) => this;

    public void Dispose()
    {
    }

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Warning;

    public void Log<TState>(
        LogLevel logLevel, EventId eventId, TState state, Exception? exception,
        Func<TState, Exception?, string> formatter)
    {
        if (!IsEnabled(logLevel))
            return;

        lock (lines)
            lines.Add(exception is null ? formatter(state, exception) : $"{formatter(state, exception)}\n{exception}");
    }
}
