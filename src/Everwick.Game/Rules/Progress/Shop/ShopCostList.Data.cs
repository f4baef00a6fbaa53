namespace Everwick.Game;

public sealed partial class ShopCostList
{
    /// <summary>The products of one currency group of the shop, in the order they are shown.</summary>
    public sealed class Data
    {
        public Chart.ShopSubCategory subCategory;
        public List<ShopList.Data> datas = [];
        public int sortIdx;
    }
}
