/*
 * Puts a guest's realm from the version before in place of the live one, starts the service on it,
 * and checks that the size known for each row agrees with what the row holds, both at once and
 * after a write. The running service is stopped before the file is swapped, and another is started
 * on it. From then on the test reads the store directly in transactions, while its one write goes
 * over HTTP with the guest's session.
 */
using System.IO.Compression;
using System.Net;
using System.Text;

namespace Everwick.Server.Tests;

public sealed class UpgradeTests : ServiceTest
{
    /// <summary>
    /// A returning guest's realm as the service before row sizes kept it: four rows, whose sizes were worked out from
    /// the file by hand.
    /// </summary>
    static readonly Dictionary<string, long> SizesBefore = new()
    {
        ["MissionData"] = 3463,
        ["PeriodicData"] = 1117,
        ["PlayerData"] = 1722,
        ["ShopData"] = 291,
    };

    [Fact]
    public async Task A_realm_of_the_version_before_keeps_its_rows_and_knows_their_sizes()
    {
        Service.Dispose();
        var file = RealmStore.PathOf(ServiceOptions.FolderIn(Folder), Realm.Live);
        // The pattern also takes files whose names go on after live.db, such as a journal, which
        // would not belong to the unpacked database.
        foreach (var made in Directory.GetFiles(Path.GetDirectoryName(file)!, "live.db*"))
            File.Delete(made);
        // The streams are closed at the end of this statement, so the file is whole and free
        // before the service opens it.
        await using (var packed = new GZipStream(
            File.OpenRead(Path.Combine(AppContext.BaseDirectory, "Files", "returning-guest-v2.db.gz")),
            CompressionMode.Decompress))
        await using (var unpacked = File.Create(file))
            await packed.CopyToAsync(unpacked);
        Service = Service.StartEmbedded(Options);

        var store = Operator.Store;
        var (account, session) = store.Transact(realm =>
        {
            // Single also checks the file: no account, or a second one, fails the test here.
            var guest = realm.Accounts.All().Single();
            return (guest, realm.Accounts.OpenSession(guest, isRenewal: false));
        });
        // Compared before any row is written, so a save can't have supplied these sizes.
        Assert.Equal(SizesBefore, Sizes());

        var shop = store.Transact(realm => realm.Rows.Find(account, "ShopData")!);
        var response = await Post("SaveRows", $$$"""
            {"writes":[{"table":"ShopData","inDate":"{{{shop.InDate}}}",
                "columns":{"purchasedDatas":{"L":[{"S":"starter pack"}]} } }]}
            """, change: request => request.Headers.Authorization = new("Bearer", session.AccessToken));

        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        var sizes = Sizes();
        Assert.NotEqual(SizesBefore["ShopData"], sizes["ShopData"]);
        // The row was read before the write, but its cells are fetched now, so the sum is of the
        // new columns.
        Assert.Equal(CellBytes(shop), sizes["ShopData"]);
        Assert.Equal(sizes.Values.Sum(), store.Transact(realm => realm.Rows.SizeOf(account)));

        Dictionary<string, long> Sizes() => store.Transact(realm =>
            realm.Rows.AllOf(account).ToDictionary(row => row.Key, row => row.Value.Size));

        long CellBytes(RowStore.Row row) => store.Transact(realm => realm.Rows.Cells(row).Sum(cell =>
        {
            // A cell counts its name in UTF-8 and its value: purchasedDatas, 14 bytes, with a
            // value of length 40 makes 54.
            using var value = cell.Value;
            return Encoding.UTF8.GetByteCount(cell.Name) + value.Length;
        }));
    }
}
