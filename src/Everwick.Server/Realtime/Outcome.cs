using Microsoft.AspNetCore.SignalR;

namespace Everwick.Server;

/// <summary>
/// What a change of the store asks to be sent, and which groups connections join or leave. The store fills it
/// under its lock; the hub carries it out afterwards, in the order it was filled.
/// </summary>
sealed class Outcome(RealtimeService service)
{
    readonly List<Func<Task>> steps = [];

    public RealtimeService Service => service;

    public IHubClients Clients => service.Clients;

    public void Join(string connectionId, string group) =>
        steps.Add(() => service.Groups.AddToGroupAsync(connectionId, group));

    public void Leave(string connectionId, string group) =>
        steps.Add(() => service.Groups.RemoveFromGroupAsync(connectionId, group));

    public void Send(IClientProxy to, string method, params object?[] arguments) =>
        steps.Add(() => to.SendCoreAsync(method, arguments));

    /// <summary>A notification, which keeps its place among all notifications.</summary>
    public void Notify(IClientProxy to, string kind, params object?[] arguments) =>
        steps.Add(() =>
        {
            service.Send(to, kind, arguments);
            return Task.CompletedTask;
        });

    public void Then(Func<Task> step) => steps.Add(step);

    /// <summary>Waits, at its place among the steps, for a send that is already queued elsewhere.</summary>
    public void Then(Task queued) => steps.Add(() => queued);

    /// <summary>
    /// Queues the filled <paramref name="inner"/> on the sequencer at once, which fixes its place among the other
    /// sends of that room or channel; it runs when those before it have.
    /// </summary>
    public void InOrder(Sequencer sequencer, Outcome inner)
    {
        var queued = sequencer.Then(inner.Run);
        steps.Add(() => queued);
    }

    public async Task Run()
    {
        foreach (var step in steps)
            await step().ConfigureAwait(false);
    }
}
