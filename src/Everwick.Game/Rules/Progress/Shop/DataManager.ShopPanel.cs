namespace Everwick.Game;

public sealed partial class DataManager
{
    /// <summary>
    /// The cards of a shop category: one a product, and one for each package that still has something to sell.
    /// </summary>
    public List<ShopList.Data> GetShopCards(Chart.ShopCategory category)
    {
        var rows = GetShopDatas().Where(row => row.Product_Category == category).OrderBy(row => row.Sort_Index)
            .ToList();
        ShopRecord.CheckDate();

        var cards = new List<ShopList.Data>();
        var soldOut = new HashSet<int>();
        var listed = new HashSet<int>();
        foreach (var row in rows)
        {
            if (PopupManager.Instance.isContentsLock && !ShopRecord.IsShowShopList(row))
                continue;

            if (row.PackageId <= 0)
            {
                cards.Add(new() { buyCount = ShopRecord.GetBuyCount(row), info = row });
                continue;
            }

            if (listed.Contains(row.PackageId) || soldOut.Contains(row.PackageId))
                continue;

            // A package is listed by its first row while any of its rows still sells.
            if (rows.Exists(each => each.PackageId == row.PackageId
                    && ShopRecord.GetBuyCount(each) < each.Purchase_Limit_Count))
            {
                listed.Add(row.PackageId);
                cards.Add(new() { buyCount = ShopRecord.GetBuyCount(row), info = row });
            }
            else
            {
                soldOut.Add(row.PackageId);
            }
        }

        return cards;
    }

    /// <summary>The currency groups: by sub-category, ordered by their first card's place.</summary>
    public List<ShopCostList.Data> GetShopCostGroups(List<ShopList.Data> cards) =>
    [
        .. cards.GroupBy(card => card.info.Product_Sub_Category)
            .Select(group => new ShopCostList.Data
            {
                subCategory = group.Key,
                datas = [.. group],
                sortIdx = group.First().info.Category_Sort_Index,
            })
            .OrderBy(group => group.sortIdx),
    ];

    /// <summary>The rows of a package, in table order.</summary>
    public List<Chart.ShopInfo> GetShopPackage(int packageId) =>
        [.. GetShopDatas().Where(row => row.PackageId == packageId)];

    /// <summary>Whether a product may be bought once more within its limit. A limit of 0 or less is none.</summary>
    public bool CanBuyShopItem(Chart.ShopInfo info, int count = 1) =>
        info.Purchase_Limit_Count <= 0 || ShopRecord.GetBuyCount(info) + count <= info.Purchase_Limit_Count;
}
