/*
 * Decides in the SERVER_STATE step whether the boot may go on. An exempt account passes at once;
 * for others the service's status is asked, then the installed version is compared with the
 * published one. The result is the next step, a return to LOGIN, or a popup for maintenance or an
 * update. Outside that step a status of 0 changes nothing, and a failed check is repeated later
 * without a dialog.
 */
using System.Globalization;
using Everwick.Backend;

namespace Everwick.Game;

public sealed partial class BackendManager
{
    const float StatusRetrySeconds = 5;
    const int ForcedUpdate = 2;

    /// <summary>
    /// The pending later check, kept so that further failures don't start a second one beside it.
    /// </summary>
    FrameTask? statusRetry;

    /// <summary>The gate of the boot; afterwards it only notices that a maintenance has begun.</summary>
    public void CheckServerStatus()
    {
        TitleManager.Existing?.UpdateStateText(TextManager.Get("MainTitle/SeverAccess/Desc/Server_Connecting"));
        // Once the boot is complete NextStep returns at once, so a later check does nothing for an
        // exempt account.
        if (CheckWhiteList())
            NextStep();
        else
            GetServerStatus();
    }

    /// <summary>Whether this account skips the gate, by the game's settings or by the service's word.</summary>
    public bool CheckWhiteList()
    {
        // Covers a boot that came here without an id, as when maintenance refused the login. Up to
        // LOGIN there is no account to ask for.
        if (gamerId == "" && state > STATE.LOGIN && Succeeded(ReadAccount(), "GetUserInfo"))
            SetUserId();
        return isExempt || AppSettings.Current.WhiteIds.Contains(gamerId);
    }

    /// <summary>The hours of a notice, "HH:mm|HH:mm" in UTC+9, on the game clock; null when it names none.</summary>
    internal static string? MaintenanceWindow(string contents)
    {
        if (contents.Split('|') is not [var first, var second, ..]
            || OnGameClock(first) is not { } start || OnGameClock(second) is not { } end)
            return null;

        // Equal times give an empty text, not null, so ShowMaintenance does not replace it with
        // the text for an unknown time.
        return start == end ? "" : string.Create(CultureInfo.InvariantCulture, $"{start:HH:mm}~{end:HH:mm}");

        static DateTime? OnGameClock(string time)
        {
            if (time.Split(':') is not [var hourText, var minuteText, ..]
                || !byte.TryParse(hourText, CultureInfo.InvariantCulture, out var hour)
                || !byte.TryParse(minuteText, CultureInfo.InvariantCulture, out var minute))
                return null;

            var clock = ACManager.Instance.dateTime;
            // Taking off the time of day in UTC+9 gives that zone's midnight on the game clock. If
            // the game clock says 03:00 and it is 12:00 there, midnight is 15:00 of the day
            // before, and "09:00|11:30" becomes "00:00~02:30".
            return clock - clock.ToKST().TimeOfDay + new TimeSpan(hour, minute, 0);
        }
    }

    void GetServerStatus() => Client.Enqueue(new Api.GetServerStatus(), result =>
    {
        if (!Succeeded(result, "GetServerStatus"))
            RetryServerStatus();
        else if (result.ReadJson().GetProperty("serverStatus").GetInt32() != 0)
            Client.Enqueue(new Api.GetTempNotice(), ShowMaintenance);
        else if (state != STATE.SERVER_STATE)
            return;
        else if (isLogin)
            BackendVersionCheck(true, "");
        else
            CheckStep(STATE.LOGIN);
    });

    void RetryServerStatus()
    {
        // At the gate the player has to retry by hand; in any other state play goes on
        // undisturbed.
        if (state == STATE.SERVER_STATE)
            Dialogs.Retry(CheckServerStatus);
        else if (statusRetry is not { IsRunning: true })
            statusRetry = StartTask(CheckServerStatusLater());
    }

    IEnumerator<Wait> CheckServerStatusLater()
    {
        yield return Wait.RealSeconds(StatusRetrySeconds);
        // The state may have changed during the wait, for instance by a return to the title; the
        // new boot then makes its own check.
        if (state == STATE.COMPLETE)
            CheckServerStatus();
    }

    void ShowMaintenance(BackendResult notice)
    {
        // A notice that names no start and end opens nothing: the gate waits where it is.
        if (notice.IsSuccess && notice.Read<TempNotice>().contents.Split('|').Length < 2)
            return;

        // Null comes from a failed call as well as from times that can't be read, such as "a|b".
        var window = notice.IsSuccess ? MaintenanceWindow(notice.Read<TempNotice>().contents) : null;
        BackendVersionCheck(false, window ?? TextManager.Get("Popup/SystemMsg/Server_Maintenance/No_Time"));
    }

    void BackendVersionCheck(bool isLiveServer, string window)
    {
        var result = Client.Call(new Api.GetLatestVersion());
        if (!Succeeded(result, ""))
        {
            // The retry starts from the status again, since a maintenance may have begun
            // meanwhile.
            Dialogs.NetworkError(CheckServerStatus);
            return;
        }

        var latest = result.Read<LatestVersion>();
        var order = Util.IsLatestVersion(GameManager.InstalledVersion, latest.version);
        // Maintenance and an outdated game share one popup. The version is filled in only when the
        // installed one is older, so during maintenance an up-to-date game passes an empty one.
        if (!isLiveServer || order < 0)
        {
            OpenMaintenance(window, order < 0 ? latest.version : "", latest.type == ForcedUpdate);
            return;
        }

        // A game newer than the published one is still under review, and must not touch the players' data.
        if (order > 0 && IsLive)
        {
            // From NONE, the NextStep below enters INIT, which initializes the client for the Test
            // realm and logs in anew. On the second pass IsLive is false, so the boot goes on to
            // CHART.
            GameManager.Instance.serverType = GameManager.ServerType.Test;
            state = STATE.NONE;
        }

        NextStep();
    }

    static void OpenMaintenance(string window, string version, bool forceUpdate)
    {
        // Repeated checks can come here while the popup is open or waiting; the first one then
        // stays, with the data it was given.
        if (!PopupManager.Instance.IsOpenOrPending<PopupAppUpdate>())
            PopupManager.Instance.Open<PopupAppUpdate>(popup => popup.SetData(window, version, forceUpdate));
    }

    public sealed record TempNotice(bool isUse, string contents);

    sealed record LatestVersion(string version, int type);
}
