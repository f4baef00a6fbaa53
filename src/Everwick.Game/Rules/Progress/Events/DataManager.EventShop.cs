namespace Everwick.Game;

// What an event's coin buys: its products, its costume set and that set's bonuses.
public sealed partial class DataManager
{
    public List<EventShopList.Data> GetEventShopDatas(int id)
    {
        var record = Record<User.EventData>(GetEventTableName(id));
        return
        [
            .. EventShopRows.Where(row => row.Event_Id == id)
                .Select(row => new EventShopList.Data { id = row.EventShopTable_Id, count = record.GetBuyCount(row), info = row }),
        ];
    }

    /// <summary>
    /// The bonuses of the event's costume set, one line for each number of pieces. Those beyond the pieces owned are
    /// previews.
    /// </summary>
    public List<StatAbilityList.Data> GetEventCostumeSetLines(int id)
    {
        var setId = GetEventCostumeSetId(id);
        var owned = new[] { Chart.CostumeParts.Weapon, Chart.CostumeParts.Head, Chart.CostumeParts.Body }.Count(
            part => GetCostumeListDatas(part).Exists(piece => piece.info.Set_Id == setId && piece.level > 0));
        var lines = new List<StatAbilityList.Data>();
        foreach (var set in Rows<Chart.CostumeSetEffectInfo>(Chart.TableName.CostumeSetEffect))
        {
            if (set.Set_Id != setId)
                continue;

            var coin = set.Set_Skill_Id is [var coinId, ..] ? GetCostType(coinId) : Chart.CostType.None;
            for (var j = 0; j < set.Set_Skill_Type.Length; j++)
            {
                lines.Add(new()
                {
                    setNum = j + 1,
                    type = set.Set_Skill_Type[j],
                    value = set.Set_Skill_Value.ElementAtOrDefault(j),
                    isPreview = j >= owned,
                    eventId = id,
                    eventCoin = coin,
                });
            }
        }

        return lines;
    }
}
