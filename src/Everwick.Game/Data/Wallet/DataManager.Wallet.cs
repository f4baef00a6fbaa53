namespace Everwick.Game;

// Reading and paying. A screen asks HasCost, pays with UseCost, and only then calls the operation that it paid for.
public sealed partial class DataManager
{
    Dictionary<Chart.CostType, Chart.CoinInfo>? coinsByType;

    /// <summary>The amount held; 0 before the wallet is loaded. Either kind of gem gives the two together.</summary>
    public double GetCurrentCost(Chart.CostType costType) => GetCurrentCoinData() is not { } coins
        ? 0
        : RuneIdOf(costType) is { } runeId ? GetRuneCount(runeId) : coins.GetValue(costType);

    public double GetRuneCount(int runeId) => RuneRecord.GetRuneCount(runeId);

    public User.CoinData? GetCurrentCoinData() => GetTable<User.CoinData>(User.TableName.Coin);

    public bool HasCost(Chart.CostType costType, double amount) => CoinRecord.Has(costType, amount);

    public bool HasCost(CostItem.Data cost) => HasCost(cost.costType, cost.amount);

    /// <summary>
    /// Pays a price. When it can't be paid nothing changes, and a normal stage shows where to get more.
    /// </summary>
    public bool UseCost(Chart.CostType costType, double amount)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(amount, 0);
        UIManager.Existing?.UpdateAlert(costType);
        if (CoinRecord.Use(costType, amount))
            return true;

        OfferCost(costType, amount);
        return false;
    }

    /// <summary>Shows where to earn what is missing, unless a dungeon is being fought.</summary>
    public static void OfferCost(Chart.CostType costType, double amount)
    {
        if (RunningBattle == BattleManager.Type.Normal)
            PopupManager.Instance.Open<PopupCostClaim>(popup => popup.SetData(costType, amount));
    }

    public bool UseCost(CostItem.Data cost) => UseCost(cost.costType, cost.amount);

    /// <summary>Adds to the lifetime total spent.</summary>
    public void RecordUseCost(Chart.CostType costType, double amount) =>
        Record<User.CoinUseData>(User.TableName.CoinUse).Use(costType, amount);

    public bool UseRune(int runeId, double amount) => RuneRecord.UseRune(runeId, amount);

    /// <summary>What a new player starts with.</summary>
    public double GetDefaultCostValue(Chart.CostType costType) => GetCoinInfo(costType)?.Default_Setting_Coin ?? 0;

    public int GetCostGrade(Chart.CostType costType) => GetCoinInfo(costType)?.Grade ?? 0;

    public Chart.CoinInfo? GetCoinInfo(Chart.CostType costType) =>
        Index(ref coinsByType, Chart.TableName.Coin, row => row.CoinTable_Title).GetValueOrDefault(costType);

    public Chart.CostType GetCostType(int coinTableId) =>
        Array.Find(Rows<Chart.CoinInfo>(Chart.TableName.Coin), row => row.CoinTable_Id == coinTableId)?.CoinTable_Title
        ?? Chart.CostType.None;

    /// <summary>The number by which analytics knows a currency or rune; 0 for one that has none.</summary>
    public int GetCostIdx(Chart.CostType costType) => GetCoinInfo(costType)?.CoinTable_Id ?? TreasureIdOf(costType);

    public Chart.CostType ShopPriceTypeToCostType(Chart.ShopPriceType shopPriceType) => Chart.CostTypeOf(shopPriceType);

    /// <summary>What the running timed buffs add to a stat.</summary>
    public double GetBuffStat(Chart.Stat stat) => GetTable<User.BuffData>(User.TableName.BuffData)?.GetStat(stat) ?? 0;

    /// <summary>Whether adverts are removed, for good or for now.</summary>
    public bool IsRemoveAdvertise() => PeriodRecord.IsRemoveAdvertise || PeriodRecord.GetFreeAdvertiseRemainTime() > 0;

    /// <summary>Starts the timer of a timed offer; false when it has been started before.</summary>
    public bool AddOpenItem(Chart.ShopInfo product)
    {
        if (!ShopRecord.openedTime.TryAdd(product.ShopTable_ID, ACManager.Instance.dateTime.ToAll()))
            return false;

        ShopRecord.SaveData();
        return true;
    }

    /// <summary>Runes are not in the coin record: each treasure keeps its own.</summary>
    static int? RuneIdOf(Chart.CostType costType) =>
        costType is >= Chart.CostType.Treasure_Res_Image_10100 and <= Chart.CostType.Treasure_Res_Image_11600
            ? 10100 + (costType - Chart.CostType.Treasure_Res_Image_10100) * 100
            : null;

    int TreasureIdOf(Chart.CostType costType) =>
        Array.Find(Rows<Chart.GrowthRuneInfo>(Chart.TableName.Treasure), row => row.Res_Image == costType.ToString())
            ?.TreasureTable_Id ?? 0;
}
