/*
 * Shows one selected item of gear and answers the taps on its buttons. SetData stores the record,
 * fills the texts and stats and decides which buttons can be used; the panel calls it again on
 * each refresh while the view is active, so the click methods work on the record last shown.
 * Equipping goes straight to the DataManager, while levelling, limit breaks and composing open a
 * popup with the record. SetData has to come before any click, as there is no record until then.
 */
namespace Everwick.Game;

/// <summary>The selected weapon, core or ring: what it gives, and the ways to wear and to grow it.</summary>
public sealed partial class MainPopupEquipmentDetail : View
{
    EquipmentList.Data equipmentData = null!;

    static DataManager Hub => DataManager.Instance;

    static PopupManager Popups => PopupManager.Instance;

    bool IsOwned => equipmentData.level > 0;

    public void SetData(EquipmentList.Data data)
    {
        // Stored first because IsOwned, used below and in ShowStats, reads this field and not the
        // parameter.
        equipmentData = data;
        equipmentItem.SetData(data);
        nameText.Text = data.GetName();
        gradeText.Text = TextManager.Format(
            "Bag/Desc/Grade_Tier", GameManager.GetGradeInfo(data.limitInfo.Grade)!.ColoredText, data.limitInfo.Tier);
        countText.Text = TextManager.Format("Bag/Desc/Copies", data.count.ToCurrencyString());
        ShowStats(data);

        (equipmentButton.Active, equippedObj.Active) = (IsOwned && !data.isEquip, IsOwned && data.isEquip);
        levelupButton.SetEnable(IsOwned && data.level < data.limitInfo.Max_Level);
        limitupButton.SetEnable(IsOwned && data.limitInfo.Limit < data.maxLimit);
        composeButton.SetEnable(data.IsComposable() && data.count >= Hub.equipmentComposeCount);
        limitAlert.Active = IsOwned && data.IsAvailableLimit();
    }

    public void Close()
    {
        // Hidden before Changed, since the redraw checks this flag: the loadout returns only once
        // the detail view is gone.
        Active = false;
        MainPopupEquipment.Changed();
        UIManager.Existing?.UpdateGuideMission();
    }

    public void ClickEquip()
    {
        // An item at level 0 is not put on, but the view closes all the same.
        if (IsOwned)
        {
            Hub.EquipEquipment(equipmentData.type, equipmentData.id);
            SoundManager.Instance.PlayEffect("SFX_Equip");
        }

        if (UIManager.Existing?.GetPopup<MainPopupEquipment>() is { } panel)
            panel.HoldTappedRow(Close);
        else
            Close();
    }

    public void ClickLevelup()
    {
        if (IsOwned)
            Popups.Open<PopupEquipmentLevelup>(popup => popup.SetData(equipmentData));
    }

    public void ClickLimit()
    {
        if (!IsOwned)
            return;

        // Tested before the equality below, or an item that has no limit breaks, at 0 of 0, would
        // be reported as having reached its maximum.
        if (equipmentData.maxLimit == 0)
            Popups.Toast("Popup/Notice/Equipment/Limit/Impossible/Equipment_Select");
        else if (equipmentData.limitInfo.Limit == equipmentData.maxLimit)
            Popups.Toast("Popup/Notice/Equipment/Limit/Impossible/Max_Level");
        else
            Popups.Open<PopupEquipmentLimit>(popup => popup.SetData(equipmentData));
    }

    public void ClickCompoese()
    {
        if (!IsOwned)
            return;

        if (!equipmentData.IsComposable())
            Popups.Toast("Popup/Notice/Bag/Equipment/Conbine/Best");
        else if (equipmentData.count < Hub.equipmentComposeCount)
            Popups.Toast("Popup/Notice/Bag/Equipment/All_Conbine/Equipment_Empty");
        else
            Popups.Open<PopupEquipmentCompose>(popup => popup.SetData(equipmentData));
    }

    void ShowStats(EquipmentList.Data data)
    {
        equipStatList.Show([data.equipStat]);
        hasStatList.Show(data.hasStat);

        // The pattern fails for a null or empty list as well as for a first entry of None, so the
        // row is hidden in all three cases.
        limitStatObj.Active = data.limitStat is [{ type: not Chart.Stat.None }, ..];
        limitStatText.Text = IsOwned
            ? TextManager.Format("Bag/Btn/Limit_Effect", data.limitInfo.Limit)
            : TextManager.Get("Bag/Limit_Effect/Not Apply");
        limitStatList.Show(data.limitStat, isPreview: !IsOwned);

        setStatObj.Active = data.type != EquipmentList.Type.Ring;
        setStatText.Text = data.setInfo is { } set
            ? TextManager.Format("Bag/Btn/Set_Effect", set.Limit)
            : TextManager.Get("Bag/Set_Effect/Not Apply");
        // While no set is in effect, the stats come from the item's own limit row instead and are
        // marked as a preview.
        setStatList.Show((data.setInfo ?? data.limitInfo).SetStats(), isPreview: data.setInfo is null);
    }
}
