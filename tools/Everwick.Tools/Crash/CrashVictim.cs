using Everwick.Backend;

namespace Everwick.Tools;

/// <summary>
/// The game that gets killed. It plays, and in between saves ten tables at once, all stamped with the same rising
/// number, and says on its output when it begins each save and when the service has acknowledged it.
/// </summary>
static class CrashVictim
{
    public const string Saving = "saving";
    public const string Saved = "saved";

    public const string StampColumn = "CrashStamp";

    /// <summary>Follows the stamp through the game's own wallet. The first stages never drop it.</summary>
    const Chart.CostType Counter = Chart.CostType.Mileage;

    static readonly string[] Tables = [.. PlayerTables.Names.Take(Wire.MaxTablesPerSave)];

    public static void Play(string folder, DateTimeOffset now)
    {
        using var player = Player.InFolder(folder, now);
        for (var stamp = (long)player.Data.GetCurrentCost(Counter) + 1; ; stamp++)
        {
            player.Step(2);
            player.Backend.TransactionTable(async: false);

            Console.WriteLine($"{Saving} {stamp}");
            player.Data.CoinRecord.SetValue(Counter, stamp);
            foreach (var table in Tables)
                new Stamped(player.Data.Record<UserData>(table), stamp).SaveData(async: false);

            if (player.Backend.UnsavedTables.Any())
                throw new InvalidOperationException($"The save failed: {player.Message}");
            Console.WriteLine($"{Saved} {stamp}");
        }
    }

    /// <summary>The stamp of each table as the service has it, and the wallet's as the game has loaded it.</summary>
    public static List<long> Stamps(Player player) =>
    [
        (long)player.Data.GetCurrentCost(Counter),
        .. Tables.Select(table => player.World.Get<BackendClient>().Call(new Api.GetMyRows(table)).ReadJson()
            .GetProperty("rows").EnumerateArray()
            .Sum(row => row.TryGetProperty(StampColumn, out var cell) ? long.Parse($"{cell.GetProperty("N")}") : 0)),
    ];

    /// <summary>A record's own write with one more column, which the game ignores when it loads.</summary>
    sealed class Stamped : UserData
    {
        readonly UserData record;
        readonly long stamp;

        public Stamped(UserData record, long stamp) =>
            (this.record, this.stamp, tableName) = (record, stamp, record.tableName);

        public override WriteParams GetParam()
        {
            var columns = record.GetParam();
            columns.Add(StampColumn, stamp);
            return columns;
        }

        protected override IEnumerable<(string, object?)> Columns() => [];
    }
}
