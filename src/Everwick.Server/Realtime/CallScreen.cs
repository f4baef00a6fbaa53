using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Protocol;
using Microsoft.Extensions.Logging;

namespace Everwick.Server;

/// <summary>
/// Looks at every call before the hub does: it refuses calls beyond an account's allowance, and calls that name no
/// method of the hub or whose arguments don't fit, and logs each kind of bad input once for each connection. Raid
/// messages have an allowance of their own, since a raid sends hundreds a second; a flush changes nothing and answers
/// only its caller.
/// </summary>
sealed class CallScreen(RealtimeService service) : IHubFilter
{
    public const string UnknownMethod = "a call of no such method";
    public const string WrongArguments = "a call whose arguments don't fit";

    public async ValueTask<object?> InvokeMethodAsync(
        HubInvocationContext invocation, Func<HubInvocationContext, ValueTask<object?>> next)
    {
        // A connection that was refused at its start, or whose place a newer link took, is only hanging up.
        var peer = service.Store.Find(invocation.Context.ConnectionId)
            ?? throw new HubException("Not signed in.");
        if (invocation.HubMethodName == nameof(RealtimeHub.Unbound))
        {
            // Called by name, it is as unknown as any other name the hub doesn't have.
            var kind = invocation.HubMethodArguments is [WrongArguments] ? WrongArguments : UnknownMethod;
            service.LogBadInput(peer, kind);
            throw new HubException(kind == WrongArguments ? "The call's arguments don't fit." : "There is no such call.");
        }

        if (invocation.HubMethodName is not (Realtime.Calls.Relay or Realtime.Calls.Flush) && !peer.Calls.Take())
        {
            service.LogBadInput(peer, "calls too fast");
            throw new HubException("Too many calls; wait a moment.");
        }

        try
        {
            return await next(invocation);
        }
        catch (Exception error) when (error is not (HubException or Refusal or OperationCanceledException))
        {
            // The framework's own word on failed calls is switched off, since nearly all of them are refusals that
            // would each cost a stack trace: a fault of the hub is told here instead.
            service.Logger.LogError(error, "The live channel's {Method} failed", invocation.HubMethodName);
            throw;
        }
    }

    /// <summary>
    /// Reads and writes as the protocol it wraps, but turns a call that could not be bound to a method into a call
    /// of <see cref="RealtimeHub.Unbound"/>, which reaches the screen. Left as they were, such calls would be
    /// answered with an error before any filter saw them.
    /// </summary>
    public sealed class Protocol(IHubProtocol inner) : IHubProtocol
    {
        public string Name => inner.Name;

        public int Version => inner.Version;

        public TransferFormat TransferFormat => inner.TransferFormat;

        public bool IsVersionSupported(int version) => inner.IsVersionSupported(version);

        public bool TryParseMessage(
            ref ReadOnlySequence<byte> input, IInvocationBinder binder, [NotNullWhen(true)] out HubMessage? message)
        {
            if (!inner.TryParseMessage(ref input, binder, out message))
                return false;

            if (message is InvocationBindingFailureMessage failure)
                message = new InvocationMessage(failure.InvocationId, nameof(RealtimeHub.Unbound), [KindOf(failure)]);
            return true;

            string KindOf(InvocationBindingFailureMessage failed)
            {
                try
                {
                    binder.GetParameterTypes(failed.Target);
                    return WrongArguments;
                }
                catch (Exception error) when (error is HubException or InvalidOperationException)
                {
                    return UnknownMethod;
                }
            }
        }

        public void WriteMessage(HubMessage message, IBufferWriter<byte> output) => inner.WriteMessage(message, output);

        public ReadOnlyMemory<byte> GetMessageBytes(HubMessage message) => inner.GetMessageBytes(message);
    }
}
