namespace Everwick.Tools;

/// <summary>What brings a player back each day: missions, the calendars, passes, and the screen that rests.</summary>
sealed class DailyScreens : IGalleryChapter
{
    public void Shoot(Album album)
    {
        using (var newcomer = Player.InMainScene(guide: 23))
        {
            album.Take(newcomer.WithoutPopups().Tap("button_expand").Wait(0.5), "menu-new");
            album.Take(Menu(newcomer, "button_mission"), "missions-new");
            album.Take(Menu(newcomer, "button_attendance"), "attendance-new");
            album.Take(Menu(newcomer, "button_pass"), "pass-new");
            album.Take(Menu(newcomer, "button_sleep"), "sleep-new");
            album.Take(Open(newcomer, hud => hud.ClickNewAttendance()), "first-week-new");
            album.Take(Open(newcomer, hud => hud.ClickNewMission()), "first-steps-new");
        }

        // A reward held at the top of a dialog is named below it, over the guide's hand at the close button.
        using (var guided = Player.InMainScene(guide: 23, guided: true).WithoutFighting())
        {
            HoldTopReward(album, Open(guided, hud => hud.ClickNewAttendance()), "first-week-held");
            HoldTopReward(album, Open(guided, hud => hud.ClickNewMission()), "first-steps-held");
        }

        using var player = Player.InMainScene(guide: 61, prepare: data =>
        {
            data.GrowUntilStage(60);
            (data.AttendanceRecord.weekCount, data.AttendanceRecord.weekContinueCount) = (3, 3);
            var missions = data.MissionRecord;
            missions.NewMissionCounts[0] = 100;
            missions.NewMissionReceives[1] = true;

            // A day or two already taken, so that the boards show how a claimed reward looks.
            (data.AttendanceRecord.count, data.AttendanceRecord.rewardFree) = (3, true);
            (missions.Count[0], missions.IsReceive[0], missions.IsReceiveAds[0]) = (1e6, true, true);
            data.RewardPassFree(Chart.PassType.Level, 0);
        });
        // Long enough for the level-ups of the first kills to have passed.
        player.Wait(60);
        album.Take(Menu(player, "button_mission"), "missions-daily");
        album.Take(player.Tap("tab_2"), "missions-weekly");
        album.Take(player.Tap("tab_3"), "missions-repeat");
        album.Take(Menu(player, "button_attendance"), "attendance");
        album.Take(Menu(player, "button_pass"), "pass-access");
        album.Take(player.Tap("tab_3"), "pass-level");
        album.Take(player.Tap("tab_4"), "pass-stage");
        album.Take(Menu(player, "button_sleep"), "sleep");
        album.Take(Open(player, hud => hud.ClickNewAttendance()), "first-week");
        album.Take(Open(player, hud => hud.ClickNewMission()), "first-steps");
        album.Take(player.Tap("day_list/day_2"), "first-steps-locked");
    }

    static void HoldTopReward(Album album, Player player, string name)
    {
        player.Wait(1);
        var popup = player.Popups.GetCurrentPopup()!;
        var close = (Widget)popup.Find("close")!;
        GuideTooltipManager.Instance.tooltip.SetData(close, GuideTooltip.Direction.Left, Chart.TutorialAction.None);
        List<Widget> rewards =
        [
            .. popup.FindAll<ButtonUtil>().Where(button => button is { IsShown: true, heldReward.data: not null }),
            .. popup.FindAll<CostItem>().Where(icon => icon is { IsShown: true, data: not null, TakesPointer: true }),
        ];
        var top = rewards.MaxBy(reward => reward.WorldPosition.Y + reward.WorldPosition.X / 1000)!;
        album.Take(player.Down(top.WorldPosition), name, 0.8);
        player.Up(top.WorldPosition).Wait(0.3);
    }

    static Player Open(Player player, Action<UIManager> open)
    {
        player.WithoutPopups();
        open(UIManager.Instance);
        player.Step(2);
        return player;
    }

    /// <summary>Clears the screen and presses a button of the side column, opening its hidden part if need be.</summary>
    static Player Menu(Player player, string button)
    {
        // The fight goes on meanwhile, and a lost stage has its popup, which closing folds the column again.
        for (var tries = 0; tries < 3 && !player.CanTap(button); tries++)
        {
            player.WithoutPopups();
            if (!player.Sees(button) && player.Sees("button_expand"))
                player.Tap("button_expand").Wait(0.5);
        }

        return (Player)player.Tap(button);
    }
}
