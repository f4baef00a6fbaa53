namespace Everwick.Backend;

/// <summary>Sends requests one after another, and hands their answers back on the thread that polls.</summary>
/// <param name="lockstep">Sends on the caller's thread, so that each answer is there for the very next poll.</param>
public sealed class RequestQueue(bool lockstep)
{
    readonly List<Ticket> waiting = [];
    Task last = Task.CompletedTask;

    /// <summary>While paused, answers are held back.</summary>
    public bool IsPaused { get; set; }

    /// <summary>
    /// Delivers the answers that are in, in order. What their callbacks ask for waits for the next poll.
    /// </summary>
    public void Poll()
    {
        for (var left = waiting.Count; left > 0 && !IsPaused && waiting is [{ Answer.IsCompleted: true }, ..]; left--)
            Finish(waiting[0]);
    }

    /// <summary>Blocks until this one request is answered, and delivers it ahead of its turn.</summary>
    public void Finish(Ticket ticket)
    {
        if (waiting.Remove(ticket))
            ticket.Deliver(ticket.Answer.GetAwaiter().GetResult());
    }

    internal Ticket Add(Func<BackendResult> send, Action<BackendResult> deliver)
    {
        var answer = lockstep ? Task.FromResult(send()) : last.ContinueWith(_ => send(), TaskScheduler.Default);
        last = answer;
        var ticket = new Ticket(answer, deliver);
        waiting.Add(ticket);
        return ticket;
    }

    /// <summary>A queued request whose answer has not been delivered yet.</summary>
    public sealed class Ticket(Task<BackendResult> answer, Action<BackendResult> deliver)
    {
        internal Task<BackendResult> Answer => answer;

        internal Action<BackendResult> Deliver => deliver;
    }
}
