namespace Everwick.Game;

public static partial class ExtensionMethods
{
    /// <summary>One new reward for each distinct item, with the amounts added, in the order first met.</summary>
    public static List<CostItem.Data> Summary(this IEnumerable<CostItem.Data> datas) =>
    [
        .. datas.GroupBy(data => (data.type, data.costType, data.typeId)).Select(same => new CostItem.Data
        {
            type = same.Key.type,
            costType = same.Key.costType,
            typeId = same.Key.typeId,
            amount = same.Sum(data => data.amount),
        }),
    ];
}
