namespace Everwick.Game;

// Every kill and every coin asks for badges, so the requests are collected and each rule runs once a step at most.
partial class UIManager
{
    Badge growthAlert = null!;
    Badge equipmentAlert = null!;
    Badge skillAlert = null!;
    Badge summonAlert = null!;
    Badge summonAdvertiseAlert = null!;
    Badge dungeonAlert = null!;
    Badge offlineRewardAlert = null!;
    Badge stageSelectAlert = null!;
    Alerts staleAlerts;

    [Flags]
    enum Alerts
    {
        None = 0,
        Growth = 1 << 0,
        Equip = 1 << 1,
        Skill = 1 << 2,
        Summon = 1 << 3,
        Dungeon = 1 << 4,
        OfflineReward = 1 << 5,
        StageSelect = 1 << 6,
        Boss = 1 << 7,
        All = ~None,
    }

    public void UpdateAlert() => staleAlerts = Alerts.All;

    public void UpdateAlertGrowth() => staleAlerts |= Alerts.Growth;

    public void UpdateAlertEquip() => staleAlerts |= Alerts.Equip;

    public void UpdateAlertSkill() => staleAlerts |= Alerts.Skill;

    public void UpdateAlertSummon() => staleAlerts |= Alerts.Summon;

    public void UpdateAlertDungeon() => staleAlerts |= Alerts.Dungeon;

    public void UpdateAlertOfflineReward() => staleAlerts |= Alerts.OfflineReward;

    public void UpdateAlertStageSelect() => staleAlerts |= Alerts.StageSelect;

    public void UpdateAlertBoss() => staleAlerts |= Alerts.Boss;

    protected override void OnLateStep()
    {
        // LINK: each stale badge from its AlertManager rule, as in: if (Take(Alerts.Growth)) growthAlert.Active = AlertManager.Instance.IsGrowthAlert();
        staleAlerts = Alerts.None;
    }
}
