namespace Everwick.Game;

// What a dying enemy leaves, and who hears of its death.
public sealed partial class BattleManager
{
    const string fieldCoinResourceName = "field_coin";

    // Where a first find came from, as analytics number it.
    const int FoundInDungeon = 3;
    const int FoundOnRoad = 6;

    /// <summary>The drops that show no coin: every enemy leaves experience.</summary>
    static readonly Chart.CostType[] skipDrop = [Chart.CostType.Exp];

    readonly List<CostItem.Data> expensiveDrops = [];

    public void EnemyDead(CharacterEnemy enemy)
    {
        // Counting the kill may already choose the next stage.
        var (rewards, isOnRoad, stage) = (enemy.GetRewards(), type == Type.Normal, currentStage);
        if (OptionManager.Instance.Get(OptionManager.Type.SHOW_REWARD))
            ShowCoins(rewards, enemy.Position);

        enemy.group?.Dead(enemy);
        EnemyKill(enemy);
        if (enemy.enemyType == Chart.EnemyType.Boss)
        {
            BossKill(rewards);
            return;
        }

        AnalyticsManager.Instance.CheckFirstGetEquipment(rewards, isOnRoad ? FoundOnRoad : FoundInDungeon);
        if (isOnRoad)
            GrantExpensive(rewards, stage);

        Hub.ChargeCost(rewards);
    }

    static void ShowCoins(List<CostItem.Data> rewards, Vector2 position)
    {
        foreach (var reward in rewards)
        {
            if (Array.IndexOf(skipDrop, reward.costType) < 0)
                EffectManager.Instance.GetEffect<EffectCoinDrop>(fieldCoinResourceName).SetDataPlay(reward, position);
        }
    }

    /// <summary>Takes the drops that are worth an event out of the list, and grants them on the record.</summary>
    void GrantExpensive(List<CostItem.Data> rewards, int stage)
    {
        var analytics = AnalyticsManager.Instance;
        expensiveDrops.Clear();
        for (var i = 0; i < rewards.Count; i++)
        {
            if (Array.IndexOf(analytics.expensiveType, rewards[i].costType) < 0)
                continue;

            expensiveDrops.Add(rewards[i]);
            rewards.RemoveAt(i--);
        }

        if (expensiveDrops.Count > 0)
            analytics.Log("log_map_drop_sp", [("idx", stage), .. Util.GetFBRewardLog(expensiveDrops).ToParams()]);
    }
}
