using System.Collections.Concurrent;
using Everwick.Backend;

namespace Everwick.Tools;

/// <summary>
/// The real connection to a service, except that it loses the requests or the answers that it is told to.
/// </summary>
public sealed class Network() : DelegatingHandler(new SocketsHttpHandler { UseProxy = false })
{
    readonly HashSet<string> lostRequests = [];
    readonly HashSet<string> lostAnswers = [];

    /// <summary>Nothing gets through.</summary>
    public bool IsDown { get; set; }

    /// <summary>How often each kind of request was sent.</summary>
    public Dictionary<string, int> Sent { get; } = [];

    public int Count<T>() where T : Request => Sent.GetValueOrDefault(typeof(T).Name);

    /// <summary>How often the game has heard the service's answer to each kind of request.</summary>
    public int Answers<T>() where T : Request => answered.GetValueOrDefault(typeof(T).Name);

    readonly ConcurrentDictionary<string, int> answered = [];

    /// <summary>Requests of this kind never reach the service.</summary>
    public void LoseRequests(string kind) => lostRequests.Add(kind);

    /// <summary>The service carries out requests of this kind, but the game never hears of it.</summary>
    public void LoseAnswers(string kind) => lostAnswers.Add(kind);

    public void Mend()
    {
        IsDown = false;
        lostRequests.Clear();
        lostAnswers.Clear();
    }

    protected override HttpResponseMessage Send(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var kind = request.RequestUri!.Segments[^1];
        Sent[kind] = Sent.GetValueOrDefault(kind) + 1;
        if (IsDown || lostRequests.Contains(kind))
            throw new HttpRequestException("The request was lost.");

        var answer = base.Send(request, cancellationToken);
        if (!lostAnswers.Contains(kind))
        {
            answered.AddOrUpdate(kind, 1, (_, count) => count + 1);
            return answer;
        }

        answer.Dispose();
        throw new HttpRequestException("The answer was lost.");
    }
}
