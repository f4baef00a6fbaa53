namespace Everwick.Tools;

/// <summary>Stage select, defeat, level-up, hot time and the offline reward, for a new player and a late one.</summary>
sealed class RoadScreens : IGalleryChapter
{
    public void Shoot(Album album)
    {
        using (var newcomer = Player.InMainScene(guide: 30))
        {
            newcomer.Wait(30).Tap("button_stage");
            album.Take(newcomer, "stages-new");
            album.Take(newcomer.Tap("PopupStageSelect/tab_1"), "stage-missions");
            album.Take(newcomer.Tap("PopupStageSelect/close").Tap("button_offline"), "offline-new");

            newcomer.Tap("PopupOfflineReward/close");
            Arena.Slay(BattleManager.Instance.playerCharacter!);
            album.Take(newcomer, "defeat", 2);
        }

        // Before its guide mission, the stage bonus's padlock says which one opens it.
        using (var early = Player.InMainScene(guide: 20))
            album.Take(early.WithoutPopups().Wait(5).Tap("button_stage"), "stages-bonus-locked");

        using var late = Player.InMainScene(guide: 61, prepare: data => data.GrowUntilStage(97));
        late.Wait(15);
        late.Restart(TimeSpan.FromHours(7.5)).WithoutPopups().Tap("button_stage");
        album.Take(late, "stages-late");
        album.Take(late.Tap("PopupStageSelect/close").Tap("button_offline"), "offline-late");
        album.Take(late.Tap("PopupOfflineReward/button_collect"), "offline-collect");
        album.Take(late.WithoutPopups().Tap("button_hot_time"), "hot-time");

        late.WithoutPopups().Data.ChargeCost(Chart.CostType.Exp, 1e9);
        album.Take(late, "level-up");
    }
}
