/*
 * Sells levels for one item of gear, a level per call of ClickLevelup, which may repeat while the
 * button is held. Each call checks, pays, raises the level, logs and refreshes the panel, while
 * the closing work is left to ClickLevelupComplete, handed to the button's Holdable. Latest,
 * Browse and Redraw give the base popup the current record, the items to page through and the
 * picture to draw.
 */
namespace Everwick.Game;

/// <summary>Raises the level of a weapon, core or ring for gear material.</summary>
public sealed class PopupEquipmentLevelup : GrowthPopup<EquipmentList.Data>
{
    const Chart.CostType Material = Chart.CostType.EquipMTL;

    readonly EquipmentListItem equipmentItem = new(208, inList: false);
    StatAbilityList equipStatList = null!;
    StatAbilityList hasStatList = null!;
    CostItem hasCostItem = null!;
    ButtonUtil levelupButton = null!;

    public override void Init()
    {
        base.Init();
        hasCostItem.Set(Material);
    }

    public void ClickLevelup()
    {
        // Both are read before paying, because the log needs the balance and the price as they
        // stood then.
        var (before, price) = (Hub.GetCurrentCost(Material), data.GetLevelupCost());
        // CanGrow comes first, so an item at its maximum costs nothing: the payment is not even
        // tried.
        if (!CanGrow(data) || !Hub.UseCost(Material, price))
            return;

        var item = Hub.LevelupEquipment(data.type, data.id);
        AnalyticsManager.Instance.Log("log_equip_lvup",
        [
            ("type", DataManager.GetAnalyticsType(item.type)), ("idx", item.id), ("after_lv", item.level),
            .. AnalyticsManager.Payment(Material, before, price, Hub.GetCurrentCost(Material)),
        ]);
        PlayEffect();
        MainPopupEquipment.Changed();
    }

    public static void ClickLevelupComplete()
    {
        Hub.CompleteLevelup();
        Hub.CheckOverEquipment();
    }

    /// <summary>
    /// Looked up by type and id, since the record held in data may have been replaced by a newer
    /// one.
    /// </summary>
    protected override EquipmentList.Data Latest() => Hub.GetEquipmentData(data.type, data.id)!;

    protected override (List<EquipmentList.Data>, int) Browse() =>
        Among(Hub.GetEquipmentListDatas(data.type).FindAll(CanGrow));

    protected override void Redraw()
    {
        equipmentItem.SetData(data);
        nameText.Text = data.GetName();
        ShowLevels(data.level, data.limitInfo.Max_Level, $"MAX LV.{data.limitInfo.Max_Level}");
        equipStatList.Show([data.equipStat], [data.GetLevelupEquipStat()]);
        hasStatList.Show(data.hasStat, data.GetLevelupHasStat());

        var price = CostItem.Data.Cost(Material, data.GetLevelupCost());
        // A null price tells the button that there is no level to offer, as at level 50 of 50.
        levelupButton.OfferLevel(CanGrow(data) ? price : null);
    }

    protected override Widget Layout() =>
        Frame("Bag/Levelup/Title", equipmentItem,
            Kit.Section("Bag/Btn/Equip_Effect", Kit.StatLines(out equipStatList)),
            Kit.Section("Bag/Btn/Possession_Effect", Kit.StatLines(out hasStatList)),
            Kit.Till(out hasCostItem, Kit.LevelButton(out levelupButton, ClickLevelup).Holdable(ClickLevelupComplete)));

    /// <summary>
    /// Level 0 means not owned, so it is shut out as well as the maximum: with a maximum of 50,
    /// levels 1 to 49 pass.
    /// </summary>
    static bool CanGrow(EquipmentList.Data item) => item.level > 0 && item.level < item.limitInfo.Max_Level;
}
