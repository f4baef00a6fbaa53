using System.Runtime.CompilerServices;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Everwick.Engine;

/// <summary>The current world's log.</summary>
public static class Log
{
    [ThreadStatic]
    static HeldLines? held;

    static ILogger Logger => World.CurrentOrNone?.Logger ?? NullLogger.Instance;

    /// <summary>
    /// Keeps what this thread logs, until disposed, for work done away from the world's thread: the world's thread
    /// writes the lines out when it takes the work in, as if it had done the work itself.
    /// </summary>
    public static HeldLines Hold() => held = new();

    public static void Debug(string message) => Write(LogLevel.Debug, message);

    /// <summary>Builds its text only while debug lines are switched on.</summary>
    public static void Debug(ref DebugText message)
    {
        if (message.IsEnabled)
            Write(LogLevel.Debug, message.Finish());
    }

    public static void Info(string message) => Write(LogLevel.Information, message);

    /// <summary>Trouble from outside that the game copes with.</summary>
    public static void Warning(string message, Exception? exception = null) =>
        Write(LogLevel.Warning, message, exception);

    /// <summary>A fault of the game or its content. Any of these fails a test.</summary>
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Error(Exception exception, string message) => Write(LogLevel.Error, message, exception);

    static void Write(LogLevel level, string message, Exception? exception = null)
    {
        if (held is { } lines)
        {
            lines.Add((level, message, exception));
            return;
        }

        Logger.Log(level, default, message, exception, static (text, _) => text);
        World.CurrentOrNone?.LogHook?.Invoke(message, exception, level);
    }

    /// <summary>The lines of a <see cref="Hold"/>.</summary>
    public sealed class HeldLines : IDisposable
    {
        readonly List<(LogLevel Level, string Message, Exception? Exception)> lines = [];

        /// <summary>Writes the lines to the log of the world bound to the calling thread.</summary>
        public void WriteOut()
        {
            foreach (var (level, message, exception) in lines)
                Write(level, message, exception);
        }

        public void Dispose()
        {
            if (held == this)
                held = null;
        }

        internal void Add((LogLevel, string, Exception?) line) => lines.Add(line);
    }

    [InterpolatedStringHandler]
    public ref struct DebugText
    {
        DefaultInterpolatedStringHandler text;

        public DebugText(int literalLength, int formattedCount, out bool isEnabled)
        {
            IsEnabled = isEnabled = Logger.IsEnabled(LogLevel.Debug);
            if (isEnabled)
                text = new(literalLength, formattedCount);
        }

        internal bool IsEnabled { get; }

        public void AppendLiteral(string value) => text.AppendLiteral(value);

        public void AppendFormatted<T>(T value, string? format = null) => text.AppendFormatted(value, format);

        internal string Finish() => text.ToStringAndClear();
    }
}
