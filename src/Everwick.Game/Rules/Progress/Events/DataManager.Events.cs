using System.Collections.Frozen;

namespace Everwick.Game;

// Which seasonal events run now, and how their ids, names, tables and currencies map onto each other.
public sealed partial class DataManager
{
    static readonly FrozenDictionary<string, int> EventIdsByTable =
        SeasonEvent.All.Index().ToFrozenDictionary(season => season.Item.TableName, season => season.Index + 1);

    /// <summary>Events that count as running on development servers, whatever their dates.</summary>
    public readonly List<int> purchaseEventTestIds = [];

    /// <summary>Contents that count as open on development servers.</summary>
    public readonly List<Chart.ContentsSubCategory> purchaseEventTestSubCategory = [];

    /// <summary>The events whose stored rows belong to an earlier edition.</summary>
    readonly HashSet<int> eventResetIds = [];

    EventCalendar? eventCalendar;
    Dictionary<int, Chart.CostType>? eventCoins;
    Dictionary<int, Chart.CostType>? eventPointCoins;
    Dictionary<Chart.CostType, int>? eventsByCoin;

    /// <summary>The parts of events that run now, in table order; the same array until one starts or ends.</summary>
    public Chart.EventInfoInfo[] RunningEvents =>
        (eventCalendar ??= new(Rows<Chart.EventInfoInfo>(Chart.TableName.EventInfo)))
            .RunningAt(ACManager.Instance.dateTime);

    Chart.EventShopInfo[] EventShopRows => Rows<Chart.EventShopInfo>(Chart.TableName.EventShop);

    /// <summary>The event that a player table belongs to; 0 for any other table.</summary>
    public int GetEventId(string tableName) => EventIdsByTable.GetValueOrDefault(tableName);

    /// <summary>The event whose shop takes a currency; dice belong to whichever event runs.</summary>
    public int GetEventId(Chart.CostType costType) =>
        costType == Chart.CostType.Dice ? GetActivateEventId() : EventOfCoin(costType);

    public string GetEventTableName(int id) => SeasonEvent.Find(id)?.TableName ?? "";

    public string GetEventName(int id) => SeasonEvent.Find(id)?.Name ?? "";

    public Chart.ContentsCategory GetEventCategory(int id) =>
        SeasonEvent.Find(id)?.Category ?? Chart.ContentsCategory.Event;

    /// <summary>Of several running events, the last in the table; 0 when none runs.</summary>
    public int GetActivateEventId() => RunningEvents is [.., var last] ? last.Event_Id : 0;

    /// <summary>Of several running events, that of the first in the table.</summary>
    public Chart.ContentsCategory GetActivateEventCategory() =>
        GetEventCategory(RunningEvents is [var first, ..] ? first.Event_Id : 0);

    public bool IsEventDate(int id, Chart.EventType type) =>
        (purchaseEventTestIds.Contains(id) && !ExtensionMethods.IsLiveServer) || IsRunning(id, type);

    public bool IsEventDate(Chart.ContentsSubCategory subCategory) =>
        purchaseEventTestSubCategory.Contains(subCategory) && !ExtensionMethods.IsLiveServer;

    /// <summary>An event as a whole lasts as long as its shop is open.</summary>
    public bool IsSeasonEvent(int id) => IsEventDate(id, Chart.EventType.Shop);

    /// <summary>
    /// A part of an event: of its windows, the one that runs now, and otherwise the first in the table.
    /// </summary>
    public Chart.EventInfoInfo? GetEventInfo(int id, Chart.EventType type) =>
        Array.Find(RunningEvents, row => row.Event_Id == id && row.Type == type)
        ?? Array.Find(Rows<Chart.EventInfoInfo>(Chart.TableName.EventInfo), row => row.Event_Id == id && row.Type == type);

    /// <summary>
    /// When the event's edition began: with the first of its pass windows, so that a later window of the same edition
    /// takes nothing back. Null when the event has no pass.
    /// </summary>
    long? GetEventEditionStart(int id) => Rows<Chart.EventInfoInfo>(Chart.TableName.EventInfo)
        .Where(row => row.Event_Id == id && row.Type == Chart.EventType.Mission)
        .Select(row => (long?)row.StartTick)
        .Min();

    public int GetEventRemainTime(int id, Chart.EventType type) => GetEventInfo(id, type) is { } period
        ? (int)(period.Event_End_Date.ToDateTime().ToTick() - ACManager.Instance.dateTime.ToTick())
        : 0;

    public bool IsSeasonEventCoinDrop(int id) => IsRunning(id, Chart.EventType.CoinDrop);

    public bool IsSeasonEventCoinDrop(Chart.CostType costType) => IsSeasonEventCoinDrop(EventOfCoin(costType));

    /// <summary>The coin that enemies drop now; None outside such an event.</summary>
    public Chart.CostType GetDropEventCostType() =>
        Array.FindLast(RunningEvents, static row => row.Type == Chart.EventType.CoinDrop) is { } drop
            ? GetEventCostType(drop.Event_Id)
            : Chart.CostType.None;

    /// <summary>The coin that an event's shop takes.</summary>
    public Chart.CostType GetEventCostType(int id) =>
        (eventCoins ??= FirstByKey(EventShopRows, row => row.Event_Id, row => row.Price_Type)).GetValueOrDefault(id);

    /// <summary>The currency that counts as points on an event's ladder.</summary>
    public Chart.CostType GetEventRewardCostType(int id) =>
        (eventPointCoins ??= FirstByKey(
            Rows<Chart.EventRewardInfo>(Chart.TableName.EventReward), row => row.Event_Id, row => row.Target_Type))
        .GetValueOrDefault(id);

    /// <summary>Starts every event over whose stored row belongs to an earlier edition, and empties its coin.</summary>
    public void CheckEventReset()
    {
        foreach (var id in eventResetIds)
        {
            var tableName = GetEventTableName(id);
            ForgetUserData(tableName);
            userDatas[tableName] = new User.EventData().Create(tableName);
            if (GetEventCostType(id) is not Chart.CostType.None and var coin)
                CoinRecord.SetValue(coin, 0);
            userDatas[tableName].SaveData();
            CoinRecord.SaveData();
        }

        eventResetIds.Clear();
    }

    static Dictionary<TKey, TValue> FirstByKey<TRow, TKey, TValue>(
        IEnumerable<TRow> rows, Func<TRow, TKey> key, Func<TRow, TValue> value) where TKey : notnull =>
        rows.DistinctBy(key).ToDictionary(key, value);

    int EventOfCoin(Chart.CostType coin) =>
        (eventsByCoin ??= FirstByKey(EventShopRows, row => row.Price_Type, row => row.Event_Id))
            .GetValueOrDefault(coin);

    bool IsRunning(int id, Chart.EventType type)
    {
        foreach (var row in RunningEvents)
        {
            if (row.Event_Id == id && row.Type == type)
                return true;
        }

        return false;
    }
}
