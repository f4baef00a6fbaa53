using Microsoft.Extensions.Logging;

namespace Everwick.Server;

/// <summary>
/// Closes the periods of the leaderboards as they end, so that their prizes are posted near the hour and not only
/// when somebody next looks. Whatever a stop made it miss, the first look after the start catches up on.
/// </summary>
sealed class BoardSchedule : IDisposable
{
    static readonly TimeSpan Interval = TimeSpan.FromMinutes(1);

    readonly Realms realms;
    readonly ILogger logger;
    readonly ITimer timer;

    public BoardSchedule(Realms realms, TimeProvider clock, ILogger logger)
    {
        (this.realms, this.logger) = (realms, logger);
        timer = clock.CreateTimer(_ => CloseEnded(), null, Interval, Interval);
    }

    public void Dispose() => timer.Dispose();

    void CloseEnded()
    {
        foreach (var store in realms.Opened)
        {
            try
            {
                store.Transact(opened => opened.Boards.CloseEndedPeriods(opened.Mail));
            }
            catch (Exception error) when (error is not OutOfMemoryException)
            {
                // The next minute, or the next look at a board, tries again.
                logger.LogError(error, "The leaderboards of {Realm} could not be closed", store.Realm);
            }
        }
    }
}
