/*
 * Confirms and carries out a talent reset: gems are paid, talent levels are cleared and the spent
 * points are given back. Init sets the fixed gem price, while each Open works out the refund anew
 * and enables the button if the gems suffice. ClickReset relies on both, so it needs Init and Open
 * to have run.
 */
namespace Everwick.Game;

/// <summary>Offers to take all talents back to level 0 for gems, returning every point spent on them.</summary>
public sealed class PopupCheckUpgradeReset : Popup
{
    CostItem pointItem = null!;
    ButtonUtil resetButton = null!;
    CostItem.Data pointData = null!;
    CostItem.Data costData = null!;

    /// <summary>
    /// Static, so the panel can check for a refund without opening the dialog.
    /// </summary>
    public static double Refund => Hub.GetGrowthUpgradeDatas().Sum(talent => talent.GetAllConsumeStat());

    static DataManager Hub => DataManager.Instance;

    public override void Init()
    {
        base.Init();
        costData = CostItem.Data.Cost(Chart.CostType.Gem, Hub.GetConstValue("LevelStatGrow_Reset_Price"));
        resetButton.SetCost(costData);
    }

    public override void Open()
    {
        base.Open();
        pointItem.SetData(pointData = CostItem.Data.Cost(Chart.CostType.LevelPoint, Refund));
        resetButton.SetEnable(Hub.HasCost(costData));
    }

    public void ClickReset()
    {
        // Both balances are read before anything changes, because the log reports them beside the
        // balances afterwards.
        var (gemsBefore, pointsBefore) =
            (Hub.GetCurrentCost(costData.costType), Hub.GetCurrentCost(pointData.costType));
        // Payment comes first: a refusal leaves talents and points untouched and the dialog open.
        if (!Hub.UseCost(costData))
        {
            PopupManager.Instance.Toast("Popup/Notice/Shop/Product/Purchase/Coin_Empty");
            return;
        }

        // The amount to return is already held in pointData from Open. Reading Refund after this
        // reset would count the cleared talents.
        Hub.UpgradeRecord.Reset();
        Hub.ChargeCost(pointData);
        DataManager.ShowRewards([pointData]);
        Close();
        UIManager.Instance.RefreshPopup<MainPopupGrowth>();
        AnalyticsManager.Instance.Log("log_stat_ini",
        [
            .. AnalyticsManager.Payment(
                costData.costType, gemsBefore, costData.amount, Hub.GetCurrentCost(costData.costType)),
            ("before_quan", pointsBefore), ("reward_quan", pointData.amount),
            ("after_quan", Hub.GetCurrentCost(pointData.costType)),
        ]);
        Hub.CompleteLevelup();
    }

    protected override Widget Layout() =>
        Kit.Dialog("Popup/LevelStatGrow/Reset/Title", Close,
            Kit.Well(Kit.Paragraph("Popup/LevelStatGrow/Reset/Desc"), Kit.Reward(out pointItem)).Padded(40).Spaced(32),
            Kit.PriceButton(out resetButton, "Growth/LevelStatGrow/Btn/Reset", ClickReset, Theme.Sky).Wide(400)
                .Named("button_reset"));
}
