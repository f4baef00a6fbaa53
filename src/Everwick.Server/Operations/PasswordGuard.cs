using System.Collections.Concurrent;

namespace Everwick.Server;

/// <summary>
/// Slows down the guessing of one account's password, from wherever the guesses come: after each wrong one, the
/// account takes no password for a while, twice as long each time up to five minutes. A right one starts afresh.
/// </summary>
/// <remarks>Each realm has one, which is forgotten when the service stops.</remarks>
sealed class PasswordGuard
{
    static readonly TimeSpan FirstWait = TimeSpan.FromSeconds(1);
    static readonly TimeSpan LongestWait = TimeSpan.FromMinutes(5);
    const int MostRemembered = 100_000;

    readonly ConcurrentDictionary<string, Failures> failures = new();

    /// <summary>Refuses at once while the account waits after a wrong password.</summary>
    public void Admit(Call call, string account)
    {
        if (failures.TryGetValue(account, out var failed)
            && failed.Until - call.Options.Clock.GetUtcNow() is { Ticks: > 0 } wait)
            throw Refusal.TooMany(wait);
    }

    /// <summary>Tells the guard how a password for the account fared, and passes the verdict on.</summary>
    public bool Note(Call call, string account, bool isRight)
    {
        if (isRight)
        {
            failures.TryRemove(account, out _);
            return true;
        }

        var now = call.Options.Clock.GetUtcNow();
        if (failures.Count >= MostRemembered)
            Forget(now);
        failures.AddOrUpdate(
            account,
            _ => new(1, now + FirstWait),
            (_, failed) => new(failed.Count + 1, now + Wait(failed.Count + 1)));
        return false;
    }

    static TimeSpan Wait(int count) => count > 10 ? LongestWait : TimeSpan.FromTicks(
        Math.Min(LongestWait.Ticks, FirstWait.Ticks << (count - 1)));

    void Forget(DateTimeOffset now)
    {
        foreach (var (key, failed) in failures)
        {
            if (failed.Until + LongestWait < now)
                failures.TryRemove(key, out _);
        }
    }

    sealed record Failures(int Count, DateTimeOffset Until);
}
