namespace Everwick.Game;

public sealed partial class DataManager
{
    public Chart.ShopInfo[] GetShopDatas() => Rows<Chart.ShopInfo>(Chart.TableName.Shop);

    public Chart.ShopInfo? GetShopInfo(int id) => Array.Find(GetShopDatas(), product => product.ShopTable_ID == id);

    public int GetShopBuyCount(Chart.ShopInfo info) => ShopRecord.GetBuyCount(info);
}
