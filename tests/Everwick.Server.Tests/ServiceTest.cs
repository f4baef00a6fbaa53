using System.Text.Json;
using Microsoft.Extensions.Time.Testing;

namespace Everwick.Server.Tests;

/// <summary>
/// A real service in a folder of its own, on a clock that the test moves, and the clients that talk to it.
/// </summary>
public abstract class ServiceTest : IDisposable
{
    readonly List<BackendClient> clients = [];
    readonly Dictionary<string, int> computers = [];

    protected ServiceTest()
    {
        Options = new(ServiceOptions.FolderIn(Folder))
        {
            Clock = Clock,
            Random = new(1),
            PasswordHashing = new() { IterationCount = 1 },
            HasDevRealms = true,
        };
        Service = Service.StartEmbedded(Options, Logs);
    }

    /// <summary>What the service has logged as a warning or worse.</summary>
    protected LogRecorder Logs { get; } = new();

    protected string Folder { get; } = Directory.CreateTempSubdirectory("everwick-").FullName;

    /// <summary>Starts on a Wednesday, at noon in UTC+9.</summary>
    protected FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2026, 3, 4, 3, 0, 0, TimeSpan.Zero));

    protected ServiceOptions Options { get; }

    protected Service Service { get; set; }

    protected Operator Operator => Service.Operator;

    public void Dispose()
    {
        clients.ForEach(client => client.Dispose());
        Service.Dispose();
        Directory.Delete(Folder, recursive: true);
        GC.SuppressFinalize(this);
    }

    protected static Api.RowWrite Write(string table, string? inDate, WriteParams columns) =>
        new(table, inDate, columns.ToElement());

    protected static JsonElement Ok(BackendResult result)
    {
        Assert.True(result.IsSuccess, result.ToString());
        return result.ReadJson();
    }

    /// <summary>Inserts a row and returns its id.</summary>
    protected static string Insert(BackendClient client, string table, WriteParams columns) =>
        Ok(client.Call(new Api.SaveRows([Write(table, null, columns)])))
            .GetProperty("putItem")[0].GetProperty("inDate").ToString();

    /// <summary>The text of a number in the client's own row, or null without such a row.</summary>
    protected static string? Stored(BackendClient client, string table, string column) =>
        Ok(client.Call(new Api.GetMyRows(table))).GetProperty("rows").EnumerateArray()
            .Select(row => row.GetProperty(column).GetProperty("N").GetString())
            .SingleOrDefault();

    /// <summary>Posts a body as it stands, as the game would unless <paramref name="change"/> says otherwise.</summary>
    protected async Task<HttpResponseMessage> Post(
        string operation, string body, BackendClient? caller = null, Action<HttpRequestMessage>? change = null)
    {
        using var http = new HttpClient { BaseAddress = Service.Address };
        using var request = new HttpRequestMessage(HttpMethod.Post, $"api/Live/{operation}")
        {
            Content = new StringContent(body, null, "application/json"),
        };
        request.Headers.Add(Wire.ClientHeader, "1");
        if (caller?.Session is { } session)
            request.Headers.Authorization = new("Bearer", session.AccessToken);
        change?.Invoke(request);
        return await http.SendAsync(request);
    }

    /// <summary>
    /// A client that is not logged in. Those of one <paramref name="computer"/> share its stored logins.
    /// </summary>
    protected BackendClient Connect(string computer, Realm realm = Realm.Live)
    {
        // Each computer has an address of its own, as the service's limits count them.
        var address = computers.TryGetValue(computer, out var known) ? known : computers[computer] = computers.Count;
        var client = new BackendClient(Tools.Callers.Link(Service.Address, Path.Combine(Folder, computer), address));
        clients.Add(client);
        Ok(client.Initialize(realm));
        return client;
    }

    /// <summary>A logged-in guest, whose nickname is also the name of their computer.</summary>
    protected BackendClient Guest(string name, Realm realm = Realm.Live)
    {
        var client = Connect(name, realm);
        Ok(client.LoginAsGuest("test"));
        if (client.Session!.Nickname == "")
            Ok(client.SetNickname(name));
        return client;
    }
}
