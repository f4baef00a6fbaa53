/*
 * Writes a mixed run of lines through a FileLogger and counts them in the file: repeated debug
 * presses must all be there, a repeated warning once.
 */
using Microsoft.Extensions.Logging;

namespace Everwick.Game.Tests;

public sealed class FileLoggerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance per test, so each test gets its own file, which Dispose deletes.
    /// </summary>
    readonly string path = Path.Combine(Path.GetTempPath(), $"everwick-log-{Guid.NewGuid():N}.log");

    public void Dispose() => File.Delete(path);

    [Fact]
    public void Each_press_is_written_though_alike_and_a_recurring_fault_once()
    {
        var log = new FileLogger(path, LogLevel.Debug);
        const string press = "Press at (0, -136): Title/TitleManager/Canvas/Intro/intro, in no layer";
        const string fault = "The chart is damaged";
        // The last fault follows a press, so dropping only a line equal to the one before it would
        // still write the fault twice.
        foreach (var (level, line) in new[]
                 {
                     (LogLevel.Debug, press), (LogLevel.Debug, press), (LogLevel.Warning, fault),
                     (LogLevel.Warning, fault), (LogLevel.Debug, press), (LogLevel.Warning, fault),
                 })
            log.Log(level, default, line, null, static (text, _) => text);

        var lines = File.ReadAllLines(path);
        Assert.Equal(3, lines.Count(line => line.EndsWith(press, StringComparison.Ordinal)));
        Assert.Single(lines, line => line.EndsWith(fault, StringComparison.Ordinal));
    }
}
