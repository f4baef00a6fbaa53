using Microsoft.Extensions.Logging;

namespace Everwick.Tools;

/// <summary>Keeps what the game logs as an error, so that it can't pass unnoticed.</summary>
sealed class ErrorLog : ILogger
{
    readonly List<string> errors = [];

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Error;

    public void Log<TState>(
        LogLevel logLevel, EventId eventId, TState state, Exception? exception,
        Func<TState, Exception?, string> formatter)
    {
        if (IsEnabled(logLevel))
            errors.Add($"{formatter(state, exception)}\n{exception}".TrimEnd());
    }

    List<string> Take()
    {
        List<string> taken = [.. errors];
        errors.Clear();
        return taken;
    }

    public void ThrowIfAny()
    {
        if (errors.Count > 0)
            throw new GameErrorException(string.Join('\n', Take().Distinct()));
    }
}

/// <summary>The game logged an error while it was being driven.</summary>
public sealed class GameErrorException(string errors) : Exception(errors);
