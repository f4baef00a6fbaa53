/*
 * Draws one shop product and starts its purchase. SetData stops the old countdown, rebuilds the
 * tabs when the package changes, picks the row to show and calls Draw; a tab press takes the
 * shorter way through ClickPackageTab. Draw and the methods it calls read the shared info and
 * buyCount, so both must be set together before it runs. A cooling advert or a timed offer leaves
 * a countdown task running, which ends by enabling the button or asking the shop to refresh.
 * Holding a card shows its reward's tooltip until release.
 */
namespace Everwick.Game;

/// <summary>
/// One product, or one package with a tab for each of its rows. Its button buys along the path of its price.
/// </summary>
public sealed partial class ShopListItem(bool compact = false) : ListItem<ShopList.Data>
{
    /// <summary>The reward whose tooltip this card's hold put up, until it is let go.</summary>
    CostItem.Data? tipShown;

    const string StoreLogin = "Shop/Product/Inapp/Purchase/Fail/Store_Login";
    const string RemainTime = "Event/FlowerDay/Event_Pass/EventReward/Desc/Remain_Time";

    /// <summary>
    /// Holds either the advert wait or the offer clock, since a row has a single price type. It is
    /// stopped before each redraw, or the old task would go on writing to the labels of the new
    /// row.
    /// </summary>
    FrameTask? countdown;
    /// <summary>
    /// The package the tabs were built for. A refresh with the same package skips Init and so keeps
    /// the player's tab; -1 makes the first SetData run Init for an id of 0 or more.
    /// </summary>
    int initPackageId = -1;
    int currentTab;
    Chart.ShopInfo info = null!;
    int buyCount;

    static DataManager Hub => DataManager.Instance;

    /// <summary>The row shown: for a package, that of its chosen tab.</summary>
    public Chart.ShopInfo shownInfo => info;

    public override void SetData(ShopList.Data data)
    {
        base.SetData(data);
        Name = $"product_{data.info.ShopTable_ID}";
        countdown?.Stop();
        (info, buyCount) = (data.info, data.buyCount);
        if (info.PackageId != initPackageId)
            Init();
        if (info.PackageId >= 1)
        {
            // The row passed in names the package, but the row under the chosen tab is what is
            // drawn and bought, with its own buy count. If the tab list has no such place, the
            // given row stays.
            info = packageTabList.GetDatas().ElementAtOrDefault(currentTab) ?? info;
            buyCount = Hub.GetShopBuyCount(info);
        }

        Draw();
    }

    /// <summary>Builds the tabs of a package, and opens the first one that still sells.</summary>
    public void Init()
    {
        initPackageId = info.PackageId;
        packageTabObj.Active = info.PackageId >= 1;
        if (info.PackageId < 1)
            return;

        var rows = Hub.GetShopPackage(info.PackageId);
        packageTabList.UpdateList(rows);
        // With limits of 1 and counts of 1, 0, 0 this opens index 1. When none still sells,
        // FindIndex gives -1 and the first tab opens.
        currentTab = Math.Max(0, rows.FindIndex(row => Hub.GetShopBuyCount(row) < row.Purchase_Limit_Count));
        packageTabList.Focus(currentTab);
    }

    public void ClickPackageTab(Chart.ShopInfo row)
    {
        // The sort index counts from one and the tab from zero, so row 3 becomes tab 2. SetData
        // later uses it as a place in the tab list, so the rows have to be in that order.
        currentTab = Math.Max(0, row.Category_Sort_Index - 1);
        packageTabList.Focus(currentTab);
        (info, buyCount) = (row, Hub.GetShopBuyCount(row));
        countdown?.Stop();
        Draw();
    }

    public void ClickPurchase()
    {
        if (info.Price_Type != Chart.ShopPriceType.Ads && !purchaseButton.enable)
            return;

        ShopPurchase.Buy(info);
    }

    public void Press()
    {
        if (info.GetRewardDatas() is [var first, ..])
            PopupManager.Instance.OpenCostTooltip(WorldPosition, tipShown = first);
    }

    public void PressExit()
    {
        // Closes just the tooltip this card opened. Clearing tipShown afterwards means that a
        // release followed by a pointer exit does nothing the second time.
        if (tipShown is { } shown)
            PopupManager.Existing?.CloseCostTooltip(shown);
        tipShown = null;
    }

    protected override void OnPointerDown(Vector2 point) => Press();

