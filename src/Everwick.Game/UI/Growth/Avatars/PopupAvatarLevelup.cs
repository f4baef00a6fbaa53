/*
 * Sells avatar levels one at a time for AvatarMTL. ClickLevelup picks the path: BuyLevel below the
 * cap, a hand-over to PopupAvatarLimitup at the cap, or closing with a toast when no step is left.
 * Redraw gives the button the matching offer, so the two have to branch on the same conditions.
 */
namespace Everwick.Game;

/// <summary>Raises an avatar's level for avatar material, up to the cap of its step.</summary>
public sealed class PopupAvatarLevelup : AvatarPopup
{
    const Chart.CostType Material = Chart.CostType.AvatarMTL;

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
        {
            BuyLevel();
        }
        else if (data.HasNextStep)
        {
            HandOver<PopupAvatarLimitup>();
        }
        else
        {
            Close();
            PopupManager.Instance.Toast("Popup/Notice/Growth/Treasure/Max_Level_Achieve");
        }
    }

    protected override void Redraw()
    {
        base.Redraw();
        var cap = data.CurrentInfo.Limit_Upgrade_Level;
        ShowLevels(data.level, cap, $"Max Lv.{cap}");
        levelupButton.OfferLevel(data.IsAtCap ? null : CostItem.Data.Cost(Material, data.GetNeedLevelupCost()));
        // Comes after OfferLevel, which has just been given null at the cap. The button then
        // offers the limit break that ClickLevelup will lead to.
        if (data.IsAtCap && data.HasNextStep)
            levelupButton.OfferLimitBreak();
    }

    protected override Widget Layout() =>
        Frame("Bag/Levelup/Title",
            Kit.Till(
                out currentCostItem, Kit.LevelButton(out levelupButton, ClickLevelup).Holdable(ClickLevelupComplete))
                .Named("move"));

    /// <summary>
    /// BuyLevel does not call CompleteLevelup itself; that is left to this handler, which Layout
    /// passes to Holdable.
    /// </summary>
    static void ClickLevelupComplete() => Hub.CompleteLevelup();

    void BuyLevel()
    {
        // Price and balance are kept from before the level rises, so the log reports what was
        // really paid.
        var (before, price) = (Hub.GetCurrentCost(Material), data.GetNeedLevelupCost());
        // Pays before levelling, so a failed payment leaves the level untouched.
        if (!Hub.UseCost(Material, price))
        {
            PopupManager.Instance.Toast("Popup/Notice/Shop/Product/Purchase/Coin_Empty");
            return;
        }

        Hub.LevelupAvatar(data.id);
        PlayEffect();
        AnalyticsManager.Instance.Log("log_avatar_lvup",
        [
            ("idx", data.id), ("after_lv", data.level),
            .. AnalyticsManager.Payment(Material, before, price, Hub.GetCurrentCost(Material)),
        ]);
        MainPopupEquipment.Changed();
    }
}
