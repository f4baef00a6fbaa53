namespace Everwick.Server;

/// <summary>
/// How fast one account may talk on the live channel, whatever number of connections it talks on: a link that comes
/// back before the old one is known to be gone, or one more made by hand, shares the same allowances.
/// </summary>
sealed class AccountLimits(TimeProvider clock)
{
    /// <summary>Whatever the game asks for, a few dozen times a second at most.</summary>
    public Allowance Calls { get; } = new(capacity: 60, perSecond: 30, clock);

    public Allowance ChatLines { get; } = new(capacity: 5, perSecond: 1, clock);

    /// <summary>Six fighters' attacks and the host's count of every hit.</summary>
    public Allowance Relays { get; } = new(capacity: 600, perSecond: 300, clock);

    /// <summary>Whether all of them have refilled, so that forgetting them gives nothing back to the account.</summary>
    public bool IsRested => Calls.IsFull && ChatLines.IsFull && Relays.IsFull;
}
