/*
 * Turns a chosen number of an artifact's copies into gems. SetData has to come first, since the
 * properties and handlers read data. The chooser calls UpdatePopup, which redraws both amounts and
 * the button from its current count. ClickBreak checks the count again, spends the copies, logs
 * the sale, opens the reward popup and closes this one.
 */
namespace Everwick.Game;

/// <summary>Sells the spare copies of a finished artifact for gems.</summary>
public sealed class PopupArtifactSell : Popup
{
    readonly ItemCell artifactItem = new(Theme.CellSize);
    CostItem resultItem = null!;
    Label nextBreakCountText = null!;
    Label nextResultCountText = null!;
    CountChooser chooser = null!;
    ButtonUtil breakButton = null!;
    ArtifactItem.Data data = null!;

    static DataManager Hub => DataManager.Instance;

    /// <summary>
    /// Reads the live balance at each use, so its value drops once ClickBreak has paid.
    /// </summary>
    double Copies => Hub.GetCurrentCost(data.info.Upgrade_Price_Type);

    /// <summary>
    /// Computed anew from the chooser: a count of 4 at 10 gems per copy gives 40.
    /// </summary>
    CostItem.Data Proceeds =>
        CostItem.Data.Cost(Chart.CostType.Gem, chooser.currentCount * data.info.Reward_Gem_Per_Count);

    public void SetData(ArtifactItem.Data artifact)
    {
        data = artifact;
        artifactItem.Show(data.GetUpgradePrice().GetIconPath(), data.info.Grade);
        // Reset gives the chooser this artifact's balance before UpdatePopup reads the count from
        // it.
        chooser.Reset(Copies);
        UpdatePopup();
    }

    public override void UpdatePopup()
    {
        nextBreakCountText.Text = $"-{chooser.currentCount.ToCurrencyString()}";
        nextResultCountText.Text = $"+{Proceeds.amount.ToCurrencyString()}";
        resultItem.SetData(Proceeds);
        breakButton.SetEnable(chooser.currentCount > 0);
    }

    public void ClickBreak()
    {
        // Taken together before UseCost, so that the log and the reward describe the sale as it
        // was confirmed.
        var (before, count, gems) = (Copies, chooser.currentCount, Proceeds);
        // The balance is read afresh on the click, so a count that now exceeds it is refused with
        // a toast.
        if (count > before)
        {
            PopupManager.Instance.Toast("Popup/Notice/Skill_Disassemble/Not_Enough");
            return;
        }

        if (count <= 0 || !Hub.UseCost(data.info.Upgrade_Price_Type, count))
            return;

        var granted = Util.GetFBRewardLog([gems]);
        // The first quantity is the saved balance, while keep_quan reads Copies again after the
        // payment.
        AnalyticsManager.Instance.Log("log_relic_sell",
            [("used_type", data.id), ("former_quan", before), ("used_quan", count), ("keep_quan", Copies),
                .. granted.ToParams()]);
        PopupManager.Instance.Open<PopupReward>(popup => popup.SetData(gems));
        MainPopupEquipment.Changed();
        Close();
    }

    protected override Widget Layout() =>
        Kit.Dialog("Bag/Artifact/Sell/Title", Close,
            Kit.Trade(artifactItem, out nextBreakCountText, Kit.Reward(out resultItem), out nextResultCountText),
            chooser = new(UpdatePopup),
            Kit.Button("Bag/Artifact/Btn/Sell", ClickBreak, Theme.Gold).Wide(400).Out(out breakButton)
                .Named("button_sell"));
}
