namespace Everwick.Game;

/// <summary>One product on its own, offered where it matters, such as when a content opens.</summary>
public sealed class PopupPackageOpen : Popup
{
    readonly ShopListItem item = new();

    public void SetData(Chart.ShopInfo row) =>
        item.SetData(new() { info = row, buyCount = DataManager.Instance.GetShopBuyCount(row) });

    public override void UpdatePopup()
    {
        base.UpdatePopup();
        if (item.data is { } data)
            SetData(data.info);
    }

    protected override Widget Layout() => Kit.Dialog("Shop/Package/Title", Close, item);
}
