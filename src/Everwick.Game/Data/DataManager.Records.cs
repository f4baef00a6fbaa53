namespace Everwick.Game;

public sealed partial class DataManager
{
    readonly OrderedDictionary<string, UserData> userDatas = [];

    /// <summary>The player record of that table; null until it is loaded.</summary>
    public T? GetTable<T>(string tableName) where T : UserData =>
        userDatas.TryGetValue(tableName, out var record) ? (T)record : null;

    /// <summary>Writes all that is queued now, and waits for it.</summary>
    public void SaveUserData(bool showMessage)
    {
        if (showMessage)
            BackendManager.Instance.SaveTransactionComplete(
                () => PopupManager.Instance.Toast("Popup/Notice/Data_Save/Complete"));
        BackendManager.Instance.TransactionTable(false);
    }

    public void SaveAllData()
    {
        foreach (var record in userDatas.Values)
            record.SaveData();
        SaveUserData(showMessage: true);
    }
}
