/*
 * Checks the bounds of what a save may store: the known columns and their types, the size of one
 * value, of a row and of an account. Most refused saves pair a valid change to CoinData with the
 * write that breaks a bound, so an unchanged Gold proves that nothing was kept. Values right at a
 * bound are tested as well, so moving a limit means changing both sides. Two further tests compare
 * the game's own rows with the service's columns and read while a writer is busy.
 */
using System.Net;
using System.Text.Json;

namespace Everwick.Server.Tests;

public sealed class SaveLimitTests : ServiceTest
{
    [Theory]
    [InlineData("""{"NormalStage":{"N":"NaN"}}""")]
    [InlineData("""{"NormalStage":{"N":"-Infinity"}}""")]
    [InlineData("""{"NormalStage":{"N":"1e999999"}}""")]
    [InlineData("five thousand digits")]
    [InlineData("thirty-three characters")]
    [InlineData("""{"NormalStage":{"N":"1.2.3"}}""")]
    [InlineData("""{"NormalStage":{"N":"-"}}""")]
    [InlineData("""{"NormalStage":{"S":"5"}}""")]
    [InlineData("""{"Gold":{"N":"5"}}""")]
    [InlineData("""{"updatedAt":{"S":"2030-01-01"}}""")]
    [InlineData("""{"DungeonStage":{"M":{"\ud800":{"N":"1"}}}}""")]
    [InlineData("a long text")]
    [InlineData("a long Hangul text")]
    [InlineData("a long escaped text")]
    [InlineData("a long list")]
    [InlineData("a deep list")]
    public async Task A_save_beyond_the_columns_and_their_bounds_is_refused_and_stores_nothing(string columns)
    {
        var ann = Guest("Ann");
        var coins = Insert(ann, "CoinData", new() { { "Gold", 1 } });
        // Each built value is just past its bound: a minus and 32 digits make 33 characters, texts
        // have 2049 characters once their escapes are read, the list has 4097 items, and the deep
        // one wraps a number in nine lists. Other cases are used as they stand.
        columns = columns switch
        {
            "five thousand digits" => Column("NormalStage", $$"""{"N":"{{new string('9', 5000)}}"}"""),
            "thirty-three characters" => Column("NormalStage", $$"""{"N":"-{{new string('9', 32)}}"}"""),
            "a long text" => Column("GateStagePlayTime", JsonSerializer.Serialize(new { S = new string('x', 2049) })),
            "a long Hangul text" => Column("GateStagePlayTime", $$"""{"S":"{{new string('가', 2049)}}"}"""),
            "a long escaped text" => Column("GateStagePlayTime", $$"""{"S":"{{string.Concat(Enumerable.Repeat("\\n", 2049))}}"}"""),
            "a long list" => Column("ClearedBossStage", List(Enumerable.Repeat("""{"N":"1"}""", 4097))),
            "a deep list" => Column("ClearedBossStage", Enumerable.Range(0, 9).Aggregate("""{"N":"1"}""",
                (inner, _) => List([inner]))),
            _ => columns,
        };

        // Three braces in a row delimit a hole in this string, so literal closing braces are kept
        // apart by spaces.
        var response = await Post("SaveRows", $$$"""
            {"writes":[{"table":"CoinData","inDate":"{{{coins}}}","columns":{"Gold":{"N":"2"} } },
                {"table":"StageData","inDate":null,"columns":{{{columns}}} }]}
            """, ann);

        Assert.Equal(HttpStatusCode.BadRequest, response.StatusCode);
        // Gold was a valid change in the same save and must still be 1; the null shows that no
        // StageData row was made.
        Assert.Equal(("1", null), (Stored(ann, "CoinData", "Gold"), Stored(ann, "StageData", "NormalStage")));

        static string Column(string name, string value) => $$"""{"{{name}}":{{value}}}""";

        static string List(IEnumerable<string> items) => $$"""{"L":[{{string.Join(',', items)}}]}""";
    }

