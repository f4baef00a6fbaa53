using System.Text.Json;
using Everwick.Backend;

namespace Everwick.Game;

public sealed partial class BackendManager
{
    TableInfo[] myDataList = [];
    int myDataCurrentCount;

    /// <summary>Rises whenever the asking starts over, so that answers to an abandoned round are let go.</summary>
    int tableRound;

    /// <summary>The account had no profile before this login.</summary>
    public bool IsNewPlayer { get; private set; }

    public void GetMyDatas()
    {
        CloseSaving();
        StartTask(GetTableList());
    }

    /// <summary>Gives an account that qualifies its new-player missions. Loading has lined up those it had.</summary>
    public void CheckNewMissionData()
    {
        var hub = DataManager.Instance;
        var value = (int)hub.GetConstValue("NewMission_Progress_Condition_Value");
        var qualifies = (int)hub.GetConstValue("NewMission_Progress_Condition_Type") switch
        {
            0 => true,
            1 => value >= hub.GetPlayerLevel(),
            2 => value >= hub.GetGuideIdx(),
            3 => value >= hub.GetStageIdx(BattleManager.Type.Normal),
            _ => false,
        };
        if (qualifies && hub.MissionRecord.NewMissionIds is null)
            hub.MissionRecord.CreateNewMission();
    }

    public void SetUserId() => AnalyticsManager.Instance.SetUserId(gamerId);

    static string Text(JsonElement row, string column) =>
        row.TryGetProperty(column, out var cell) && cell.TryGetProperty("S", out var text)
            ? text.GetString() ?? ""
            : "";

    /// <summary>When a row was last written, in seconds on the game clock; 0 when it doesn't say.</summary>
    static long LastUpdate(JsonElement row) => Text(row, "updatedAt") is { Length: > 0 } stamp
        ? ACManager.Instance.ToGameTime(Wire.ParseStamp(stamp).UtcDateTime).ToTick()
        : 0;

    IEnumerator<Wait> GetTableList()
    {
        // Records roll their days over as they load, which must never happen by the device's own date.
        while (!ACManager.Instance.isOnlineTime)
            yield return Wait.NextFrame;

        SendKeptSaves(ListTables);
    }

    void ListTables() => Client.Enqueue(new Api.ListTables(), result =>
    {
        if (!Succeeded(result, "GetTableList"))
        {
            Dialogs.Retry(GetMyDatas);
            return;
        }

        myDataList = result.Read<TableList>().tables;
        myDataCurrentCount = 0;
        TitleManager.Existing?.ResetProgress(myDataList.Length);
        GetNextTable();
    });

    /// <summary>Asks for every table still to load at once. The answers come back in turn, and load in order.</summary>
    void GetNextTable()
    {
        var round = ++tableRound;
        if (myDataCurrentCount >= myDataList.Length)
            CompleteTables();

        for (var i = myDataCurrentCount; i < myDataList.Length; i++)
            GetMyData(myDataList[i].tableName, round);
    }

    void GetMyData(string tableName, int round) => Client.Enqueue(new Api.GetMyRows(tableName), result =>
    {
        // A table before this one failed, and the round is asked for again from there.
        if (round != tableRound)
            return;

        if (!Succeeded(result, "GetMyData"))
        {
            tableRound++;
            Dialogs.Retry(GetNextTable);
            return;
        }

        try
        {
            LoadTable(tableName, result.ReadJson().GetProperty("rows"));
        }
        catch (Exception error)
        {
            tableRound++;
            ForgetTable(tableName);
            StopLoading(error, GetNextTable);
            return;
        }

        StepProgress();
        if (++myDataCurrentCount == myDataList.Length)
            CompleteTables();
    });

    // The service keeps one row for each player and table, so there is never a second one to choose from.
    void LoadTable(string tableName, JsonElement rows)
    {
        var (inDate, text, lastUpdate) = rows.GetArrayLength() == 0
            ? ("", "", 0)
            : (Text(rows[0], "inDate"), rows[0].GetRawText(), LastUpdate(rows[0]));
        tableIndates[tableName] = inDate;
        if (isRankerMode)
            return;

        if (tableName == User.TableName.Player)
            IsNewPlayer = inDate == "";

        DataManager.Instance.LoadedUserData(tableName, text, lastUpdate);
    }

    void CompleteTables()
    {
        if (TakeRankerTurn())
            return;

        SetUserId();
        TitleManager.Existing?.CompleteLoadPlayerData();
        DataManager.Instance.CompleteUserDataLoad();
        CheckNewMissionData();
        NextStep();
        StatusManager.Instance.UpdateBattleScore();
        AnalyticsManager.Instance.Log("log_game_connect");
        AnalyticsManager.Instance.Log("af_game_connect");
        AnalyticsManager.Attribute("af_game_connect");
    }

    public sealed record TableInfo(string tableName);

    sealed record TableList(TableInfo[] tables);
}
