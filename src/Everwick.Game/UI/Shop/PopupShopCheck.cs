/*
 * Fills the confirmation from one shop row and sends the purchase to the store. SetData must come
 * first, since ClickBuy takes the store code from the row it keeps and tests the lock it sets.
 * ClickBuy closes the popup right after the request, without using a result.
 */
namespace Everwick.Game;

/// <summary>Asks before a product is bought from the store, and shows what it gives.</summary>
public sealed partial class PopupShopCheck : Popup
{
    Chart.ShopInfo info = null!;

    public void SetData(Chart.ShopInfo row)
    {
        info = row;
        titleText.Text = TextManager.Get(row.Product_Name);
        descText.Text = row.Product_Desc1 == "" ? "" : TextManager.Get(row.Product_Desc1);
        // The row's own picture is used when it is named and loads, then the first reward's icon,
        // then the gift.
        icon.Show(row.Res_Name != "" && Sprite.TryLoad($"Graphic/Shop/{row.Res_Name}") is not null
            ? $"Graphic/Shop/{row.Res_Name}"
            : row.GetRewardDatas().FirstOrDefault()?.GetIconPath() ?? "Graphic/UI/gift");
        var product = row.Price_Type == Chart.ShopPriceType.Cash
            ? IAPManager.Instance.GetProductInfo(row.StorePurchaseCode_AOS)
            : null;
        lockObj.Active = row.Price_Type == Chart.ShopPriceType.Cash && product is null;
        // Without a store price the button shows the row's own number.
        buyButton.SetCash(product?.localizedPriceString ?? row.Price_Value.ToInvariant());
        buyButton.SetEnable(!lockObj.Active);
        var isFirst = DataManager.Instance.ShopRecord.IsFirstBonus(row);
        rewardList.UpdateList(isFirst ? row.GetFirstBonusRewardDatas() : row.GetRewardDatas());
        termsButton.Active = ShopPurchase.HasTerms;
    }

    public void ClickBuy()
    {
        if (lockObj.Active)
            return;

        IAPManager.Instance.Buy(info.StorePurchaseCode_AOS);
        Close();
    }

    public void ClickTerms() => ShopPurchase.OpenTerms();
}
