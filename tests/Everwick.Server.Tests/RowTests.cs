/*
 * Drives saves, reads and transactions of a running service and checks what is stored afterwards.
 * A save carries a list of row writes, where a null inDate inserts a row and an id updates one,
 * and it succeeds or fails as a whole. Most tests go through a client or post a raw body. The two
 * tests of commits hand work straight to the realm's store, and the last test damages the database
 * file between two starts.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;

namespace Everwick.Server.Tests;

public sealed class RowTests : ServiceTest
{
    [Fact]
    public void Updates_merge_columns_and_everything_reads_back_as_written_after_a_restart()
    {
        var ann = Guest("Ann");
        // Values that are easily spoiled on the way: a double that needs 17 digits, a dictionary
        // keyed by an enum with an empty list in it, and text with Hangul, quotes and SQL.
        var columns = new WriteParams
        {
            { "IdleRankDamage", 1.2345678901234567e200 },
            {
                "DungeonStage",
                new Dictionary<DayOfWeek, int[]> { [DayOfWeek.Monday] = [1, 2], [DayOfWeek.Friday] = [] }
            },
            { "GateStagePlayTime", "가 \"quoted\"'; DROP TABLE cells; --" },
        };
        var id = Insert(ann, "StageData", columns);
        // Brings the expected row up to date with the save below. Columns merge, but a column's
        // content is replaced whole: DungeonStage ends with key 7 only, without Monday and Friday.
        columns.Add("DungeonStage", new Dictionary<int, bool> { [7] = true });
        Ok(ann.Call(new Api.SaveRows(
            [Write("StageData", id, new() { { "DungeonStage", new Dictionary<int, bool> { [7] = true } } })])));
        // A write without columns is valid and must leave the stored values alone.
        Ok(ann.Call(new Api.SaveRows([Write("StageData", id, [])])));

        // A new service on the same folder has to read the row from disk, not from memory.
        Service.Dispose();
        Service = Service.StartEmbedded(Options);
        var row = Ok(Guest("Ann").Call(new Api.GetMyRows("StageData"))).GetProperty("rows")[0];

        // Goes through the written columns only, since the row also carries some of the service's
        // own, such as updatedAt.
        Assert.All(columns.ToElement().EnumerateObject(),
            column => Assert.True(JsonElement.DeepEquals(column.Value, row.GetProperty(column.Name)), column.Name));
        // The clock never moves in this test, so the time is its start, with noon in UTC+9 written
        // as 03:00 UTC.
        Assert.Equal("2026-03-04T03:00:00.000Z", row.GetProperty("updatedAt").GetProperty("S").GetString());
    }

    [Fact]
    public void A_save_answers_each_table_with_its_rows_date_in_the_order_that_it_asked()
    {
        var ann = Guest("Ann");
        var coin = Insert(ann, "CoinData", new() { { "Gem", 1 } });

        // The first write inserts and the second updates, so the answer must give a new id and a
        // known one, in this order.
        var result = ann.Call(new Api.SaveRows(
            [Write("StageData", null, []), Write("CoinData", coin, new() { { "Gem", 2 } })]));

        Ok(result);
        // The new row's id is made by the service, so it is read back to build the expected
        // answer.
        var stage = Ok(ann.Call(new Api.GetMyRows("StageData"))).GetProperty("rows")[0]
            .GetProperty("inDate").GetProperty("S").GetString();
        Assert.Equal(
            $$"""{"putItem":[{"table":"StageData","inDate":"{{stage}}"},{"table":"CoinData","inDate":"{{coin}}"}]}""",
            result.Body);
    }

    [Theory]
    [InlineData("2", HttpStatusCode.OK)]
    [InlineData("x", HttpStatusCode.BadRequest)]
    public async Task A_save_whose_length_is_not_told_is_read_as_it_comes(string gem, HttpStatusCode status)
    {
        var ann = Guest("Ann");
        var coin = Insert(ann, "CoinData", new() { { "Gem", 1 } });
        // With four dollar signs a hole takes four braces, so the three that close the JSON in a
        // row remain text.
        var body = $$$$"""{"writes":[{"table":"CoinData","inDate":"{{{{coin}}}}","columns":{"Gem":{"N":"{{{{gem}}}}"}}}]}""";

        // Replaces the content that Post prepared, whose length would be known.
        var response = await Post("SaveRows", body, ann, request => request.Content = new Untold(body));

        Assert.Equal(status, response.StatusCode);
        // The readable number is stored. The unreadable one leaves the 1, which shows that the
        // body was parsed and not just received.
        Assert.Equal(status == HttpStatusCode.OK ? gem : "1", Stored(ann, "CoinData", "Gem"));
    }

    /// <summary>A body sent in chunks, as one whose length isn't known beforehand is.</summary>
    sealed class Untold : HttpContent
    {
        readonly byte[] text;

        public Untold(string text)
        {
            this.text = Encoding.UTF8.GetBytes(text);
            Headers.ContentType = new("application/json");
        }

        protected override Task SerializeToStreamAsync(Stream stream, TransportContext? context) =>
            stream.WriteAsync(text).AsTask();

        /// <summary>
        /// False leaves the request without a Content-Length, which is the case under test; any
        /// length given here would be ignored.
        /// </summary>
        protected override bool TryComputeLength(out long length)
        {
            length = 0;
            return false;
        }
    }

    [Fact]
    public void A_save_that_fails_at_its_last_table_changes_none()
    {
        var ann = Guest("Ann");
        var id = Insert(ann, "CoinData", new() { { "Gem", 1 } });

        // The first two writes are valid by themselves. Only the third fails, as no row has the id
        // "none", and it must take the others back with it.
        var result = ann.Call(new Api.SaveRows(
            [Write("CoinData", id, new() { { "Gem", 2 } }), Write("ShopData", null, []),
                Write("StageData", "none", [])]));

        Assert.Equal("404", result.StatusCode);
        Assert.Equal("1", Stored(ann, "CoinData", "Gem"));
        // Null means that there is no ShopData row, as Stored looks for the column only in rows
        // that it finds.
        Assert.Null(Stored(ann, "ShopData", ""));
    }

    [Fact]
    public async Task Work_that_shares_a_commit_fails_alone()
    {
        var store = Operator.Store;
        using var diskIsBusy = new SemaphoreSlim(0);
        using var diskIsFree = new SemaphoreSlim(0);
        // Holds the store's writer inside a transaction. Release returns the earlier count, 0, so
        // the comparison is true and the wait begins; it ends after ten seconds at the latest, so
        // a failed test can't hang here.
        var blocker = Task.Run(() => store.Transact(_ => diskIsBusy.Release() >= 0 && diskIsFree.Wait(10_000)));
        // The work below must be queued after the blocker has begun, or it wouldn't pile up behind
        // it to share a commit.
        await diskIsBusy.WaitAsync();

        // The refused work adds its notice before it throws, so there is something to undo between
        // two neighbours that must be kept.
        var posts = Array.ConvertAll(["first", "refused", "last"], title => store.TransactAsync(_ =>
            store.Mail.AddNotice(title, "") > 0 && title != "refused" ? title : throw Refusal.Conflict(title)));
        diskIsFree.Release();

        await Assert.ThrowsAsync<Refusal>(() => posts[1]);
        await Task.WhenAll(blocker, posts[0], posts[2]);
        // Notices come newest first. The refused one is gone although its insert had run.
        Assert.Equal(["last", "first"], store.Transact(_ => store.Mail.Notices(10)).Select(notice => notice.Title));
    }

    [Fact]
    public async Task Work_from_many_callers_at_once_is_all_committed_and_in_the_order_that_it_came()
    {
        var store = Operator.Store;
        var titles = Enumerable.Range(0, 400).Select(i => $"{i}").ToArray();
        // Ten callers with 40 titles each. A caller awaits each piece of work before it hands in
        // the next, so the ids that it collects must rise.
        var added = await Task.WhenAll(titles.Chunk(40).Select(part => Task.Run(async () =>
        {
            var ids = new List<long>();
            foreach (var title in part)
                ids.Add(await store.TransactAsync(_ => store.Mail.AddNotice(title, "")));
            return ids;
        })));

        // Each caller's work follows its earlier work, and the realm still takes work once the rush is over.
        Assert.All(added, ids => Assert.Equal(ids.Order(), ids));
        // How the callers interleave is open, so both sides are sorted and only the set of titles
        // counts. The limit of 1000 is well above the 400 added.
        Assert.Equal(titles.Order(), store.Transact(_ => store.Mail.Notices(1000)).Select(notice => notice.Title).Order());
    }

    [Fact]
    public void An_insert_can_be_repeated_by_its_own_session_but_never_replaces_an_older_row()
    {
        var ann = Guest("Ann");
        // The second insert of the same session returns the first one's id and overwrites its
        // value, so a save whose answer was lost can be sent again.
        Assert.Equal(Insert(ann, "CoinData", new() { { "Gem", 1 } }), Insert(ann, "CoinData", new() { { "Gem", 2 } }));

        // For the new session the row is an older one. An insert now gets 409, and the 2 from the
        // repeated insert stays.
        ann = Guest("Ann");
        Assert.Equal("409", ann.Call(new Api.SaveRows([Write("CoinData", null, new() { { "Gem", 0 } })])).StatusCode);
        Assert.Equal("2", Stored(ann, "CoinData", "Gem"));
    }

    [Fact]
    public void One_account_can_neither_write_anothers_rows_nor_read_more_than_the_profile()
    {
        var (ann, bob) = (Guest("Ann"), Guest("Bob"));
        var coins = Insert(ann, "CoinData", new() { { "Gem", 5 } });
        var rank = Insert(ann, "RankData", new() { { "BattleScore", 5 } });
        Insert(ann, "PlayerData", new() { { "Level", 9 } });
        var owner = ann.Session!.InDate;

        // Bob tries Ann's row ids in a write, a deletion and a score, names her as owner in a row
        // of his own, and asks for her coins.
        Assert.All<Request>(
            [
                new Api.SaveRows([Write("CoinData", coins, new() { { "Gem", 0 } })]),
                new Api.SaveRows([Write("CoinData", null, new() { { "owner_inDate", owner } })]),
                new Api.DeleteRow("CoinData", coins),
                new Api.UpdateScore(Boards.BattleScore(0), rank, 1, "Bob"),
                new Api.GetRowsOf("CoinData", owner),
            ],
            request => Assert.False(bob.Call(request).IsSuccess));
        Assert.Equal(("5", "5"), (Stored(ann, "CoinData", "Gem"), Stored(ann, "RankData", "BattleScore")));
        // The write that named Ann as owner was refused whole, so it left Bob no row either.
        Assert.Null(Stored(bob, "CoinData", "Gem"));
        Assert.Contains("\"Level\"", bob.Call(new Api.GetRowsOf("PlayerData", owner)).Body);

        // The right to read other tables takes effect in the session that Bob already has.
        Operator.SetDeveloper("Bob", true);
        Assert.Contains("\"Gem\"", bob.Call(new Api.GetRowsOf("CoinData", owner)).Body);
    }

    [Fact]
    public void A_profile_is_read_with_its_owners_place_on_the_battle_score_board_of_today()
    {
        // Each kept the place that it saw when it sent its score, or none: Cat never saw its own.
        (string Name, int Server, double Score, int Kept)[] players =
            [("Ann", 0, 7, 1), ("Bob", 0, 9, 1), ("Cat", 0, 5, 0), ("Eve", 0, 7, 2), ("Ivo", 1, 3, 0), ("Dan", 0, 0, 4)];
        var clients = players.Select(player =>
        {
            var client = Guest(player.Name);
            Insert(client, "PlayerData", new() { { "Level", 9 }, { "BattleScoreRank", player.Kept } });
            // A score of 0 stands for a player who never sent one, as Dan, and so has no place on
            // a board.
            if (player.Score > 0)
            {
                Ok(client.Call(new Api.UpdateScore(
                    Boards.BattleScore(player.Server), Insert(client, "RankData", []), player.Score, player.Name)));
                // Sets the scores apart in time, since equal scores are ranked by who came first.
                Clock.Advance(TimeSpan.FromSeconds(1));
            }

            return client;
        }).ToList();

        var reader = Guest("Zed");
        // On server 0 the order is Bob 9, Ann 7, Eve 7, Cat 5, which gives 1, 2, 3, 4. Each answer
        // must show this place and not the kept one: Ann's 1 reads as 2, Dan's 4 as 0.
        var read = clients.Select(client => Ok(reader.Call(new Api.GetRowsOf("PlayerData", client.Session!.InDate)))
            .GetProperty("rows")[0].GetProperty("BattleScoreRank").GetProperty("N").GetString());

        // Ann came to 7 before Eve did; Ivo plays on another server; Dan is on no board.
        Assert.Equal(["2", "1", "4", "3", "1", "0"], read);
        // The current place goes into the reader's answer only; Ann's own row still holds the 1
        // that she saved.
        Assert.Equal("1", Stored(clients[0], "PlayerData", "BattleScoreRank"));
    }

    [Fact]
    public void Each_realm_has_its_own_accounts_and_rows()
    {
        Insert(Guest("Ann"), "CoinData", new() { { "Gem", 5 } });

        // The same name on the same computer is a new account in another realm, so it has no row.
        Assert.Null(Stored(Guest("Ann", Realm.Dev), "CoinData", "Gem"));
    }

    /// <summary>
    /// Bodies that can't be read as a save get 400, and readable ones that name an unknown table or
    /// post get 404. The last three cases are keys for bodies built in the test.
    /// </summary>
    [Theory]
    [InlineData("", 400)]
    [InlineData("null", 400)]
    [InlineData("{", 400)]
    [InlineData("{}", 400)]
    [InlineData("""{"writes":[]}""", 400)]
    [InlineData("""{"writes":[null]}""", 400)]
    [InlineData("""{"writes":[{"table":"CoinData","inDate":null,"columns":[]}]}""", 400)]
    [InlineData("""{"writes":[{"table":"CoinData","inDate":null,"columns":{"Gem":5}}]}""", 400)]
    [InlineData("""{"writes":[{"table":"CoinData","inDate":null,"columns":{"Gem":{"L":[{"N":"x"}]}}}]}""", 400)]
    [InlineData("""{"writes":[{"table":"CoinData","inDate":null,"columns":{"Name":{"S":"\ud800"}}}]}""", 400)]
    [InlineData("""{"writes":[{"table":"CoinData","inDate":null,"columns":{"\ud800":{"S":""}}}]}""", 400)]
    [InlineData("""{"writes":[{"table":"../accounts","inDate":null,"columns":{}}]}""", 404)]
    [InlineData("""{"writes":[],"delivered":{"posts":[null],"orders":[]}}""", 404)]
    [InlineData("""{"writes":{}}""", 400)]
    [InlineData("""{"writes":[{"table":"CoinData","columns":{}}]}""", 400)]
    [InlineData("""{"writes":[{"table":5,"inDate":null,"columns":{}}]}""", 400)]
    [InlineData("""{"writes":[{"table":null,"inDate":null,"columns":{}}]}""", 400)]
    [InlineData("""{"writes":[],"writes":[{"table":"CoinData","inDate":null,"columns":{}}]}""", 400)]
    [InlineData("""{"writes":[{"table":"CoinData","inDate":null,"columns":{"Gem":{"N":"1"},"Gem":{"N":"2"}}}]}""", 400)]
    [InlineData("""{"writes":[],"delivered":{"posts":["x"]}}""", 400)]
    [InlineData("eleven tables", 400)]
    [InlineData("oversized", 413)]
    [InlineData("no token", 401)]
    public async Task A_bad_request_gets_an_error_and_changes_nothing(string body, int status)
    {
        var ann = Guest("Ann");
        using var http = new HttpClient { BaseAddress = Service.Address };
        // The client waits for a go-ahead before it sends the body. The service can thus refuse an
        // oversized one by its headers; otherwise the connection might close during the upload and
        // the 413 be lost.
        http.DefaultRequestHeaders.ExpectContinue = true;
        http.DefaultRequestHeaders.Add(Wire.ClientHeader, "1");
        if (body != "no token")
            http.DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue(
                "Bearer", ann.Session!.AccessToken);
        // The oversized text alone fills MaxRequestBytes, so the JSON around it exceeds the limit.
        // The body for "no token" is a valid save, which leaves the missing token as the only
        // reason for a 401.
        body = body switch
        {
            "eleven tables" => Save(PlayerTables.Names.Take(11), ""),
            "oversized" => Save(["CoinData"], new string('x', Wire.MaxRequestBytes)),
            "no token" => Save(["CoinData"], ""),
            _ => body,
        };

        var response = await http.PostAsync("api/Live/SaveRows", new StringContent(body, null, "application/json"));

        Assert.Equal((HttpStatusCode)status, response.StatusCode);
        Assert.Contains("errorCode", await response.Content.ReadAsStringAsync());
        Assert.Null(Stored(ann, "CoinData", ""));

        static string Save(IEnumerable<string> tables, string text) => JsonSerializer.Serialize(
            new Api.SaveRows([.. tables.Select(table => Write(table, null, new() { { "LastChargeDate", text } }))]),
            Wire.Json);
    }

    [Theory]
    [InlineData("emptied")]
    [InlineData("overwritten")]
    [InlineData("cut short")]
    public void A_damaged_database_is_reported_and_left_untouched(string damage)
    {
        Guest("Ann", Realm.Test);
        // The service must let go of the file before it is read and overwritten.
        Service.Dispose();
        var path = RealmStore.PathOf(Options.Folder, Realm.Test);
        var sound = File.ReadAllBytes(path);
        // The overwritten file keeps its length and its first 8192 bytes, so neither its size nor
        // its start gives the damage away.
        byte[] damaged = damage switch
        {
            "emptied" => [],
            "overwritten" => [.. sound[..8192], .. new byte[sound.Length - 8192]],
            _ => sound[..(sound.Length / 2)],
        };
        File.WriteAllBytes(path, damaged);

        // Neither the whole service nor a store by itself may open the file. Service still holds
        // the stopped instance here, which the base class disposes a second time at the end.
        Assert.Throws<DamagedDatabaseException>(() => Service.StartEmbedded(Options));
        Assert.Throws<DamagedDatabaseException>(() => new RealmStore(Options.Folder, Realm.Test, Clock));
        // A failed start must not repair, replace or recreate the file, whose remains may still be
        // of use.
        Assert.Equal(damaged, File.ReadAllBytes(path));
    }
}
