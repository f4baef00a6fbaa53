using Category = Everwick.Game.Chart.ContentsCategory;

namespace Everwick.Tools;

// Taking what waits: missions, the day's attendance, pass steps and the prizes of the idle rank.
partial class Chores
{
    const int PassKinds = 5;

    public int MissionsClaimed { get; private set; }

    public int AttendanceClaimed { get; private set; }

    public int PassRowsClaimed { get; private set; }

    public int MailClaimed { get; private set; }

    /// <summary>The shop's free gems, which an advert pays a few times a day.</summary>
    public int ShopAdvertsWatched { get; private set; }

    public int Claimed => MissionsClaimed + AttendanceClaimed + PassRowsClaimed + MailClaimed + ShopAdvertsWatched;

    static AlertManager Alerts => AlertManager.Instance;

    void ClaimRewards()
    {
        ClaimMissions();
        ClaimAttendance();
        ClaimPasses();
        ClaimRankPrizes();
        ClaimMail();
        WatchShopAdvert();
    }

    void WatchShopAdvert()
    {
        if (Alerts.IsShopAlert() && Open("menu/shop", $"panel_shop/tab_{MainPopupShop.CostTab}"))
            ShopAdvertsWatched += WatchAdverts($"product_{User.ShopData.FreeAdvertiseId}/button_ad", "log_shop");
        ClearScreen();
    }

    /// <summary>Takes what waits in the mailbox, and the gems of the day's advert mail.</summary>
    void ClaimMail()
    {
        var hasMail = Alerts.IsMailAlert();
        if (!IsOpen(Category.Mail) || !(hasMail || Alerts.IsMainMailAdvertiseAlert()) || !OpenSide("button_mail"))
            return;

        var waiting = player.Get<PopupMailbox>(nameof(PopupMailbox)).FindAll<MailListItem>().Count;
        if (hasMail && Counted("log_mail", null, () => Press("PopupMailbox/button_receive_all"),
                IsEnabled("PopupMailbox/button_receive_all")) > 0)
            MailClaimed += waiting;
        MailClaimed += WatchAdverts("PopupMailbox/button_ad_mail", "log_mail");
        ClearScreen();
    }

    void ClaimMissions()
    {
        if (!IsOpen(Category.Mission))
            return;

        (int Tab, Func<bool> IsWaiting)[] tabs =
        [
            (1, () => Alerts.IsMissionRewardDailyAlert() || Alerts.IsMissionRewardDailyAdvertiseAlert()),
            (2, () => Alerts.IsMissionRewardWeeklyAlert() || Alerts.IsMissionRewardWeeklyAdvertiseAlert()),
            (3, Alerts.IsMissionRewardRepeatAlert),
        ];

        // The all-clear of a tab is done by the claims before it, so a tab can take two rounds.
        foreach (var (tab, isWaiting) in tabs)
        {
            for (var round = 0; round < 2 && isWaiting(); round++)
            {
                if (!OpenSide("button_mission") || !Press($"PopupMission/tab_{tab}"))
                    break;

                MissionsClaimed += Counted("log_mission", "idx", () => Press("PopupMission/button_receive_all"),
                    IsEnabled("PopupMission/button_receive_all"));
                MissionsClaimed += WatchAdverts("PopupMission/button_claim_ad", "log_mission");
                ClearScreen();
            }
        }
    }

    void ClaimAttendance()
    {
        if (!IsOpen(Category.Attendance) || !Alerts.IsAttendanceRewardAlert())
            return;

        // The calendar may have opened by itself at the turn of the day.
        var today = $"attendance_list/AttendanceListItem_{Data.AttendanceRecord.count - 1}";
        if (player.Sees(nameof(PopupAttendance)) || OpenSide("button_attendance"))
        {
            AttendanceClaimed += Counted("log_attend", null, () => Press(today), isReady: true);
            if (OpenSide("button_attendance"))
                AttendanceClaimed += WatchAdverts(today, "log_attend");
        }

        ClearScreen();
    }

