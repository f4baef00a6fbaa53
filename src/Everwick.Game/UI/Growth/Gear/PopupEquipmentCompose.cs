/*
 * Lets the player choose how many times to compose one item, and page through the other composable
 * items of its type. SetData loads an item and its result and resets the chooser; the chooser
 * calls UpdatePopup whenever the amounts need redrawing, and the arrows call SetData again with a
 * neighbour in the list. ClickCompose spends the copies, shows the reward, refreshes the panel and
 * closes.
 */
namespace Everwick.Game;

/// <summary>Turns spare copies of one weapon, core or ring into copies of the next better one.</summary>
public sealed class PopupEquipmentCompose : Popup
{
    readonly EquipmentListItem equipmentItem = new(176);
    readonly EquipmentListItem equipmentItemNext = new(176);
    Label composeCountText = null!;
    Label nextComposeCountText = null!;
    ButtonUtil leftObj = null!;
    ButtonUtil rightObj = null!;
    ButtonUtil composeButton = null!;
    CountChooser chooser = null!;
    List<EquipmentList.Data> composeEquipmentDatas = [];
    int position;

    static DataManager Hub => DataManager.Instance;

    public void SetData(EquipmentList.Data data)
    {
        equipmentItem.SetData(data);
        equipmentItemNext.SetData(Hub.GetEquipmentData(data.type, data.GetComposeId())!);
        // The number of full composes the copies allow: if one takes 5, then 17 copies give 3.4,
        // floored to 3, and 2 copies give 0.
        chooser.Reset(MathF.Floor((float)data.count / Hub.equipmentComposeCount));

        composeEquipmentDatas = Hub.GetEquipmentListDatas(data.type).FindAll(item => item.IsComposable());
        // The detail view checks IsComposable before it opens this popup, so the item is found in
        // the filtered list.
        position = composeEquipmentDatas.FindIndex(item => item.id == data.id);
        (leftObj.Active, rightObj.Active) = (position > 0, position < composeEquipmentDatas.Count - 1);
        UpdatePopup();
    }

    public override void UpdatePopup()
    {
        composeCountText.Text = $"-{(chooser.currentCount * Hub.equipmentComposeCount).ToInvariant()}";
        nextComposeCountText.Text = $"+{chooser.currentCount.ToInvariant()}";
        composeButton.SetEnable(chooser.currentCount > 0);
    }

    /// <summary>
    /// The index stays in range because SetData hides the arrow at either end of the list.
    /// </summary>
    public void ClickLeft() => SetData(composeEquipmentDatas[position - 1]);

    public void ClickRight() => SetData(composeEquipmentDatas[position + 1]);

    public void ClickCompose()
    {
        // The count is tested first, so no compose is asked for at 0; a null result leaves the
        // popup open.
        if (chooser.currentCount < 1 || Hub.ComposeEquipment(equipmentItem.data, chooser.currentCount) is not { } made)
            return;

        PopupManager.Instance.Open<PopupReward>(popup => popup.SetData(made));
        MainPopupEquipment.Changed();
        Close();
        Hub.CompleteLevelup();
    }

    protected override Widget Layout() =>
        Kit.Dialog("Bag/Btn/Compose", Close,
            Kit.Pager(out leftObj, ClickLeft, out rightObj, ClickRight,
                Kit.Trade(equipmentItem, out composeCountText, equipmentItemNext, out nextComposeCountText)
                    .Inset(left: 104, right: 104)),
            chooser = new(UpdatePopup),
            Kit.Button("Bag/Btn/Compose", ClickCompose).Wide(400).Out(out composeButton).Named("button_compose"));
}
