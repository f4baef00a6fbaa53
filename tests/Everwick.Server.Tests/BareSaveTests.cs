/*
 * Opens a save endpoint over a store in a temporary folder, signs a guest in through the client
 * and writes the same row twice. Reading it back shows that the second write replaced the first.
 */
using Everwick.Tools;

namespace Everwick.Server.Tests;

public sealed class BareSaveTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("everwick-bare-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_bare_endpoint_commits_a_games_saves_to_the_store_that_its_service_reads()
    {
        // Port 0 lets the system pick a free one, so the client takes the real address from the
        // endpoint.
        using var bare = BareSaveEndpoint.Open(Path.Combine(folder, "store"), "http://127.0.0.1:0");
        using var client = new BackendClient(new(bare.Address, Path.Combine(folder, "game")));
        Assert.True(client.Initialize(Realm.Live).IsSuccess);
        Assert.True(client.LoginAsGuest("bench").IsSuccess);

        var inserted = client.Call(new Api.SaveRows([new("StageData", null, new WriteParams { { "Points", 1 } }.ToElement())]));
        // An insert passes null as the row's inDate; the answer brings the one the store gave it,
        // which the update below must name.
        var inDate = inserted.ReadJson().GetProperty("putItem")[0].GetProperty("inDate").GetString();
        var saved = client.Call(new Api.SaveRows([new("StageData", inDate, new WriteParams { { "Points", 2 } }.ToElement())]));
        var stranger = client.Call(new Api.SaveRows([new("StageData", "not-mine", new WriteParams().ToElement())]));

        Assert.True(saved.IsSuccess, saved.ToString());
        Assert.False(stranger.IsSuccess);
        var rows = client.Call(new Api.GetMyRows("StageData")).ReadJson().GetProperty("rows");
        Assert.Equal("2", rows[0].GetProperty("Points").GetProperty("N").GetString());
    }
}