    void ClaimPasses()
    {
        if (!IsOpen(Category.Pass) || !(Alerts.IsPassAlert() || Alerts.IsPassAdvertiseAlert()))
            return;

        Func<bool>[] isWaiting =
        [
            () => Alerts.IsPassAccessAlert() || Alerts.IsPassAccessAdvertiseAlert(),
            () => Alerts.IsPassMonsterAlert() || Alerts.IsPassMonsterAdvertiseAlert(), Alerts.IsPassLevelAlert,
            Alerts.IsPassStageAlert, Alerts.IsPassStageMissionAlert,
        ];
        for (var kind = 1; kind <= PassKinds; kind++)
        {
            if (!isWaiting[kind - 1]() || !OpenSide("button_pass") || !Press($"PopupPass/tab_{kind}"))
                continue;

            PassRowsClaimed += Counted("log_pass", "stage", () => Press("PopupPass/button_receive_all"),
                IsEnabled("PopupPass/button_receive_all"));
            if (kind <= 2 && OpenSide("button_pass") && Press($"PopupPass/tab_{kind}"))
                PassRowsClaimed += WatchAdverts("advert_steps/reward_ads", "log_pass", "Badge");
            ClearScreen();
        }
    }

    void ClaimRankPrizes()
    {
        if (!IsOpen(Category.Dungeon) || !Alerts.IsRankingRewardAlert()
            || Data.GetDungeonInfo(BattleManager.Type.IdleRankStage) is not { } dungeon
            || !Open("menu/dungeon", $"panel_dungeon/tab_{(int)dungeon.Category}", $"panel_dungeon/{dungeon.Reference_Data}"))
            return;

        player.TryWaitUntil(() => player.Get<PopupDungeonDetailIdleRank>(nameof(PopupDungeonDetailIdleRank))
            .isLoadedReward, 2);
        if (Press("button_box"))
            MailClaimed += Counted("log_dg_bonus", null, () => Press("PopupDungeonMailReward/button_receive_all"),
                isReady: true);
        ClearScreen();
    }

    /// <summary>
    /// Says yes to the advert behind each of the buttons at a path that are shown, or whose mark of a waiting
    /// advert is.
    /// </summary>
    int WatchAdverts(string path, string eventName, string? mark = null)
    {
        var before = player.Events.Count(eventName);
        for (var watched = 0; watched < MostPurchases; watched++)
        {
            var next = player.World.Root.FindAll(path).OfType<Widget>().FirstOrDefault(button =>
                (mark is null || button.Find(mark) is { Active: true }) && player.Reach(button) is not null);
            if (next is null)
                break;
            // The row may have moved as the last claim sorted the list: look for the next one again.
            if (!player.TryTap(next))
                continue;
            if (!player.TryWaitUntil(() => player.Popups.IsMessageOpen, 1))
                break;

            player.Tap("Button_yes").Wait(Moment);
            while (player.Popups.IsMessageOpen && player.CanTap("Button_ok"))
                player.Tap("Button_ok").Wait(Moment);
            if (player.CanTap("PopupReward/button_ok"))
                player.Tap("PopupReward/button_ok").Wait(Moment);
        }

        return player.Events.Count(eventName) - before;
    }

    /// <summary>Opens a button of the side column, behind its expander if need be.</summary>
    bool OpenSide(string button)
    {
        ClearScreen();
        if (!player.CanTap(button) && player.CanTap("button_expand"))
            Press("button_expand");
        return Press(button);
    }

    /// <summary>How many claims a press made, by the list of them in the event that it reported.</summary>
    int Counted(string eventName, string? list, Func<bool> press, bool isReady)
    {
        var before = player.Events.Count(eventName);
        if (!isReady || !press() || player.Events.Count(eventName) == before)
            return 0;

        return list is null ? player.Events.Count(eventName) - before
            : player.Events.Last(eventName)[list].Split(", ").Length;
    }
}
