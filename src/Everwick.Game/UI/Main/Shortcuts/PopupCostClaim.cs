/*
 * Explains a shortage of one currency and lists where to earn it. SetData takes the currency and
 * the full price, turns the coin's claim sources into rows and works out the missing amount. A
 * click on a row goes to Shortcut.Follow, which closes the open popups before it leads on.
 */
namespace Everwick.Game;

/// <summary>Says how much of a currency is missing, and leads to the places where it is earned.</summary>
public sealed class PopupCostClaim : Popup
{
    CostItem costItem = null!;
    Label costDescText = null!;
    Widget claimDesc = null!;
    CostClaimList claimList = null!;

    public override void Init()
    {
        base.Init();
        claimList.SetEvent(ClickListItem);
    }

    /// <param name="needVal">The whole price.</param>
    public void SetData(Chart.CostType costType, double needVal)
    {
        var hub = DataManager.Instance;
        // Fails for a missing coin, an empty source list, or a list that starts with None; only
        // the first entry is tested for None.
        if (hub.GetCoinInfo(costType) is not { Claim_Contents: [not Chart.ClaimContents.None, ..] } coin)
        {
            Close();
            return;
        }

        // A source without an action would give a dead button, so it is dropped. The daily reset
        // has no action either but stays, as its row shows a countdown instead.
        List<CostClaimList.Data> sources =
        [
            .. coin.Claim_Contents
                .Where(source => source == Chart.ClaimContents.Daily_Reset || Shortcut.To(source).Open is not null)
                .Select(source => new CostClaimList.Data(costType, source)),
        ];
        claimDesc.Active = sources.Count > 0;
        claimList.UpdateList(sources);
        costItem.Set(costType, 0);
        costItem.Show(CostLook.Of(costItem.data).Icon!, "");
        // Rounded up so that the stated amount is enough: a price of 10 with 7.5 in hand gives 3.
        var missing = Math.Ceiling(needVal - hub.GetCurrentCost(costType));
        costDescText.Text =
            TextManager.Format("Cost_Insufficient/Desc", TextManager.Get(coin.Coin_Name), missing.ToCurrencyString());
    }

    public void ClickListItem(CostClaimList.Data data) => Shortcut.To(data.claimType).Follow();

    protected override Widget Layout() =>
        Kit.Dialog("Cost_Insufficient/Title", Close,
            Kit.Reward(out costItem),
            Kit.Paragraph(out costDescText),
            claimDesc = Kit.Well(
                Kit.Caption("Cost_Insufficient/Desc/Sources"), claimList = new CostClaimList().Named("claim_list")));
}
