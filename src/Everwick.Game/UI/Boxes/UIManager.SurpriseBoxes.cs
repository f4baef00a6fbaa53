namespace Everwick.Game;

// The flying surprise box, and the button of the automatic ones.
partial class UIManager
{
    const int GoldBox = 3;

    readonly Fly fly = new();
    Widget surpriseBoxObj = null!;
    Widget autoSurpriseButtonOn = null!;
    Widget autoSurpriseButtonOff = null!;
    Label autoSurpriseButtonText = null!;

    public Fly Fly => fly;

    public void StartFly(Chart.SurpriseBoxInfo[] info) => fly.StartFly(info);

    /// <summary>
    /// The open field over the fight, as canvas corners, in which nothing of the HUD is drawn over the flying box:
    /// between the columns of buttons, under the stage plate, above the guide bar, the prompt over it, the skill bar
    /// or an open panel, and beside and under a drawer that is out.
    /// </summary>
    public Bounds BoxField()
    {
        var right = rightSide.WorldCorners.Min.X;
        if (topMenuOffButton.IsShown)
            right = Math.Min(right, topMenuRow.WorldCorners.Min.X - ((RowCaptionWidth - SideButtonSize) / 2));
        var top = stagePlate.WorldCorners.Min.Y;
        if (eventOffButton.IsShown)
            top = Math.Min(top, eventObjFrame.WorldCorners.Min.Y);
        return new(new(sideColumn.WorldCorners.Max.X, RightFloor()), new(right, top));
    }

    /// <summary>Shows the button of automatic boxes to a player without adverts, with today's gold boxes.</summary>
    public void CheckAutoSurprise()
    {
        surpriseBoxObj.Active = Hub.IsRemoveAdvertise();
        if (!surpriseBoxObj.Active)
            return;

        var isAuto = Hub.PeriodRecord.IsAutoSurpriseBox;
        (autoSurpriseButtonOn.Active, autoSurpriseButtonOff.Active) = (isAuto, !isAuto);
        var gold = Array.Find(
            Hub.Rows<Chart.SurpriseBoxInfo>(Chart.TableName.SurpriseBox), box => (int)box.Product_Type == GoldBox);
        autoSurpriseButtonText.Text = gold is null
            ? ""
            : $"({Hub.MissionRecord.GetSurpriseBoxCount(gold.SurpriseBoxTable_Id)} / {gold.Daily_Limit_Count})";
    }

    public void ClikSurpriseBox()
    {
        if (Hub.PeriodRecord.IsAutoSurpriseBox)
            PopupManager.Instance.Open<PopupBoxCheck>();
        else if (Hub.GetShopInfo(Chart.ShopInfo.AutoSurpriseBoxId) is { } product)
            PopupManager.Instance.Open<PopupPackageOpen>(popup => popup.SetData(product));
    }

    Widget SurpriseBoxButton()
    {
        var face = SideFace(Kit.Symbol("chest", 76), Kit.Caption(out autoSurpriseButtonText));
        face.Add(Kit.Stack(
                autoSurpriseButtonOn = Kit.Pill(Kit.Caption("Main/AutoMove/On").Colored(Theme.Text).Outlined())
                    .Tinted(Theme.Confirm).Padded(12, 0),
                autoSurpriseButtonOff = Kit.Pill(Kit.Caption("Main/AutoMove/Off").Colored(Theme.DimText))
                    .Tinted(Theme.Well).Padded(12, 0))
            // Stood on the word under the plate, so that it stays clear of the word as the plates shrink over a
            // panel.
            .Pinned(Engine.Anchor.Bottom, 0, 27));
        return surpriseBoxObj = Kit.Pressable(ClikSurpriseBox, face).Named("button_surprise_box").Hidden();
    }
}
