namespace Everwick.Game;

public sealed partial class DataManager
{
    readonly OrderedDictionary<string, UserData> userDatas = [];

    /// <summary>The player record of that table; null until it is loaded.</summary>
    public T? GetTable<T>(string tableName) where T : UserData => (T?)userDatas.GetValueOrDefault(tableName);
}
