/*
 * Collects requests to refresh badges and carries them out together. The UpdateAlert methods only
 * set bits in staleAlerts; RefreshStaleAlerts takes the set, clears it, and runs the AlertManager
 * rule for each bit it finds. The reward badges have a set of their own, handled by
 * RefreshStaleRewardAlerts. RefreshMenuAlert comes last, because the expander's badge is worked
 * out from the badges just set rather than from a rule.
 */
using Category = Everwick.Game.Chart.ContentsCategory;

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
    Badge menuAlert = null!;
    Badge menuAdvertiseAlert = null!;
    /// <summary>
    /// The badges asked for since the last refresh; asking twice sets the same bit and costs
    /// nothing more.
    /// </summary>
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
        Menu = 1 << 8,
        /// <summary>
        /// Every bit is set, including those without a name. The nine named bits together make 511
        /// while this is -1, so asking for each badge singly never equals All.
        /// </summary>
        All = ~None,
    }

    /// <summary>
    /// Marks the reward badges as well, and is the request that also reaches shop, mail and
    /// friends.
    /// </summary>
    public void UpdateAlert() => (staleAlerts, staleRewardAlerts) = (Alerts.All, RewardAlerts.All);

    public void UpdateAlertGrowth() => staleAlerts |= Alerts.Growth;

    public void UpdateAlertEquip() => staleAlerts |= Alerts.Equip;

    public void UpdateAlertSkill() => staleAlerts |= Alerts.Skill;

    public void UpdateAlertSummon() => staleAlerts |= Alerts.Summon;

    public void UpdateAlertDungeon() => staleAlerts |= Alerts.Dungeon;

    public void UpdateAlertOfflineReward() => staleAlerts |= Alerts.OfflineReward;

    public void UpdateAlertStageSelect() => staleAlerts |= Alerts.StageSelect;

    public void UpdateAlertBoss() => staleAlerts |= Alerts.Boss;

    /// <summary>
    /// No rule tests this bit. It only keeps RefreshStaleAlerts from leaving early, so that it gets
    /// to the expander at its end.
    /// </summary>
    public void UpdateAlertMenu() => staleAlerts |= Alerts.Menu;

    /// <summary>Refreshes the badge of the menu where a currency is spent, after its amount has changed.</summary>
    public void UpdateAlert(Chart.CostType currency) => staleAlerts |= currency switch
    {
        Chart.CostType.Gold or Chart.CostType.LevelPoint => Alerts.Growth,
        >= Chart.CostType.Treasure_Res_Image_10100 and <= Chart.CostType.Treasure_Res_Image_11600 => Alerts.Growth,
        _ when DataManager.IsDungeonTicket(currency) => Alerts.Dungeon,
        Chart.CostType.FlameMTL => Alerts.Equip,
        Chart.CostType.SkillProduceMTL => Alerts.Skill,
        _ => Alerts.None,
    };

    void RefreshStaleAlerts()
    {
        // A rule may itself ask for badges, which then wait for the next step.
        (var stale, staleAlerts) = (staleAlerts, Alerts.None);
        // The call stands on the left so that the reward badges are refreshed even when nothing is
        // stale here. If only they changed, the tests below all fail and just the expander is
        // updated.
        if (!RefreshStaleRewardAlerts() && stale == Alerts.None)
            return;

        var rules = AlertManager.Instance;
        if (IsStale(Alerts.Growth))
            growthAlert.Active = rules.IsGrowthAlert();
        if (IsStale(Alerts.Equip))
            equipmentAlert.Active = rules.IsBagAlert();
        if (IsStale(Alerts.Skill))
            skillAlert.Active = rules.IsSkillAlert();
        // The advert badge gives way to the reward badge, and its rule isn't even asked when the
        // first is lit.
        if (IsStale(Alerts.Summon))
            summonAdvertiseAlert.Active = !(summonAlert.Active = rules.IsSummonAlert())
                && rules.IsSummonAdvertiseAlert();
        if (IsStale(Alerts.Dungeon))
            dungeonAlert.Active = rules.IsDungeonAlert();
        if (IsStale(Alerts.OfflineReward))
            offlineRewardAlert.Active = rules.IsOfflineRewardAlert();
        if (IsStale(Alerts.StageSelect))
            stageSelectAlert.Active = IsNormalBattle && rules.IsStageAlert();
        // Depends on the state of the battle as well as on the rule, so this bit has to be set
        // again when that state changes.
        if (IsStale(Alerts.Boss))
            bossAlert.Active = IsNormalBattle && !IsShowingFightBars && rules.IsBossAlert();
        // Shop, mail and friends have no bit in this set, so only a full request refreshes them
        // here.
        if (stale == Alerts.All)
        {
            RefreshShopAndMailBadges();
            // A request may have waited for the friend button to open.
            UpdateAlertFriend();
        }

        // The expander only mirrors other badges, so it follows whichever of them changed.
        RefreshMenuAlert();

        // With Growth and Equip asked for, stale is 3: Growth gives 3 & 1, which isn't zero, while
        // Skill gives 3 & 4, which is.
        bool IsStale(Alerts alert) => (stale & alert) != 0;
    }

    /// <summary>
    /// Sums up the badges of the buttons inside the expander. One reward outweighs any number of
    /// adverts, so the two badges are never lit together.
    /// </summary>
    void RefreshMenuAlert()
    {
        var (hasReward, hasAdvert) = (false, false);
        foreach (var button in topMenuExpendButtons)
        {
            // A locked button doesn't count, whatever its badge says.
            if (button.isLock)
                continue;

            // Categories without badges give a pair of nulls, which the patterns below treat as
            // unlit.
            var (reward, advert) = BadgesOf(button.category);
            hasReward |= reward is { Active: true };
            hasAdvert |= advert is { Active: true };
        }

        (menuAlert.Active, menuAdvertiseAlert.Active) = (hasReward, hasAdvert && !hasReward);
    }

    (Badge? Reward, Badge? Advert) BadgesOf(Category category) => category switch
    {
        Category.Attendance => (attendanceAlert, attendanceAdvertiseAlert),
        Category.Mission => (missionAlert, missionAdvertiseAlert),
        Category.Pass => (passAlert, passAdvertiseAlert),
        Category.OfflineReward => (offlineRewardAlert, null),
        Category.Stage => (null, autoStageMoveRewardAlert),
        _ => default,
    };
}
