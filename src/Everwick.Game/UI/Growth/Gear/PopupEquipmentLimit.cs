/*
 * Uses up copies of an item of gear to raise its limit by one step at a time. ClickLevelup
 * performs the step and refreshes the panel, while Latest, Browse and Redraw supply the base popup
 * with the record, its neighbours and the display.
 */
namespace Everwick.Game;

/// <summary>Spends copies of a weapon, core or ring on its next limit break.</summary>
public sealed class PopupEquipmentLimit : GrowthPopup<EquipmentList.Data>
{
    readonly EquipmentListItem equipmentItem = new(208, inList: false);
    StatAbilityList limitStatList = null!;
    Label countText = null!;
    ButtonUtil limitButton = null!;

    public void ClickLevelup()
    {
        // A null result means that no step was made, so neither effect nor refresh follows.
        if (!data.IsAvailableLimit() || Hub.LimitUpEquipment(data) is null)
            return;

        PlayEffect("SFX_Limit_Up");
        MainPopupEquipment.Changed();
        // Done after each step, because this button's Holdable is given no method to call at the
        // end.
        Hub.CompleteLevelup();
        Hub.CheckOverEquipment();
    }

    protected override EquipmentList.Data Latest() => Hub.GetEquipmentData(data.type, data.id)!;

    protected override (List<EquipmentList.Data>, int) Browse() =>
        Among(Hub.GetEquipmentListDatas(data.type)
            .FindAll(item => item.id == data.id || (item.level > 0 && item.limitInfo.Limit < item.maxLimit)));

    protected override void Redraw()
    {
        equipmentItem.SetData(data);
        nameText.Text = data.GetName();
        ShowLevels(data.limitInfo.Limit, data.maxLimit, $"MAX LV.{data.maxLimit}");
        // With no next step there is no next stat, so the present one fills both sides.
        limitStatList.Show(data.limitStat, data.GetLimitupStat() ?? data.limitStat);
        countText.Text = data.limitInfo.Limit < data.maxLimit
            ? data.count.ToCountString(data.needLimitCount)
            : TextManager.Get("Popup/Notice/Skill_Limit/Desc/Max_Level");
        countText.Color = data.IsAvailableLimit() ? Theme.Text : Theme.Short;
        limitButton.SetEnable(data.IsAvailableLimit());
    }

    protected override Widget Layout() =>
        Frame("Skill/Limit/Btn/Limit", equipmentItem,
            Kit.Section("Bag/Limit/Desc/Effect", Kit.StatLines(out limitStatList)),
            Kit.Section("Bag/Limit/Desc/Copies", Kit.Heading(out countText)),
            Kit.Button("Skill/Limit/Btn/Limit", ClickLevelup, Theme.Magic).Holdable().Wide(400).Out(out limitButton)
                .Named("button_limit"));
}
