using Everwick.Backend;

namespace Everwick.Game;

/// <summary>A player's row of one server table. Its operations change it in memory and queue it for saving.</summary>
public abstract class UserData
{
    /// <summary>What identifies a record, since one class can serve several tables.</summary>
    public string tableName = "";

    /// <summary>
    /// Rises with every change, so that whatever was computed from the record can tell that it is stale.
    /// </summary>
    public int Revision { get; protected set; }

    protected static DataManager Hub => DataManager.Instance;

    protected static DateTime Now => ACManager.Instance.dateTime;

    protected static string Today => ACManager.Instance.today;

    /// <summary>Whether each write carries the whole row, rather than the columns that changed.</summary>
    protected virtual bool WritesEveryColumn => false;

    /// <summary>
    /// Gives the record the state of a new player. Nothing is registered, so its first write is whole.
    /// </summary>
    public virtual UserData Create(string name)
    {
        tableName = name;
        Reconcile();
        return this;
    }

    /// <summary>
    /// Lays the record's arrays out along the ids of its game table, carrying each value over by id, and tells whether
    /// that changed anything.
    /// </summary>
    public virtual bool Reconcile() => false;

    /// <summary>
    /// Queues the record; <paramref name="force"/> writes the queue now, and blocks unless <paramref name="async"/>.
    /// </summary>
    public virtual void SaveData(bool force = false, bool async = true)
    {
        Revision++;
        BackendManager.Instance.SaveTable(this, force, async);
    }

    /// <summary>The columns that the next write has to carry.</summary>
    public virtual WriteParams GetParam()
    {
        var param = new WriteParams();
        foreach (var (name, value) in Columns())
        {
            if (WritesEveryColumn || Hub.IsChangeUserData(tableName, name, value))
                param.Add(name, value);
        }

        return param;
    }

    /// <summary>Notes every column as being what the service holds.</summary>
    public virtual void RegistData() => Register(_ => true);

    /// <summary>Each stored column in write order, with a copy of its value that later changes can't reach.</summary>
    protected abstract IEnumerable<(string Name, object? Value)> Columns();

    /// <summary>Notes the columns that a row holds; those it lacks count as changed and join the next write.</summary>
    public void RegistData(TypedRow row) => Register(row.Has);

    /// <summary>Where an id lies in one of the record's id arrays.</summary>
    protected int PositionOf(int[] ids, int id) => Array.IndexOf(ids, id) is >= 0 and var position
        ? position
        : throw new ArgumentOutOfRangeException(nameof(id), id, $"{tableName} has no entry of this id.");

    /// <summary>Adds to a counter or replaces it, and saves.</summary>
    protected void Advance(ref double counter, double count, bool sum)
    {
        counter = sum ? counter + count : count;
        SaveData();
    }

    /// <summary>Marks a reward as taken, and saves. A position outside the track marks nothing.</summary>
    protected void Claim(bool[] track, int position)
    {
        if (position >= 0 && position < track.Length)
            track[position] = true;
        SaveData();
    }

    /// <summary>
    /// A stored end time moved on by some seconds, which count from now when it has passed or is empty.
    /// </summary>
    protected static string Extend(string endTime, double seconds) =>
        (endTime != "" && endTime.ToDateTime() is var end && end > Now ? end : Now).AddSeconds(seconds).ToAll();

    void Register(Func<string, bool> isStored)
    {
        if (WritesEveryColumn)
            return;

        foreach (var (name, value) in Columns().Where(column => isStored(column.Name)))
            Hub.RegistUserData(tableName, name, value);
    }
}
