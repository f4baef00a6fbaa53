/*
 * Buys one level at a time for the piece, paying from a purse that stays open between purchases.
 * ClickLevelup leads to BuyLevel below the cap and to the limit dialog at it, as long as a limit
 * break is left. ClickLevelupComplete, given to the button's Holdable, settles the purse and tells
 * the hub that the run of levels is over.
 */
using static Everwick.Game.Chart.MissionType;

namespace Everwick.Game;

/// <summary>Raises a costume piece's level for gear material.</summary>
public sealed class PopupCostumeLevelup : CostumePopup
{
    const Chart.CostType Material = Chart.CostType.EquipMTL;

    readonly HoldPurse purse = new(Material);
    CostItem currentCostItem = null!;
    ButtonUtil levelupButton = null!;

    public override void Init()
    {
        base.Init();
        currentCostItem.Set(Material);
    }

    public void ClickLevelup()
    {
        if (!data.IsAtCap)
            BuyLevel();
        else if (data.limit < data.maxLimit)
            HandOver<PopupCostumeLimitup>();
    }

    public void ClickLevelupComplete()
    {
        purse.Settle();
        Hub.CompleteLevelup();
    }

    protected override bool CanGrow(CostumeList.Data piece) => !piece.IsAtCap;

    protected override void Redraw()
    {
        base.Redraw();
        ShowLevels(data.level, data.info.Max_Level, $"Max Lv.{data.info.Max_Level}");
        levelupButton.OfferLevel(data);
    }

    protected override Widget Layout() =>
        Frame("Bag/Levelup/Title",
            Kit.Till(
                out currentCostItem, Kit.LevelButton(out levelupButton, ClickLevelup).Holdable(ClickLevelupComplete)));

    void BuyLevel()
    {
        // Read before the level rises, because the log below needs the price that was paid for
        // this level.
        var price = data.GetLevelupPrice();
        if (!purse.Pay(price))
            return;

        var level = Hub.LevelupCostume(data.id).level;
        AnalyticsManager.Instance.Log("log_equip_lvup",
        [
            LogType, ("idx", data.id), ("after_lv", level),
            .. AnalyticsManager.Payment(Material, purse.beforeOwnCost, price, Hub.GetCurrentCost(Material)),
        ]);
        PlayEffect();
        MainPopupEquipment.Changed();

        // Reports the level twice: under the general costume missions with the part as key, then
        // under the part's own missions with the piece's id.
        Hub.ReportLevelup(Costume_Level, Costume_Level_Count, (int)data.parts, level);
        Hub.ReportLevelup(
            ByPart(Costume_Weapon_Level, Costume_Head_Level, Costume_Body_Level),
            ByPart(Costume_Weapon_Level_Count, Costume_Head_Level_Count, Costume_Body_Level_Count),
            data.id, level);
    }
}
