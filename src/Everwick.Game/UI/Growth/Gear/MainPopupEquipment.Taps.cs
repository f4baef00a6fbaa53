namespace Everwick.Game;

// What a tap on a list's row, or on a button beside the list, leads to.
partial class MainPopupEquipment
{
    void ClickEquipment(EquipmentList.Data item)
    {
        (currentSelectEquipmentData, equipmentDetail.Active) = (item, true);
        Hub.UpdateMissionCount(Chart.MissionType.Menu_Touch, 1, (int)Chart.MenuTouchType.WeaponInfo, true);
        if (item.level > 0 && Hub.IsNewEquip(item.id))
            Hub.DeleteNewEquip(item.id);
        ShowSelected(equipmentList);
    }

    void ClickAvatar(AvatarList.Data avatar)
    {
        (currentSelectAvatarData, avatarDetail.Active) = (avatar, true);
        if (avatar.level > 0 && Hub.IsNewAvatar(avatar.id))
            Hub.DeleteNewAvatar(avatar.id);
        ShowSelected(avatarList);
    }

    void ClickCostume(CostumeList.Data piece)
    {
        if (!Hub.IsUnlock(piece.info.Open_Type, piece.info.Open_Value))
        {
            PopupManager.Instance.SimpleMessage(Hub.GetUnlockString(piece.info.Open_Type, piece.info.Open_Value));
            return;
        }

        currentSelectCostumeData = piece;
        if (piece.level > 0 && Hub.IsNewCostume(piece.id, piece.parts))
            Hub.DeleteNewCostume(piece.id, piece.parts);
        ShowSelected(costumeList);
    }

    /// <summary>The detail view may have taken the room in which the tapped row stood.</summary>
    void ShowSelected<T>(CustomList<T> list) where T : class
    {
        Changed();
        if (list.GetItem(list.currentIdx) is { } row)
            list.scroll!.Reveal(row);
        UIManager.Existing?.UpdateGuideMission();
    }

    /// <summary>
    /// Runs a change that gives the list more or less room, such as closing the detail view, and scrolls so that the
    /// row that was tapped stays under the pointer: else the next tap lands on another item.
    /// </summary>
    public void HoldTappedRow(Action change)
    {
        var index = equipmentList.currentIdx;
        var was = equipmentList.GetItem(index)?.WorldPosition;
        change();
        if (was is { } at && equipmentList.GetItem(index) is { } row)
            equipmentList.scroll!.Keep(row, at);
    }

    public bool CanComposeAll() =>
        Hub.GetEquipmentListDatas(Kind).Exists(item => item.count >= Hub.equipmentComposeCount);

    void ClickComposeAll()
    {
        if (!CanComposeAll())
        {
            PopupManager.Instance.Toast("Popup/Notice/Bag/Equipment/All_Conbine/Equipment_Empty");
            return;
        }

        PopupManager.Instance.Open<PopupEquipmentComposeAll>(popup => popup.SetData(Kind));
        ShowList(false);
    }

    void ClickComposeCostumes()
    {
        PopupManager.Instance.Open<PopupCostumeCompose>(popup => popup.SetData(Part));
        ShowCostumeList(false);
    }
}
