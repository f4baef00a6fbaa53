/*
 * Runs the new-player event window, where currentDate decides which day's missions are listed and
 * claimed. Init picks the newest open day and starts the countdown, Open draws, and a tap on an
 * open day changes currentDate and draws again. UpdatePopup reads the data afresh each time and
 * refills the missions, the day tabs, the bonus track and the claim button together. Claims are
 * handed to NewMissionClaims.
 */
namespace Everwick.Game;

/// <summary>The missions of a new player's first days, one tab a day, and the bonus track that their claims fill.</summary>
public sealed partial class PopupNewMission : Popup
{
    static DataManager Hub => DataManager.Instance;

    public int currentDate { get; private set; } = 1;

    public int currentOpenDate { get; private set; } = 1;

    public override void Init()
    {
        base.Init();
        bonusList.SetEvent(NewMissionClaims.ClaimBonus);
        dateList.SetEvent(day => ClickDate(day.date));
        missionList.SetEvent(ClickMission);
        // Starts on the newest open day. Days count from 1, so a record that still says 0 selects
        // day 1.
        currentOpenDate = currentDate = Math.Max(1, Hub.MissionRecord.NewMissionDateCount);
        // The countdown also ends the event on screen: at zero the popup closes itself, provided
        // it is the current popup at that moment.
        this.Watch(NewMissionClaims.RemainSeconds, seconds =>
        {
            bonusRemainDateText.Text = Util.GetTimeDaySecString(seconds);
            if (seconds <= 0 && PopupManager.Instance.GetCurrentPopup<PopupNewMission>() == this)
                Close();
        });
    }

    public override void Open()
    {
        base.Open();
        UpdatePopup();
    }

    public void ClickDate(int date)
    {
        // A day without a tab is ignored. The lock is read from the tab's data as last drawn, not
        // from the record.
        if (dateList.GetDatas().Find(day => day.date == date) is not { } day)
            return;

        if (day.isLock)
        {
            PopupManager.Instance.Toast("Popup/Notice/Event/NewMission/Date_Lock");
            return;
        }

        currentDate = date;
        UpdatePopup();
    }

    public void UpdateDateList()
    {
        var missions = Hub.GetNewMissionListDatas();
        var open = Hub.MissionRecord.NewMissionDateCount;
        // The highest day number sets the count of tabs, so missions on days 1, 2 and 7 still give
        // seven tabs. Max throws on an empty list, hence the separate case for no missions.
        var days = missions.Count == 0 ? 0 : missions.Max(mission => mission.info.Date);
        dateList.UpdateList(
        [
            .. Enumerable.Range(1, days).Select(day => new NewMissionDateList.Data
            {
                date = day,
                isLock = open < day,
                alert = open >= day && missions.Exists(mission => mission.info.Date == day
                    && mission.current >= mission.info.Mission_Value && !mission.receive),
            }),
        ]);
        // Days count from 1 and list positions from 0, so day 3 is focused at 2.
        dateList.Focus(currentDate - 1);
    }

    public override void UpdatePopup()
    {
        base.UpdatePopup();
        var missions = Hub.GetNewMissionListDatas();
        // Claimed missions sink to the bottom, because false sorts before true. Above them come
        // the ones ready to claim, then the unfinished ones, furthest along first.
        var shown = missions.Where(mission => mission.info.Date == currentDate)
            .OrderBy(mission => mission.receive)
            .ThenByDescending(mission => mission.current >= mission.info.Mission_Value && !mission.receive)
            .ThenByDescending(mission => mission.current / mission.info.Mission_Value)
            .ToList();
        missionList.UpdateList(shown);
        // Has to be read before the bonus count below, which is asked for this day.
        currentOpenDate = Hub.MissionRecord.NewMissionDateCount;
        UpdateDateList();

        var bonuses = Hub.GetNewMissionBonusListDatas();
        bonusList.UpdateList(bonuses);
        var claimed = NewMissionClaims.Claimed(currentOpenDate);
        // The largest target is the full length of the bar: 12 claims with a largest target of 48
        // fill a quarter. Without bonus steps it is 1, which avoids a division by zero.
        var most = bonuses.Count == 0 ? 1 : bonuses.Max(step => step.info.Target_Value);
        bonusProgressImage.Amount = (float)claimed / most;
        bonusProgressText.Text = TextManager.Format("Event/NewMission/Complete_Count", claimed, most);
        bonusRemainDateText.Text = Util.GetTimeDaySecString(NewMissionClaims.RemainSeconds());
        // Looks at the chosen day alone, as ClickReceiveAll does. Rewards waiting on other days
        // show as alerts on their tabs.
        buttonReceiveAll.SetEnable(shown.Exists(NewMissionClaims.IsClaimable));
        dayText.Text = TextManager.Format("Event/NewMission/Desc/Days", currentDate);
    }

    /// <summary>
    /// Passes on every mission of the chosen day, unfinished and claimed ones included.
    /// </summary>
    public void ClickReceiveAll() => NewMissionClaims.Claim(
        Hub.GetNewMissionListDatas().Where(mission => mission.info.Date == currentDate), currentDate);

    /// <summary>A tap on a row claims it when it is ready, and otherwise leads to where it is done.</summary>
    void ClickMission(NewMissionList.Data mission)
    {
        if (mission.current < mission.info.Mission_Value)
            MissionManager.Instance.GoMission(mission.info.Mission_Type, mission.info.Mission_Id);
        else
            NewMissionClaims.Claim([mission], mission.info.Date);
    }
}
