namespace Everwick.Game;

// What an event pays beyond its lists: the season pass, the ladder's repeat step and the costume bonus on its coin.
public sealed partial class DataManager
{
    // Every dropped event coin asks for its factor, which only another coin or a costume can change.
    (Chart.CostType Coin, UserData? Costumes, int Revision, float Factor) eventCoinFactor;

    public Chart.ShopInfo? GetSeasonPassShopInfo(int id) =>
        GetEventInfo(id, Chart.EventType.Mission) is { } missions ? GetShopInfo(missions.ShopTable_Id) : null;

    public bool IsSeasonPassEventPurchased(int id) =>
        GetSeasonPassShopInfo(id) is { } product && ShopRecord.HasPurchased(product.ShopTable_ID);

    /// <summary>The set of the costumes that an event's coin buys; 0 when it buys none.</summary>
    public int GetEventCostumeSetId(int id)
    {
        var package = Array.Find(GetShopDatas(), product => product.Product_Category == Chart.ShopCategory.Event
            && product.PriceCostType == GetEventCostType(id)
            && product.Product_Reward_Type.Contains(CostItem.Type.COSTUME));
        return package?.Product_Id.Select(FindCostumeRow).FirstOrDefault(costume => costume != null)?.Set_Id ?? 0;
    }

    /// <summary>Pays the ladder's repeat step as often as the points beyond its top allow.</summary>
    public void RewardEventRepeat(int id)
    {
        var record = Record<User.EventData>(GetEventTableName(id));
        var ladder =
            Rows<Chart.EventRewardInfo>(Chart.TableName.EventReward).Where(step => step.Event_Id == id).ToList();
        if (ladder.Find(step => step.Reward_Limit_Type == Chart.ShopPeriod.Repeat) is not { Target_Value: > 0 } repeat)
            return;

        var top =
            ladder.Where(step => step.Reward_Limit_Type != Chart.ShopPeriod.Repeat).Sum(step => step.Target_Value);
        var excess = record.Points - top - repeat.Target_Value * record.RewardReceiveRepeatCount;
        Log.Debug($"RewardEventRepeat   {excess} | {record.Points} | {top} | {repeat.Target_Value}");
        if (excess < repeat.Target_Value)
            return;

        var times = (int)MathF.Floor((float)(excess / repeat.Target_Value));
        List<CostItem.Data> rewards = [repeat.GetRewardData()];
        if (IsSeasonPassEventPurchased(id) && repeat.Purchase_Reward_Type != Chart.CostType.None)
            rewards.Add(repeat.GetPurchaseRewardData());
        rewards.ForEach(reward => reward.amount *= times);

        record.RewardReceiveRepeatCount += times;
        record.SaveData();
        ShowRewards(rewards);
        var granted = Util.GetFBRewardLog(rewards);
        AnalyticsManager.Instance.Log("log_pass",
        [
            ("idx", $"Season_{id}"), ("type", "3"), ("stage", repeat.Sort_Index), .. granted.ToParams(), ("slot", "2"),
        ]);
    }

    /// <summary>
    /// The factor on drops of an event's coin, which grows with each owned piece of the event's costume.
    /// </summary>
    public float EventCoinUpVal(Chart.CostType costType)
    {
        var costumes = Record<User.EquipmentData>(User.TableName.Costume);
        if (eventCoinFactor.Coin != costType || eventCoinFactor.Costumes != costumes
            || eventCoinFactor.Revision != costumes.Revision)
            eventCoinFactor = (costType, costumes, costumes.Revision, SumEventCoinFactor(costType, costumes));
        return eventCoinFactor.Factor;
    }

    float SumEventCoinFactor(Chart.CostType costType, User.EquipmentData costumes)
    {
        var factor = 1f;
        foreach (var set in Rows<Chart.CostumeSetEffectInfo>(Chart.TableName.CostumeSetEffect))
        {
            if (set.Set_Skill_Id is not [var coinId, ..] || coinId != GetCostIdx(costType))
                continue;

            var pieces = Rows<Chart.CostumeInfo>(Chart.TableName.Costume)
                .Where(piece => piece.Set_Id == set.Set_Id && costumes.GetLevel(piece.CostumeTable_Id) > 0)
                .DistinctBy(piece => piece.Costume_Type).Count();
            if (pieces >= 1)
                factor += (float)set.Set_Skill_Value[pieces - 1] * 0.01f;
        }

        return factor;
    }

    Chart.CostumeInfo? FindCostumeRow(int id) =>
        Array.Find(Rows<Chart.CostumeInfo>(Chart.TableName.Costume), costume => costume.CostumeTable_Id == id);
}
