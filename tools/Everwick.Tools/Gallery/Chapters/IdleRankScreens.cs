namespace Everwick.Tools;

/// <summary>The idle-rank dungeon: its entry, its prizes, the prizes of a period that has ended, a run's end.</summary>
sealed class IdleRankScreens : IGalleryChapter
{
    public void Shoot(Album album)
    {
        // Just past the guide, with no damage on record yet.
        using (var newcomer = Player.InMainScene(guide: 61))
        {
            album.Take(newcomer.WithoutPopups().OpenDungeon(BattleManager.Type.IdleRankStage), "detail-new");
            album.Take(newcomer.Tap("button_rewards"), "rank-rewards-new");
            album.Take(newcomer.Tap("tab_1"), "damage-rewards-new");
        }

        using var player = Player.InMainScene(guide: 61, prepare: data =>
        {
            data.GrowUntilStage(97);
            data.StageRecord.IdleRankDamage = 40_000_000;
            data.StageRecord.IdleRankDamageRewardedIdx = 1;
        });
        player.WithoutPopups();
        album.Take(player.OpenDungeon(BattleManager.Type.IdleRankStage), "detail");
        album.Take(player.Tap("button_rewards"), "rank-rewards");
        album.Take(player.Tap("tab_1"), "damage-rewards");
        player.WithoutPopups();
        album.Take(player.OpenDungeon(BattleManager.Type.IdleRankStage).Tap("button_box_empty"), "no-prizes");

        // Prizes come only through a box that is open, so the notice of an empty one has gone by then.
        player.WithoutPopups().WaitUntil(() => !player.Popups.Toasts.Any());
        player.Popups.Open<PopupDungeonMailReward>(popup => popup.SetRewardMail(
        [
            Mail("IdleRank (4-10)", 300), Mail("IdleRank", 100),
        ]));
        album.Take(player.Step(2), "prizes");
        player.WithoutPopups();
        player.Popups.Open<PopupDungeonMailReward>(popup => popup.SetRewardMail([Mail("IdleRank", 100)]));
        album.Take(player.Step(2), "prizes-out-of-rank");

        // The end of a run, as the fight opens it when the time is up.
        player.WithoutPopups();
        player.Popups.Open<PopupDungeonResult>(popup =>
        {
            var type = BattleManager.Type.IdleRankStage;
            popup.SetData(false, player.Data.GetDungeonInfo(type)!, player.Data.GetDungeonStageData(type, 1)!, null);
            popup.SetIdleRankDamage(52_000_000, 40_000_000);
        });
        album.Take(player.Step(2), "result", 1);
    }

    static MailList.Data Mail(string title, int gems) => new()
    {
        title = title,
        expirationDate = ACManager.Instance.dateTime.AddDays(6).ToAll(),
        items = [new() { item = new() { RewardType = CostItem.Type.COST, CoinTable_Title = Chart.CostType.Gem }, itemCount = gems }],
    };
}
