/*
 * Handles purchases in the growth panel and refills the lists they change. A list row calls its
 * click handler with its data and a level count; the handler cuts the count to what is possible,
 * takes the payment, and only then raises the level and refreshes. High training differs in that
 * one held press may pay many times, so highPurse and highId carry the press over to
 * GrowthHighLevelClickComplete, which logs it once.
 */
namespace Everwick.Game;

// A press asks for a number of levels, and gets as many of them as the cap and the wallet allow.
partial class MainPopupGrowth
{
    /// <summary>
    /// Lives for one press: the first payment attempt creates it, later steps of the hold reuse it,
    /// and the end of the press drops it.
    /// </summary>
    HoldPurse? highPurse;
    int highId;

    public void UpdateLevelup() =>
        Fill(levelupList, Hub.GetGrowthLevelupDatas(), levelupCostItem, row => row.info.StatGrow_Price_Type);

    public void UpdateHighLevelup() =>
        Fill(levelupHighList, Hub.GetGrowthHighDatas(), levelupCostItem, row => row.info.Upgrade_Price_Type);

    public void UpdateUpgrade() =>
        Fill(upgradeList, Hub.GetGrowthUpgradeDatas(), upgradeCostItem, row => row.info.StatGrow_Price_Type);

    public void UpdateRune() => runeList.UpdateList(Hub.GetGrowthRuneDatas());

    /// <summary>
    /// At level 95 of 100, a request for 10 becomes 5. If those 5 cost too much, GetAvailableLevel
    /// lowers the count to what the balance covers, and a result of 0 ends the call without a
    /// message.
    /// </summary>
    public void GrowthLevelClick(GrowthLevelupList.Data data, int count)
    {
        var currency = data.info.StatGrow_Price_Type;
        count = Math.Min(data.info.Max_Stat_Level_Count - data.level, count);
        if (!Hub.HasCost(currency, data.GetNeedCoin(count)))
            count = data.GetAvailableLevel(Hub.GetCurrentCost(currency), count);
        if (count <= 0 || !Hub.UseCost(currency, data.GetNeedCoin(count)))
            return;

        PlayEffect(levelupList, data);
        Hub.GrowthLevelLevelup(data.info.Passive_Skill, count);
        UpdateLevelup();
    }

    public void GrowthHighLevelClick(GrowthLevelupHighList.Data data, int count)
    {
        var currency = data.info.Upgrade_Price_Type;
        count = Math.Min(data.info.Max_Stat_Level_Count - data.level, count);
        if (count <= 0)
            return;

        // With too little for even one level, the wallet's refusal of that one tells the player where to get more.
        if (!Hub.HasCost(currency, data.GetNeedCoin(count)))
            count = Math.Max(1, data.GetAvailableLevel(Hub.GetCurrentCost(currency), count));

        // The level rises only after the purse has paid. A refused payment still leaves the purse
        // in place for the end of the press.
        if (!(highPurse ??= new(currency)).Pay(data.GetNeedCoin(count)))
            return;

        // The completion callback receives no row, so the id is kept here for the log.
        highId = data.id;
        PlayEffect(levelupHighList, data);
        Hub.GrowthHighLevelup(data.info.Passive_Skill, count);
        UpdateHighLevelup();
    }

    /// <summary>Logs a whole press of the high training as one event.</summary>
    public void GrowthHighLevelClickComplete()
    {
        // A press without a purse, or whose purse settles to null, logs nothing. The level is read
        // now, after the last step, so after_lv is the final one.
        if (highPurse?.Settle() is { } payment)
        {
            AnalyticsManager.Instance.Log(
                "log_char_up", [("idx", highId), .. payment, ("after_lv", Hub.HighTrainingRecord.GetLevel(highId))]);
        }

        highPurse = null;
    }

    public void GrowthUpgradeClick(GrowthUpgradeList.Data data, int count)
    {
        var (currency, price) = (data.info.StatGrow_Price_Type, data.info.StatGrow_Price_Value);
        count = Math.Min(data.GetMaxStatLevelStep() - data.level, count);
        if (count <= 0)
            return;

        // The price is the same for each level, so a division gives the affordable count: with 10
        // points at a price of 3, a request for 5 becomes 3. With 2 points the division gives 0,
        // raised to 1 so that UseCost is still asked and refuses.
        if (!Hub.HasCost(currency, count * price))
            count = Math.Max(1, (int)((float)Hub.GetCurrentCost(currency) / price));
        if (!Hub.UseCost(currency, count * price))
            return;

        PlayEffect(upgradeList, data);
        Hub.GrowthUpgradeLevelup(data.info.Passive_Skill, count);
        UpdateUpgrade();
        UpdateAlerts();
    }

    public void ClickUpgradeReset()
    {
        // With no points to return, the player gets a toast instead of an offer to pay gems for
        // nothing.
        if (PopupCheckUpgradeReset.Refund > 0)
            PopupManager.Instance.Open<PopupCheckUpgradeReset>();
        else
            PopupManager.Instance.Toast("Popup/Notice/LevelStatGrow/Not_Reset");
    }

    public void GrowthRuneClick(GrowthRuneList.Data data)
    {
        // Checked before UseRune, so a rune at its cap costs nothing.
        if (data.level >= data.info.Treasure_Max_Level)
        {
            PopupManager.Instance.Toast("Popup/Notice/Growth/Treasure/Max_Level_Achieve");
            return;
        }

        if (!Hub.UseRune(data.info.TreasureTable_Price_Id, 1))
            return;

        PlayEffect(runeList, data);
        Hub.GrowthRuneLevelup(data);
        UpdateRune();
        UpdateAlerts();
    }

    /// <summary>
    /// Sets the balance to the currency of the first row, which stands for the whole list. An empty
    /// list leaves the balance as it was, and an unchanged currency skips the Set.
    /// </summary>
    static void Fill<T>(CustomList<T> list, List<T> rows, CostItem balance, Func<T, Chart.CostType> currencyOf)
        where T : class
    {
        if (rows is [var first, ..] && balance.data?.costType != currencyOf(first))
            balance.Set(currencyOf(first));

        list.UpdateList(rows);
    }

    /// <summary>
    /// Finds the row widget through its data object; if there is none, or it is of another type, no
    /// effect plays.
    /// </summary>
    static void PlayEffect<T>(CustomList<T> list, T data) where T : class =>
        (list.GetItem(data) as GrowthListItem<T>)?.LevelupEffect();
}
