namespace Everwick.Game;

/// <summary>
/// The data hub: every game table and player record by name, and the rules that read and change them.
/// </summary>
public sealed partial class DataManager : Singleton<DataManager>
{
    readonly Dictionary<string, object> chartDatas = [];

    /// <summary>The last step of the play-time pass.</summary>
    public int passMaxCountAccess;

    /// <summary>The last step of the monster pass.</summary>
    public int passMaxCountMonser;

    protected override bool OutlivesScene => true;

    /// <summary>The game table of that name; null until it is loaded.</summary>
    public T? GetChart<T>(string tableName) where T : class => (T?)chartDatas.GetValueOrDefault(tableName);

    /// <summary>The rows of a game table, for the rules, which only run once all tables are loaded.</summary>
    public TRow[] Rows<TRow>(string tableName) =>
        (GetChart<Chart.Table<TRow>>(tableName) ?? throw NotLoaded(tableName)).rows;

    /// <summary>
    /// Takes in the JSON of one chart. Only the texts are ever read twice; unknown names are ignored.
    /// </summary>
    /// <exception cref="ChartFormatException">The chart can't be read, and nothing of it is kept.</exception>
    public void LoadedChartData(string chartName, string rawData)
    {
        if (!chartDatas.ContainsKey(chartName) && Chart.TableTypes.TryGetValue(chartName, out var tableType))
            AddChart(chartName, ChartReader.Read(tableType, chartName, rawData));
    }

    /// <summary>Whether <see cref="LoadedChartData"/> would read a chart of that name rather than ignore it.</summary>
    internal bool TakesChart(string chartName) =>
        !chartDatas.ContainsKey(chartName) && Chart.TableTypes.ContainsKey(chartName);

    /// <summary>Puts a table in the place of the one of its name: for tools that play on a changed copy.</summary>
    internal void ReplaceChart(string chartName, object table)
    {
        chartDatas.Remove(chartName);
        AddChart(chartName, table);
    }

    /// <summary>Takes in a table that has been read already. Tables never change, so worlds may share one.</summary>
    internal void AddChart(string chartName, object table)
    {
        if (table is Chart.StringTable texts)
        {
            TextManager.Instance.SetText(texts);
            return;
        }

        chartDatas.Add(chartName, table);
        switch (table)
        {
            case Chart.ConstTable tunables:
                IndexConstants(tunables);
                BackendManager.Instance.transactionTableLimitCount = (int)GetConstValue("TransactionTableLimitCount");
                break;
            case Chart.ForbiddenWordTable words:
                ChatFilterManager.Instance.AddSlang(words);
                break;
            case Chart.PassTable pass:
                passMaxCountAccess = LastStep(pass, Chart.PassType.Access);
                passMaxCountMonser = LastStep(pass, Chart.PassType.Monster);
                break;
        }
    }

    /// <summary>The rows of a table by a key, the first of equal keys winning. Built on first use and kept.</summary>
    Dictionary<TKey, TRow> Index<TKey, TRow>(ref Dictionary<TKey, TRow>? index, string tableName, Func<TRow, TKey> key)
        where TKey : notnull => index ??= Rows<TRow>(tableName).DistinctBy(key).ToDictionary(key);

    /// <summary>
    /// The rows of a table that has several for each id, in table order. Built on first use and kept.
    /// </summary>
    TRow[] RowsOf<TRow>(ref Dictionary<int, TRow[]>? index, string tableName, Func<TRow, int> key, int id)
    {
        index ??= Rows<TRow>(tableName).GroupBy(key).ToDictionary(rows => rows.Key, rows => rows.ToArray());
        return index.GetValueOrDefault(id) ?? [];
    }

    static int LastStep(Chart.PassTable pass, Chart.PassType type) =>
        pass.rows.Where(step => step.Pass_Type == type).Select(step => step.Mission_Value).DefaultIfEmpty().Max();

    static InvalidOperationException NotLoaded(string tableName) => new($"The table {tableName} is not loaded.");
}
