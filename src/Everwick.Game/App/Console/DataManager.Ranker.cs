namespace Everwick.Game;

public sealed partial class DataManager
{
    /// <summary>Makes every column of every record count as changed, so that the next save writes all of them.</summary>
    public void ForgetStoredColumns()
    {
        foreach (var tableName in userDatas.Keys)
            ForgetUserData(tableName);
    }
}
