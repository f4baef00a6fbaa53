/*
 * Reads the shop table and applies what a product gives. PurchaseShopItem hands out rewards and
 * counts the purchase in ShopRecord, while PurchaseGoods sets a lasting flag in PeriodRecord.
 * Neither calls the other, so a product that needs both effects needs both calls.
 */
namespace Everwick.Game;

public sealed partial class DataManager
{
    public Chart.ShopInfo[] GetShopDatas() => Rows<Chart.ShopInfo>(Chart.TableName.Shop);

    /// <summary>
    /// Scans from the start of the table for the first match; an unknown id gives null, which
    /// callers have to handle.
    /// </summary>
    public Chart.ShopInfo? GetShopInfo(int id) => Array.Find(GetShopDatas(), product => product.ShopTable_ID == id);

    public int GetShopBuyCount(Chart.ShopInfo info) => ShopRecord.GetBuyCount(info);

    /// <summary>Counts and grants a product that an advert has paid for.</summary>
    public void PurchaseShopItem(Chart.ShopInfo info)
    {
        ShopRecord.AddBuyItem(info, 1);
        var rewards = info.GetRewardDatas();
        ChargeCost(rewards);
        ShowRewards(rewards);
        ShopRecord.SaveData(force: true);
    }

    /// <summary>
    /// Switches on the lasting good that a product sells, if it sells one. Doing so again is harmless.
    /// </summary>
    public void PurchaseGoods(Chart.ShopInfo info)
    {
        // The branches exclude each other, so one call switches on at most one good.
        if (info.ShopTable_ID == Chart.ShopInfo.RemoveAdvertiseId)
            PurchaseRemoveAdvertise();
        else if (info.ShopTable_ID == Chart.ShopInfo.AutoSurpriseBoxId)
            PurchaseAutoSurpriseBox();
        else if (info.IsAutoStageMove)
            PurchaseAutoStageMove();
    }

    public void PurchaseRemoveAdvertise()
    {
        // Set before the refreshes below, so that whatever they read from the record already
        // includes the purchase.
        PeriodRecord.IsRemoveAdvertise = true;
        PeriodRecord.SaveData();
        StatusManager.Instance.UpdateBattleScore();
        UIManager.Existing?.UpdateBuffList();
        UIManager.Existing?.CheckAutoSurprise();
    }

    public void PurchaseAutoSurpriseBox()
    {
        PeriodRecord.IsAutoSurpriseBox = true;
        PeriodRecord.SaveData();
        UIManager.Existing?.CheckAutoSurprise();
    }

    public void PurchaseAutoStageMove()
    {
        PeriodRecord.IsAutoStageMove = true;
        PeriodRecord.SaveData();
        SwitchAutoStageMoveOn();
    }
}