    protected override void OnPointerUp(Vector2 point) => PressExit();

    protected override void OnPointerExit() => PressExit();

    protected override void OnHidden() => PressExit();

    string LimitText() => info.Purchase_Limit_Type switch
    {
        Chart.ShopPeriod.Onetime => Limit("Shop/Purchase/Limit_Count/Desc/Account"),
        Chart.ShopPeriod.Daily => Limit("Shop/Purchase/Limit_Count/Desc/Daily"),
        Chart.ShopPeriod.Weekly => Limit("Shop/Purchase/Limit_Count/Desc/Weekly"),
        Chart.ShopPeriod.Monthly => Limit("Shop/Purchase/Limit_Count/Desc/Monthly"),
        _ => "",
    };

    string Limit(string key) => TextManager.Format(key, buyCount, info.Purchase_Limit_Count);

    static StoreProduct? StoreOf(Chart.ShopInfo? row) =>
        row is null ? null : IAPManager.Instance.GetProductInfo(row.StorePurchaseCode_AOS);

    /// <summary>
    /// A limit of zero means no limit, so such a row cannot sell out.
    /// </summary>
    bool IsSoldOut => info.Purchase_Limit_Count > 0 && buyCount >= info.Purchase_Limit_Count;

    /// <summary>
    /// The order matters: DrawPrice may change the lock set first here, and DrawPreview comes last
    /// because it switches off the purchase button that DrawPrice may have switched on.
    /// </summary>
    void Draw()
    {
        infoDefaultObj.Active = info.PackageId < 1;
        var isSeasonLocked = info.Product_Category == Chart.ShopCategory.Pass && !Hub.IsUnlockPass(info.ShopTable_ID);
        ShowLock(isSeasonLocked ? TextManager.Get("Pass/Info/Purchase/before_Pass") : null);

        titleText.Text = TextManager.Get(info.Product_Name);
        mileageObj.Active = info.Product_Mileage_Value > 0;
        if (info.Product_Mileage_Value > 0)
            costItem.Set(Chart.CostType.Mileage, info.Product_Mileage_Value);
        var rewards = info.GetRewardDatas();
        rewardList.UpdateList(rewards);
        DrawIcon(rewards);
        descText1.Text = info.Product_Desc1 == "" ? "" : TextManager.Get(info.Product_Desc1);
        descText1.Active = descText1.Text != "";
        buyCountText.Text = LimitText();
        DrawPrice(isSeasonLocked);
        DrawLabel();

        firstBonusObj.Active = Hub.ShopRecord.IsFirstBonus(info);
        if (firstBonusObj.Active)
            firstBonusAmount.Text = $"{info.GetFirstBonusRewardDatas()?.FirstOrDefault()?.amount ?? 0:n0}";

        DrawPreview();
    }

    void DrawIcon(List<CostItem.Data> rewards)
    {
        var hasIllust = info.Res_Name != "" && Sprite.TryLoad($"Graphic/Shop/{info.Res_Name}") is not null;
        // A product's own picture stands for it; without one, its first reward does.
        var coin = info.Product_Type.FirstOrDefault();
        // KnightPartsMTL passes over its own picture and takes the first reward's icon. A row that
        // matches neither of the first two arms falls to its first cost type, then to the gift.
        iconImage.Show(info.Product_Sub_Category switch
        {
            not Chart.ShopSubCategory.KnightPartsMTL when hasIllust => $"Graphic/Shop/{info.Res_Name}",
            Chart.ShopSubCategory.KnightPartsMTL when rewards.FirstOrDefault() is { } first => first.GetIconPath(),
            _ when coin != Chart.CostType.None => $"Graphic/Cost/{coin}",
            _ => "Graphic/UI/gift",
        });
        var amount = info.Product_Value.FirstOrDefault();
        amountText.Text = amount > 0 ? $"x{amount.ToCurrencyString()}" : "";
        amountText.Active = compact && amountText.Text != "";
    }

