namespace Everwick.Tools;

/// <summary>The main screen around each kind of fight.</summary>
sealed class HudScreens : IGalleryChapter
{
    public void Shoot(Album album)
    {
        using (var newcomer = Player.InMainScene())
            album.Take(newcomer, "new-player", 3);

        using var player = Player.InMainScene(gold: 1_284_000, gems: 3_450, guide: 61);
        var (hud, battle) = (UIManager.Instance, BattleManager.Instance);
        player.Tap("button_auto");
        album.Take(player, "fight", 25);

        player.Tap("stage_mission/button_open");
        PopupManager.Instance.battleScoreChange.ChangeScore(StatusManager.Instance.BattleScore.Value + 1250);
        album.Take(player, "stage-missions", 1.2);

        foreach (var (type, stage) in ((BattleManager.Type, int)[])
            [(BattleManager.Type.Normal, 10), (BattleManager.Type.CoinStage, 1), (BattleManager.Type.DefenseStage, 1)])
        {
            battle.GoStage(type, stage);
            player.WaitUntil(() => battle.isBattle, 20);
            album.Take(player, $"{type}".ToLowerInvariant(), 2.5);
        }

        ContentLockManager.Instance.AddUnlockContents(hud.Find("menu/summon")!.FindInParents<ChartContentsLock>()!);
        album.Take(player, "unlocked", 1.2);
    }
}
