/*
 * Fills and runs a dialog that offers a store product and shows the gems its pass would give.
 * SetData must come first: it keeps the row, works out passType, and sets the price, the reward
 * and the tick. ClickBuy then uses the kept row, and ClickCheck stores the tick under the key that
 * passType picks.
 */
namespace Everwick.Game;

/// <summary>Suggests the paid track of a daily pass, once today's counter shows how much it would have paid.</summary>
public sealed class PopupPassSale : Popup
{
    Label descText = null!;
    Label rewardText = null!;
    ButtonUtil purchaseButton = null!;
    ToggleButton checkObj = null!;
    ButtonUtil termsButton = null!;
    Chart.ShopInfo? info;

    public Chart.PassType passType { get; private set; }

    static DataManager Hub => DataManager.Instance;

    public void SetData(Chart.ShopInfo row)
    {
        info = row;
        descText.Text = TextManager.Format("Recommend/Pass/Desc", TextManager.Get(row.Product_Name));
        // Without a store entry there is no price to show, so the dialog closes before passType,
        // the reward and the tick are set.
        if (IAPManager.Instance.GetProductInfo(row.StorePurchaseCode_AOS) is not { } product)
        {
            Close();
            return;
        }

        purchaseButton.SetText(product.localizedPriceString);
        passType = Hub.GetPassInfoOfProduct(row.ShopTable_ID)?.Pass_Type ?? Chart.PassType.Access;
        // Adds up the steps of this pass type and the product's first Gem_Cash reward, which
        // counts as 0 if there is none. Three steps of 100 and a bonus of 50 make 350.
        var gems = Hub.Rows<Chart.PassInfo>(Chart.TableName.Pass).Where(step => step.Pass_Type == passType)
            .Sum(step => step.Purchase_Reward_Value);
        var bonus = row.GetRewardDatas().Find(reward => reward.costType == Chart.CostType.Gem_Cash)?.amount ?? 0;
        rewardText.Text = (gems + bonus).ToCurrencyString();
        checkObj.SetOn(Preferences.Current.GetInt(KeyOf(passType)) == 1);
        termsButton.Active = ShopPurchase.HasTerms;
    }

    public void ClickBuy()
    {
        if (info is not null)
            IAPManager.Instance.Buy(info.StorePurchaseCode_AOS);
        Close();
    }

    public void ClickTerms() => ShopPurchase.OpenTerms();

    public void ClickCheck(bool on) => Preferences.Current.SetInt(KeyOf(passType), on ? 1 : 0);

    /// <summary>
    /// Access has its own key and any other type uses the second, so a choice made for one is not
    /// read for the other.
    /// </summary>
    static string KeyOf(Chart.PassType type) => type == Chart.PassType.Access
        ? PrefsKey.PASS_RECOMMEND_DONT_SHOW_ACCESS
        : PrefsKey.PASS_RECOMMEND_DONT_SHOW_MONSTER;

    protected override Widget Layout() =>
        Kit.Dialog("Recommend/Pass/Title", Close,
            Kit.Emblem("pass"),
            Kit.Paragraph(out descText),
            Kit.Pill(Kit.Caption("Recommend/Pass/Reward"), Kit.Symbol("sparkle", 48),
                Kit.Heading(out rewardText).Colored(Theme.Gold)),
            Kit.Button(out purchaseButton, ClickBuy, Theme.Gold).Wide(400).Named("button_buy"),
            Kit.Row(Kit.CheckBox(out checkObj, ClickCheck).Named("check_dont_show"),
                Kit.Caption("Recommend/Pass/Dont_Show"), Kit.Spacer(),
                Kit.Button("Recommend/Pass/Btn/Terms", ClickTerms, Theme.Edge).Sized(200, 88).Named("button_terms")
                    .Out(out termsButton)));
}
