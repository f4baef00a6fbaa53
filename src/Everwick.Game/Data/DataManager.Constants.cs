namespace Everwick.Game;

public sealed partial class DataManager
{
    readonly Dictionary<string, double> constants = [];

    /// <summary>A tunable number; 0 when the table has none of exactly that name.</summary>
    public double GetConstValue(string key) => constants.GetValueOrDefault(key);

    /// <summary>The names of the columns that fill the placeholders of a description, in order.</summary>
    public string[] GetStringArray(int id) =>
        Rows<Chart.StringArrayInfo>(Chart.TableName.StringArray).First(row => row.StringArrayTable_Id == id)
            .Reference_Column;

    public Chart.EnemyInfo? GetEnemyInfo(int enemyId) =>
        GetChart<Chart.EnemyTable>(Chart.TableName.Enemy)?.GetEnemyInfo(enemyId);

    void IndexConstants(Chart.ConstTable table)
    {
        foreach (var row in table.rows)
            constants.TryAdd(row.Const_Name, row.Value);
    }
}
