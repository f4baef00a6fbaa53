namespace Everwick.Game;

partial class UIManager
{
    readonly EquipmentAlert overEquipmentAlert = new EquipmentAlert().Hidden();

    /// <summary>Away while a panel is open, above which there is only room for the guide.</summary>
    Widget promptObj = null!;

    public void OverEquipmentAlert(EquipmentList.Data equipmentData, double overScore)
    {
        overEquipmentAlert.Active = true;
        overEquipmentAlert.SetData(equipmentData, overScore);
    }

    public void HideEquipmentAlert() => overEquipmentAlert.Active = false;

    /// <summary>
    /// The open stage missions leave the knight only the field under them, where the prompt would cover it: the prompt
    /// waits until they close, as it does under a panel.
    /// </summary>
    public void KeepPromptAway(bool away) => promptObj.Active = !away && currentPopup is not { IsShown: true };

    public void ClickCrossPromotion() => PopupManager.Instance.Open<PopupCrossPromotion>();

    /// <summary>Leads to the promotion once its entry among the timed offers is gone.</summary>
    Widget promotionButton = null!;

    Widget PromotionButton() =>
        promotionButton = Kit.Pressable(
                ClickCrossPromotion, SideFace(Kit.Symbol("gift", 76), Kit.Caption("Main/Menu/promotion")))
            .Named("button_promotion").Hidden();
}
