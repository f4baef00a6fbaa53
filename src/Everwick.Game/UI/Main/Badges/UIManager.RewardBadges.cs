namespace Everwick.Game;

// The badges of rewards that wait: attendance, missions and passes. Asked for as often as the others, run once a step.
partial class UIManager
{
    RewardAlerts staleRewardAlerts = RewardAlerts.All;

    [Flags]
    enum RewardAlerts
    {
        None = 0,
        Attendance = 1 << 0,
        Mission = 1 << 1,
        Pass = 1 << 2,
        All = ~None,
    }

    public void UpdateAlertAttendance() => staleRewardAlerts |= RewardAlerts.Attendance;

    public void UpdateAlertMission() => staleRewardAlerts |= RewardAlerts.Mission;

    public void UpdateAlertPass() => staleRewardAlerts |= RewardAlerts.Pass;

    /// <returns>Whether a badge was looked at, so that the expander has to follow.</returns>
    bool RefreshStaleRewardAlerts()
    {
        (var stale, staleRewardAlerts) = (staleRewardAlerts, RewardAlerts.None);
        if (stale == RewardAlerts.None)
            return false;

        var rules = AlertManager.Instance;
        if ((stale & RewardAlerts.Attendance) != 0)
            attendanceAdvertiseAlert.Active = !(attendanceAlert.Active = rules.IsAttendanceRewardAlert())
                && rules.IsAttendanceAdvertiseRewardAlert();
        if ((stale & RewardAlerts.Mission) != 0)
            missionAdvertiseAlert.Active = !(missionAlert.Active = rules.IsMissionRewardAlert())
                && rules.IsMissionRewardAdvertiseAlert();
        if ((stale & RewardAlerts.Pass) != 0)
            passAdvertiseAlert.Active = !(passAlert.Active = rules.IsPassAlert()) && rules.IsPassAdvertiseAlert();

        return true;
    }
}
