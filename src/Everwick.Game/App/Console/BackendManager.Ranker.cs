using Everwick.Backend;

namespace Everwick.Game;

/// <summary>
/// The console's ranker tool: a ranked player's tables are read into memory, and then written into the developer's
/// own account on the Dev server. The service lets only developers read another player's tables; what is written
/// goes into the rows of the account that is signed in on Dev, and the copy is made once for each read.
/// </summary>
public sealed partial class BackendManager
{
    /// <summary>The ranker whose tables the next boot reads, or nothing.</summary>
    string rankerInDate = "";

    /// <summary>A ranker's tables are in memory and wait to be written into the Dev account.</summary>
    public bool isRankerMode { get; private set; }

    /// <summary>Asks the boot to read that player's tables, once the account's own have loaded.</summary>
    public void PickRanker(string inDate) => rankerInDate = inDate;

    /// <summary>Reads every table of the ranker into the records, then starts the boot over on Dev.</summary>
    public void GetRankerUserData(string inDate)
    {
        Client.Enqueue(new Api.ListTables(), result =>
        {
            Log.Debug($"GetRankerUserData.callback  success : {result.IsSuccess} | message : {result.Message}"
                + $" | errorCode : {result.ErrorCode}");
            if (!Succeeded(result, "GetTableList"))
            {
                Dialogs.Retry(() => GetRankerUserData(inDate));
                return;
            }

            myDataList = result.Read<TableList>().tables;
            myDataCurrentCount = 0;
            TitleManager.Existing?.ResetProgress(myDataList.Length);
            GetRankerUserData(inDate, myDataList[0].tableName);
        });
    }

    public void GetRankerUserData(string inDate, string tableName)
    {
        Log.Debug($"GetRankerUserData.callback  inDate : {inDate} | tableName : {tableName}");
        Client.Enqueue(new Api.GetRowsOf(tableName, inDate), result =>
        {
            if (result.StatusCode == "403")
            {
                // Only a developer's account may read another player's tables.
                rankerInDate = "";
                PopupManager.Instance.SimpleMessage(result.Message);
                CompleteTables();
                return;
            }

            if (!Succeeded(result, "GetMyData"))
            {
                Dialogs.Retry(() => GetRankerUserData(inDate, myDataList[myDataCurrentCount].tableName));
                return;
            }

            // The row ids are the ranker's, and no save may ever aim at them.
            var rows = result.ReadJson().GetProperty("rows");
            var (text, lastUpdate) = rows.GetArrayLength() == 0 ? ("", 0L) : (rows[0].GetRawText(), LastUpdate(rows[0]));
            DataManager.Instance.LoadedUserData(tableName, text, lastUpdate);
            TitleManager.Existing?.StepProgress(1);
            if (++myDataCurrentCount < myDataList.Length)
                GetRankerUserData(inDate, myDataList[myDataCurrentCount].tableName);
            else
                LoadRankerComplete();
        });
    }

    /// <summary>Switches to Dev and boots again, keeping the ranker's records for the account found there.</summary>
    public void LoadRankerComplete()
    {
        rankerInDate = "";
        tableIndates.Clear();
        isRankerMode = true;
        GameManager.Instance.serverType = GameManager.ServerType.Dev;
        state = STATE.NONE;
        NextStep();
    }

    /// <summary>
    /// The account's own tables are loaded. A ranker that was picked is read now; a ranker read before is written.
    /// </summary>
    /// <returns>Whether the ranker tool took over from the usual end of the loading.</returns>
    bool TakeRankerTurn()
    {
        if (isRankerMode)
        {
            isRankerMode = false;
            if (GameManager.Instance.serverType == GameManager.ServerType.Dev)
            {
                DataManager.Instance.ForgetStoredColumns();
                DataManager.Instance.SaveAllData();
            }

            return false;
        }

        if (rankerInDate == "")
            return false;

        GetRankerUserData(rankerInDate);
        return true;
    }
}
