/*
 * Decides the badges for the main road, the dungeons and the offline reward by comparing the
 * player's records with the charts. FindBossToChallenge does the work behind the boss badge and
 * also returns the stage itself, for callers that need to know which boss it is. The dungeon rule
 * joins three ticket checks with the ranking reward, which comes from the service.
 */
using Category = Everwick.Game.Chart.ContentsCategory;
using Sub = Everwick.Game.Chart.ContentsSubCategory;

namespace Everwick.Game;

// The main road, the dungeons and the offline reward.
partial class AlertManager
{
    public bool IsStageAlert() => IsOpen(Category.Stage) && (IsStageBonusAlert() || IsStageMissionRewardAlert());

    /// <summary>
    /// Lit while the bonus record trails the stage record: 4 against 5 lights it, 5 against 5
    /// doesn't.
    /// </summary>
    public bool IsStageBonusAlert() =>
        IsOpen(Category.Stage, Sub.StageBonus) && Hub.PlayerRecord.StageBonus < Hub.StageRecord.NormalStage;

    public bool IsStageMissionRewardAlert() =>
        IsOpen(Category.Stage, Sub.StageMission) && Hub.StageMissionRecord.HasRewardable();

    public bool IsBossAlert() => FindBossToChallenge() is not null;

    /// <summary>The first boss that the knight is strong enough for and hasn't beaten.</summary>
    public StageSelectList.Data? FindBossToChallenge()
    {
        var score = StatusManager.Instance.BattleScore.Value;
        foreach (var (_, stages) in Hub.GetNormalStageDatas())
        {
            // Only the first boss of each group is looked at; if it is too strong or already
            // beaten, the search moves on to the next group. A boss whose score equals the
            // knight's counts as within reach.
            if (stages.Find(static stage => stage.isBoss) is { } boss
                && boss.battleScore <= score && !Hub.IsCleardNormalBossStage(boss.stage))
                return boss;
        }

        return null;
    }

    /// <summary>
    /// The ranking rule stands last, so the service is asked only when no ticket has already lit
    /// the badge.
    /// </summary>
    public bool IsDungeonAlert() =>
        IsOpen(Category.Dungeon)
        && (IsDungeonNormalAlert() || IsDungeonBossAlert() || IsDungeonSpecialAlert() || IsRankingRewardAlert());

    public bool IsDungeonNormalAlert() => HasTicket(Chart.DungeonCategory.Normal);

    public bool IsDungeonBossAlert() => HasTicket(Chart.DungeonCategory.Boss);

    public bool IsDungeonSpecialAlert() => HasTicket(Chart.DungeonCategory.Special);

    /// <summary>
    /// Either the next level can be claimed or offline rewards are waiting.
    /// </summary>
    public bool IsOfflineRewardAlert() =>
        IsOpen(Category.OfflineReward) && (CanLevelupOfflineReward() || Hub.GetOfflineRewardDatas().Count > 0);

    /// <summary>
    /// A ticket for a locked dungeon doesn't count; both must hold for the same dungeon.
    /// </summary>
    static bool HasTicket(Chart.DungeonCategory category) =>
        Hub.GetDungeonDatas(category).Exists(static dungeon => dungeon.IsUnlock() && dungeon.HasCost());

    /// <summary>
    /// Looks for the row one above the current level, so level 4 tests the mission of row 5. At the
    /// top level no row matches and the answer is no.
    /// </summary>
    static bool CanLevelupOfflineReward() =>
        Array.Exists(Hub.Rows<Chart.OfflineRewardInfo>(Chart.TableName.Offline), static row =>
            row.OfflineRewardTable_ID == Hub.PeriodRecord.OfflineLevel + 1
            && Hub.IsClearMission(row.OfflineMission_Type, row.OfflineMission_Id, row.OfflineMission_Value));
}
