using System.Buffers;
using System.Text.Json;

namespace Everwick.Server;

/// <summary>
/// Every operation by the name of its request. A handler returns what becomes the JSON of the answer.
/// </summary>
/// <remarks>
/// Each operation is held to one of the <see cref="RateLimits"/>, a player's unless it is registered with another.
/// </remarks>
sealed class Router
{
    /// <summary>The answer of an operation that has nothing to say but yes.</summary>
    public static readonly object Done = new { };

    /// <summary>A success that is not the usual "200".</summary>
    public static readonly object NoContent = new();

    readonly Dictionary<string, Operation> operations = [];

    Router()
    {
        SignInOperations.Map(this);
        AccountOperations.Map(this);
        ContentOperations.Map(this);
        RowOperations.Map(this);
        MailOperations.Map(this);
        RankOperations.Map(this);
        StoreOperations.Map(this);
        CouponOperations.Map(this);
        FriendOperations.Map(this);
    }

    public static Router All { get; } = new();

    /// <summary>Each operation's name and the rate limit that it is held to.</summary>
    public IEnumerable<(string Name, string Limit)> Limits =>
        operations.Select(operation => (operation.Key, operation.Value.Limit));

    /// <summary>The operation of that name, which takes the request's body and its length, if that is known.</summary>
    public Func<Call, Stream, long?, Task<object>> Find(string name) =>
        operations.GetValueOrDefault(name)?.Run ?? throw Refusal.NotFound("operation");

    /// <summary>
    /// Adds an operation of a logged-in player. It runs in one transaction with the check of the session.
    /// </summary>
    public void ForPlayers<T>(Func<Call, Account, T, object> handle) where T : Request =>
        ForAnyone<T>((call, request) => handle(call, call.Authenticate(), request));

    /// <summary>Adds an operation that needs no login. It runs in one transaction.</summary>
    public void ForAnyone<T>(Func<Call, T, object> handle, string limit = RateLimits.Player) where T : Request =>
        Slow<T>((call, request) => call.Store.TransactAsync(_ => handle(call, request)), limit);

    /// <summary>Adds an operation that opens its transactions itself, to keep slow work out of others' way.</summary>
    public void Slow<T>(Func<Call, T, Task<object>> handle, string limit = RateLimits.Player) where T : Request =>
        operations.Add(
            typeof(T).Name, new(async (call, body, _) => await handle(call, await Parse<T>(body)), limit));

    /// <summary>
    /// Adds an operation whose request is read out of one parsed document, which lives until the handler is done: the
    /// JSON parts that it hands on are then not copied out one by one.
    /// </summary>
    public void FromDocument<T>(
        Func<JsonElement, T> read, Func<Call, T, Task<object>> handle, JsonDocumentOptions options,
        string limit = RateLimits.Player) where T : Request =>
        operations.Add(typeof(T).Name, new(async (call, body, length) =>
        {
            // A body whose length is told is read whole into a borrowed buffer and parsed where it lies, which costs
            // less than parsing it piece by piece as it comes. The document reads from that buffer until it goes.
            if (length is not (> 0 and <= Wire.MaxRequestBytes))
            {
                using var streamed = await ParseDocument(body, options);
                return await handle(call, read(streamed.RootElement));
            }

            var buffer = ArrayPool<byte>.Shared.Rent((int)length);
            try
            {
                var filled = await body.ReadAtLeastAsync(buffer.AsMemory(0, (int)length), (int)length, false);
                using var document = ParseDocument(buffer.AsMemory(0, filled), options);
                return await handle(call, read(document.RootElement));
            }
            finally
            {
                ArrayPool<byte>.Shared.Return(buffer);
            }
        }, limit));

    /// <summary>
    /// Adds a logged-in player's look at the realm, which writes nothing. It runs on a read-only connection of its
    /// own, on the last commit, and so never waits for a write. A <see cref="Streamed"/> answer reads as it is sent.
    /// </summary>
    public void Reads<T>(Func<Call, Account, T, object> handle) where T : Request =>
        ReadsForAnyone<T>((call, request) => handle(call, call.Authenticate(), request));

    /// <summary>Adds a look at the realm that needs no login, on a read-only connection.</summary>
    public void ReadsForAnyone<T>(Func<Call, T, object> handle) where T : Request =>
        Slow<T>(async (call, request) =>
        {
            RealmStore.Reading? reading = await call.Store.ReadAsync();
            try
            {
                var answer = handle(call with { Store = reading.Store }, request);
                if (answer is not Streamed streamed)
                    return answer;

                var lease = reading;
                reading = null;
                return streamed.Then(lease.Dispose);
            }
            finally
            {
                reading?.Dispose();
            }
        });

    static async Task<T> Parse<T>(Stream body) where T : Request
    {
        try
        {
            return await JsonSerializer.DeserializeAsync<T>(body, Wire.Json) ?? throw new JsonException();
        }
        catch (JsonException error)
        {
            throw Refusal.BadRequest($"The request is malformed at {error.Path ?? "$"}.");
        }
    }

    static async Task<JsonDocument> ParseDocument(Stream body, JsonDocumentOptions options)
    {
        try
        {
            return await JsonDocument.ParseAsync(body, options);
        }
        catch (Exception error) when (IsMalformed(error))
        {
            throw Malformed();
        }
    }

    static JsonDocument ParseDocument(ReadOnlyMemory<byte> body, JsonDocumentOptions options)
    {
        try
        {
            return JsonDocument.Parse(body, options);
        }
        catch (Exception error) when (IsMalformed(error))
        {
            throw Malformed();
        }
    }

    // Looking for a name twice reads every name, and one that is no text at all is not a JSON error of its own.
    static bool IsMalformed(Exception error) => error is JsonException or InvalidOperationException;

    static Refusal Malformed() => Refusal.BadRequest("The request is malformed at $.");

    sealed record Operation(Func<Call, Stream, long?, Task<object>> Run, string Limit);
}