    void DrawPrice(bool isSeasonLocked)
    {
        var isTimed = info.Price_Type == Chart.ShopPriceType.Cash && info.Event_Time >= 1;
        timeEventObj.Active = isTimed;
        purchaseButton.Active = info.Price_Type != Chart.ShopPriceType.Ads;
        adButton.Active = info.Price_Type == Chart.ShopPriceType.Ads;
        remainTimeText.Active = false;
        alert.Active = false;
        switch (info.Price_Type)
        {
            case Chart.ShopPriceType.Cash:
                DrawCash(isTimed, isSeasonLocked);
                break;
            case Chart.ShopPriceType.Ads:
                DrawAdvert();
                return;
            default:
                purchaseButton.SetCost(info.GetPurchaseData());
                break;
        }

        purchaseButton.SetEnable(!IsSoldOut);
    }

    void DrawCash(bool isTimed, bool isSeasonLocked)
    {
        // The season's lock stays over a pass that the store would sell.
        if (StoreOf(info) is not { } product)
            ShowLock(TextManager.Get(StoreLogin));
        else if (!isSeasonLocked)
            ShowLock(null);

        purchaseButton.SetCash(StoreOf(info)?.localizedPriceString ?? "");
        if (!isTimed)
            return;

        timeEventOriginCostText.Text = StoreOf(Hub.GetShopInfo(info.Event_Link_StorePurchaseCode))
            ?.localizedPriceString ?? "";
        var remain = Hub.ShopRecord.GetEventRemainTime(info);
        ShowRemain(timeEventRemainTimeText, remain);
        // At zero no task starts, as it would end at once and ask for another refresh.
        if (remain > 0)
            countdown = StartTask(CheckTimeEventRemainTime(remain));
    }

    void DrawAdvert()
    {
        if (IsSoldOut)
        {
            adButton.Disable();
            return;
        }

        var remain = Hub.ShopRecord.RemainAdvertiseTime(info.Price_Value);
        // Only the row with FreeAdvertiseShopId has a wait; other advert rows are ready whenever
        // they are not sold out.
        var isCooling = info.ShopTable_ID == DataManager.FreeAdvertiseShopId && remain > 0;
        alert.Active = !isCooling;
        adButton.SetEnable(!isCooling);
        remainTimeText.Active = isCooling;
        if (!isCooling)
            return;

        // Written here because the task waits a second before its first update.
        remainTimeText.Text = Util.GetTimeString(remain);
        countdown = StartTask(CheckRemainTime(remain));
    }

    void DrawLabel()
    {
        saleObj.Active = info.Product_Label_Type != Chart.ShopLabelType.None;
        var label = TextManager.Get($"Shop/Label/{info.Product_Label_Type}");
        // A value of 30 puts 30% on a line above the smaller label; below 1 the label stands
        // alone.
        saleText.Text = info.Product_Label_Value < 1 ? label : $"{info.Product_Label_Value}%\n<size=25>{label}</size>";
    }

    void DrawPreview()
    {
        previewText.Active = false;
        var linked = info.Product_Link_StorePurchaseCode > 0 ? Hub.GetShopInfo(info.Product_Link_StorePurchaseCode) : null;
        // The preview applies until the linked product has been bought once; after that, or with
        // no linked row, the card keeps its button.
        if (!info.Preview || linked is null || Hub.GetShopBuyCount(linked) >= 1)
            return;

        (purchaseButton.Active, previewText.Active) = (false, true);
        previewText.Text = TextManager.Format("Shop/NeedPurchase", TextManager.Get(linked.Product_Name));
    }

    void ShowLock(string? reason) => (lockObj.Active, lockDescText.Text) = (reason is not null, reason ?? "");

    static void ShowRemain(Label label, int seconds) =>
        label.Text = $"{TextManager.Get(RemainTime)} {Util.GetTimeDaySecString(Math.Max(0, seconds))}";

    IEnumerator<Wait> CheckRemainTime(int remain)
    {
        // From 2 it waits, shows 1, waits, shows 0, and then frees the button without a full
        // redraw.
        while (remain > 0)
        {
            yield return Wait.RealSeconds(1);
            remainTimeText.Text = Util.GetTimeString(Math.Max(0, --remain));
        }

        remainTimeText.Active = false;
        adButton.Enable();
        alert.Active = true;
        UIManager.Existing?.UpdateAlertShop();
    }

    IEnumerator<Wait> CheckTimeEventRemainTime(int remain)
    {
        while (remain > 0)
        {
            yield return Wait.RealSeconds(1);
            ShowRemain(timeEventRemainTimeText, --remain);
        }

        // The offer has run out, so the shop popup is refreshed rather than this card alone.
        UIManager.Existing?.RefreshPopup<MainPopupShop>();
    }
}
