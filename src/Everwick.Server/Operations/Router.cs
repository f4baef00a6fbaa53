using System.Text.Json;

namespace Everwick.Server;

/// <summary>
/// Every operation by the name of its request. A handler returns what becomes the JSON of the answer.
/// </summary>
sealed class Router
{
    /// <summary>The answer of an operation that has nothing to say but yes.</summary>
    public static readonly object Done = new { };

    /// <summary>A success that is not the usual "200".</summary>
    public static readonly object NoContent = new();

    readonly Dictionary<string, Func<Call, Stream, Task<object>>> operations = [];

    Router()
    {
        SignInOperations.Map(this);
        AccountOperations.Map(this);
        ContentOperations.Map(this);
        RowOperations.Map(this);
        MailOperations.Map(this);
        RankOperations.Map(this);
        StoreOperations.Map(this);
        FriendOperations.Map(this);
    }

    public static Router All { get; } = new();

    public Func<Call, Stream, Task<object>> Find(string name) =>
        operations.GetValueOrDefault(name) ?? throw Refusal.NotFound("operation");

    /// <summary>
    /// Adds an operation of a logged-in player. It runs in one transaction with the check of the session.
    /// </summary>
    public void ForPlayers<T>(Func<Call, Account, T, object> handle) where T : Request =>
        ForAnyone<T>((call, request) => handle(call, call.Authenticate(), request));

    /// <summary>Adds an operation that needs no login. It runs in one transaction.</summary>
    public void ForAnyone<T>(Func<Call, T, object> handle) where T : Request =>
        Slow<T>((call, request) => call.Store.TransactAsync(_ => handle(call, request)));

    /// <summary>Adds an operation that opens its transactions itself, to keep slow work out of others' way.</summary>
    public void Slow<T>(Func<Call, T, Task<object>> handle) where T : Request =>
        operations.Add(typeof(T).Name, async (call, body) => await handle(call, await Parse<T>(body)));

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
}
