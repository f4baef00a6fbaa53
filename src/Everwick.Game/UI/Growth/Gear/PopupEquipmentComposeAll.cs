/*
 * Lets the player pick items of one kind, by grade or one by one, and composes them together. Both
 * ways of picking end in Pick, which keeps selectedIds and the mark on the row in step.
 * ClickCompose looks the ids up again, composes the records found and closes; Close then shows the
 * panel's own list again.
 */
namespace Everwick.Game;

/// <summary>Composes every picked item of one kind of gear, as often as its copies allow.</summary>
public sealed class PopupEquipmentComposeAll : Popup
{
    // By id, because a drop in the fight behind may replace an item's record.
    readonly HashSet<int> selectedIds = [];
    readonly EquipmentList equipmentList = new(cellSize: 160) { isCustomFocus = true };
    GradeToggles gradeToggles = null!;
    EquipmentList.Type type;

    static DataManager Hub => DataManager.Instance;

    public void SetData(EquipmentList.Type kind)
    {
        type = kind;
        equipmentList.SetEvent(ClickEquipmentListItem);
        // Filled before anything is picked, because ToggleGrade walks this list's data and Pick
        // needs its rows.
        equipmentList.UpdateList(Hub.GetEquipmentListDatas(type));
        equipmentList.SetScroll(1);
        selectedIds.Clear();
        gradeToggles.PickAll();
    }

    public void ToggleGrade(int grade, bool isOn)
    {
        foreach (var item in equipmentList.GetDatas().Where(item => item.limitInfo.Grade == grade))
            Pick(item, isOn);
    }

    public void ClickEquipmentListItem(EquipmentList.Data item) => Pick(item, !selectedIds.Contains(item.id));

    public void ClickCompose()
    {
        var selection = Hub.GetEquipmentListDatas(type).FindAll(item => selectedIds.Contains(item.id));
        List<CostItem.Data> made =
        [
            .. Hub.ComposeEquipment(type, selection)
                .Select(each => CostItem.Data.Item(CostItem.Type.EQUIPMENT, each.Key, each.Value)),
        ];
        // No reward popup opens if nothing came of it, but the popup still closes.
        if (made.Count > 0)
            PopupManager.Instance.Open<PopupReward>(popup => popup.SetData(made));
        MainPopupEquipment.Changed();
        Close();
    }

    /// <summary>
    /// The dialog's close control and ClickCompose both end here, so the list that the panel hid on
    /// opening this popup comes back either way.
    /// </summary>
    public override void Close()
    {
        base.Close();
        UIManager.Existing?.GetPopup<MainPopupEquipment>()?.ShowList(true);
        Hub.CompleteLevelup();
    }

    protected override Widget Layout() =>
        Kit.Dialog("Bag/Btn/Compose_All", Close,
            Kit.Paragraph("Bag/Compose_All/Desc").Dim(),
            Kit.Well(equipmentList.Named("pick_list")).Padded(0).High(800),
            gradeToggles = new(grades: 6, ToggleGrade),
            Kit.Button("Bag/Btn/Compose", ClickCompose).Wide(400).Named("button_compose"));

    void Pick(EquipmentList.Data item, bool isOn)
    {
        // An item that cannot be composed counts as not picked even when its grade is switched on.
        var isPicked = isOn && item.IsComposable();
        // The discard is there because C# does not accept a bare conditional expression as a
        // statement.
        _ = isPicked ? selectedIds.Add(item.id) : selectedIds.Remove(item.id);
        ((EquipmentListItem)equipmentList.GetItem(item)!).cell.IsPicked = isPicked;
    }
}