    [Fact]
    public void A_row_and_an_account_keep_only_so_much_and_a_save_beyond_that_stores_nothing()
    {
        var ann = Guest("Ann");
        var coins = Insert(ann, "CoinData", new() { { "Gold", 1 } });
        // The text in quarter takes 100 of every 120 bytes that a row may have, about five sixths,
        // which leaves room for what surrounds each item. A quarter more makes 125 of 120, so
        // tooLong is over the limit by its text alone.
        var quarter = Enumerable.Repeat(new string('x', 100), PlayerColumns.MaxRowBytes / 120).ToArray();
        var tooLong = quarter.Concat(quarter.Take(quarter.Length / 4)).ToArray();

        var result = ann.Call(new Api.SaveRows(
            [
                Write("CoinData", coins, new() { { "Gold", 2 } }),
                Write("ShopData", null, new() { { "purchasedDatas", tooLong } }),
            ]));
        Assert.Equal("413", result.StatusCode);

        // Each event's row is within its bounds, but all of them together are more than an account keeps.
        var events = PlayerTables.Events.Take(PlayerColumns.MaxAccountBytes / PlayerColumns.MaxRowBytes + 1).ToArray();
        // All events but the last must fit beside the coins. Their ids are kept because the final
        // save empties the first of these rows to make room.
        var inserted = events[..^1].Select(table => Insert(ann, table, new() { { "MissionIds", quarter } })).ToArray();
        result = ann.Call(new Api.SaveRows(
            [
                Write("CoinData", coins, new() { { "Gold", 2 } }),
                Write(events[^1], null, new() { { "MissionIds", quarter } }),
            ]));
        Assert.Equal("413", result.StatusCode);

        // Neither of the two refused saves may have left its Gold of 2 behind.
        Assert.Equal("1", Stored(ann, "CoinData", "Gold"));
        Assert.Empty(Rows(ann, "ShopData"));
        Assert.Empty(Rows(ann, events[^1]));

        // The same row fits once a row that it saves with keeps less than it did.
        Ok(ann.Call(new Api.SaveRows(
            [
                Write(events[0], inserted[0], new() { { "MissionIds", Array.Empty<string>() } }),
                Write(events[^1], null, new() { { "MissionIds", quarter } }),
            ])));
    }

    /// <summary>
    /// Numbers may have an escaped digit, an exponent or a leading plus, and up to 32 characters,
    /// which the row of nines uses up.
    /// </summary>
    [Theory]
    [InlineData("GateStagePlayTime", "S", "2048 Hangul")]
    [InlineData("GateStagePlayTime", "S", "1024 pairs")]
    [InlineData("GateStagePlayTime", "S", "2048 escapes")]
    [InlineData("NormalStage", "N", "\\u0031e3")]
    [InlineData("NormalStage", "N", "-1.5e-300")]
    [InlineData("NormalStage", "N", "99999999999999999999999999999999")]
    [InlineData("NormalStage", "N", "+0.5")]
    public async Task Values_at_their_bounds_are_kept_however_they_are_written(string column, string tag, string value)
    {
        var ann = Guest("Ann");
        // The limit counts UTF-16 units after escapes are read: 1024 emoji of two units each make
        // 2048, and so do 2048 escaped quotes, though they take 4096 characters in the body.
        value = value switch
        {
            "2048 Hangul" => new string('가', 2048),
            "1024 pairs" => string.Concat(Enumerable.Repeat("😀", 1024)),
            "2048 escapes" => string.Concat(Enumerable.Repeat("\\\"", 2048)),
            _ => value,
        };

        var response = await Post("SaveRows", $$$"""
            {"writes":[{"table":"StageData","inDate":null,"columns":{"{{{column}}}":{"{{{tag}}}":"{{{value}}}"} } }]}
            """, ann);

        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
    }

    [Fact]
    public void The_game_writes_only_the_columns_that_the_service_keeps()
    {
        using var game = new Tools.Sandbox();
        var ann = Guest("Ann");

        var rows = game.StoredRows();
        // Saves each row just as the game stores it. A column that the service doesn't know would
        // be refused, and Ok would fail the test.
        foreach (var (table, row) in rows)
            Ok(ann.Call(new Api.SaveRows([new(table, null, JsonElement.Parse(row))])));

        // The other direction: the game must write every table that the service lists, and no
        // further ones.
        Assert.Equal(PlayerTables.Names.Order(), rows.Keys.Order());
    }

    [Fact]
    public async Task A_read_never_waits_for_the_writer_and_sees_the_last_commit()
    {
        var ann = Guest("Ann");
        Insert(ann, "CoinData", new() { { "Gold", 1 } });
        var store = Operator.Store;
        using var diskIsBusy = new SemaphoreSlim(0);
        using var diskIsFree = new SemaphoreSlim(0);
        // Keeps a write transaction open until diskIsFree is released, or for ten seconds at most.
        var writer = Task.Run(() => store.Transact(_ => diskIsBusy.Release() >= 0 && diskIsFree.Wait(10_000)));
        // Without this wait the read could finish before the writer has begun, and the test would
        // prove nothing.
        await diskIsBusy.WaitAsync();

        var read = Task.Run(() => Stored(ann, "CoinData", "Gold"));

        // Five seconds is less than the writer's ten, so a read that waits for the writer times
        // out here and can't pass once the writer gives up.
        Assert.Equal("1", await read.WaitAsync(TimeSpan.FromSeconds(5)));
        diskIsFree.Release();
        await writer;
    }

    /// <summary>
    /// Gives whole rows, whatever their columns hold, where Stored reads a single number.
    /// </summary>
    static JsonElement.ArrayEnumerator Rows(BackendClient client, string table) =>
        Ok(client.Call(new Api.GetMyRows(table))).GetProperty("rows").EnumerateArray();
}
