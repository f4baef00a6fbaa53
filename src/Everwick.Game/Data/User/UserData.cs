using Everwick.Backend;

namespace Everwick.Game;

/// <summary>The base of every player record: one row of one table on the service.</summary>
public class UserData
{
    public string tableName = "";

    public virtual void SaveData(bool force = false, bool async = true) =>
        BackendManager.Instance.SaveTable(this, force, async);

    /// <summary>The columns to write.</summary>
    public virtual WriteParams GetParam() => [];
}
