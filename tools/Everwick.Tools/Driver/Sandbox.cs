using Everwick.Backend;
using Microsoft.Extensions.Time.Testing;

namespace Everwick.Tools;

/// <summary>A new player on the real content, with the clock running but no service, scene or screens.</summary>
public class Sandbox : Driver
{
    // Tables never change, so they are read once for all worlds. The tutorial is the exception: its pointer edits it.
    static readonly Lazy<(ChartSheet Sheet, object Table)[]> Content =
        new(() => [.. ChartFolder.ReadAll(ContentFolder.Root).Select(sheet => (sheet, Read(sheet)))]);

    /// <param name="charts">Tables to use in place of the real ones of the same names.</param>
    public Sandbox(int seed = 1, params ChartSheet[] charts) : this(seed, null, charts)
    {
    }

    protected Sandbox(int seed, FakeTimeProvider? clock, ChartSheet[] charts) : base(seed, clock)
    {
        foreach (var (sheet, table) in Content.Value)
        {
            var own = Array.Find(charts, chart => chart.Name == sheet.Name)
                ?? (sheet.Name == Chart.TableName.Tutorial ? sheet : null);
            Charts[sheet.Name] = own is null ? table : Read(own);
            Hub.AddChart(sheet.Name, Charts[sheet.Name]);
        }

        ACManager.Instance.OnResultOnlineTime(Clock.GetUtcNow());
        Load([]);
    }

    public DataManager Hub => DataManager.Instance;

    public StatusManager Status => StatusManager.Instance;

    /// <summary>The game tables that this player plays on, by name.</summary>
    protected Dictionary<string, object> Charts { get; } = [];

    /// <summary>The rows of a table of the real content.</summary>
    public static TRow[] Real<TRow>(string name) =>
        ((Chart.Table<TRow>)Content.Value.Single(chart => chart.Sheet.Name == name).Table).rows;

    /// <summary>A table written out in place: a header and then the rows, with '|' between the cells.</summary>
    public static ChartSheet Sheet(string name, string header, params string[] rows) =>
        new(name, header.Split('|'), [.. rows.Select(row => row.Split('|'))]);

    /// <summary>The real constants, with some changed or added.</summary>
    public static ChartSheet Constants(params (string Name, double Value)[] changes)
    {
        var real = Content.Value.Select(chart => chart.Table).OfType<Chart.ConstTable>().Single().rows;
        var all = changes.Concat(real.Select(row => (Name: row.Const_Name, row.Value))).DistinctBy(row => row.Name);
        return Sheet(
            Chart.TableName.Const, "Const_Name|Value", [.. all.Select(row => $"{row.Name}|{row.Value.ToInvariant()}")]);
    }

    /// <summary>Moves the game clock on without stepping through the time between.</summary>
    public void Jump(TimeSpan time)
    {
        Clock.Advance(time);
        ACManager.Instance.OnResultOnlineTime(Clock.GetUtcNow());
    }

    /// <summary>Every record as the service would store it, by table name.</summary>
    public Dictionary<string, string> StoredRows() => User.TableName.All.ToDictionary(name => name, name =>
    {
        Hub.ForgetUserData(name);
        return Hub.Record<UserData>(name).GetParam().ToJson();
    });

    /// <summary>Loads all player tables as a login does. One without a row starts as for a new player.</summary>
    public void Load(Dictionary<string, string> rows, long lastUpdate = 0)
    {
        foreach (var name in User.TableName.All)
            Hub.LoadedUserData(name, rows.GetValueOrDefault(name), lastUpdate);
        Hub.CompleteUserDataLoad();
        Hub.CheckEventReset();
    }

    static object Read(ChartSheet sheet) => ChartReader.Read(Chart.TableTypes[sheet.Name], sheet.Name, sheet.ToJson());
}
